/*
 * Checks animated widgets partway through a movement, where a wrong start value or speed shows.
 * Each test builds its objects on a bare stage, advances time with app.Wait, then reads scale or
 * rotation.
 */
using Tintora.Waiter;

namespace Merlecraft.Tests;

public class AnimatedWidgetTests
{
    [Fact]
    public void AHideTakesOverFromWhereAShowHasGot() => Scenario.RunWithoutApp(app =>
    {
        var target = app.Stage.Root.Child("Target");
        var button = target.Add(new Button());
        var slowly = new Motion(1, Ease.Linear);
        var animation = target.Add(
            new ShowHideAnimation(target, target.Child("Pulse"), button) { Showing = slowly, Hiding = slowly });
        animation.InstantShow(false);
        animation.Show(true);
        app.Wait(0.5f);
        // The linear show has reached 0.5 by now, and the hide spends its full second going from
        // there to 0. Half a second later that gives 0.25, where a hide starting from full size
        // would give 0.5.
        animation.Show(false);
        app.Wait(0.5f);
        Assert.Equal(0.25f, target.Scale.X, tolerance: 0.02f);
        Assert.False(button.Enabled);
    });

    [Fact]
    public void TheWaitingIndicatorsMoveAsTheyShould() => Scenario.RunWithoutApp(app =>
    {
        var root = app.Stage.Root.Child("Indicators");
        var dots = Enumerable.Range(0, 6).Select(i => root.Child($"Dot{i}")).ToList();
        var (braking, even) = (root.Child("Braking"), root.Child("Even"));
        root.With(new ImageWaiter(dots)).With(new ImageWaiterNew(braking));
        even.Add(new WaitingAnimation());
        float start = even.Rotation;

        app.Wait(0.5f);
        Assert.Equal([0.65, 0.53, 0.42, 0.3, 0.42, 0.53], dots.Select(dot => Math.Round(dot.Scale.X, 2)));
        // 135 degrees backwards in half a second is 270 a second, so a further second at that
        // speed would end at -45.
        Assert.Equal(360 - 135, braking.Rotation, tolerance: 0.1f);
        Assert.InRange(even.Rotation - start, 29, 60);

        // The last quarter takes far longer than the third of a second that it would at full speed.
        app.Wait(1);
        Assert.InRange(braking.Rotation, 15, 25);
        app.Wait(0.3f);
        Assert.InRange(braking.Rotation, 330, 370);
    });
}
