namespace Merlecraft.Engine;

/// <summary>
/// The room of the source string's character <paramref name="Index"/> in a <see cref="TextLayout"/>: as wide as its
/// advance and as high as its line, with y down from the layout's top-left.
/// </summary>
public readonly record struct GlyphBox(int Index, int Line, float Left, float Top, float Width, float Height)
{
    public float Right => Left + Width;

    public float Bottom => Top + Height;
}
