/*
 * Makes a texture of each decoded layer in the constructor, then has Instantiate build the scene
 * objects: a root that records the canvas size, and one child per layer in the layers' order. The
 * textures belong to the template until Instantiate hands them to the layers and empties the list,
 * so Dispose frees only those that were not handed over. A second Instantiate would therefore find
 * no textures and return a root without layers.
 */
using SkiaSharp;

namespace Merlecraft.Coloring;

/// <summary>
/// A decoded picture, which any thread can make, and from which the main thread builds its objects once.
/// </summary>
public sealed class PictureTemplate : IDisposable
{
    private static readonly Shader LineArtShader = new("LineArt");

    private readonly PictureData picture;
    private readonly List<Texture> textures;

    /// <summary>Takes over the picture's pixels.</summary>
    public PictureTemplate(PictureData picture)
    {
        if (picture.Layers.FirstOrDefault(IsMisnamed) is { } misnamed)
        {
            // The pixels were taken over with the call, and the throw leaves the caller no
            // template to dispose, so they are released here.
            picture.Dispose();
            throw new MalformedPackageException(
                $"The layer \"{misnamed.Name}\" is not of the kind that its name says.");
        }

        this.picture = picture;
        textures = [.. picture.Layers.Select(TextureOf)];
    }

    /// <summary>Builds the picture, inactive and in no scene. Its layers own their textures from then on.</summary>
    public ColoringImage Instantiate()
    {
        var canvas = new Vector2(picture.Width, picture.Height);
        // An old-format picture of 512 by 400 texels is recorded as 1024 by 800. Init gets the
        // undoubled size, because ColoringImage doubles it itself when it builds its canvas.
        int doubling = picture.OldFormat ? 2 : 1;
        var root = new SceneObject(picture.Name).Hidden();
        var image = root.Add(new ColoringImage { OldFormat = picture.OldFormat });
        image.Init(canvas);
        root.Add(new CompositeImage
        {
            Width = picture.Width * doubling,
            Height = picture.Height * doubling,
            PixelsPerUnit = picture.PixelsPerUnit,
        });

        foreach (var (layer, texture) in picture.Layers.Zip(textures))
        {
            var child = root.Child(layer.Name);
            var (start, size) = (new Vector2(layer.StartX, layer.StartY), new Vector2(layer.Width, layer.Height));
            // Only a starting state: ColoringImage.InitAfterAwaking gives the areas their own
            // shader and raises the line art to LineArtOrder.
            var material = new Material(LineArtShader) { MainTexture = texture, RenderOrder = ColoringImage.AreaOrder };
            if (layer is LineArtLayer)
            {
                child.Add(new BorderImageLayer()).Init(material, start * doubling, canvas * doubling, size, size);
            }
            else
            {
                // A mask stays one-to-one with the canvas texels, so it is doubled along with them.
                child.Scale = new Vector2(doubling);
                var packedSize = new Vector2(texture.Width, texture.Height);
                child.Add(new SimpleImageLayer()).Init(material, start, canvas, size, packedSize);
            }
        }

        textures.Clear();
        return image;
    }

    public void Dispose() => textures.ForEach(texture => texture.Dispose());

    /// <summary>
    /// True for line art under another name and for a mask under the line art's name; ColoringImage
    /// later tells them apart by name.
    /// </summary>
    private static bool IsMisnamed(PictureLayer layer) =>
        layer is LineArtLayer != (layer.Name == PictureData.LineArtName);

    private static Texture TextureOf(PictureLayer layer)
    {
        if (layer is LineArtLayer lines)
            return new Texture(lines.Bitmap, TextureFilter.Mipmapped);

        int stride = MaskLayer.StrideOf(layer.Width);
        var mask = new Texture(
            new SKBitmap(stride, layer.Height, SKColorType.Alpha8, SKAlphaType.Premul), TextureFilter.Nearest);
        // With a stride of 8, row 2 is bytes 16 to 23 of the mask.
        for (int y = 0; y < layer.Height; y++)
            ((MaskLayer)layer).Mask.AsSpan(y * stride, stride).CopyTo(mask.Row(y));
        return mask;
    }
}
