namespace Kesh.Localozation;

/// <summary>Keeps its object's label at the largest font size at which the text still fits the rectangle.</summary>
public sealed class BestFit(int minSize = 16, int maxSize = 16) : Component
{
    public bool m_enableAfterRefit;

    private string? m_textText;
    private bool m_textEnabled = true;
    private Vector2 m_rect;
    private UiCanvas? m_parentCanvas;
    private bool m_waitAndRefit;

    public int MinSize { get; set; } = minSize;

    public int MaxSize { get; set; } = maxSize;

    /// <summary>
    /// For a static font, the one size that its glyphs are made for, from which all others are scaled. Null for a
    /// dynamic font, as every system font is: the label then fits itself.
    /// </summary>
    public int? NativeFontSize { get; init; }

    private Label Label =>
        field ??= Object.Get<Label>() ?? throw new InvalidOperationException($"\"{Object}\" has no label.");

    private bool CanvasIsOff => (m_parentCanvas ??= Object.GetAbove<UiCanvas>()) is { Enabled: false };

    public void Refit()
    {
        (m_textText, m_rect) = (Label.Text, Object.Size);
        if (NativeFontSize is not { } nativeSize)
        {
            (Label.MinFontSize, Label.FontSize, Label.Enabled) = (MinSize, MaxSize, m_textEnabled);
            return;
        }

        Label.FontSize = MinSize;
        m_waitAndRefit = CanvasIsOff;
        if (m_waitAndRefit)
            return;

        // One below the size found leaves room for the rounding of scaled glyphs.
        bool hasText = Label.Text != "";
        if (hasText)
            Label.FontSize = new MeasuredWords(Label, nativeSize).LargestFit(m_rect, MinSize, MaxSize) - 1;
        Label.Enabled = m_textEnabled || (hasText && m_enableAfterRefit);
    }

    protected override void OnFrame()
    {
        if (CanvasIsOff)
            return;

        var size = Object.Size;
        bool hasGrown = size != m_rect && size.X >= m_rect.X && size.Y >= m_rect.Y;
        m_rect = size;
        if (Label.Text != m_textText || m_waitAndRefit || hasGrown)
        {
            m_textEnabled = Label.Enabled;
            Refit();
        }
    }
}
