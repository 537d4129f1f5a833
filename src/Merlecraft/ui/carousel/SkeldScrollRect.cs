namespace Merlecraft.UI;

/// <summary>
/// A carousel: a row or column of pages that is dragged freely and then snaps to a page, with the pages near the
/// current position scaled up. The content is anchored at the first page's edge.
/// </summary>
public sealed partial class SkeldScrollRect : ScrollView
{
    private List<SceneObject> m_list = [];
    private int m_currentElement = -1;
    private StackLayout? m_contentGroup;
    private UiCanvas? m_canvas;
    private float m_screenWidth;
    private float m_rectHeight;
    private bool m_drag;

    /// <summary>A drag or a button's move starts.</summary>
    public event Action? OnDragStart;

    public event Action? OnContentPositionChanged;

    /// <summary>The current page, reported only at rest.</summary>
    public event Action<int>? OnSelectIndex;

    /// <summary>
    /// A page's index, its scale, and the scale of a page that stands exactly at the current position.
    /// </summary>
    public event Action<int, float, float>? OnScaleElement;

    /// <summary>A drag has ended.</summary>
    public event Action? OnSwipe;

    public event Action? OnNavigationButtonClick;

    /// <summary>Of the snap, in canvas units per second.</summary>
    public float Speed { get; init; } = 5000;

    /// <summary>How near to the current position a page begins to grow.</summary>
    public float DistForScale { get; init; } = 100;

    /// <summary>The scale of the current page. Pages are scaled only when it is above 1.</summary>
    public float Scale { get; init; } = 1;

    /// <summary>Whether the content moves against the finger.</summary>
    public bool Inverted { get; set; }

    /// <summary>Whether a drag or a snap is under way.</summary>
    public bool Moving => m_drag;

    public bool NextAvailable => m_currentElement < m_list.Count - 1;

    public bool PrevAvailable => m_currentElement > 0;

    private bool Horizontal => Axis == Axis.Horizontal;

    private float Spacing => m_contentGroup?.Spacing ?? 0;

    /// <summary>The sign of the content's movement that brings up later pages.</summary>
    private float Onward => Horizontal ? -1 : 1;

    private float Position
    {
        get => Content.AnchoredPosition.Along(Axis);
        set => Content.AnchoredPosition = Content.AnchoredPosition.With(Axis, value);
    }

    /// <summary>Takes the content's active children as the pages, and measures.</summary>
    /// <param name="screenWidth">Not used: the width is the canvas's.</param>
    /// <param name="withoutPosCorrection">Leaves the content's x where it is.</param>
    public void Reinit(float screenWidth, bool withoutPosCorrection)
    {
        m_list = [.. Content.Children.Where(child => child.Active)];
        m_drag = false;
        m_contentGroup = Content.Get<StackLayout>();
        m_canvas = FindParentCanvas();
        m_screenWidth = (m_canvas?.Object.Size ?? Screen.Size).Along(Axis);
        m_rectHeight = Object.Size.Y;
        SetContentSize();
        if (!withoutPosCorrection)
            Content.AnchoredPosition = Content.AnchoredPosition with { X = 0 };

        UpdateImageIndex();
        UpdateScale();
        OnContentPositionChanged.SafeInvoke();
    }

    /// <summary>Puts the content exactly on a page. An index that has no page does nothing.</summary>
    public void SetIndex(int index)
    {
        if (index < 0 || index >= m_list.Count)
            return;
        Position = Onward * Pitch(0) * index;
        UpdateImageIndex();
        UpdateScale();
    }

    public void UpdateImageIndex()
    {
        m_currentElement = m_list.Count == 0
            ? -1
            : Math.Clamp((int)MathF.Round(Onward * Position / Pitch(0)), 0, m_list.Count - 1);
        if (!m_drag)
            OnSelectIndex.SafeInvoke(m_currentElement);
    }

    /// <summary>Reports the pages' scales, then the current page.</summary>
    /// <param name="all">Also reports the pages that are too far away to have changed.</param>
    public void UpdateScale(bool all = true)
    {
        float travelled = Math.Max(0, Math.Min(Onward * Position, Content.SizeDelta.Along(Axis)));
        for (int i = 0; Scale > 1 && i < m_list.Count; i++)
        {
            float distance = Math.Abs(travelled - Pitch(i) * i);
            if (all || distance < DistForScale + Pitch(i))
                OnScaleElement.SafeInvoke(i, float.Lerp(Scale, 1, Math.Min(1, distance / DistForScale)), Scale);
        }

        UpdateImageIndex();
        OnContentPositionChanged.SafeInvoke();
    }

    public void SetContentSize()
    {
        float length = m_list.Sum(page => page.Size.Along(Axis)) + Spacing * (m_list.Count - 1);
        Content.SizeDelta = Content.SizeDelta.With(Axis, length);
        Enabled = true;
    }

    public UiCanvas? FindParentCanvas() => Object.Parent?.GetAbove<UiCanvas>() ?? m_canvas;

    public void PublicSetDirty() => Object.RequestLayout();

    protected override void OnActivate() => UpdateScale();

    // The snap takes the place of coasting and of springing back.
    protected override void OnLateFrame()
    {
    }

    /// <summary>A page's extent along the axis, with the gap after it.</summary>
    private float Pitch(int page) => m_list[page].Size.Along(Axis) + Spacing;

    /// <summary>The content's length if every page were like the given one.</summary>
    private float LengthBy(int page) => Pitch(page) * m_list.Count - Spacing;
}
