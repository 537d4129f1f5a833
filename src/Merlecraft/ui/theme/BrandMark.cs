namespace Merlecraft.UI;

/// <summary>The app's mark: a blackbird with a coloured wing, perched on a brush.</summary>
public static class BrandMark
{
    private const float Grid = 256;

    /// <summary>From back to front.</summary>
    public static IReadOnlyList<(VectorShape Shape, Color Color)> Layers { get; } =
    [
        (Line("M118 172V198M142 170V198", 6), Theme.Gold),
        (Line("M66 202H166", 9), Theme.Accent),
        (Solid("M172 202C178 190 194 192 212 204C194 212 178 213 172 202Z"), Theme.Rose),
        (Solid("M194 74 228 85 194 96Z"), Theme.Gold),
        (Solid("M130 88C134 66 150 56 168 56C189 56 201 72 200 92C199 104 201 110 198 124C190 160 164 180 132 180"
            + "C110 180 92 172 79 157L29 103C25 97 31 90 37 93L82 113C106 118 126 110 130 88Z"), Theme.Ink),
        (Solid("M167 82a8 8 0 1 0 16 0a8 8 0 1 0 -16 0Z"), Theme.Gold),
        (Solid("M170.5 82a4.5 4.5 0 1 0 9 0a4.5 4.5 0 1 0 -9 0Z"), Theme.Ink),
        (Solid("M168 126C166 154 138 170 102 161C126 154 148 144 168 126Z"), Color.FromRgb(0x2EC4B6)),
        (Solid("M168 124C152 148 118 158 85 143C116 142 142 134 168 124Z"), Theme.Rose),
        (Solid("M168 122C140 140 100 142 70 124C106 131 146 108 168 122Z"), Color.FromRgb(0x7C6CF5)),
    ];

    /// <summary>Adds the mark in the middle of a parent.</summary>
    public static SceneObject Mark(this SceneObject parent, float size)
    {
        var mark = parent.Child("Mark").Place(Anchor.Center, size, size);
        foreach (var (shape, color) in Layers)
            mark.Glyph(shape, color, size);
        return mark;
    }

    private static VectorShape Solid(string path) => new(fills: path, grid: Grid);

    private static VectorShape Line(string path, float width) => new(path, grid: Grid, strokeWidth: width);
}
