namespace Merlecraft.Engine;

/// <summary>
/// Shows one sprite of a collection. When it wakes it gives its object a <see cref="TriangleRenderer"/> and a
/// <see cref="HitBox"/>, and from then on keeps both up to date. A subclass may give it another mesh.
/// </summary>
public class AtlasSprite : Component
{
    /// <summary>Draws a texture as it is, times the vertex colours.</summary>
    public static readonly Shader PlainShader = new("tk2d/BlendVertexColor");

    private TriangleRenderer? renderer;
    private HitBox? hitBox;

    public IReadOnlyList<SpriteDefinition> Collection { get; init; } = [];

    /// <summary>The sprite's position in the collection.</summary>
    public int SpriteId { get; set => Change(ref field, value, Build); }

    public Color Color { get; set => Change(ref field, value, UpdateColors); } = Color.White;

    /// <summary>Stretches the mesh, whatever the object's own scale.</summary>
    public Vector2 Scale { get; set => Change(ref field, value, UpdateVertices); } = Vector2.One;

    public int SortingOrder { get; init; }

    public SpriteDefinition Definition => Collection[SpriteId];

    public TriangleRenderer Renderer => renderer ?? throw new InvalidOperationException($"\"{Object}\" is not built.");

    public int VertexCount => renderer?.Mesh.Vertices.Length ?? 0;

    protected virtual ushort[] Triangles => Definition.Quad.Triangles;

    public static T AddTo<T>(SceneObject target, IReadOnlyList<SpriteDefinition> collection, int spriteId)
        where T : AtlasSprite, new() => target.Add(new T { Collection = collection, SpriteId = spriteId });

    /// <summary>A name that the collection lacks gives its first sprite.</summary>
    public static T AddTo<T>(SceneObject target, IReadOnlyList<SpriteDefinition> collection, string spriteName)
        where T : AtlasSprite, new() =>
        AddTo<T>(target, collection, collection.Index().FirstOrDefault(entry => entry.Item.Name == spriteName).Index);

    /// <summary>A new object, in no scene, that shows a region of a texture.</summary>
    public static T FromTexture<T>(Texture texture, float pixelsPerUnit, PixelRegion region, Vector2 anchor)
        where T : AtlasSprite, new()
    {
        var material = new Material(PlainShader) { MainTexture = texture };
        var definition = SpriteDefinition.Of("Sprite", material, region, pixelsPerUnit, anchor);
        return AddTo<T>(new SceneObject(definition.Name), [definition], 0);
    }

    /// <summary>Sets the colour of an object's atlas sprite or, when it has none, of its plain sprite.</summary>
    public static void Tint(SceneObject target, Color color)
    {
        if (target.Get<AtlasSprite>() is { } sprite)
            sprite.Color = color;
        else
            target.Get<PlainSprite>()?.Color = color;
    }

    /// <summary>Makes mesh, material and hit box anew from the definition, whatever has been done to them.</summary>
    public void Build()
    {
        var mesh = new Mesh(FillPositions(), FillUvs(), FillColors(), Triangles);
        renderer ??= Object.Add(new TriangleRenderer(Definition.Material, mesh) { SortingOrder = SortingOrder });
        (renderer.Mesh, renderer.Material) = (mesh, Definition.Material);
        UpdateHitBox();
    }

    protected override void OnWake()
    {
        if (Collection.Count == 0)
            return;
        if ((uint)SpriteId >= Collection.Count)
            SpriteId = 0;
        Build();
    }

    protected virtual Vector2[] FillPositions() => Array.ConvertAll(Definition.Quad.Vertices, vertex => vertex * Scale);

    protected virtual Vector2[] FillUvs() => Definition.Quad.Uvs;

    protected virtual Color[] FillColors() => Definition.Quad.Colored(Color).Colors;

    private void UpdateColors() => Renderer.Mesh = Renderer.Mesh with { Colors = FillColors() };

    private void UpdateVertices()
    {
        Renderer.Mesh = Renderer.Mesh with { Vertices = FillPositions() };
        UpdateHitBox();
    }

    private void UpdateHitBox()
    {
        if (hitBox is not null)
            Object.Remove(hitBox);
        hitBox = Object.Add(new HitBox(Renderer.Bounds));
    }

    private void Change<T>(ref T slot, T value, Action update)
    {
        if (Show(ref slot, value) && renderer is not null)
            update();
    }
}
