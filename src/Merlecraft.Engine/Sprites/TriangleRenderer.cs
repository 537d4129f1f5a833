namespace Merlecraft.Engine;

/// <summary>Shows a material on a mesh in the world. The material's textures stay their owners'.</summary>
public class TriangleRenderer : WorldRenderer
{
    // Skia maps a triangle onto its shader in floats, which a sheet as small as the unit square would make imprecise.
    private const float SheetSide = 1024;

    private int drawnVersion;

    public TriangleRenderer(Material material, Mesh mesh) => (Material, Mesh) = (material, mesh);

    public Material Material { get; set => Show(ref field, value); }

    public Mesh Mesh
    {
        get;
        set
        {
            Show(ref field, value);
            Bounds = value.Bounds;
        }
    }

    public int SortingOrder { get; set => Show(ref field, value); }

    public override int Order => SortingOrder;

    protected internal override void OnLateFrame() => Show(ref drawnVersion, Material.Version);

    protected internal override void Draw(SKCanvas canvas, SKRect rect)
    {
        using var shader = Material.CreateShader(SKRect.Create(SheetSide, SheetSide), null);
        if (shader is null)
            return;

        using var paint = new SKPaint { Color = SKColors.White, Shader = shader };
        using var vertices = SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            Array.ConvertAll(Mesh.Vertices, vertex => new SKPoint(vertex.X, -vertex.Y)),
            Array.ConvertAll(Mesh.Uvs, uv => new SKPoint(uv.X * SheetSide, (1 - uv.Y) * SheetSide)),
            Array.ConvertAll(Mesh.Colors, color => color.ToSkia()),
            Mesh.Triangles);
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
    }
}
