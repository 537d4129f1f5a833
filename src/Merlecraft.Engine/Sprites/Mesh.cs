namespace Merlecraft.Engine;

/// <summary>Flat triangles. A quad's corners come as bottom left, bottom right, top left, top right.</summary>
/// <param name="Uvs">For each vertex, a point of the texture, as fractions from its bottom-left corner.</param>
/// <param name="Colors">For each vertex, the colour that the material is multiplied by.</param>
/// <param name="Triangles">Three vertex numbers to a triangle.</param>
public sealed record Mesh(Vector2[] Vertices, Vector2[] Uvs, Color[] Colors, ushort[] Triangles)
{
    public static readonly Rect WholeTexture = new(0, 0, 1, 1);

    public Rect Bounds => Rect.FromCorners(Vertices.Aggregate(Vector2.Min), Vertices.Aggregate(Vector2.Max));

    public static Vector2[] Corners(Rect rect) =>
        [rect.Min, new(rect.Max.X, rect.Y), new(rect.X, rect.Max.Y), rect.Max];

    public static Mesh Quad(Rect rect, Rect uvs) =>
        new Mesh(Corners(rect), Corners(uvs), [], [0, 1, 2, 2, 1, 3]).Colored(Color.White);

    public Mesh Colored(Color color) => this with { Colors = Array.ConvertAll(Vertices, _ => color) };
}
