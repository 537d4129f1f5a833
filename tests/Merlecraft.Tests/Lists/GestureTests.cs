/*
 * Drives the swipe detector with simulated touches and compares the events it raises, written as
 * short texts in the order heard. WithDetector builds the scene: a canvas with the detector, a
 * draggable panel, and a bar on top that refuses gestures. The tests then attach the listeners
 * they need and play touches from a table or step by step. The detector's events are static, so
 * the listeners need no reference to it.
 */
namespace Merlecraft.Tests;

public sealed class GestureTests
{
    private static readonly Vector2 Start = new(500, 1000);

    [Fact]
    public void SwipesAreJudgedByDistanceTimeZoneAndLayer() => WithDetector((app, heard) =>
    {
        // Each touch gets a verdict from the plain and from the wide detection, in this order. The
        // slanting move of 300 by 100 fails the plain one but passes as wide. A length of 14 is
        // too short where 20 is enough, and 0.6 seconds is too slow. The last two cases start on
        // the bar and in the uncovered strip at the bottom.
        ListenToSwipes(heard);
        (Vector2 From, Vector2 By, float Seconds, string Heard)[] cases =
        [
            (Start, new(20, 0), 0.2f, "Up, Right, wide Up, wide Right"),
            (Start, new(-300, -100), 0.2f, "none, wide Left"),
            (Start, new(10, -400), 0.2f, "Down, wide Down"),
            (Start, new(14, 0), 0.2f, "none, no wide"),
            (Start, new(300, 0), 0.6f, "none, no wide"),
            (new(500, 1800), new(300, 0), 0.2f, "none, no wide"),
            (new(500, 50), new(300, 0), 0.2f, "none, no wide"),
        ];
        foreach (var (from, by, seconds, expected) in cases)
        {
            heard.Clear();
            app.Drag(from, from + by, seconds);
            Assert.Equal(expected, string.Join(", ", heard));
        }
    });

    [Fact]
    public void ADragTakesOneAxisAndEndsWithItsLastMove() => WithDetector((app, heard) =>
    {
        // Points in a path are offsets from the start of the touch, while the events report the
        // step since the last point: from 40 to 45 is 5. The larger offset picks the axis, a tie
        // goes to horizontal, and later moves across it do not change the choice. The end repeats
        // the last step.
        ListenToDrags(heard);
        (Vector2[] Path, string Heard)[] cases =
        [
            ([new(25, 0)], ""),
            ([new(30, 40), new(200, 45)], "v start 40, v 40, v 5, v end 5"),
            ([new(40, 40), new(50, 300), new(80, 300)], "h start 40, h 40, h 10, h 30, h end 30"),
        ];
        foreach (var (path, expected) in cases)
        {
            heard.Clear();
            app.Press(Start);
            Array.ForEach(path, point => app.MoveTo(Start + point));
            app.Release();
            Assert.Equal(expected, string.Join(", ", heard));
        }
    });

    [Fact]
    public void AListenerWhoJoinsInMidTouchGetsItsTrueStartAndACancelledTouchEndsTheDragButIsNoSwipe() =>
        WithDetector((app, heard) =>
        {
            // The press comes before the listeners on purpose. They must still hear 26, the full
            // way from the press, which is also just past the 25 that starts no drag in the test
            // above.
            app.Press(Start);
            ListenToDrags(heard);
            ListenToSwipes(heard);
            app.MoveTo(Start + new Vector2(26, 0));
            app.Stage.Input.CancelTouches();
            app.Step();
            Assert.Equal(["h start 26", "h 26", "h end 26"], heard);
        });

    [Fact]
    public void ADragHandlerNamesTheSideThatALongDragCameFrom() => WithDetector((app, heard) =>
    {
        // The side is where the finger came from, so a move to the right is "from the left". A
        // drag of 30 is too short to name a side but still ends.
        var handler = app.WaitFor("Panel").Add(new DragHandler());
        handler.OnLeftDrag += () => heard.Add("from the left");
        handler.OnRightDrag += () => heard.Add("from the right");
        handler.OnEndDragEvent += _ => heard.Add("end");
        foreach (float by in new[] { 200, 30, -200 })
            app.Drag(Start, Start + new Vector2(by, 0));
        Assert.Equal(["from the left", "end", "end", "from the right", "end"], heard);
    });

    private static void ListenToSwipes(List<string> heard)
    {
        SwipeDetector.OnSwipeDetect += direction => heard.Add($"{direction}");
        SwipeDetector.OnNotASwipeDetect += () => heard.Add("none");
        SwipeDetector.OnWideSwipeDetect += direction => heard.Add($"wide {direction}");
        SwipeDetector.OnNotAWideSwipeDetect += () => heard.Add("no wide");
    }

    private static void ListenToDrags(List<string> heard)
    {
        SwipeDetector.OnStartHorizontalDrag += x => heard.Add($"h start {x}");
        SwipeDetector.OnHorizontalDrag += x => heard.Add($"h {x}");
        SwipeDetector.OnFinishHorizontalDrag += x => heard.Add($"h end {x}");
        SwipeDetector.OnStartVerticalDrag += y => heard.Add($"v start {y}");
        SwipeDetector.OnVerticalDrag += y => heard.Add($"v {y}");
        SwipeDetector.OnFinishVerticalDrag += y => heard.Add($"v end {y}");
    }

    private static void WithDetector(Action<AppDriver, List<string>> steps) => Scenario.RunWithoutApp(app =>
    {
        // The panel leaves the lowest 100 units bare, and the bar covers its top 200. The step
        // lets the layout settle before a touch is aimed at either.
        var canvas = BareCanvas.On(app).With(new SwipeDetector());
        canvas.Child("Panel").Fill(bottom: 100).With(new HitArea()).OnLayer(GestureLayers.Draggable);
        canvas.Child("Bar").DockTop(200).With(new HitArea()).OnLayer(GestureLayers.NotDraggable);
        app.Step();
        steps(app, []);
    });
}
