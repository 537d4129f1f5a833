/*
 * Checks that a package survives a round trip and that a damaged or dishonest one is refused with
 * MalformedPackageException. One small sample, holding a picture, an image, a banner and an atlas,
 * is written once and shared by the tests. They damage copies of it, by rewriting the manifest
 * through Edited, cutting the end off or flipping bits, and pass these to LoadAll, which loads all
 * four entries so that a fault in any of them can surface.
 */
using System.IO.Compression;
using SkiaSharp;

namespace Merlecraft.Engine.Tests;

public class PackageTests
{
    /// <summary>
    /// Shared by the tests, so it must not be changed in place; take a copy first.
    /// </summary>
    private static readonly byte[] Sample = WriteSample();

    [Fact]
    public void WhatWasWrittenIsLoaded()
    {
        var package = Package.Open(Sample);
        using var picture = package.LoadPicture();
        using var image = package.LoadImage();
        using var banner = package.LoadBanner();
        using var atlas = package.Load("atlas");

        Assert.Equal(["picture", "preview", "banner", "atlas"], package.Names);
        Assert.Equal((16, 8, true, 50), (picture.Width, picture.Height, picture.OldFormat, picture.PixelsPerUnit));
        var area = Assert.IsType<MaskLayer>(picture.Layers[0]);
        Assert.Equal(("back", 3, 4, 9, 2), (area.Name, area.StartX, area.StartY, area.Width, area.Height));
        // The ranges start at -1 and run past the 9 by 2 area, so points outside must be answered
        // with false. Rows take two bytes with the lowest bit first: byte 0 holding 1 sets (0, 0),
        // and byte 3 holding 1 sets x = 8 in row 1.
        var inside = from y in Enumerable.Range(-1, 4)
                     from x in Enumerable.Range(-1, 18)
                     where area.Contains(x, y)
                     select (x, y);
        Assert.Equal([(0, 0), (8, 1)], inside);
        Assert.Same(picture.Layers[1], picture.LineArt);
        Assert.Equal(200, picture.LineArt!.Bitmap.GetPixel(5, 1).Alpha);
        Assert.Equal(SKColors.Teal, image.Bitmap.GetPixel(2, 1));
        // Writing the loaded parts again must give the same bytes, so the output may not depend on
        // the time or on anything lost in loading.
        Assert.Equal(Sample, Package.Write(picture, image, banner, atlas));
    }

    /// <summary>
    /// The lies contradict the format, each other or the stored data. A width of 14 still fits two
    /// bytes a row, but 3 + 14 = 17 passes the picture's 16. A width of 8 needs one byte a row, so
    /// two rows no longer match the four bytes stored.
    /// </summary>
    [Theory]
    [InlineData("\"format\":1", "\"format\":2")]
    [InlineData("\"kind\":\"Image\"", "\"kind\":\"System.Object\"")]
    [InlineData("\"kind\":\"Image\"", "\"kind\":\"1\"")]
    [InlineData("\"name\":\"preview\"", "\"name\":\"picture\"")]
    [InlineData("\"name\":\"back\"", "\"name\":null")]
    [InlineData("\"width\":16", "\"width\":2000000000")]
    [InlineData("\"width\":9", "\"width\":14")]
    [InlineData("\"width\":9", "\"width\":8")]
    [InlineData("\"height\":2}", "\"height\":3}")]
    [InlineData("\"x\":3", "\"x\":-1")]
    [InlineData("\"x\":3", "\"x\":\"3\"")]
    [InlineData("\"sheet\":1", "\"sheet\":2")]
    [InlineData("\"sheet\":0,\"x\":0", "\"sheet\":0,\"x\":1")]
    [InlineData("Hyperlink", "System.Object")]
    [InlineData("#FFFFFFFF", "white")]
    [InlineData("1.png", "0.zlib")]
    [InlineData("0.zlib", "../0.zlib")]
    public void AManifestThatLiesIsRefused(string truth, string lie) =>
        Assert.Throws<MalformedPackageException>(() => LoadAll(Edited((truth, lie))));

    [Fact]
    public void ATinyPackageCannotAskForMuchMemory()
    {
        string huge = """{"name":"a","x":0,"y":0,"width":2000,"height":2000},""";
        // The picture grows too, so that the huge areas fit inside it and their bounds give no
        // reason to refuse them.
        byte[] bytes = Edited(
            ("\"width\":16,\"height\":8", "\"width\":2000,\"height\":2000"),
            ("\"layers\":[", "\"layers\":[" + string.Concat(Enumerable.Repeat(huge, 200))));

        // Measured after the edit, so that only loading counts. One mask of 2000 by 2000 bits
        // takes 500,000 bytes, so the limit is passed as soon as a single one is allocated from
        // the manifest's word.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<MalformedPackageException>(() => LoadAll(bytes));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 400_000);
    }

    [Fact]
    public void EveryTruncationIsRefused()
    {
        for (int length = 0; length < Sample.Length; length++)
            Assert.Throws<MalformedPackageException>(() => LoadAll(Sample[..length]));
    }

    [Fact]
    public void AChangedByteIsRefusedOrLeavesThePixelsWhole()
    {
        byte[] pixels = LoadAll(Sample);
        // The flips change the lowest bit, a middle bit, the top bit and all eight.
        foreach (int flip in (int[])[0x01, 0x10, 0x80, 0xFF])
        {
            for (int at = 0; at < Sample.Length; at++)
            {
                byte[] bytes = [.. Sample];
                bytes[at] ^= (byte)flip;
                // The comparison runs inside the recorded call, so changed pixels also arrive as
                // an error, and one of the wrong type. A flip that does no harm to the pixels
                // gives no error and passes.
                if (Record.Exception(() => Assert.Equal(pixels, LoadAll(bytes))) is { } error)
                    Assert.True(error is MalformedPackageException, $"Byte {at} ^ {flip}: {error}");
            }
        }
    }

    private static byte[] LoadAll(byte[] bytes)
    {
        var package = Package.Open(bytes);
        using var picture = package.LoadPicture();
        using var image = package.LoadImage();
        package.LoadBanner().Dispose();
        using var atlas = (AtlasPictureData)package.Load("atlas");
        var masks = picture.Layers.OfType<MaskLayer>().SelectMany(area => area.Mask);
        // The bytes are copied here, before the using declarations free the bitmaps. The banner is
        // loaded for its checks alone and adds nothing to the result.
        return [.. masks, .. picture.LineArt!.Bitmap.Bytes, .. image.Bitmap.Bytes, .. atlas.Sheets[0].Bytes];
    }

    private static byte[] Edited(params (string From, string To)[] edits)
    {
        // Starts empty and is then filled, because a stream made directly over the array could not
        // grow with a longer manifest.
        using var bytes = new MemoryStream();
        bytes.Write(Sample);
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Update, leaveOpen: true))
        {
            using var stream = zip.GetEntry("manifest.json")!.Open();
            string manifest = new StreamReader(stream).ReadToEnd();
            foreach (var (from, to) in edits)
            {
                // A misspelt or outdated edit fails here, instead of testing an unchanged package.
                Assert.Contains(from, manifest);
                manifest = manifest.Replace(from, to);
            }

            // Without this, the tail of a longer old manifest would remain behind a shorter new
            // one.
            stream.SetLength(0);
            stream.Write(System.Text.Encoding.UTF8.GetBytes(manifest));
        }

        // The archive writes its changes when it is disposed, so the bytes may be taken only after
        // that block.
        return bytes.ToArray();
    }

    private static byte[] WriteSample()
    {
        var lines = new SKBitmap(32, 16, SKColorType.Alpha8, SKAlphaType.Premul);
        lines.Erase(SKColors.Transparent);
        // Alpha8 has one byte a pixel and the rows are 32 wide, so this is x = 5 in row 1.
        lines.GetPixelSpan()[32 + 5] = 200;
        PictureLayer[] layers =
            [new MaskLayer("back", 3, 4, 9, 2, [1, 0, 0, 1]), new LineArtLayer("border", 0, 0, lines)];
        using var picture = new PictureData("picture", 16, 8, layers) { OldFormat = true, PixelsPerUnit = 50 };
        using var image = new ImageData("preview", new SKBitmap(3, 2, SKColorType.Rgba8888, SKAlphaType.Premul));
        image.Bitmap.Erase(SKColors.Teal);
        // The banner gets a copy of the bitmap, since banner and image are each disposed on their
        // own.
        using var banner = new BannerDesign("banner", BannerKind.Hyperlink, image.Bitmap.Copy())
        {
            Title = "title",
            Caption = "caption",
            TextColor = Color.Black,
            DotsColor = Color.White,
        };
        using var atlas = AtlasPictureData.From(picture, "atlas");
        return Package.Write(picture, image, banner, atlas);
    }
}
