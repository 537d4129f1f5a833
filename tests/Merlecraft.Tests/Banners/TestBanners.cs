/*
 * Writes a small in-memory banner, a 4 by 2 bitmap with a title, a caption and two colours, out as
 * the bytes of a package.
 */
using SkiaSharp;

namespace Merlecraft.Tests;

/// <summary>Banner packages made on the spot.</summary>
internal static class TestBanners
{
    public static byte[] Package(BannerKind kind)
    {
        using var design = new BannerDesign("banner", kind, new SKBitmap(4, 2))
        {
            Title = "banner_harmony",
            Caption = "banner_harmony_button",
            TextColor = Color.Black,
            DotsColor = Color.White,
        };
        return Engine.Package.Write(design);
    }
}
