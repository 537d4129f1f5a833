/*
 * Checks how fills on a picture's areas are drawn, baked into the main texture, hit by taps and
 * saved. Show builds a 300 by 300 picture from layers made by Mask, Ellipse or LineArt and puts it
 * on the current stage. A test then fills layers with Set, advances frames until the quads or the
 * bake queue reach the wanted state, and reads pixels from the main texture or from Render. Tests
 * on the GPU surface need a virtual display and are skipped without one. There the order matters:
 * a wave ends, its fill waits in the queue, and only then is it baked.
 */
using SkiaSharp;
using static Merlecraft.Coloring.ColorizationModeModel;

namespace Merlecraft.Tests;

public class PictureRenderingTests
{
    private static readonly Color Teal = Color.FromRgb(0x20C8E0);
    private static readonly Color Orange = Color.FromRgb(0xE05A20);

    /// <summary>
    /// The sizes differ by ten pixels each way, yet one needs 7 frames and the other 3, so the
    /// cases pin how the work is split over frames. The quad must still be on after one frame less
    /// and off after the last, which fails for a bake that is either too quick or too slow.
    /// </summary>
    [Theory]
    [InlineData(250, 130, 7)]
    [InlineData(240, 120, 3)]
    public void AnAreaBakesABlockAFrameThenHides(int width, int height, int frames) => Scenario.RunWithoutApp(app =>
    {
        var picture = Show(Ellipse("1", width, height));
        var quad = picture.Object.Children[0].Get<QuadRenderer>()!;
        picture.Layers()[0].Set(Teal, Vector2.Zero, BrushType.Solid, fast: true, onLoad: false);

        app.Step(frames - 1);
        Assert.True(quad.Enabled);
        app.Step();
        Assert.False(quad.Enabled);
        // The area starts at (10, 20), so for 250 by 130 the pixel read is (135, 85), the middle
        // of the ellipse.
        Assert.Equal(Teal, picture.MainImageController.GetMainTexture().GetPixel(10 + width / 2, 20 + height / 2));
    });

    [Theory]
    [InlineData("1", true)]
    [InlineData("background", false)]
    public void EveryAreaButTheBackgroundGetsARim(string name, bool hasRim) => Scenario.RunWithoutApp(app =>
    {
        var area = Ellipse(name, 100, 100);
        var picture = Show(area);
        picture.Layers()[0].Set(Teal, Vector2.Zero, BrushType.Solid, fast: true, onLoad: false);
        app.Step(3);

        // The ellipse's condition first holds at x = 10 in row 20. The three canvas pixels read
        // are then x = 18, 19 and 20: clear of the area, just outside its mask, and its first own
        // pixel. A rim shows as teal on the middle one.
        int edge = Enumerable.Range(0, 100).First(x => area.Contains(x, 20));
        var canvas = picture.MainImageController.GetMainTexture();
        Color[] expected = [Color.White, hasRim ? Teal : Color.White, Teal];
        Assert.Equal(expected, Enumerable.Range(edge - 2, 3).Select(x => canvas.GetPixel(10 + x, 20 + 20)));
    });

    [Theory]
    [InlineData(Surface.Headless)]
    [InlineData(Surface.Gpu)]
    public void AFinishedFillLooksTheSameBeforeAndAfterItsBake(Surface surface)
    {
        Assert.SkipWhen(surface == Surface.Gpu && !VirtualDisplay.IsSupported, "Needs a virtual display.");
        using var scenario = new Scenario { StartsApp = false, Surface = surface };
        scenario.Play(_ =>
        {
            var picture = Show(Ellipse("1", 251, 133));
            (BrushType, Vector2)[] fills = [(BrushType.Gradient, new(70.8f, 91.3f)), (BrushType.Solid, default)];
            // Both fills go onto the same area, so the solid pass also shows that a new fill fully
            // replaces a baked gradient.
            foreach (var (brush, point) in fills)
            {
                picture.Layers()[0].Set(Teal, point, brush, fast: true, onLoad: false);
                using var shown = Render();
                // The two halves of a bake are called directly, so no frame passes between the
                // renders and any difference comes from the bake itself.
                picture.MainImageController.BakeSnapshot();
                picture.MainImageController.OnSnapshoted();
                using var baked = Render();

                ImageAssert.Alike(baked.Bitmap, shown.Bitmap, tolerance: 2, allowedShare: 0);
                // Two blank renders would also be alike, so a pixel near the ellipse's middle has
                // to be coloured.
                Assert.NotEqual(Color.White, baked.GetPixel(130, 90));
            }
        });
    }

    [Fact]
    public void AFinishedWaveShowsOnTheDeviceUntilItsBakeThroughANeighboursUpload()
    {
        Assert.SkipWhen(!VirtualDisplay.IsSupported, "Needs a virtual display.");
        using var scenario = new Scenario { StartsApp = false, Surface = Surface.Gpu };
        scenario.Play(app =>
        {
            var (picture, quads) = FillTwoAreasOverHalfOfEachOther();
            app.WaitUntil(() => !quads.Any(quad => quad.Enabled));
            // The quads are already off while both fills still wait, so the render below can only
            // show what the canvas holds on the device.
            Assert.Equal(2, picture.MainImageController.QueueSize);
            using var waves = Render();
            // The queue is followed from 2 to 1 to 0, which gives a picture of the moment when one
            // area is baked and the other is not.
            app.WaitUntil(() => picture.MainImageController.QueueSize == 1);
            using var neighbourBaked = Render();
            app.WaitUntil(() => picture.MainImageController.QueueSize == 0);
            using var baked = Render();

            // Only the bake writes the waiting area's rim, a column of 100 pixels over the neighbour's edge.
            ImageAssert.Alike(baked.Bitmap, waves.Bitmap, tolerance: 2, allowedShare: 0.0015);
            // A share of 0.0015 of 300 by 300 pixels is 135, enough for the rim's 100 but not for
            // a lost area.
            ImageAssert.Alike(baked.Bitmap, neighbourBaked.Bitmap, tolerance: 2, allowedShare: 0.0015);
            // This point lies in the first area's mask (x from 10 to 109) and also in the
            // neighbour's box (x from 60 to 209), so the neighbour's upload would wipe it if it
            // carried stale pixels.
            Assert.NotEqual(Color.White, neighbourBaked.GetPixel(90, 70));
        });
    }

    [Fact]
    public void AFillOnTheDeviceAloneGivesWayToAnUndoAndToARefillDuringANeighboursUpload()
    {
        Assert.SkipWhen(!VirtualDisplay.IsSupported, "Needs a virtual display.");
        using var scenario = new Scenario { StartsApp = false, Surface = Surface.Gpu };
        scenario.Play(app =>
        {
            var (picture, quads) = FillTwoAreasOverHalfOfEachOther();
            var (area, neighbour) = (picture.Layers()[0], picture.Layers()[1]);
            app.WaitUntil(() => !quads.Any(quad => quad.Enabled));

            // An undo, as the history plays it, over a fill that the canvas holds on the device alone.
            area.Set(Color.White, Vector2.Zero, BrushType.Solid, fast: true, onLoad: false);
            // Rendered before any further frame, so the undo has to show at once and not only
            // after its bake.
            using (var undone = Render())
                Assert.Equal(Color.White, undone.GetPixel(90, 70));
            app.WaitUntil(() => picture.MainImageController.QueueSize == 0);
            // Once the queue is empty, x = 90 in the first area must still be white, while x = 150
            // in the neighbour keeps its orange.
            using (var baked = Render())
                Assert.Equal((Color.White, Orange), (baked.GetPixel(90, 70), baked.GetPixel(150, 70)));

            // The neighbour's bake puts back the processor's pixels under the area while a new wave replaces its fill.
            area.Set(Teal, new Vector2(30, 60), BrushType.Solid, fast: false, onLoad: false);
            app.WaitUntil(() => !quads[0].Enabled);
            app.Step();
            area.Set(Orange, new Vector2(30, 60), BrushType.Solid, fast: false, onLoad: false);
            neighbour.Set(Teal, new Vector2(90, 40), BrushType.Solid, fast: true, onLoad: false);
            app.Step(5);
            // Confirms the overlap the test depends on: the first area's wave is still running
            // while the neighbour's quad is already off.
            Assert.Equal((true, false), (quads[0].Enabled, quads[1].Enabled));
            app.WaitUntil(() => !quads[0].Enabled);
            using var wave = Render();
            app.WaitUntil(() => picture.MainImageController.QueueSize == 0);
            using var refilled = Render();

            Assert.Equal((Orange, Teal), (refilled.GetPixel(90, 70), refilled.GetPixel(150, 70)));
            ImageAssert.Alike(refilled.Bitmap, wave.Bitmap, tolerance: 2, allowedShare: 0.0015);
        });
    }

    /// <summary>
    /// Starts a teal gradient wave on an area and an orange one on a smaller neighbour, which is therefore baked first,
    /// and whose box covers half of the first area's mask.
    /// </summary>
    private static (ColoringImage Picture, List<QuadRenderer> Quads) FillTwoAreasOverHalfOfEachOther()
    {
        // On the canvas the first mask fills x from 10 to 109 and the second from 110 to 209. The
        // second box starts at 60, so it overlaps the first mask on 60 to 109 without sharing a
        // set pixel.
        var picture = Show(
            Mask("1", 10, 20, 200, 100, (x, _) => x < 100), Mask("2", 60, 20, 150, 100, (x, _) => x >= 50));
        picture.Layers()[0].Set(Teal, new Vector2(30.4f, 61.7f), BrushType.Gradient, fast: false, onLoad: false);
        picture.Layers()[1].Set(Orange, new Vector2(90, 40), BrushType.Solid, fast: false, onLoad: false);
        // The quads come in the order of the picture's children; callers read the first as the
        // area's and the second as the neighbour's.
        return (picture, [.. picture.Object.Children.Select(child => child.Get<QuadRenderer>()!)]);
    }

    [Fact]
    public void AFillThatIsReplacedDuringItsWaveIsNeverBaked() => Scenario.RunWithoutApp(app =>
    {
        var picture = Show(Ellipse("1", 100, 100));
        var area = picture.Layers()[0];
        area.Set(Teal, new Vector2(50), BrushType.Solid, fast: false, onLoad: false);
        app.Step(5);
        area.Set(Color.White, Vector2.Zero, BrushType.Solid, fast: true, onLoad: false);
        // A second leaves time for a bake of the abandoned teal wave to land, if one had stayed
        // queued.
        app.Wait(1);

        Assert.Equal(Color.White, picture.MainImageController.GetMainTexture().GetPixel(60, 70));
    });

    [Fact]
    public void AnAreasOutermostPixelsTakeNoTaps() => Scenario.RunWithoutApp(_ =>
    {
        var area = Show(new MaskLayer("1", 10, 20, 16, 16, [.. Enumerable.Repeat((byte)255, 32)])).Layers()[0];
        // Turns a pixel position inside the area into the picture's own space, which has its
        // origin at the canvas centre and 1000 pixels to a unit. For (1.5, 14.5) that is (11.5,
        // 34.5) on the canvas and (-0.1385, -0.1155) after the conversion.
        bool Hits(float x, float y) => area.Check((new Vector2(10 + x, 20 + y) - new Vector2(150)) / 1000);

        Assert.True(Hits(1.5f, 14.5f));
        // Each point is in the first or last column or row. All mask bits are set, so only the
        // position can make these miss.
        Vector2[] edges = [new(0.5f, 8), new(15.5f, 8), new(8, 0.5f), new(8, 15.5f)];
        Assert.All(edges, point => Assert.False(Hits(point.X, point.Y)));
        // The last point tried was (8, 15.5), so CheckPoint is updated by a miss too.
        Assert.Equal(15.5f, area.CheckPoint.Y, 0.01f);

        // Thirteen pixels wide, with every spare bit of its rows' last bytes set.
        var narrow = Show(new MaskLayer("1", 10, 20, 13, 16, [.. Enumerable.Repeat((byte)255, 32)])).Layers()[0];
        Assert.True(narrow.Check((new Vector2(21.5f, 28) - new Vector2(150)) / 1000));
        // Canvas x = 22.5 falls in column 12, the last of thirteen. It has to miss like any outer
        // column, even though the spare bits after it are set.
        Assert.False(narrow.Check((new Vector2(22.5f, 28) - new Vector2(150)) / 1000));
    });

    [Fact]
    public void AWorkKeepsItsFillsByIndexAndSkipsAreasThatThePictureLacks() => Scenario.RunWithoutApp(_ =>
    {
        PictureLayer[] Areas() => [.. Enumerable.Range(0, 4).Select(i => Ellipse($"{i}", 40, 40)), LineArt()];
        var picture = Show(Areas());
        var work = new SavedWorkData();
        picture.Layers()[0].Set(Teal, Vector2.Zero, BrushType.Solid, fast: true, onLoad: false);
        picture.Layers()[2].Set(Teal, new Vector2(12.9f, 3.7f), BrushType.Gradient, fast: true, onLoad: false);
        work.Init(picture.Object, new ImageInfo(), [], new RecentColorsModel(), 2);
        // Two fills over five layers, line art included, give 0.4.
        Assert.Equal((0.4f, false), (work.Percent, SavedWorkData.TimeToRateUs));

        picture.Layers()[3].Set(Teal, Vector2.Zero, BrushType.Solid, fast: true, onLoad: false);
        work.Init(picture.Object, new ImageInfo(), [], new RecentColorsModel(), 3);
        // Time adds up over the calls: 2 and then 3 make 5. The third fill is also what turns
        // TimeToRateUs on.
        Assert.Equal((5, true), (work.Time, SavedWorkData.TimeToRateUs));
        // Only the solid teal layers share this entry; the gradient on layer 2 is not in it,
        // though it has to come back below.
        Assert.Equal([0, 3], Assert.Single(work.LayersData).LayerIds);

        // The impossible indexes go first, so a failure on them would also lose the valid 0 and 3
        // behind them.
        work.LayersData[0].LayerIds.InsertRange(0, [-1, 900]);
        var reopened = Show(Areas());
        work.Apply(reopened.Object, null);
        Assert.Equal([Teal, Color.White, Teal, Teal, Color.Black], reopened.Layers().Select(layer => layer.Color));
        // The click point went in as (12.9, 3.7) and comes back without its fractions.
        Assert.Equal(new Vector2(12, 3), reopened.Layers()[2].ClickPoint);
    });

    private static ColoringImage Show(params PictureLayer[] layers)
    {
        var picture = new PictureTemplate(new PictureData("test", 300, 300, layers)).Instantiate();
        picture.InitAfterAwaking();
        picture.Object.SetParent(Stage.Current.Root).Active = true;
        return picture;
    }

    /// <summary>The whole test picture, a pixel to a canvas texel.</summary>
    private static Texture Render()
    {
        using var target = new RenderTarget(300, 300);
        // At 1000 pixels to a unit the canvas is 0.3 units high, and the view size is half of
        // that.
        Camera.Main.ViewSize = 0.15f;
        Camera.Main.Render(target);
        return target.Read();
    }

    private static LineArtLayer LineArt() =>
        new("border", 0, 0, new SKBitmap(8, 8, SKColorType.Alpha8, SKAlphaType.Premul));

    /// <summary>
    /// Pixels are tested at their centres in a box scaled to 0..1, so width and height may differ
    /// and the shape still touches all four sides.
    /// </summary>
    private static MaskLayer Ellipse(string name, int width, int height) => Mask(
        name, 10, 20, width, height,
        (x, y) => Vector2.Distance(new Vector2((x + 0.5f) / width, (y + 0.5f) / height), Anchor.Center) < 0.5f);

    private static MaskLayer Mask(string name, int left, int bottom, int width, int height, Func<int, int, bool> inside)
    {
        var area = new MaskLayer(name, left, bottom, width, height, new byte[MaskLayer.StrideOf(width) * height]);
        for (int i = 0; i < width * height; i++)
        {
            // The quotient is the row and the remainder the column, so pixels are visited row by
            // row.
            var (y, x) = Math.DivRem(i, width);
            if (inside(x, y))
                area.Mask[y * area.Stride + x / 8] |= (byte)(1 << (x % 8));
        }

        return area;
    }
}
