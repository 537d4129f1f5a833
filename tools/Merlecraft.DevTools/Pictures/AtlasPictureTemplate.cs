using System.Runtime.InteropServices;

namespace Merlecraft.DevTools;

/// <summary>A decoded atlas picture. Any thread can make it; the main thread builds it, once.</summary>
public sealed class AtlasPictureTemplate
{
    private const int BackgroundOrder = 0;
    private const int AreaOrder = 1;
    private const int LineArtOrder = 2;

    private readonly AtlasPictureData picture;
    private readonly List<Texture> textures;

    /// <summary>Takes over the picture's sheets.</summary>
    public AtlasPictureTemplate(AtlasPictureData picture)
    {
        this.picture = picture;
        var atlases = picture.Regions.Where(region => !region.IsPlain).Select(region => region.Sheet).ToHashSet();
        textures =
        [
            .. picture.Sheets.Select((sheet, index) =>
                atlases.Contains(index) ? Whiten(sheet) : new Texture(sheet, TextureFilter.Mipmapped)),
        ];
    }

    /// <summary>The package's picture of the older structure, which is made on the spot where it has none.</summary>
    public static AtlasPictureTemplate From(Package package)
    {
        if (package.FirstNameOf(PackageKind.AtlasPicture) is { } name)
            return new AtlasPictureTemplate((AtlasPictureData)package.Load(name));

        using var masks = package.LoadPicture();
        return new AtlasPictureTemplate(AtlasPictureData.From(masks, masks.Name));
    }

    /// <summary>A white texture with the alpha of a bitmap, which areas can be repainted in.</summary>
    public static Texture White(SKBitmap source)
    {
        var white = new SKBitmap(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = MemoryMarshal.Cast<byte, uint>(white.GetPixelSpan());
        var bytes = source.GetPixelSpan();
        int step = source.BytesPerPixel;
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = bytes[(i + 1) * step - 1] * 0x01010101u;
        return new Texture(white);
    }

    /// <summary>Builds the picture, in no scene, with a child for each layer. Its root owns the textures.</summary>
    public SceneObject Instantiate()
    {
        int pixelsPerUnit = picture.PixelsPerUnit;
        var root = new SceneObject(picture.Name).With(new OwnedTextures(textures));
        root.Add(new CompositeImage { Width = picture.Width, Height = picture.Height, PixelsPerUnit = pixelsPerUnit });

        var materials = textures.ConvertAll(texture => new Material(AtlasSprite.PlainShader) { MainTexture = texture });
        List<SpriteDefinition> collection = [];
        foreach (var (name, sheet, pixels, startX, startY, isPlain) in picture.Regions)
        {
            var child = root.Child(name);
            var corner = new Vector2(startX - picture.Width / 2f, startY - picture.Height / 2f);
            child.LocalPosition = (corner + pixels.Size / 2) / pixelsPerUnit;
            if (isPlain)
            {
                AddPlainSprite(child, materials[sheet]);
                continue;
            }

            int id = collection.Count;
            collection.Add(SpriteDefinition.Of(name, materials[sheet], pixels, pixelsPerUnit, Anchor.Center));
            child.Add(new AtlasSprite { Collection = collection, SpriteId = id, SortingOrder = AreaOrder });
        }

        return root;
    }

    private static Texture Whiten(SKBitmap sheet)
    {
        using (sheet)
            return White(sheet);
    }

    // The background is never repainted, so it has the wave's material from the start.
    private void AddPlainSprite(SceneObject layer, Material plain)
    {
        bool isLineArt = layer.Name == PictureData.LineArtName;
        var texture = plain.MainTexture!;
        var material = isLineArt ? plain : WaveShader.NewMaterial(texture);
        var sprite = layer.Add(new PlainSprite(material, picture.PixelsPerUnit, texture.Size / 2)
        {
            Color = isLineArt ? Color.Black : Color.White,
            SortingOrder = isLineArt ? LineArtOrder : BackgroundOrder,
        });
        layer.Add(new HitBox(sprite.Bounds));
    }
}
