using System.Text.Json;

namespace Merlecraft.Engine;

/// <summary>
/// What a promo banner shows and which of the known kinds it is. Its texts are keys of the text table.
/// </summary>
public sealed class BannerDesign(string name, BannerKind behaviour, SKBitmap backdrop) : PackageObject(name)
{
    public BannerKind Behaviour { get; } = behaviour;

    public SKBitmap Backdrop { get; } = backdrop;

    public required string Title { get; init; }

    /// <summary>The line below the title: a button's caption, or a plain note where a tap does nothing.</summary>
    public required string Caption { get; init; }

    public required Color TextColor { get; init; }

    public required Color DotsColor { get; init; }

    public override PackageKind Kind => PackageKind.Banner;

    public override void Dispose() => Backdrop.Dispose();

    internal static BannerDesign Read(string name, JsonElement entry, PackageReader files)
    {
        var (behaviour, title, caption) =
            (entry.Choice<BannerKind>("behaviour"), entry.Text("title"), entry.Text("caption"));
        var (text, dots) = (entry.Colour("textColor"), entry.Colour("dotsColor"));
        return new BannerDesign(name, behaviour, files.ReadImage(entry.Text("backdrop")))
        {
            Title = title,
            Caption = caption,
            TextColor = text,
            DotsColor = dots,
        };
    }

    internal override void Write(Utf8JsonWriter entry, PackageWriter files)
    {
        entry.WriteString("behaviour", Behaviour.ToString());
        entry.WriteString("title", Title);
        entry.WriteString("caption", Caption);
        entry.WriteString("textColor", TextColor.ToString());
        entry.WriteString("dotsColor", DotsColor.ToString());
        entry.WriteString("backdrop", files.AddImage(Backdrop));
    }
}
