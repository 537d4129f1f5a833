namespace Merlecraft.UI;

/// <summary>Draws a line under every line of its object's label, unless the label's font is dynamic.</summary>
public sealed class Underline : Component
{
    private const float RiseAboveLineBottom = 5;

    private readonly List<Box> m_underlineImages = [];
    private string m_previousText = "";

    /// <summary>The thickness, in canvas units.</summary>
    public float m_size { get; init; } = 2;

    /// <summary>Whether the font's glyphs are made at any size on demand, as those of the system's fonts are.</summary>
    public bool FontIsDynamic { get; init; } = true;

    private Label m_text => Object.Get<Label>() ?? throw new InvalidOperationException($"\"{Object}\" has no label.");

    /// <summary>A short name for <see cref="Regenerate"/>.</summary>
    public void ss() => Regenerate();

    public void Regenerate()
    {
        if (FontIsDynamic)
            return;

        var lines = m_text.Shaped.Lines;
        while (m_underlineImages.Count < lines.Count)
            m_underlineImages.Add(Object.Child("underline").Add(new Box()));
        for (int i = 0; i < m_underlineImages.Count; i++)
            m_underlineImages[i].Enabled = i < lines.Count;

        foreach (var (image, line) in m_underlineImages.Zip(lines.Reverse()))
        {
            image.Color = m_text.Color;
            image.Object.Size = new Vector2(line.Width, m_size);
            image.Object.LocalPosition = m_text.TextOrigin
                + new Vector2(line.Left + line.Width / 2, RiseAboveLineBottom - line.Top - line.Height);
        }

        m_previousText = m_text.Text;
    }

    protected override void OnFrame()
    {
        if (m_text.Text != m_previousText)
            Regenerate();
    }
}
