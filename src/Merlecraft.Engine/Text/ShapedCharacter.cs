namespace Merlecraft.Engine;

/// <summary>One UTF-16 unit of a <see cref="ShapedText"/>.</summary>
internal struct ShapedCharacter
{
    public char Value;
    public int SourceIndex;
    public CharacterStyle Style;
    public FontFace Face;

    /// <summary>In ems. The characters of a ligature share its advance equally.</summary>
    public float Advance;

    /// <summary>False inside a ligature, a surrogate pair or an accented letter, which never come apart.</summary>
    public bool StartsCluster;

    public readonly float SizeIn(float textSize) => Style.Size ?? textSize;

    public readonly float WidthIn(float textSize) => Advance * SizeIn(textSize);
}
