namespace Merlecraft.Engine;

/// <summary>
/// How a text is set. <paramref name="LineSpacing"/> multiplies the distance from one line to the next;
/// <paramref name="RichText"/> reads the tags b, i, color and size instead of showing them.
/// </summary>
public readonly record struct TextStyle(
    Font Font,
    float Size,
    HorizontalAlign Align = HorizontalAlign.Left,
    float LineSpacing = 1,
    bool RichText = false);
