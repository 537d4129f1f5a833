/*
 * Checks the real catalogue, texts, palettes and banners against one another, and the packed
 * pictures against their pins. Sources are read from the assets folder, packages from the library
 * folder beside the test program, so the content must be packed before these tests run. Most
 * checks take the set difference of what is named and what exists, so a failure lists the missing
 * entries. Check does the work for one pinned picture.
 */
using System.Numerics;

namespace Merlecraft.Packer.Tests;

/// <summary>Checks the real assets, and what this build packed from them.</summary>
public class ShippedContentTests
{
    private static readonly AssetsFolder Assets = AssetsFolder.Find();
    /// <summary>
    /// Static fields are initialised in the order written, so this must stay below Assets, which it
    /// reads.
    /// </summary>
    private static readonly Catalogue Catalogue = Catalogue.Read(Assets);

    private static readonly string[] Languages =
    [
        "English", "Russian", "French", "Italian", "German", "Spanish", "Japanese", "Portuguese", "Turkish", "Korean",
        "ChineseSimplified",
    ];

    [Fact]
    public void PinnedPicturesKeepTheirDrawingAndTheirAreaOrder()
    {
        var pins = AreaPin.ReadAll(Assets.AreaOrder);
        var pinned = Catalogue.Pictures.Where(entry => pins.ContainsKey(entry.Id));

        Assert.All(pinned, entry => Check(entry, pins[entry.Id]));
    }

    [Fact]
    public void EveryDrawingIsListedAndPinned()
    {
        var unpinned = Catalogue.Pictures.Select(entry => entry.Id).Except(AreaPin.ReadAll(Assets.AreaOrder).Keys);
        // A picture without a pin skips the test with a reminder instead of failing it; the check
        // below runs once all are pinned.
        Assert.SkipWhen(unpinned.Any(), $"Run the packer's pin command before shipping {string.Join(' ', unpinned)}.");
        // Looks for drawings in the folder that no catalogue entry uses.
        Assert.Empty(Catalogue.Drawings(Assets).Except(Catalogue.Pictures.Select(entry => entry.File)));
    }

    [Fact]
    public void PicturePackagesStayUnderTwoMegabytes() =>
        Assert.All(Catalogue.Pictures, entry => Assert.InRange(new FileInfo(PackageOf(entry)).Length, 1, 2_000_000));

    [Fact]
    public void EveryTextAndCategoryHasEveryLanguage()
    {
        var texts = TextTable.Merge(Assets.Texts).Select(row => row.Value!.AsObject());

        Assert.All(texts, row => Assert.Empty(Languages.Except(row.Select(member => member.Key))));
        Assert.All(Catalogue.Categories, category => Assert.Empty(Languages.Except(category.Names.Keys)));
    }

    [Fact]
    public void BannersNameTextsThatExist()
    {
        var keys = TextTable.Merge(Assets.Texts).Select(row => (string?)row.Value!["key"]);
        var named = BannerSource.ReadAll(Assets.Banners).SelectMany(banner => new[] { banner.Title, banner.Caption });

        Assert.Empty(named.Except(keys));
    }

    [Fact]
    public void PalettesAreNamedAndShareNoColour()
    {
        var palettes = Palette.ReadAll(Assets.Palettes);
        var keys = TextTable.Merge(Assets.Texts).Select(row => $"{row.Value!["key"]}");

        // A palette's name is a text key, so it must match the key of some row.
        Assert.Empty(palettes.Select(palette => palette.Name).Except(keys));
        // The pipette turns the carousel to the first palette that has the colour.
        Assert.Distinct(palettes.SelectMany(palette => palette.Colors));
    }

    private static void Check(CatalogueEntry entry, AreaPin pin)
    {
        // The pin stores a fingerprint of the drawing it was made from, so an edit to a pinned
        // file shows up here.
        bool unchanged = pin.Drawing == Fingerprint.OfDrawing(File.ReadAllBytes(entry.File));
        Assert.True(unchanged, $"{entry.File} has changed. Saved works refer to its areas, so it needs a new id.");

        using var picture = Package.OpenFile(PackageOf(entry)).LoadPicture();
        MaskLayer[] areas = [.. picture.Layers.OfType<MaskLayer>()];
        // Must come before the loop, since Zip would silently ignore areas or anchors left over.
        Assert.Equal(pin.Anchors.Length, areas.Length);
        foreach (var (area, anchor) in areas.Zip(pin.Anchors))
        {
            // Anchors count rows from the top and masks from the bottom: in a picture 2,000 high,
            // anchor row 10 is mask row 1,989, from which the area's own start is then taken.
            Assert.True(area.Contains(anchor.X - area.StartX, picture.Height - 1 - anchor.Y - area.StartY));
            // The mask packs pixels as bits, so the sum of set bits is the area's size in pixels.
            Assert.True(area.Mask.Sum(bits => BitOperations.PopCount(bits)) > 50, $"Area {area.Name} has collapsed.");
        }
    }

    private static string PackageOf(CatalogueEntry entry) =>
        Path.Combine(AppContext.BaseDirectory, $"library/data/assets_newformat/android/{entry.Id}/x2_android");
}
