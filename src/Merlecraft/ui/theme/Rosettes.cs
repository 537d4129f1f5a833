namespace Merlecraft.UI;

/// <summary>An ornament: a small mandala, coloured in.</summary>
public static class Rosettes
{
    private const float Grid = 100;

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
        float half = 180f / petals;
        var tips = Enumerable.Range(0, petals).Select(i => turn + 2 * half * i).ToList();
        string outline = $"M{At(turn - half, 0.68f)}" + string.Concat(tips.Select(tip =>
            $"Q{At(tip - 0.85f * half, 0.9f)} {At(tip, 1)}Q{At(tip + 0.85f * half, 0.9f)} {At(tip + half, 0.68f)}")) + "Z";
        string veins = string.Concat(tips.Select(tip => $"M{At(tip + half, 0.68f)}L{At(tip + half, 0)}"));
        return (new VectorShape(fills: outline, grid: Grid), new VectorShape(outline + veins, grid: Grid, strokeWidth: 0.8f));

        string At(float degrees, float share)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            return FormattableString.Invariant($"{Grid / 2 + sin * radius * share:F2} {Grid / 2 - cos * radius * share:F2}");
        }
    }
}
