/*
 * Tests the scroll view on its own, with a content of 10,000 units in a view of 1920.
 * WithScrollView sets it up at the top, and Position reads how far it has been scrolled, from 0 to
 * End. The tests drag, fling, spin the wheel and pull a scrollbar, sometimes with frames of
 * unusual length, and check where the content goes and whether it comes to rest within its edges.
 */
namespace Merlecraft.Tests;

public sealed class SmoothScrollRectTests
{
    /// <summary>
    /// The furthest resting position: the height of the content less that of the view, 8080.
    /// </summary>
    private const float End = 10_000 - 1920;
    private static readonly Vector2 Middle = new(500, 1000);

    [Fact]
    public void BeyondAnEdgeTheContentFollowsAQuarterAndSpringsBack() => WithScrollView((app, scroll) =>
    {
        app.Press(Middle);
        app.MoveTo(Middle + new Vector2(70, -100));
        app.MoveTo(Middle + new Vector2(70, -200));
        // Pulled down by 200 from the top, the content gives way by a quarter, 50. The sideways 70
        // has no effect, as the view scrolls vertically.
        Assert.Equal(new Vector2(0, -50), scroll.content!.AnchoredPosition);

        app.MoveTo(Middle + new Vector2(70, -190));
        Assert.Equal(-47.5f, Position(scroll));
        app.MoveTo(Middle + new Vector2(70, -189));
        Assert.Equal(-149f / 4, Position(scroll));

        app.Release();
        app.Wait(0.6f);
        Assert.Equal(0, Position(scroll), tolerance: 0.01);
        Assert.Equal(Vector2.Zero, scroll.velocity);
    });

    /// <summary>
    /// A stretch of -200 shows as -55, half the view of 110 with its sign kept. An enormous stretch
    /// comes close to the full 110 but not beyond.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-200, -55)]
    [InlineData(1e9f, 110)]
    public void ARubberBandKeepsItsSideAndStaysWithinTheView(float stretch, float shown) =>
        Assert.Equal(shown, SmoothScrollRect.RubberDelta(stretch, viewSize: 110), tolerance: 0.01);

    [Fact]
    public void AFlingSurvivesAnEmptyAndAVeryLongFrameAndNeverTurnsBack() => WithScrollView((app, scroll) =>
    {
        app.Press(Middle);
        app.MoveTo(Middle + new Vector2(0, 500), seconds: 0.1f);
        // A frame of no length in mid-drag: dividing the distance by its time would make the
        // velocity infinite or undefined.
        app.Stage.Tick(0);
        Assert.True(float.IsFinite(scroll.velocity.Y));
        app.MoveTo(Middle + new Vector2(0, 580));
        app.Release();

        float before = Position(scroll);
        // The five-second frame could throw the content past the end or make it swing back, so
        // each position must lie between the one before and End.
        foreach (float seconds in new[] { 0, 0.016f, 5, 0.016f })
        {
            app.Stage.Tick(seconds);
            Assert.InRange(Position(scroll), before, End);
            before = Position(scroll);
        }

        Assert.Equal(Vector2.Zero, scroll.velocity);
        // The finger let go at 580, so this shows that the fling carried on; content standing
        // still would pass the range checks too.
        Assert.True(before > 600);
    });

    [Fact]
    public void OnlyTheFirstFingerDragsAndOnlyMovesAreReported() => WithScrollView((app, scroll) =>
    {
        int reports = 0;
        scroll.onValueChanged += _ => reports++;
        app.Press(Middle, finger: 1);
        app.MoveTo(Middle + new Vector2(0, 300), seconds: 0.1f, finger: 1);
        app.Release(finger: 1);
        Assert.Equal((0, 0), (Position(scroll), reports));

        // A second finger that comes and goes during a drag leaves the first one in charge.
        app.Press(Middle);
        app.MoveTo(Middle + new Vector2(0, 100), seconds: 0.1f);
        app.Press(Middle, finger: 1);
        app.MoveTo(Middle + new Vector2(0, 300), seconds: 0.1f, finger: 1);
        app.Release(finger: 1);
        app.MoveTo(Middle + new Vector2(0, 200), seconds: 0.1f);
        // The content stands where the first finger is, 200 from its start, and the 300 of the
        // second finger has left no trace.
        Assert.Equal(200, Position(scroll), tolerance: 0.01);
        app.Release();
        app.Wait(3);
        // Counting starts afresh once all is at rest, so a single report is owed to the new
        // position alone. The normalised value is 1 at the top, so 0.25 means three quarters of
        // the way down, 6060.
        reports = 0;

        scroll.verticalNormalizedPosition = 0.25f;
        app.Step(5);
        Assert.Equal(1, reports);
        Assert.Equal(0.75f * End, Position(scroll), tolerance: 0.01);
    });

    [Fact]
    public void ALongSpinOfTheWheelStopsDeadAtTheEnd() => WithScrollView((app, scroll) =>
    {
        scroll.Object.Add(new WheelDrag());
        float furthest = 0;
        // Records the furthest point on the way, since an overshoot that springs back would not
        // show in the final position.
        scroll.onValueChanged += _ => furthest = Math.Max(furthest, Position(scroll));
        app.Wheel(Middle, -200);
        app.Wait(1);
        Assert.Equal(End, furthest, tolerance: 0.01);

        app.Wheel(Middle, 1);
        // One notch back takes effect straight away, so nothing of the long spin is left to work
        // off first.
        Assert.InRange(End - Position(scroll), 200, 300);
    });

    [Fact]
    public void AScrollbarMovesTheContentAndGivesItsRoomBackWhenNotNeeded() => WithScrollView((app, scroll) =>
    {
        var viewport = scroll.viewport = scroll.Object.Child("Viewport").Fill().Pivoted(Anchor.TopLeft);
        scroll.content!.SetParent(viewport);
        var track = scroll.Object.Child("Scrollbar").DockRight(40);
        var bar = scroll.verticalScrollbar = track.Add(new Scrollbar(Axis.Vertical, track.Child("Handle")));
        scroll.verticalScrollbarVisibility = ScrollbarVisibility.AutoHideAndExpandViewport;
        scroll.verticalScrollbarSpacing = 10;
        app.Step(2);
        // The bar takes 40 and the spacing 10 of the width of 1080. Its handle covers 1920 of
        // 10,000, and a value of 1 means the top.
        Assert.Equal((1030, 1, 0.192f), (viewport.Size.X, bar.Value, bar.Size));

        app.Drag(new Vector2(1060, 1900), new Vector2(1060, 5));
        Assert.Equal(End, Position(scroll), tolerance: 0.01);

        // Content of 500 fits the view, so the bar hides and the viewport takes the full width
        // again.
        scroll.content.SetSize(Axis.Vertical, 500);
        app.Step(2);
        Assert.Equal((1080, false), (viewport.Size.X, track.Active));
    });

    private static float Position(SmoothScrollRect scroll) => scroll.content!.AnchoredPosition.Y;

    private static void WithScrollView(Action<AppDriver, SmoothScrollRect> steps) => Scenario.RunWithoutApp(app =>
    {
        var (scroll, content, _) = ListTemplate.Scaffold(BareCanvas.On(app).Child("List").Fill(), Axis.Vertical);
        content.SizeDelta = new Vector2(1000, 10_000);
        app.Step();
        steps(app, scroll);
    });
}
