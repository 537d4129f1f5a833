/*
 * Checks how the workbook opens and closes a picture, and what may arrive or be left over in
 * between: late palettes, late packages, slow frames, unfinished gestures and waiting fills. Most
 * tests open the simple picture through the app driver and then act on the current workbook.
 * OpenWithoutLineArt instead stores a package of bare mask layers under the simple picture's name
 * before opening it. Workbook, Surface and Center are looked up at each use, since a reopened
 * picture or a moved camera changes what they give.
 */
using static Merlecraft.Coloring.ColorizationModeModel;
using static Merlecraft.Tests.PanelSteps;

namespace Merlecraft.Tests;

public class WorkbookOpeningTests
{
    private static readonly Color Teal = Color.FromRgb(0x20C8E0);

    private static WorkbookManager Workbook => WorkbookManager.Instance;

    private static ImageLayersManager Surface => ImageLayersManager.Instance!;

    private static Vector2 Center => Camera.Main.WorldToScreen(Vector2.Zero);

    [Theory]
    [InlineData("", true)]
    [InlineData("Colors/Swatch3", false)]
    [InlineData("ToolsButton ColorMode", false)]
    public void LatePalettesReplaceOnlyAColourThatNobodyChoseAndNeverTheLines(string taps, bool replaced) =>
        Scenario.Run(app =>
        {
            var picture = app.OpenPicture();
            // Without the option, splitting the empty string would give one empty name to tap
            // rather than no taps.
            app.Use(taps.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            var before = InHand;

            Workbook.OnPaletteLoaded(new PalettesInfo { palettes = [new() { name = "fill", colors = [Teal] }] });
            app.Wait(1);

            Assert.Equal([Teal], app.Swatches("Colors"));
            Assert.Equal(replaced ? Teal : before, InHand);
            // The last layer is the line art, which must stay black even when the lines mode was
            // on as the palette came in.
            Assert.Equal(Color.Black, picture.Layers()[^1].Color);
        });

    [Fact]
    public void APackageThatArrivesAfterItsOpeningHasEndedIsDropped() => Scenario.Run(app =>
    {
        app.ShowPicture(ColoringSteps.SimplePicture);
        Workbook.BackButtonClick();
        app.Wait(1);
        Assert.Null(Workbook.Picture);

        app.ShowPicture(ColoringSteps.SimplePicture);
        Workbook.BackButtonClick();
        // The same picture is opened again right after leaving. Exactly one picture may be on the
        // stage, so the package of the abandoned opening must not add a second.
        var picture = app.OpenPicture();
        app.Wait(1);
        Assert.Equal([picture], app.Stage.Root.AllBelow<ColoringImage>());
    });

    [Fact]
    public void APictureOpensEvenIfEveryFrameIsSlow() => Scenario.Run(app =>
    {
        app.ShowPicture(ColoringSteps.SimplePicture);
        app.WaitUntil(() => Workbook.Picture is not null);

        ((HeadlessHost)app.Stage.Host).Step(frames: 30, seconds: 0.2f);

        Assert.True(Workbook.IsPictureShown);
    });

    [Fact]
    public void LinesModeDoesNothingToAPictureWithoutLineArt() => Scenario.Run(app =>
    {
        var picture = OpenWithoutLineArt(app, new MaskLayer("0", 0, 0, 8, 8, new byte[8]));

        app.Use("ToolsButton", "ColorMode", "Colors/Swatch3");

        // The mode itself does switch; with no line art to colour, the only layer stays white and
        // there is nothing to finish.
        Assert.Equal(AreaType.Lines, Modes.CurrentAreaType);
        Assert.Equal(Color.White, Assert.Single(picture.Layers()).Color);
        Assert.False(app.IsWithinReach("Done"));
    });

    [Fact]
    public void ClosingInTheMiddleOfAnyGestureLeavesNothingOfItToTheNextPicture() => Scenario.Run(app =>
    {
        Action[] gestures = [Swipe, Stroke, Pick, Pan];
        var picture = app.OpenPicture();
        foreach (var gesture in gestures)
        {
            // Each gesture ends with the finger still down and asserts that it is really under
            // way.
            gesture();
            app.Back();
            // The finger is lifted only after the picture has closed, so the release arrives
            // without the gesture it belonged to.
            app.Release();
            picture = app.OpenPicture();

            Assert.Equal((TapState.None, false), (Surface.CurrentTapState, Surface.IsColoring));
            Assert.Equal(PipetModel.PipetState.Off, Models.PipetModel.State);
            Assert.False(app.Shows("PipetBubble"));
            app.Use("Colors/Swatch3");
            app.Tap(picture.PointIn(3)!.Value);
            Assert.Equal(InHand, picture.Layers()[3].Color);
            // Lets the fill finish and be baked, so the next gesture starts from rest.
            app.WaitUntil(() => !Surface.IsColoring && picture.MainImageController.QueueSize == 0);
        }

        void Swipe()
        {
            var swatch = app.PointOf("Colors/Swatch1");
            app.Press(swatch);
            app.MoveTo(swatch + new Vector2(200, 0), 0.1f);
            Assert.False(app.IsWithinReach("Undo"));
        }

        void Stroke()
        {
            Modes.ChangeSpaceType();
            app.Press(Center);
            app.MoveTo(Center + new Vector2(300, 0), 0.1f);
            Assert.True(Surface.IsColoring);
        }

        void Pick()
        {
            Models.PipetModel.Toggle();
            app.Press(Center);
            Assert.True(app.Shows("PipetBubble"));
        }

        void Pan()
        {
            app.Press(Center);
            app.MoveTo(Center + new Vector2(300, 0), 0.1f);
            Assert.True(Surface.Drag);
        }
    });

    /// <summary>
    /// One area of 800 by 500 is 400,000 pixels and is baked at once, while 800 by 499 is 399,200
    /// and waits. Five areas of 800 by 100 also come to 400,000, and four to 320,000.
    /// </summary>
    [Theory]
    [InlineData(4, 100, 4)]
    [InlineData(5, 100, 0)]
    [InlineData(1, 499, 1)]
    [InlineData(1, 500, 0)]
    public void FiveWaitingFillsOrALargeOneAreBakedAtOnce(int fills, int height, int left) => Scenario.Run(app =>
    {
        var areas = Enumerable.Range(0, fills)
            .Select(i => new MaskLayer($"{i}", 0, 0, 800, height, new byte[100 * height]));
        var picture = OpenWithoutLineArt(app, [.. areas]);
        foreach (var layer in picture.Layers())
            layer.Set(Teal, Vector2.Zero, BrushType.Solid, fast: true, onLoad: false);

        // No frame runs after the fills are set, so all of them are still waiting when the check
        // is made.
        Workbook.CheckForSnapshot();

        Assert.Equal(left, picture.MainImageController.QueueSize);
    });

    private static ColoringImage OpenWithoutLineArt(AppDriver app, params MaskLayer[] areas)
    {
        app.WaitUntilGone(ViewKeys.LoadingScreen);
        var package = Package.Write(new PictureData("bare", 2000, 2000, areas) { OldFormat = true });
        // The file takes the name of the simple picture's download, so OpenPicture finds this
        // package there; it must be written before the picture is opened.
        string file = $"{DataManager.DownloadsPath}{ColoringSteps.SimplePicture}.ast";
        Serializer.SaveToFile(file, new CashImage("", package));
        return app.OpenPicture();
    }
}
