namespace Merlecraft.Screens;

/// <summary>Renders a work through its filter into the image that leaves the app.</summary>
public sealed class FreeImageSaver : Component
{
    private const int CanvasSize = 1000;
    private const int ImageSize = 800;
    private const int JpegQuality = 100;

    /// <summary>A material as the bytes of a JPEG in the given proportions, its longer side at the maximum.</summary>
    public static byte[] MakePngFromOurVirtualThingy(int width, int height, int maxSize, Material material)
    {
        int longer = Math.Max(width, height);
        using var target = new RenderTarget(maxSize * width / longer, maxSize * height / longer);
        target.Draw(material);
        using var pixels = target.Read();
        return pixels.EncodeJpeg(JpegQuality);
    }

    /// <summary>The bytes of a JPEG; null when the work's preview cannot be decoded.</summary>
    public byte[]? GetFilteredImage(SavedWorkData work)
    {
        using var picture = Texture.Decode(work.Preview, TextureFilter.Smooth);
        return picture is null
            ? null
            : MakePngFromOurVirtualThingy(CanvasSize, CanvasSize, ImageSize, ComposeMaterial.Create(picture, work));
    }

    /// <summary>Renders a work and writes its export file, a JPEG named ".png". Null when either step fails.</summary>
    public (string Path, byte[] Bytes)? Export(SavedWorkData work)
    {
        if (!FileNames.IsPlain(work.Id) || GetFilteredImage(work) is not { } bytes)
            return null;

        string path = MainManager.SavedImagesPath + work.Id + ".png";
        try
        {
            AtomicFile.Write(path, bytes);
            return (path, bytes);
        }
        catch (Exception error) when (FileErrors.Covers(error))
        {
            Log.Warning($"The image cannot be exported: {error.Message}");
            return null;
        }
    }
}
