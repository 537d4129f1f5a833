namespace Merlecraft.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1. Equality is exact.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>An opaque colour written as 0xRRGGBB.</summary>
    public static Color FromRgb(int rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>An opaque colour whose channels are drawn evenly.</summary>
    public static Color Random(Random random) => new(random.NextSingle(), random.NextSingle(), random.NextSingle());

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. var digits] || digits.Length is not (3 or 4 or 6 or 8))
            return false;

        int width = digits.Length <= 4 ? 1 : 2;
        Span<byte> channels = [0, 0, 0, 255];
        for (int i = 0; i < digits.Length / width; i++)
        {
            const System.Globalization.NumberStyles hex = System.Globalization.NumberStyles.AllowHexSpecifier;
            if (!byte.TryParse(digits.Slice(i * width, width), hex, null, out byte value))
                return false;
            channels[i] = width == 1 ? (byte)(value * 17) : value;
        }

        color = FromBytes(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    /// <summary>The colour at <paramref name="t"/>, clamped to 0..1, on the way from one colour to another.</summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        var mixed = Vector4.Lerp(from.ToVector(), to.ToVector(), Math.Clamp(t, 0, 1));
        return new Color(mixed.X, mixed.Y, mixed.Z, mixed.W);
    }

    /// <summary>A channel as the nearest byte.</summary>
    public static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Whether two colours differ by no more than rounding.</summary>
    public bool IsNear(Color other) => Vector4.DistanceSquared(ToVector(), other.ToVector()) < 1e-10f;

    public Vector4 ToVector() => new(R, G, B, A);

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    public override string ToString() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";
}
