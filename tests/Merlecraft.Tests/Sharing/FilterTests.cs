/*
 * Checks the filter patterns as plain functions and then the images which the exporter makes with
 * them. The pattern test needs no app, while the export test starts one to reach the managers.
 * Renders are compared byte for byte with the unfiltered one.
 */
namespace Merlecraft.Tests;

public sealed class FilterTests
{
    [Fact]
    public void EveryPatternTilesWithoutASeam()
    {
        Assert.All(FilterPatterns.All, pattern =>
        {
            foreach (var height in new[] { pattern.Height, (x, y) => pattern.Height(y, x) })
                Assert.InRange(StepAcross(height, 0), 0, StepAcross(height, 0.5f) + 0.03);
        });

        // Threads and tiles have edges of their own, so the tile's edge is held against a line through its middle.
        static double StepAcross(Func<float, float, float> height, float line) => Enumerable.Range(0, 200)
            .Select(i => (i + 0.3f) / 200)
            .Average(along => Math.Abs(height(line + 1e-5f, along) - height((line + 1 - 1e-5f) % 1, along)));
    }

    [Fact]
    public void AnExportTakesAnUnknownFilterAsNoneAndRefusesABrokenWork() => Scenario.Run(app =>
    {
        app.WaitUntilStarted();
        using var picture = new Texture(8, 8, Color.FromRgb(0xE08040));
        byte[] preview = picture.EncodeJpeg(100);
        var saver = MainManager.Instance.FreeImageSaver;

        foreach (var (id, strength) in new[] { (-1, 1), (FilterManager.Instance.Count, 1), (3, 0) })
            Assert.Equal(Render(0, 1), Render(id, strength));
        // Without a filter that visibly changes the image, the equalities above would hold even if
        // filters did nothing.
        Assert.NotEqual(Render(0, 1), Render(3, 1));
        Assert.Equal(["None", "Paper", "None"], new[] { 0, 1, 99 }.Select(FilterManager.Instance.GetTextureName));
        // An id that climbs out of the folder is refused although its preview is sound; the next
        // work is refused for its bytes alone.
        Assert.Null(saver.Export(new SavedWorkData { Id = "../outside", Preview = preview }));
        Assert.Null(saver.Export(new SavedWorkData { Preview = [1, 2, 3] }));

        byte[]? Render(int id, float strength) =>
            saver.GetFilteredImage(new SavedWorkData { Preview = preview, FilterId = id, FilterKoef = strength });
    });
}
