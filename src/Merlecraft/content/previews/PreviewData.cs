using System.Globalization;

namespace Merlecraft.Content;

/// <summary>A preview as screens show it: of a library picture, of a saved work or of a work in the feed.</summary>
public sealed class PreviewData : ObjectBaseData
{
    private const string InkFromAlpha = """
        uniform shader _MainTex;
        half4 main(float2 uv) { return half4(half3(1 - _MainTex.eval(uv).a), 1); }
        """;

    public PreviewData(string id, Texture? texture) => (Id, this.texture) = (id, texture);

    public PreviewData(int imageId, Texture texture)
        : this(imageId.ToString(CultureInfo.InvariantCulture), texture)
    {
        imageInfo = DataManager.Instance.GetImageInfo(imageId);
        material = texture.Bitmap.ColorType == SkiaSharp.SKColorType.Alpha8 ? alphaMaterial : null;
    }

    /// <param name="texture">The work's decoded preview image.</param>
    public PreviewData(SavedWorkData work, Texture? texture)
        : this(work.Id, texture)
    {
        (savedData, imageInfo) = (work, work.ImageInfo);
        if (work.FilterId > 0 && texture is not null)
            material = ComposeMaterial.Create(texture, work);
    }

    /// <summary>Shared by all previews whose texture holds only alpha; it shows that as black on white.</summary>
    public static Material alphaMaterial => field ??= new Material(new Shader("My/FromAlphaShader", InkFromAlpha));

    /// <summary>The id of the picture or of the work.</summary>
    public string Id { get; }

    public ImageInfo? imageInfo { get; init; }

    public SavedWorkData? savedData { get; }

    /// <summary>Null when the work or its image cannot be read.</summary>
    public Texture? texture { get; }

    /// <summary>What to draw the texture with; null for a plain draw.</summary>
    public Material? material { get; }
}
