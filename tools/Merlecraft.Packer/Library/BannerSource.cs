using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Merlecraft.Packer;

/// <summary>A banner of assets/banners/banners.json. Its backdrop is the SVG file of its name beside that.</summary>
/// <param name="Packaged">Whether it ships with the app, rather than coming from the server.</param>
internal sealed record BannerSource(
    string Name,
    string Kind,
    string Title,
    string Caption,
    string TextColor,
    float ShowDuration,
    bool Packaged = false,
    string? LinkTo = null,
    string? StartShowTime = null,
    string? EndShowTime = null,
    string? MinAppVersion = null,
    string? MaxAppVersion = null)
{
    private const int Width = 1080;
    private const int Height = 460;

    /// <summary>Where the package goes, in the packaged folder or on the server.</summary>
    public string File => Packaged ? Name : $"banners/{Name}";

    /// <summary>None when the assets have no banners.</summary>
    public static List<BannerSource> ReadAll(string file) =>
        Path.Exists(file) ? PackException.Naming(file, () => StrictJson.Read<List<BannerSource>>(file)) : [];

    public byte[] Pack(string backdropFile)
    {
        if (!FileNames.IsPlain(Name) || !Enum.GetNames<BannerKind>().Contains(Kind))
            throw new PackException($"\"{Name}\" needs a plain name and one of the kinds of banner.");
        if (!Color.TryParse(TextColor, out var color))
            throw new PackException($"\"{TextColor}\" is not a colour.");

        var backdrop = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var design = new BannerDesign(Name, Enum.Parse<BannerKind>(Kind), backdrop)
        {
            Title = Title,
            Caption = Caption,
            TextColor = color,
            DotsColor = color,
        };
        using var canvas = new SKCanvas(backdrop);
        using var svg = SvgFile.Load(System.IO.File.ReadAllBytes(backdropFile));
        canvas.Clear(SKColors.White);
        canvas.Scale(Width / svg.Picture!.CullRect.Width, Height / svg.Picture.CullRect.Height);
        canvas.DrawPicture(svg.Picture);
        return Package.Write(design);
    }

    /// <summary>The banner's entry in the config. Its link is a path, so the config suits any server.</summary>
    public JsonObject ToEntry(int priority, byte[] package) => new()
    {
        ["name"] = Name,
        ["showDuration"] = ShowDuration,
        ["priority"] = priority,
        ["minAppVersion"] = ForAndroid(MinAppVersion),
        ["maxAppVersion"] = ForAndroid(MaxAppVersion),
        ["link"] = ForAndroid(Packaged ? null : "/" + File),
        ["hash"] = ForAndroid(Convert.ToHexStringLower(SHA256.HashData(package), 0, 16)),
        ["crc"] = new JsonObject { ["android"] = (int)Crc32.Of(package) },
        ["startShowTime"] = StartShowTime ?? "",
        ["endShowTime"] = EndShowTime ?? "",
        ["linkTo"] = ForAndroid(LinkTo),
    };

    private static JsonObject ForAndroid(string? text) => new() { ["android"] = text ?? "" };
}
