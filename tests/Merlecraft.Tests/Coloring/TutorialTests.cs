/*
 * Plays the guidance a user gets in the running app: the first tutorial with its hand, the later
 * tool tips, the hint bubble and the paged introduction. PlayAsNewUser starts a scenario for a new
 * user, while the other tests clear ToolsTutorialShowed before they open a picture to bring the
 * tips back. Steps go through the app driver as taps and waits, and the results are read from
 * bubbles, the hand's position and the stored preferences. Waits are part of the checks, since
 * tips appear and leave by time.
 */
using static Merlecraft.Tests.PanelSteps;

namespace Merlecraft.Tests;

public class TutorialTests
{
    [Fact]
    public void TheHandLeadsANewUserFromASwatchOverThePictureToTheDoneButton() => PlayAsNewUser(app =>
    {
        app.WaitUntil(() => app.Bubble("PickHint") is not null);
        var (picture, hand) = (WorkbookManager.Instance.Picture!, app.WaitFor("Hand"));
        app.Wait(3);
        Assert.Equal(0, Vector2.Distance(hand.WorldPosition, app.PointOf("Swatch2")), tolerance: 1);
        Assert.DoesNotContain(["Undo", "ToolsButton", "Palettes"], app.Shows);
        // No swatch has been chosen yet, so a tap on the picture must not colour anything.
        app.Tap(picture.PointIn(3)!.Value);
        Assert.Equal(Color.White, picture.Layers()[3].Color);

        app.Use("Swatch2");
        Assert.Null(app.Bubble("PickHint"));
        HashSet<Vector2> spots = [];
        for (int round = 0; round < 3; round++)
        {
            app.Wait(1.5f);
            var offset = Vector2.Abs(hand.WorldPosition - Camera.Main.WorldToScreen(Vector2.Zero));
            // The hand has to stay within 100 of the picture's centre on both axes, and Add
            // returns false for a spot seen before, so a hand that stands still fails. Offsets are
            // absolute, so mirrored spots count as the same one.
            Assert.True(Math.Max(offset.X, offset.Y) <= 100 && spots.Add(offset));
        }

        app.Tap(picture.PointIn(3)!.Value);
        app.Wait(0.5f);
        Assert.Equal(2, TutorialWorkbookAnimation.GetTutorialStep());
        app.Tap(picture.PointIn(4)!.Value);
        app.WaitUntil(() => app.Bubble("DoneHint") is not null);
        // After eight seconds the bubble is gone and the hand's first child has shrunk to nothing,
        // though the hand itself still rests on the Done button.
        app.Wait(8);
        Assert.Equal(0, Vector2.Distance(hand.WorldPosition, app.PointOf("Done")), tolerance: 1);
        Assert.Equal((Vector2.Zero, null), (hand.Children[0].Scale, app.Bubble("DoneHint")));

        app.Tap("Done");
        app.WaitUntilGone("Workbook");
        Assert.True(PlayerPrefsWrapper.TutorialShowed);
    });

    [Fact]
    public void AfterASkippedTutorialTheTipsGoThroughTheToolsOnce() => PlayAsNewUser(app =>
    {
        // Skipping now leaves the tutorial's hand on its round over the picture.
        app.WaitUntil(() => app.Bubble("PickHint") is not null);
        app.Use("Swatch2", "skip");
        app.WaitUntilGone("Workbook");
        app.ShowPicture(ColoringSteps.SimplePicture);
        app.Step(1);
        Assert.False(app.Shows("skip"));
        // Waits for the camera's pause to begin and then to end; the second wait alone would pass
        // at once if the pause had not started yet.
        app.WaitUntil(() => WorkbookManager.Instance.CameraMover.Wait);
        app.WaitUntil(() => !WorkbookManager.Instance.CameraMover.Wait);

        // The finger stays down for seven seconds, and no tip may come up until it is lifted.
        app.Press(app.PointOf("Undo"));
        app.Wait(7);
        Assert.Null(app.Bubble("ToolTip"));
        app.Release();
        app.Wait(0.5f);
        Assert.Equal("Find more tools here", app.Bubble("ToolTip"));
        app.Use("ToolsButton");
        Assert.Equal("Tap here to color the lines", app.Bubble("ToolTip"));
        app.Use("ColorMode");
        app.Wait(3);
        Assert.Equal("Pick a color", app.Bubble("ToolTip"));
        Assert.Equal(0, Vector2.Distance(app.WaitFor("Hand").WorldPosition, app.PointOf("Swatch1")), tolerance: 1);

        app.Use("Swatch1");
        app.Wait(0.6f);
        Assert.Contains("gradient", app.Bubble("ToolTip"), StringComparison.Ordinal);
        // The last tip is showing, but the tips count as done only after it has gone by itself.
        Assert.False(app.Shows("Hand") || PlayerPrefsWrapper.ToolsTutorialShowed);
        app.Wait(5);
        Assert.Null(app.Bubble("ToolTip"));
        Assert.True(PlayerPrefsWrapper.ToolsTutorialShowed);
    });

    /// <summary>
    /// Covers three endings: putting the tools away, opening the recent colours, and following the
    /// tips through to the last.
    /// </summary>
    [Theory]
    [InlineData("ToolsButton")]
    [InlineData("RecentButton")]
    [InlineData("ColorMode Swatch3 FillMode")]
    public void TheTipsEndWhenTheToolsArePutAwayOrTheLastIsFollowed(string taps) => Scenario.Run(app =>
    {
        PlayerPrefsWrapper.ToolsTutorialShowed = false;
        app.OpenPicture();
        app.Use("ToolsButton");
        app.WaitUntil(() => app.Bubble("ToolTip") == "Tap here to color the lines");
        app.Use(taps.Split(' '));
        Assert.True(PlayerPrefsWrapper.ToolsTutorialShowed);
        // The modes must be the same after each ending, even though the third case passes through
        // ColorMode.
        Assert.Equal("Fill Gradient", $"{Modes.CurrentAreaType} {Modes.CurrentBrushType}");
        // Long enough for a tip to return if the sequence were still alive.
        app.Wait(7);
        Assert.Null(app.Bubble("ToolTip"));
    });

    // The note of an empty panel and a full row reach over the first tip; a single swatch stays clear of it.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(RecentColorsModel.RecentColorsCount, true)]
    public void TheFirstTipWaitsBehindTheRecentColorsThatRiseOverIt(int recent, bool covered) => Scenario.Run(app =>
    {
        const string tip = "Find more tools here";
        PlayerPrefsWrapper.ToolsTutorialShowed = false;
        app.ShowPicture(ColoringSteps.SimplePicture);
        app.WaitUntil(() => app.IsWithinReach("RecentButton"));
        // The multiples are all different, so none is dropped as a repeat and the row gets exactly
        // the wanted number of swatches.
        for (int color = 1; color <= recent; color++)
            Models.RecentColorsModel.AddColor(Color.FromRgb(0x102030 * color));

        // Opened before the tip is due, the panel keeps it out of sight from its first frame on.
        app.Use("RecentButton");
        Assert.False(app.Shows("ToolTip"));
        bool glimpsed = false;
        // The condition also records. Each time it is checked it notes whether the bubble had any
        // opacity, so even a brief flash during its growth is caught, and it ends once the bubble
        // is almost at full size.
        app.WaitUntil(() =>
        {
            var bubble = app.FindAll("ToolTip") is [var shown] ? shown : null;
            glimpsed |= bubble?.Get<UiGroup>()!.Alpha > 0;
            return bubble?.Scale.X > 0.99f;
        });
        Assert.Equal(!covered, glimpsed);
        app.Use("RecentButton");
        Assert.Equal(tip, app.Bubble("ToolTip"));

        app.Use("RecentButton");
        Assert.Equal(covered ? null : tip, app.Bubble("ToolTip"));
        app.Use("RecentButton");
        Assert.Equal(tip, app.Bubble("ToolTip"));
        // Being covered and uncovered must not count as having followed the tip.
        Assert.False(PlayerPrefsWrapper.ToolsTutorialShowed);
        app.Use("ToolsButton");
        Assert.Equal("Tap here to color the lines", app.Bubble("ToolTip"));
    });

    [Fact]
    public void AFadingHintBubbleHasOneShadeWhereItsTailMeetsItsBody() => Scenario.Run(app =>
    {
        // The highest order puts this canvas over the app's own, so the white ground is all that
        // shows through the bubble.
        var canvas = app.Stage.Root.Child("Canvas").With(new UiCanvas { Order = int.MaxValue });
        canvas.Child("Ground").Fill().Add(new Box { Color = Color.White });
        var middle = canvas.Child("Middle").Place(Anchor.Center, 0, 0);
        var bubble = HintBubbleTemplate.Build(middle, "Hint", "tutorial_pick_color");
        // At half opacity, a tail and body blended separately would show a different shade where
        // they overlap.
        bubble.Add(new UiGroup { Alpha = 0.5f });
        bubble.Scale = Vector2.One;
        app.Settle();

        // Just inside the body's edge over the tail, and as far inside it to one side; the screenshot's rows go down.
        using var shot = app.Screenshot(scale: 1);
        var (tip, body) = (bubble.WorldPosition, bubble.Find("Body")!.WorldRect);
        int row = shot.Height - (int)(body.Min.Y + 12);
        // Makes sure the two samples mean something: the tail's tip is below the body, and the
        // column 150 to the side still crosses the body.
        Assert.True(tip.Y < body.Min.Y && body.Contains(new Vector2(tip.X + 150, body.Center.Y)));
        Assert.Equal(shot.GetPixel((int)tip.X + 150, row), shot.GetPixel((int)tip.X, row));
    });

    [Fact]
    public void SomeoneWithTwoWorksGetsNoTips() => Scenario.Run(app =>
    {
        // Each round colours one area and goes back, which leaves a saved work behind.
        for (int work = 0; work < 2; work++)
        {
            app.Tap(app.OpenPicture().PointIn(3)!.Value);
            app.Back();
        }

        PlayerPrefsWrapper.ToolsTutorialShowed = false;
        app.OpenPicture();
        app.Wait(7);
        app.Use("ToolsButton");
        app.Wait(1);
        Assert.Null(app.Bubble("ToolTip"));
    });

    [Fact]
    public void ATipGoesWhenMinimisingSavesTheSecondWork() => Scenario.Run(app =>
    {
        app.Tap(app.OpenPicture().PointIn(3)!.Value);
        app.Back();
        // Cleared only after the first work, so the tip belongs to the second picture, whose work
        // is not saved until the pause.
        PlayerPrefsWrapper.ToolsTutorialShowed = false;
        app.Tap(app.OpenPicture().PointIn(3)!.Value);
        app.WaitUntil(() => app.Bubble("ToolTip") is not null);

        app.Pause();
        app.Resume();
        app.Step();

        Assert.Null(app.Bubble("ToolTip"));
    });

    [Fact]
    public void ThePagedIntroductionSurvivesImpatientTapsAndClosesAfterItsLastPage() => Scenario.Run(app =>
    {
        app.OpenPicture();
        GUISystem.Instance.ShowView(ViewKeys.Tutorial);
        app.TapText("Next");
        // The second tap comes without a wait, while the first page change may still be running.
        // Exactly one page at full size must be left, and it must be the next one.
        app.TapText("Next");
        app.Wait(0.5f);
        Assert.Equal(Vector2.One, Assert.Single(app.FindAll("Tutorial/State")).Scale);
        Assert.True(app.ShowsText("Zoom in"));
        app.TapText("Let’s color!");
        app.WaitUntilGone("Tutorial");
    });

    private static void PlayAsNewUser(Action<AppDriver> steps)
    {
        // GDPRAccepted is set in advance, so the steps can begin with the tutorial itself.
        using var scenario = new Scenario { IsNewUser = true, Prepare = () => PlayerPrefsWrapper.GDPRAccepted = true };
        scenario.Play(steps);
    }
}
