namespace Merlecraft.Coloring;

/// <summary>The colours that were last used on the open picture, and whether their panel is open.</summary>
public sealed class RecentColorsModel
{
    public const int RecentColorsCount = 8;

    private readonly List<Color> m_colors = [];
    private RecentColorsState m_state;

    public event Action<RecentColorsModel>? OnStateChanged;

    public event Action<RecentColorsModel>? OnColorsChanged;

    public enum RecentColorsState
    {
        Opened,
        Closed,
    }

    /// <summary>Oldest first; no two are equal.</summary>
    public IReadOnlyList<Color> Colors => m_colors;

    public bool HasColors => m_colors.Count > 0;

    public RecentColorsState State
    {
        get => m_state;
        set
        {
            if (m_state == value)
                return;
            m_state = value;
            OnStateChanged.SafeInvoke(this);
        }
    }

    /// <summary>Appends a colour. One that is held already keeps its place.</summary>
    public void AddColor(Color color)
    {
        if (m_colors.Contains(color))
            return;
        m_colors.Add(color);
        if (m_colors.Count > RecentColorsCount)
            m_colors.RemoveAt(0);
        OnColorsChanged.SafeInvoke(this);
    }

    public void Clear() => m_colors.Clear();
}
