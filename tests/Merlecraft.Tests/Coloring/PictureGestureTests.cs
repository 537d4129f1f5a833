/*
 * Plays touches, mouse moves and wheel turns on an open picture and checks what they fill, pick,
 * pan or zoom. Positions are screen points, mostly found from Center or from a point inside a
 * layer, and results are read back from the layers, the models and the camera. The last test
 * compares a long random run with a small model of the undo history, both before and after the
 * work is reopened. Layers come in a fixed order with the border last, which the area indices rely
 * on.
 */
using static Merlecraft.Coloring.ColorizationModeModel;

namespace Merlecraft.Tests;

public class PictureGestureTests
{
    private static readonly Color Teal = Color.FromRgb(0x20C8E0);

    private static readonly Color Red = Color.FromRgb(0xE03020);

    private static WorkbookModel Model => WorkbookModel.Instance;

    /// <summary>
    /// Where the middle of the picture lies on the screen at this moment. It moves with every pan,
    /// so tests that need the starting point store it first.
    /// </summary>
    private static Vector2 Center => Camera.Main.WorldToScreen(Vector2.Zero);

    [Fact]
    public void ATapOnALineFillsTheNearestAreaAndALongTapThereTakesTheLinesColour() => Scenario.Run(app =>
    {
        var picture = app.OpenPicture();
        var lines = picture.Border!.Get<IImageLayer>();
        // Walks right from the middle, one unit at a time, to the first point that hits the border
        // layer; First throws if there is none within 500.
        var onLine = Enumerable.Range(0, 500).Select(x => Center + new Vector2(x, 0))
            .First(point => ImageLayersManager.Instance!.LayerAt(point, withBorder: true) == lines);
        app.TakeColor(Teal);

        app.Tap(onLine);
        Assert.Single(picture.Layers(), layer => layer.Color == Teal);
        Assert.Equal(Color.Black, lines!.Color);

        // Held for 0.8 seconds the touch picks instead of filling, and with the border counted it
        // takes the black of the line, not the teal of the area beside it.
        app.Hold(onLine, 0.8f);
        Assert.Equal(Color.Black, Model.CurrentColorModel.Color);
        Assert.Single(picture.Layers(), layer => layer.Color == Teal);
    });

    [Fact]
    public void ADragPansWithinBoundsAndColoursNothing() => Scenario.Run(app =>
    {
        var picture = app.OpenPicture();
        var start = Center;

        app.Drag(start, start + new Vector2(200, 100));
        Assert.True(Vector2.Distance(start + new Vector2(200, 100), Center) < 1);

        // The two drags add up to 1240 to the right, so only a bound can hold the centre at 1080.
        app.Drag(new Vector2(20, start.Y), new Vector2(1060, start.Y));
        Assert.Equal(1080, Center.X, 1f);
        // The border is left out because it is black from the start.
        Assert.DoesNotContain(picture.Layers(), layer => layer.Color != Color.White && layer.Name != "border");
    });

    [Fact]
    public void ASlowStrokeFillsTheAreaThatItLeavesBeforeItCountsAsADrag() => Scenario.Run(app =>
    {
        app.OpenPicture();
        var surface = ImageLayersManager.Instance!;
        var first = surface.LayerAt(Center, withBorder: true)!;
        // Finds a point whose neighbour 2 to the right is no longer in the first area, so that the
        // stroke leaves that area almost at once.
        var nearItsEdge = Enumerable.Range(0, 500).Select(x => Center + new Vector2(x, 0))
            .First(point => surface.LayerAt(point + new Vector2(2, 0), withBorder: true) != first);
        app.TakeColor(Teal);
        // Switches to Plural, in which a stroke fills the areas it crosses instead of panning.
        Model.ColorizationModeModel.ChangeSpaceType();

        // 40 units in half a second is slow: the finger is out of the first area before it has
        // moved far enough to count as dragging.
        app.Drag(nearItsEdge, nearItsEdge + new Vector2(40, 0), seconds: 0.5f);

        Assert.Equal(Teal, first.Color);
    });

    [Fact]
    public void ACancelledTouchEndsAPickOrAPanAsALiftedOneDoes() => Scenario.Run(app =>
    {
        app.OpenPicture();
        var (surface, start) = (ImageLayersManager.Instance!, Center);
        app.Press(start);
        app.Wait(0.8f);
        // The pick began on an unfilled area, so ending it by a cancel must leave white in hand,
        // as lifting the finger would.
        app.Stage.Input.Cancel(0);
        app.Step();
        Assert.Equal((Color.White, TapState.None), (Model.CurrentColorModel.Color, surface.CurrentTapState));
        Assert.False(app.Shows("PipetBubble"));

        app.Press(start);
        app.MoveTo(start + new Vector2(100, 0), 0.1f);
        // Pausing takes the place of a release, which never comes for this finger. If the old pan
        // were still alive, the next drag would not add exactly (0, 100) to the (100, 0) already
        // made.
        app.Pause();
        app.Resume();
        app.Drag(start, start + new Vector2(0, 100));
        Assert.True(Vector2.Distance(start + new Vector2(100, 100), Center) < 1);
    });

    // What a touch on a teal area does with red in hand: a pick takes teal, a tap fills red, a pinch does neither.
    [Theory]
    [InlineData("pinch", false, false, "none")]
    [InlineData("pinch", true, false, "pick")]
    [InlineData("tap", true, false, "pick")]
    [InlineData("hold", false, false, "pick")]
    [InlineData("tap", true, true, "fill")]
    [InlineData("hold", false, true, "fill")]
    public void APickWaitsForAHeldFingerOrAnArmedPipetteAndASecondFingerPinchesUnlessItIsArmed(
        string touch, bool armed, bool tutorial, string outcome) => Scenario.Run(app =>
    {
        Open(app, tutorial);
        var area = Surface().LayerAt(Center, withBorder: true)!;
        // Teal under the finger and red in hand give each outcome its own pair of colours, so a
        // pick, a fill and no action cannot be mistaken for one another.
        app.TakeColor(Teal);
        app.Tap(Center);
        app.TakeColor(Red);
        if (armed)
            Model.PipetModel.Toggle();

        app.Press(Center);
        if (touch == "pinch")
        {
            // The second finger lands close by and neither moves, so its mere arrival must decide
            // between a pinch and a pick.
            app.Press(Center + new Vector2(8, 0), finger: 1);
            app.Release(1);
        }

        app.Wait(touch == "hold" ? 0.8f : 0);
        app.Release();

        // The colour expected in hand and the colour expected in the area. A pick changes only the
        // first, a fill only the second.
        var (hand, fill) = outcome switch
        {
            "pick" => (Teal, Teal),
            "fill" => (Red, Red),
            _ => (Red, Teal),
        };
        var state = Surface().CurrentTapState;
        Assert.Equal((hand, fill, TapState.None), (Model.CurrentColorModel.Color, area.Color, state));
    });

    [Fact]
    public void QuickTapsHoldTheBakeBackUntilAWavesTimeAfterTheLastOfThem() => Scenario.Run(app =>
    {
        var picture = app.OpenPicture();
        // Leaves out the border, which is the last layer, and drops the areas for which PointIn
        // finds no point.
        var points = Enumerable.Range(0, picture.Layers().Length - 1).Select(picture.PointIn).OfType<Vector2>();
        app.TakeColor(Teal);

        // Past the opening's own bake of what a continued work brings.
        app.Wait(1);
        foreach (var point in points.Take(3))
        {
            app.Tap(point);
            app.Wait(0.2f);
            // Still colouring 0.2 seconds after each tap, the next tap comes before the bake may
            // start, so the queue keeps growing.
            Assert.True(Surface().IsColoring);
        }

        Assert.NotEqual(0, picture.MainImageController.QueueSize);
        app.Wait(0.2f);
        // About 0.4 seconds after the last tap the wave is over, and from here on the queue may
        // drain.
        Assert.False(Surface().IsColoring);
        app.WaitUntil(() => picture.MainImageController.QueueSize == 0);
    });

    [Fact]
    public void TheCursorShowsWhetherTheMouseWouldFillOrIsMovingThePicture() => Scenario.Run(app =>
    {
        app.OpenPicture();
        // The headless host keeps the cursor that was last set, which is the only way to see it
        // here.
        var host = (HeadlessHost)app.Stage.Host;
        app.Hover(Center);
        var fill = host.Cursor;
        Assert.NotNull(fill);

        app.Press(Center);
        app.MoveTo(Center + new Vector2(100, 0), 0.1f);
        Assert.NotNull(host.Cursor);
        Assert.NotEqual(fill, host.Cursor);
        app.Release();
        // The mouse has not left the picture, so the fill cursor must return without another move.
        Assert.Equal(fill, host.Cursor);

        app.Hover(app.PointOf("Undo"));
        Assert.Null(host.Cursor);
        app.Hover(Center);
        // The pointer stays where it was, so the cursor has to be cleared by leaving the picture
        // and not by a mouse move.
        app.Back();
        Assert.Null(host.Cursor);
    });

    [Fact]
    public void TheCameraDiagnosticLogsAndRemembersAPinchUntilNoFingerIsDown() => Scenario.Run(app =>
    {
        app.OpenPicture();
        var diagnostic = app.Stage.Root.Child("Diagnostic").Add(new CameraZoomerMover());
        diagnostic.SetBounds(4000, 4000);
        app.Press(new(100, 100), finger: 1);
        app.Press(new(200, 100), finger: 2);
        app.Release(2);
        app.Step();
        // One finger is still down, and the pinch is remembered until that one lifts too.
        Assert.True(diagnostic.IsMultitouch);

        app.Release(1);
        app.Step();
        Assert.False(diagnostic.IsMultitouch);
        Assert.True(app.HasLogged("half height 960"));
    });

    [Fact]
    public void TheWheelAndAPinchZoomBetweenOneAndFive() => Scenario.Run(app =>
    {
        app.OpenPicture();
        var (zoomer, middle) = (WorkbookManager.Instance.CameraZoomer, Center);
        // The view gets smaller as the picture gets larger, so the default size divided by the
        // current one is the magnification.
        float Zoom() => zoomer.GetDefaultSize() / Camera.Main.ViewSize;

        app.Wheel(middle, 1);
        Assert.Equal(1.1f, Zoom(), 0.001f);
        var pointer = middle + new Vector2(200, 150);
        var pointedAt = Camera.Main.ScreenToWorld(pointer);
        // Thirty notches go well beyond the limit, so this checks the stop at 5 and also that the
        // world point under the pointer stays there.
        app.Wheel(pointer, 30);
        Assert.Equal(5, Zoom(), 0.001f);
        Assert.True(Vector2.Distance(pointer, Camera.Main.WorldToScreen(pointedAt)) < 1);
        app.Wheel(pointer, -40);
        Assert.Equal(1, Zoom(), 0.001f);

        app.Press(middle, finger: 1);
        app.Press(middle + new Vector2(100, 0), finger: 2);
        // The fingers go from 100 to 300 apart, which makes 3 from a zoom of 1. The wheel had to
        // be back at 1 first.
        app.MoveTo(middle + new Vector2(300, 0), 0.2f, finger: 2);
        app.Release(2);
        app.Release(1);
        Assert.Equal(3, Zoom(), 0.01f);
        // A fill would have left a recent colour, so none here means that no finger of the pinch
        // coloured anything.
        Assert.False(Model.RecentColorsModel.HasColors);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWheelInOverOneCornerAndOutOverAnotherBringsThePictureBackToRest(bool panned) => Scenario.Run(app =>
    {
        app.OpenPicture();
        var (rest, corner) = (Camera.Main.Object.LocalPosition, new Vector2(400, 400));
        var start = Center;
        for (int notch = 0; notch < 10; notch++)
            app.Wheel(start + corner, 1);
        // Makes sure that zooming over a corner did move the camera, or coming back to rest would
        // prove nothing.
        Assert.True(Vector2.Distance(rest, Camera.Main.Object.LocalPosition) > 5);
        if (panned)
            app.Drag(start, start + new Vector2(-300, 200));

        // Far more notches than the ten that went in, so that the zoom is sure to reach 1, where
        // the camera must be at rest whatever corner or pan came before.
        for (int notch = 0; notch < 40; notch++)
            app.Wheel(start - corner, -1);
        Assert.Equal(1, WorkbookManager.Instance.CameraZoomer.Zoom);
        Assert.Equal(0, Vector2.Distance(rest, Camera.Main.Object.LocalPosition), 0.001f);
    });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ARandomRunShowsWhatASimpleModelPredictsAlsoOnceReopened(int seed) => Scenario.Run(app =>
    {
        // A fixed seed makes each run repeatable, so a failing case can be played again. Another
        // call to random anywhere in the loop changes all the steps after it.
        var random = new Random(seed);
        var picture = app.OpenPicture();
        var (screen, surface) = (WorkbookManager.Instance, ImageLayersManager.Instance!);
        var modes = Model.ColorizationModeModel;
        var layers = picture.Layers();
        // Taken once and used to the end, even after reopening, which works because no step pans
        // or zooms.
        var points = Enumerable.Range(0, layers.Length - 1).Select(picture.PointIn).ToArray();
        int[] reachable = [.. Enumerable.Range(0, points.Length).Where(area => points[area] is not null)];

        // The model: every state that the picture has been in, and which of them is in effect.
        List<(Color Color, BrushType Brush)[]> states = [[.. layers.Select(layer => (layer.Color, layer.BrushType))]];
        int current = 0;
        for (int step = 0; step < 80; step++)
        {
            var color = Color.FromRgb(random.Next(0xC0C0C0));
            int area = reachable[random.Next(reachable.Length)];
            // Values 4 to 7 fall to the default, so about half of the steps are plain taps.
            switch (random.Next(8))
            {
                case 0:
                    screen.UndoButtonClick();
                    // Undo in the first state and redo in the last do nothing, so the index stops
                    // at both ends.
                    current = Math.Max(0, current - 1);
                    break;
                case 1:
                    screen.RedoButtonClick();
                    current = Math.Min(states.Count - 1, current + 1);
                    break;
                case 2:
                    // Taking a colour in Lines mode paints the border at once, as one undo step
                    // and with the solid brush. Fill is put back so that the next steps colour
                    // areas again.
                    modes.CurrentAreaType = AreaType.Lines;
                    app.TakeColor(color);
                    modes.CurrentAreaType = AreaType.Fill;
                    Predict([layers.Length - 1], color, BrushType.Solid);
                    break;
                case 3:
                    var (from, by) = (points[area]!.Value, new Vector2(random.Next(2) * 600 - 300, 0));
                    // Samples the 300 points along the stroke. The query runs only when Predict's
                    // array is built, which is before the drag starts.
                    var crossed = Enumerable.Range(1, 300).Select(k => surface.LayerAt(from + by * k / 300, false));
                    TakeBrush(color, SpaceType.Plural);
                    var indices = crossed.OfType<IImageLayer>().Select(layer => Array.IndexOf(layers, layer));
                    Predict([.. indices], color, modes.CurrentBrushType);
                    app.Drag(from, from + by, seconds: 0);
                    break;
                default:
                    TakeBrush(color, SpaceType.Singular);
                    Predict([area], color, modes.CurrentBrushType);
                    app.Tap(points[area]!.Value);
                    break;
            }

            // One time in three waits up to 39 steps, otherwise 3 at most, so many actions land
            // while the wave of an earlier one is still running.
            app.Step(random.Next(3) == 0 ? random.Next(40) : random.Next(4));
        }

        // The snapshot and the pixels can be compared only when no wave is running and the bake
        // has caught up.
        app.WaitUntil(() => !surface.IsColoring && picture.MainImageController.QueueSize == 0);
        using var left = screen.GetSnapshot(4000, 4000, 800, 100, null)!;
        AssertShowsTheModel(picture);
        screen.BackButtonClick();

        // The reopened work must match the same model state, and further down the snapshot taken
        // before leaving.
        AssertShowsTheModel(app.OpenPicture(work: app.NewestWork()));
        using var reopened = screen.GetSnapshot(4000, 4000, 800, 100, null)!;
        ImageAssert.Alike(left.Bitmap, reopened.Bitmap, tolerance: 2);

        // Has to run before Predict is given the brush type, since it draws that type at random.
        void TakeBrush(Color color, SpaceType space)
        {
            (modes.CurrentBrushType, modes.CurrentSpaceType) = ((BrushType)random.Next(2), space);
            app.TakeColor(color);
        }

        void Predict(int[] areas, Color color, BrushType brush)
        {
            var next = states[current].Select((fill, area) => areas.Contains(area) ? (color, brush) : fill).ToArray();
            // Cuts off what could be redone and appends the new state. With five states and
            // current at 2, the first three stay, the new one gets index 3, and current becomes 3.
            states = [.. states.Take(++current), next];
        }

        void AssertShowsTheModel(ColoringImage shown)
        {
            Assert.Equal(states[current], shown.Layers().Select(layer => (layer.Color, layer.BrushType)));
            using var shot = app.Screenshot(scale: 1);
            foreach (int area in reachable)
            {
                // A gradient lies between the colour and its lighter form, 51 levels above.
                var ((color, brush), point) = (states[current][area], points[area]!.Value);
                // Half of the 51 levels, about 26, so a tolerance of 27 around the middle reaches
                // both ends of the gradient.
                float lift = brush == BrushType.Gradient ? 0.1f : 0;
                var middle = new Color(color.R + lift, color.G + lift, color.B + lift);
                // Screen points count up from the bottom and bitmap rows down from the top, so y =
                // 0 is row 1919.
                ImageAssert.Pixel(middle, shot, (int)point.X, 1919 - (int)point.Y, tolerance: lift > 0 ? 27 : 1);
            }
        }
    });

    private static ImageLayersManager Surface() => ImageLayersManager.Instance!;

    /// <summary>
    /// The tutorial needs the picture list loaded and the loading screen gone before its picture
    /// can be looked up and shown.
    /// </summary>
    private static ColoringImage Open(AppDriver app, bool tutorial)
    {
        if (!tutorial)
            return app.OpenPicture();
        app.WaitUntil(() => DataManager.Instance.CategoriesInited);
        app.WaitUntilGone(ViewKeys.LoadingScreen);
        var picture = DataManager.Instance.GetImageInfo(ColoringSteps.SimplePicture)!;
        GUISystemHelper.ShowWorkbook(picture, null, "", null, tutorial: true);
        // Waits for the camera to begin holding touches back and then for it to finish. Without
        // the first wait the second could pass before the hold had even begun.
        app.WaitUntil(() => WorkbookManager.Instance.CameraMover.Wait);
        app.WaitUntil(() => !WorkbookManager.Instance.CameraMover.Wait);
        app.Step(2);

        // The tutorial fills nothing until a swatch has been picked.
        WorkbookManager.Instance.IsColorPicked = true;
        return WorkbookManager.Instance.Picture!;
    }
}
