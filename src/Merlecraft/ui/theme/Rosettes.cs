namespace Merlecraft.UI;

/// <summary>An ornament: a small mandala, coloured in.</summary>
public static class Rosettes
{
    private const float Grid = 100;

    /// <summary>Where two petals meet, as a share of their ring's radius.</summary>
    private const float Notch = 0.68f;

    private static readonly (VectorShape Fill, VectorShape Line)[] Rings =
        [Ring(12, 48, 0), Ring(12, 39, 15), Ring(8, 28, 0), Ring(8, 16, 22.5f)];

    private static readonly Color[] Colors =
        [Color.FromRgb(0x2EC4B6), Color.FromRgb(0x7C6CF5), Theme.Rose, Theme.Gold, Color.FromRgb(0xFF7A63)];

    /// <summary>Adds one in the middle of a parent. Each variant has other colours.</summary>
    public static SceneObject Rosette(this SceneObject parent, float size, int variant = 0)
    {
        var rosette = parent.Child("Rosette").Place(Anchor.Center, size, size);
        for (int i = 0; i < Rings.Length; i++)
        {
            rosette.Glyph(Rings[i].Fill, Colors[(variant + i) % Colors.Length], size);
            rosette.Glyph(Rings[i].Line, Theme.Ink, size);
        }

        return rosette;
    }

    /// <summary>Pointed petals that meet in notches, and a vein in each.</summary>
    private static (VectorShape, VectorShape) Ring(int petals, float radius, float turn)
    {
        float half = 180f / petals, bulge = 0.85f * half;
        var tips = Enumerable.Range(0, petals).Select(i => turn + 2 * half * i).ToList();
        string outline = $"M{At(turn - half, Notch)}" + string.Concat(tips.Select(tip =>
            $"Q{At(tip - bulge, 0.9f)} {At(tip, 1)}Q{At(tip + bulge, 0.9f)} {At(tip + half, Notch)}")) + "Z";
        string veins = string.Concat(tips.Select(tip => $"M{At(tip + half, Notch)}L{At(tip + half, 0)}"));
        return (new(fills: outline, grid: Grid), new(outline + veins, grid: Grid, strokeWidth: 0.8f));

        string At(float degrees, float share)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            float reach = radius * share;
            return FormattableString.Invariant($"{Grid / 2 + sin * reach:F2} {Grid / 2 - cos * reach:F2}");
        }
    }
}
