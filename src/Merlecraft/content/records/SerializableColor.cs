namespace Merlecraft.Content;

/// <summary>An opaque colour as record files hold it: a byte each for red, green and blue.</summary>
public sealed record SerializableColor : IRecord
{
    /// <summary>Takes fractions from 0 to 1; alpha is not stored.</summary>
    /// <exception cref="OverflowException">A channel does not round to a byte.</exception>
    public SerializableColor(float r, float g, float b, float a = 1) => (R, G, B) = (ToByte(r), ToByte(g), ToByte(b));

    public SerializableColor(Color color)
        : this(color.R, color.G, color.B)
    {
    }

    public byte R { get; set; }

    public byte G { get; set; }

    public byte B { get; set; }

    public Color ToColor() => Color.FromBytes(R, G, B);

    private static byte ToByte(float fraction) => checked((byte)MathF.Round(fraction * 255, MidpointRounding.ToEven));
}
