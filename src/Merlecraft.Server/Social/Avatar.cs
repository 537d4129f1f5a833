/*
 * Hashes a seed and takes two colours, the petal count and the petal depth from its first four
 * bytes, so equal seeds give equal pictures. Png.Encode calls back for each pixel, which is
 * painted from the outer shape inwards.
 */
using System.Numerics;
using System.Security.Cryptography;
using System.Text;

namespace Merlecraft.Server;

/// <summary>Draws a person's picture: a flower whose petals and colours follow from their name.</summary>
internal static class Avatar
{
    public const int Size = 100;

    private static readonly Vector3 White = new(255);

    private static readonly Vector3[] Colors =
    [
        new(91, 75, 219), new(232, 93, 117), new(245, 158, 66), new(38, 166, 154), new(66, 143, 235),
        new(171, 88, 200), new(104, 178, 92), new(240, 112, 76), new(36, 84, 140), new(226, 96, 168),
    ];

    /// <summary>The picture as a PNG file.</summary>
    public static byte[] Draw(string seed)
    {
        var genes = SHA256.HashData(Encoding.UTF8.GetBytes(seed));
        var main = genes[0] % Colors.Length;
        var outer = Colors[main];
        // The step is 1 to 9, so inner never equals outer: main 9 and genes[1] 8 give (9 + 1 + 8)
        // % 10 = 8.
        var inner = Colors[(main + 1 + genes[1] % (Colors.Length - 1)) % Colors.Length];
        var petals = 5 + genes[2] % 5;
        var depth = 12 + genes[3] % 8;

        return Png.Encode(Size, Size, (x, y) =>
        {
            var offset = new Vector2(x, y) - new Vector2((Size - 1) / 2f);
            var radius = offset.Length();
            // Halved because an absolute cosine peaks twice per period, which gives one tip per
            // petal; the sine puts the inner tips between them.
            var turn = MathF.Atan2(offset.X, -offset.Y) * petals / 2;
            var outerEdge = 41 - depth * (1 - MathF.Abs(MathF.Cos(turn)));
            var innerEdge = 22 - depth / 2f * (1 - MathF.Abs(MathF.Sin(turn)));

            var color = Vector3.Lerp(outer, White, 0.85f);
            Cover(outerEdge, outer);
            Cover(innerEdge + 2, White);
            Cover(innerEdge, Vector3.Lerp(inner, White, 0.25f));
            Cover(7, White);
            return color;

            void Cover(float edge, Vector3 paint) =>
                color = Vector3.Lerp(color, paint, Math.Clamp((edge - radius) / 1.5f + 0.5f, 0, 1));
        });
    }
}
