/*
 * Drives the control panel of an open picture with simulated taps and presses, and checks which
 * tools are lit, greyed or within reach against the modes held in the models. Several tests walk a
 * table of steps in which each row starts from the state that the row before it left, so rows
 * cannot be moved or dropped one at a time. The helpers at the end turn the look of the buttons
 * into strings of button names, which the tables compare as plain text.
 */
using static Merlecraft.Tests.PanelSteps;

namespace Merlecraft.Tests;

public class ControlPanelTests
{
    /// <summary>
    /// Lit and Greyed join names in this order, so expected strings must follow it too: "FillMode
    /// BrushMode", not the other way round.
    /// </summary>
    private static readonly string[] Tools = ["Pipette", "ColorMode", "FillMode", "BrushMode"];

    [Fact]
    public void TheToolsKeepEachOtherAndTheirLooksInStep() => Scenario.Run(app =>
    {
        app.OpenPicture();
        app.Use("ToolsButton");
        (string Tap, string Modes, string Lit, string Greyed)[] steps =
        [
            ("BrushMode", "Fill Gradient Plural", "FillMode BrushMode", "ColorMode"),
            ("ColorMode", "Lines Solid Singular", "", "FillMode"),
            ("FillMode", "Lines Solid Singular", "", "FillMode"),
            ("BrushMode", "Fill Solid Plural", "BrushMode", "ColorMode"),
            ("BrushMode", "Fill Solid Singular", "", ""),
            ("FillMode", "Fill Gradient Singular", "FillMode", ""),
            ("Pipette", "Fill Gradient Singular", "Pipette FillMode", ""),
            ("Swatch4", "Fill Gradient Singular", "FillMode", ""),
        ];
        // The rows run on from one another. ColorMode in the second row drops Plural and Gradient
        // at once, FillMode then changes nothing because Lines mode greys it, and BrushMode leaves
        // Lines for Fill with the brush still Solid. Pipette stays lit only until Swatch4 is
        // tapped.
        foreach (var step in steps)
        {
            app.Use(step.Tap);
            string modes = $"{Modes.CurrentAreaType} {Modes.CurrentBrushType} {Modes.CurrentSpaceType}";
            // The tapped name stands on both sides only so that a failure tells which row broke.
            Assert.Equal(step, (step.Tap, modes, Lit(app), Greyed(app)));
            Assert.Equal(Modes.CurrentBrushType.ToString(), PlayerPrefsWrapper.BrushType);
            Assert.Contains(PlayerPrefsWrapper.BrushType, app.Texts);
            // The glow belongs to the gradient brush: nine in all, one for each swatch, and none
            // with Solid.
            Assert.Equal(PlayerPrefsWrapper.BrushType == "Gradient" ? 9 : 0, app.FindAll("Colors/Glow").Count);
            Assert.Equal(InHand, app.FindAll("ColorMode/Icon")[0].Get<Icon>()!.Color);
        }
    });

    [Fact]
    public void APictureFromTheLibraryComesToRestHalfwayUpTheRoomAboveThePanel() => Scenario.Run(app =>
    {
        app.Tap("Library/Tile");
        app.WaitUntil(() => WorkbookManager.Instance is { IsPictureShown: true });
        app.Wait(1);
        // Screen heights count upwards, so the panel's upper edge is its Max.Y, and the middle of
        // the free room is the mean of that and the screen's height.
        float panelTop = app.WaitFor<Workbook>().Object.WorldRect.Max.Y;
        Assert.Equal((panelTop + Screen.Height) / 2, Camera.Main.WorldToScreen(Vector2.Zero).Y, tolerance: 1);
    });

    [Fact]
    public void EachPictureStartsWithThePanelPutBack() => Scenario.Run(app =>
    {
        var picture = app.OpenPicture();
        var firstPalette = app.Swatches("Colors");
        // The fill gives this picture a recent colour, without which the empty list checked after
        // the second opening would prove nothing.
        app.Tap(picture.PointIn(3)!.Value);
        app.Use("ToolsButton", "FillMode", "BrushMode", "Pipette");
        app.Wheel("Palettes", -2);
        app.Back();

        app.OpenPicture();
        Assert.False(app.IsWithinReach("Pipette"));
        // No lit tool means that the pipette is disarmed, the space is Singular and the brush is
        // Solid, since FillMode is lit only with Gradient.
        Assert.Equal(("", ""), (Lit(app), Greyed(app)));
        Assert.Equal(firstPalette, app.Swatches("Colors"));
        app.Use("RecentButton");
        Assert.Empty(app.Swatches("RecentColors"));
        Assert.True(app.IsWithinReach("NoRecentColors"));
    });

    [Fact]
    public void TheToolsAndTheRecentColoursTakeTurns() => Scenario.Run(app =>
    {
        // A fill puts its colour among the recent ones, so that Recent7 is there to be reached.
        app.Tap(app.OpenPicture().PointIn(3)!.Value);
        (string Tap, bool Tools, bool Recent)[] steps =
        [
            ("ToolsButton", true, false),
            ("RecentButton", false, true),
            ("ToolsButton", true, false),
            ("ToolsButton", false, false),
        ];
        // Opening one panel replaces the other, while a second tap on the button of the open panel
        // puts it away, as the last row shows.
        foreach (var step in steps)
        {
            app.Use(step.Tap);
            Assert.Equal(step, (step.Tap, app.IsWithinReach("Pipette"), app.IsWithinReach("Recent7")));
        }
    });

    [Fact]
    public void OnlyAPressThatEndsOnItsButtonCounts() => Scenario.Run(app =>
    {
        var picture = app.OpenPicture();
        var area = picture.Layers()[3];
        app.Use("Swatch5");
        app.Tap(picture.PointIn(3)!.Value);
        // The finger leaves the button by 300, returns and lifts on it. Having left once, the
        // press must not click, even though it ends where it began.
        foreach (string button in (string[])["Undo", "ToolsButton"])
        {
            var point = app.PointOf(button);
            app.Press(point);
            app.MoveTo(point + new Vector2(0, 300), 0.1f);
            app.MoveTo(point, 0.1f);
            app.Release();
        }

        app.Wait(0.5f);
        // The fill is still there, so the press on Undo did nothing. The plain tap on Undo that
        // follows then finds that one fill to take back.
        Assert.Equal(InHand, area.Color);
        Assert.False(app.IsWithinReach("Pipette"));
        app.Use("Undo");
        Assert.Equal(Color.White, area.Color);
        app.Use("Redo");
        Assert.Equal(InHand, area.Color);
    });

    [Fact]
    public void UndoAndRedoLookGreyedWhileTheyHaveNothingToDo() => Scenario.Run(app =>
    {
        var picture = app.OpenPicture();
        var (area, point) = (picture.Layers()[3], picture.PointIn(3)!.Value);
        (string Tap, string Greyed, bool Filled)[] steps =
        [
            ("", "Undo Redo", false),
            ("Area", "Redo", true),
            ("Undo", "Undo", false),
            ("Undo", "Undo", false),
            ("Redo", "Redo", true),
            ("Undo", "Undo", false),
            ("Area", "Redo", true),
            ("Redo", "Redo", true),
        ];
        // The empty first step looks at the panel as opened. The second Undo in a row finds
        // nothing left and changes nothing, and the last Area fill, made after an Undo, discards
        // what could have been redone, so the final Redo is idle too.
        foreach (var step in steps)
        {
            if (step.Tap == "Area")
                app.Tap(point);
            else if (step.Tap != "")
                app.Tap(step.Tap);
            app.Wait(0.5f);
            Assert.Equal(step, (step.Tap, Greyed(app, History), area.Color == InHand));
            // Buttons that are not greyed must have the plain ink colour. For "Redo" that leaves
            // Undo to check, and for "Undo Redo" none.
            Assert.All(History.Except(step.Greyed.Split(' ')), button => Assert.Equal(Theme.Ink, Ink(app, button)));
        }

        // Each opening starts a history of its own.
        app.Back();
        app.OpenPicture(work: app.NewestWork());
        Assert.Equal("Undo Redo", Greyed(app, History));
    });

    [Fact]
    public void TheToolsButtonIsLitWhileTheToolsPanelIsOutOrComing() => Scenario.Run(app =>
    {
        app.OpenPicture();
        (string Tap, bool Lit)[] steps = [("ToolsButton", true), ("RecentButton", false), ("ToolsButton", true)];
        foreach (var step in steps)
        {
            app.Use(step.Tap);
            Assert.Equal(step, (step.Tap, IsLit()));
            Assert.Equal(step.Lit, app.IsWithinReach("Pipette"));
        }

        // A press does not preview the other state: the button looks pressed until the panel goes.
        app.Press(app.PointOf("ToolsButton"));
        // The finger is still down here, so this sees the look during the press and not the result
        // of a click.
        app.Step(2);
        Assert.True(IsLit());
        app.Release();
        app.Wait(0.5f);
        Assert.False(IsLit());

        // With the panel put away a press lights the button, and a press that slides off puts the light out again.
        var point = app.PointOf("ToolsButton");
        app.Press(point);
        app.Step(2);
        Assert.True(IsLit());
        app.MoveTo(point + new Vector2(0, 300), 0.1f);
        app.Release();
        app.Wait(0.5f);
        Assert.Equal((false, false), (IsLit(), app.IsWithinReach("Pipette")));

        // The look follows the panel's state, whoever changes it.
        WorkbookManager.Instance.ToolsButtonClick();
        // One step is enough for the look, which does not wait for the panel to finish sliding.
        app.Step();
        Assert.True(IsLit());

        // Leaving with the panel out leaves neither it nor the look to the next picture.
        app.Back();
        app.OpenPicture();
        Assert.Equal((false, false), (IsLit(), app.IsWithinReach("Pipette")));
        app.Use("ToolsButton");
        Assert.Equal((true, true), (IsLit(), app.IsWithinReach("Pipette")));

        // Both the icon and the face must have changed, so a half-applied look counts as not lit.
        bool IsLit() => Ink(app, "ToolsButton") == Theme.Accent
            && app.FindAll("ToolsButton/Face")[0].Get<Box>()!.Color == Theme.AccentWash;
    });

    [Fact]
    public void UnderAToastThePanelWorksAndASwatchRecoloursTheLines() => Scenario.Run(app =>
    {
        var lines = app.OpenPicture().Border!.Get<IImageLayer>()!;
        // In Lines mode a swatch recolours the lines at once, without a tap on the picture.
        app.Use("ToolsButton", "ColorMode");
        GUISystemHelper.ShowMessage("Saved");
        // Twice the slide time, so that the bubble is measured at rest and not on its way in.
        app.Wait(2 * MessagePopup.SlideTime);

        // Above the room where the tools open, and so above the panel's buttons too.
        Assert.True(app.WaitFor("MessagePopup/Bubble").WorldRect.Y >= app.WaitFor("Workbook/Tray").WorldRect.Max.Y);

        app.Use("Swatch4");
        Assert.Equal(WorkbookModel.Instance.CurrentColorModel.Color, lines.Color);
        app.Use("Undo");
        Assert.Equal(Color.Black, lines.Color);
        // The message is still showing, so the swatch and Undo were both worked underneath it.
        Assert.True(app.Shows(ViewKeys.MessagePopup));
    });

    [Fact]
    public void ATapInLinesModeBringsOutTheToolsAndAHint() => Scenario.Run(app =>
    {
        var point = app.OpenPicture().PointIn(3)!.Value;
        // The second tap on ToolsButton puts the panel away again with Lines mode left on, so that
        // the tap on the picture has something to bring out.
        app.Use("ToolsButton", "ColorMode", "ToolsButton");
        app.Tap(point);
        app.Wait(2.6f);
        Assert.True(app.IsWithinReach("ColorMode"));

        // The hint is on its way out by now, and a second tap gives it its full time again.
        app.Tap(point);
        // Counted from the second tap, the hint must still be full size after 2.3 seconds and gone
        // after 2.9. Had the first tap's time run on, it would have left long before.
        app.Wait(2.3f);
        Assert.Equal("Tap here to fill areas again", app.Bubble("LinesHint"));
        app.Wait(0.6f);
        Assert.False(app.Shows("LinesHint"));

        // The hint also goes as soon as Lines mode ends: Use waits only 0.45 seconds, far less
        // than the hint's own time.
        app.Tap(point);
        app.Use("ColorMode");
        Assert.False(app.Shows("LinesHint"));
    });

    private static readonly string[] History = ["Undo", "Redo"];

    private static Color Ink(AppDriver app, string button) => app.FindAll($"{button}/Icon")[0].Get<Icon>()!.Color;

    /// <summary>
    /// A tool is lit when its face is not fully transparent. With none lit the result is an empty
    /// string.
    /// </summary>
    private static string Lit(AppDriver app) =>
        string.Join(' ', Tools.Where(tool => app.FindAll($"{tool}/Face")[0].Get<Box>()!.Color.A > 0));

    private static string Greyed(AppDriver app) => Greyed(app, Tools);

    /// <summary>
    /// A button is greyed when its Look group is less than opaque; the names keep the order of the
    /// array passed in.
    /// </summary>
    private static string Greyed(AppDriver app, string[] buttons) =>
        string.Join(' ', buttons.Where(tool => app.FindAll($"{tool}/Look")[0].Get<UiGroup>()!.Alpha < 1));
}
