/*
 * Measures the colouring screen in three passes over one picture: single operations such as taps,
 * baking and saving, then frames while filling, zooming and panning, then the opening of a work
 * with its areas filled. Each pass plays lambdas in a Scenario on the GPU surface. The lambdas
 * leave their figures in locals shared with the method, which turns them into rows after Play has
 * returned. The frame pass also shares a Relay with a BareRun, so that the app and the bare scene
 * draw by turns and the limits come from the same stretch of time.
 */
using static Merlecraft.Coloring.ColorizationModeModel;

namespace Merlecraft.Bench;

/// <summary>The colouring screen on the library's most intricate picture.</summary>
public sealed class ColoringBenchmark : Benchmark
{
    private const int MostIntricate = 1036;

    /// <summary>
    /// Worked out anew at each read, so it follows the camera. Code that zooms or pans about one
    /// fixed point has to keep a copy, as MeasureFrames does.
    /// </summary>
    private static Vector2 Center => Camera.Main.WorldToScreen(Vector2.Zero);

    /// <summary>
    /// The spreads run the three passes to their end, one after the other, before the first row is
    /// handed out.
    /// </summary>
    public override IEnumerable<Row> Measure() => [.. MeasureWork(), .. MeasureFrames(), .. MeasureOpening()];

    private static IEnumerable<Row> MeasureWork()
    {
        double tap = 0, stroke = 0, block = 0, snapshot = 0, save = 0, jpeg = 0;
        long allocated = 0;
        bool shownAtOnce = false;
        using var scenario = new Scenario { Surface = Surface.Gpu };
        scenario.Play(app =>
        {
            var picture = app.OpenPicture(MostIntricate);
            var (screen, surface) = (WorkbookManager.Instance, ImageLayersManager.Instance!);
            var bake = picture.MainImageController;

            var points = Enumerable.Range(0, 60).Select(i => picture.PointIn(i * 25)).OfType<Vector2>().ToList();
            // The median of five taps drops a stray slow one at each point, and the maximum then
            // picks the slowest point.
            tap = points.Max(point => Enumerable.Range(0, 5).Select(_ => TimeTap(surface, point)).Median());
            app.Settle();
            using (var before = app.Screenshot())
            {
                app.TakeColor(Color.Black);
                app.Press(Center);
                app.Stage.Input.Release(0, Center);
                // A single step, because a wave that showed only a frame later would leave both
                // screenshots alike and fail the row.
                app.Step();
                using var after = app.Screenshot();
                shownAtOnce = ImageAssert.DifferingShare(before, after) > 0;
            }

            stroke = Samples.Time(201, () =>
            {
                // One sample is 1,000 hit tests along a level line, from 500 pixels left of the
                // centre to 499 right of it.
                var start = Center - new Vector2(500, 37);
                for (int x = 0; x < 1000; x++)
                    surface.LayerAt(start + new Vector2(x, 0), withBorder: false);
            }).Median();

            app.Settle();
            // Starts a gradient fill, so that the bake steps timed next have a wave to work on.
            picture.Layers()[0].Set(Color.Black, new Vector2(9), BrushType.Gradient, fast: true, onLoad: false);
            block = Samples.Time(200, bake.BakeStep).Percentile(95);
            allocated = Samples.Allocated(bake.BakeStep);

            snapshot = Enumerable.Range(0, 5).Max(_ =>
            {
                // The filling stays outside the timed part. The synchronous flush inside it makes
                // a sample last until the GPU is done, not just until the work is queued.
                FillEveryArea(picture);
                return Samples.Time(() =>
                {
                    screen.CheckForSnapshot();
                    app.Stage.Host.Gpu!.Flush(submit: true, synchronous: true);
                });
            });

            using var preview = screen.GetSnapshot(4000, 4000, 800, 100, null)!;
            // Timed by turns because the limit of a save is three times the JPEG median, so both
            // should meet the same load.
            var (jpegs, saves) =
                Samples.TimeByTurns(15, () => preview.EncodeJpeg(100), () => screen.SaveWork(force: true));
            (jpeg, save) = (jpegs.Median(), saves.Median());
        });

        yield return Row.AtMost("pointer-up to a started wave, worst area", tap, Yardsticks.Copy, "ms", "1 copy");
        yield return Row.Holds("the wave shows in the frame of the pointer-up", shownAtOnce);
        yield return Row.AtMost("hit-testing a 1,000-pixel stroke", stroke, 8 * Yardsticks.Copy, "ms", "8 copies");
        yield return Row.AtMost("one bake block, gradient", block, Yardsticks.Copy / 2, "ms", "half a copy");
        yield return Row.AtMost("allocation of a bake block", allocated, 0, "B");
        yield return Row.Under("snapshot bake of every area", snapshot, 100, "ms");
        yield return Row.AtMost("a save", save, 3 * jpeg, "ms", "3 × its JPEG");
    }

    /// <summary>Each kind of frame against the bare scene, drawn by turns with it in a process of its own.</summary>
    private static IEnumerable<Row> MeasureFrames()
    {
        const int Kinds = 3, Blocks = 10, BareFramesPerBlock = 20;
        using var baton = new TemporaryFolder();
        // The 30 turns must match the InTurn calls below, ten for each of three kinds. With a call
        // too few or too many, one runner waits for a turn that never comes and the relay times
        // out.
        var relay = new Relay(baton.Path, 2, Kinds * Blocks);
        using var bareRun = new BareRun(relay, 0, BareFramesPerBlock);
        List<Frame> filling = [], zooming = [], panning = [];
        using var scenario = new Scenario { Surface = Surface.Gpu };
        scenario.Play(app =>
        {
            var picture = app.OpenPicture(MostIntricate);
            app.Settle();
            var (middle, sway) = (Center, new Vector2(150, 80));
            var points = Enumerable.Range(0, 40).Select(i => picture.PointIn(i * 37)).OfType<Vector2>().ToList();
            // Rounded up so that no point is left over: 40 points give 4 a block, and 37 also give
            // 4, with 1 in the last block. A block without points still takes its turn.
            int perBlock = (points.Count + Blocks - 1) / Blocks;
            Repeat(Blocks, block => InTurn(filling, null, () =>
            {
                foreach (var point in points.Skip(block * perBlock).Take(perBlock))
                {
                    app.Tap(point);
                    app.Step(6);
                }
            }));
            // The wheel turns 11 notches one way and 11 back, counted across blocks: block 0 ends
            // 8 notches into its third run, and block 1 finishes that run with 3 more before
            // turning.
            Repeat(Blocks, block => InTurn(zooming, block == 0 ? () => app.Settle() : null, () =>
                Repeat(30, i => app.Wheel(middle, (block * 30 + i) / 11 % 2 == 0 ? 1 : -1))));
            Repeat(Blocks, block => InTurn(panning, block == 0 ? () => app.Wheel(middle, 4) : null, () =>
                app.Drag(middle, middle + (block % 2 == 0 ? sway : -sway), 0.5f)));

            // What comes between the kinds is done in a turn too, so that it does not weigh on the bare scene.
            void InTurn(List<Frame> frames, Action? first, Action steps) => relay.Run(1, () =>
            {
                // Runs outside Record, so settling and the zoom before the panning add no frames
                // to the figures.
                first?.Invoke();
                frames.AddRange(app.Record(steps));
            });
        });
        var bare = bareRun.Finish();

        // Each kind is held against the bare scene's blocks that took turns with its own, in the order measured.
        var kinds = new[] { ("panning", panning, 2), ("zooming", zooming, 1), ("filling", filling, 0) };
        foreach (var (kind, frames, order) in kinds)
        {
            // Bare blocks come back in the order of the turns, so zooming, second in order, skips
            // 10 and takes blocks 10 to 19, which is 200 frames.
            double limit = 2 * bare.Skip(order * Blocks).Take(Blocks).SelectMany(block => block).Median();
            yield return Row.AtMost($"median frame, {kind}", frames.Drawn().Median(), limit, "ms", "2 × bare scene");
            yield return Row.Under($"99th percentile, {kind}", frames.Drawn().Percentile(99), 16, "ms");
        }
    }

    private static IEnumerable<Row> MeasureOpening()
    {
        using var scenario = new Scenario { Surface = Surface.Gpu };
        // The first play leaves a filled work behind, which the second finds through NewestWork.
        scenario.Play(app => FillAndLeave(app));

        List<Frame> frames = [];
        double flyIn = 0, first = 0, settled = 0, last = 0;
        scenario.Play(app =>
        {
            app.WaitUntilGone(ViewKeys.LoadingScreen);
            app.Settle();
            var work = app.NewestWork();
            double shown = Samples.Time(() => app.ShowPicture(MostIntricate, work));
            frames = app.Record(() => app.WaitUntil(() => WorkbookManager.Instance.CameraMover.Wait));

            // In the window no frame is shorter than a tick.
            flyIn = shown + frames.Sum(frame => Math.Max(frame.Milliseconds, 1000 * HeadlessHost.FrameSeconds));
            // The call to ShowPicture counts as a frame of its own, so that the longest-frame row
            // covers it. The sum for the fly-in is already taken, so neither this entry nor the
            // next 1.5 seconds adds to it.
            frames.AddRange([new Frame(shown, 0, true), .. app.Record(() => app.Wait(1.5f))]);
            first = Samples.ResidentMegabytes();

            // Five openings go before the baseline, so that what is allocated once does not pass
            // for growth. From 400 MB here to 410 MB after 50 more would be 2.5 %.
            Repeat(5, _ => Reopen(app));
            settled = Samples.ResidentMegabytes();
            Repeat(50, _ => Reopen(app));
            last = Samples.ResidentMegabytes();
        });

        yield return Row.AtMost("fly-in starts, every area filled", flyIn, 500, "ms");
        yield return Row.AtMost("longest frame of that opening", frames.Max(frame => frame.Milliseconds), 100, "ms");
        yield return Row.Under("resident with the picture open", first, 450, "MB");
        yield return Row.Under("growth over 50 openings", (last / settled - 1) * 100, 5, "%");
    }

    /// <summary>
    /// Only the pointer-up is timed; the pointer-down before it is preparation.
    /// </summary>
    private static double TimeTap(ImageLayersManager surface, Vector2 point)
    {
        var pointer = new PointerEvent { Position = point };
        surface.OnPointerDown(pointer);
        return Samples.Time(() => surface.OnPointerUp(pointer));
    }

    private static void FillAndLeave(AppDriver app)
    {
        FillEveryArea(app.OpenPicture(MostIntricate));
        WorkbookManager.Instance.CheckForSnapshot();
        WorkbookManager.Instance.MenuButtonClick();
    }

    /// <summary>Through the menu and the root manager, as a user's opening goes.</summary>
    private static void Reopen(AppDriver app)
    {
        // Needs an open picture to leave, and ends with one open again, so calls can follow each
        // other directly.
        WorkbookManager.Instance.MenuButtonClick();
        MainManager.Instance.StartWorkbook(app.NewestWork(), null);
        app.WaitUntil(() => WorkbookManager.Instance.CameraMover.Wait);
        app.Step(5);
    }

    private static void FillEveryArea(ColoringImage picture)
    {
        // The fixed seed gives the same colours at each call, which keeps repeated samples and
        // runs comparable. The line art is left out, as it is no area to fill.
        var random = new Random(1);
        foreach (var area in picture.Layers().Where(layer => layer.Name != PictureData.LineArtName))
        {
            var color = Color.FromRgb(random.Next(0xFFFFFF));
            area.Set(color, new Vector2(9), BrushType.Gradient, fast: true, onLoad: false);
        }
    }

    private static void Repeat(int count, Action<int> step)
    {
        for (int i = 0; i < count; i++)
            step(i);
    }
}
