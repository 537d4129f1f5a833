/*
 * Pins down the life of scene objects and the order of work within a frame, along with routines,
 * tweens, thread checks and idle cost. Small components write their name and step to the fixture's
 * journal, and a test compares the whole text, so that order, repeats and omissions all count.
 * Take empties the journal, which is why some tests call it once to drop the steps of their own
 * set-up. Sixty steps of the host make one second.
 */
namespace Merlecraft.Engine.Tests;

public class SceneTests
{
    [Fact]
    public void ATreeWakesWholeWhenItJoinsTheSceneAndEndsInOrder()
    {
        using var scene = new StageFixture();
        var parent = new SceneObject("a").With(new Witness(scene.Journal));
        parent.Child("b").With(new Witness(scene.Journal));
        parent.Child("hidden").Hidden().With(new Witness(scene.Journal));
        // Nothing wakes while the tree is still outside the scene.
        Assert.Equal("", scene.Take());

        parent.SetParent(scene.Canvas);
        // The whole tree wakes before any of it is activated, so a component can rely on its
        // neighbours being awake. The hidden child does not even wake.
        Assert.Equal("a.wake b.wake a.on b.on", scene.Take());
        scene.Host.Step(2);
        Assert.Equal("a.first b.first a.frame b.frame a.frame b.frame", scene.Take());

        parent.Destroy();
        scene.Host.Step();
        // Here too one step finishes for the whole tree before the next begins.
        Assert.Equal("a.off b.off a.end b.end", scene.Take());
    }

    [Fact]
    public void AnObjectThatDestroysItselfAsItIsDeactivatedEndsOnce()
    {
        using var scene = new StageFixture();
        var node = scene.Canvas.Child("a").With(new Witness(scene.Journal)).With(new Fleeting());
        scene.Take();

        // Deactivation calls Destroy again from inside this call, and the nested call must not
        // report the end a second time.
        node.Destroy();

        Assert.Equal("a.off a.end", scene.Take());
    }

    [Fact]
    public void TheFrameRunsInItsOrderAndAFailureStopsOnlyItsOwnStep()
    {
        using var scene = new StageFixture();
        var owner = scene.Canvas.Child("a").Add(new Witness(scene.Journal));
        // The steps are registered roughly in reverse, so the expected order has to come from the
        // frame and not from the order of these calls.
        owner.After(Wait.EndOfFrame, () => scene.Journal.Add("end"));
        Tween.Value(owner.Object, 0, 1, 0, _ => scene.Journal.Add("tween"));
        // The failing routine and the failing post each come before a working one of the same
        // kind, which must still run.
        owner.After(Wait.Frame, () => throw new InvalidOperationException("expected"));
        owner.After(Wait.Frame, () => scene.Journal.Add("routine"));
        scene.Stage.Post(() => throw new InvalidOperationException("expected"));
        scene.Stage.Post(() => scene.Journal.Add("posted"));
        scene.Take();

        scene.Host.Step();

        Assert.Equal("posted a.first a.frame routine tween end", scene.Take());
    }

    [Fact]
    public void OnlyComponentsThatTakeFramesGetThemInTheirOrderThroughStopsAndRestarts()
    {
        using var scene = new StageFixture();
        var first = scene.Canvas.Child("a").Add(new Witness(scene.Journal));
        var quiet = scene.Canvas.Child("q").Add(new Quiet(scene.Journal));
        scene.Canvas.Child("b").Add(new Witness(scene.Journal));
        scene.Take();
        scene.Host.Step();
        Assert.Equal("a.first q.first b.first a.frame b.frame", scene.Take());

        (first.Enabled, quiet.Enabled) = (false, false);
        scene.Host.Step();
        (first.Enabled, quiet.Enabled) = (true, true);
        scene.Host.Step();
        scene.Host.Step();

        // After its restart "a" comes behind "b", because it rejoins at the end of the order, and
        // it gets no second first frame. The quiet component stays silent throughout.
        Assert.Equal("a.off b.frame a.on b.frame a.frame b.frame a.frame", scene.Take());
    }

    [Fact]
    public void RoutinesWaitAsAskedAndUnwindWhenTheirObjectIsDeactivated()
    {
        using var scene = new StageFixture();
        var owner = scene.Canvas.Child("a").Add(new HitArea());
        var routine = owner.Run(Outer());

        scene.Host.Step(40);
        owner.Object.Active = false;
        // Reactivation must not bring the routine back, and the 200 steps that follow are long
        // enough for "too late" to appear if it did.
        owner.Object.Active = true;
        scene.Host.Step(200);

        // Half a second is 30 frames, and two more make 32. A condition that already holds, and
        // the return from the inner routine, cost no frame.
        Assert.Equal("inner@30 outer@32 unwound", scene.Take());
        Assert.False(routine.IsRunning);

        IEnumerator<Wait> Outer()
        {
            try
            {
                yield return Wait.Until(() => true);
                yield return Wait.For(Inner());
                yield return Wait.Frames(2);
                scene.Journal.Add($"outer@{Time.Frame}");
                yield return Wait.Seconds(1);
                scene.Journal.Add("too late");
            }
            finally
            {
                // Runs although the routine is stopped in the middle of a wait, so cleanup in a
                // finally block can be relied on.
                scene.Journal.Add("unwound");
            }
        }

        IEnumerator<Wait> Inner()
        {
            yield return Wait.Seconds(0.5f);
            scene.Journal.Add($"inner@{Time.Frame}");
        }
    }

    [Fact]
    public void ADelayedTweenStartsFromTheValueItFindsAndACancelledOneNeverCompletes()
    {
        using var scene = new StageFixture();
        var node = scene.Canvas.Child("a");
        node.TweenPosition(Axis.Horizontal, 200, 1).Delayed(0.5f).Then(() => scene.Journal.Add("moved"));
        // Set during the delay, so the tween has to start from 100 and not from the 0 at its
        // creation. After one second it is half a second in, halfway from 100 to 200, and y keeps
        // its 7.
        node.AnchoredPosition = new Vector2(100, 7);

        scene.Host.Step(60);
        Assert.Equal(150, node.AnchoredPosition.X, 0.01f);
        node.TweenRotation(90, 1).Then(() => scene.Journal.Add("turned")).Cancel();
        scene.Host.Step(90);

        Assert.Equal(("moved", new Vector2(200, 7), 0), (scene.Take(), node.AnchoredPosition, node.Rotation));
    }

    [Fact]
    public void AnotherThreadMayNotTouchTheScene()
    {
        using var scene = new StageFixture();
        Exception? thrown = null;
        // The exception is caught on the thread itself, since one that escaped there would end the
        // process.
        var thread = new Thread(() => thrown = Record.Exception(() => scene.Canvas.Rotation = 1));
        thread.Start();
        thread.Join();

        Assert.IsType<InvalidOperationException>(thrown);
        Assert.Equal(0, scene.Canvas.Rotation);
    }

    [Fact]
    public void AStillSceneIsNeitherDrawnNorAllocates()
    {
        using var scene = new StageFixture();
        var box = scene.Canvas.Child("box").Fill().With(new Button()).Add(new Box());
        box.Run(Forever());
        scene.Stage.Input.Hover(new Vector2(5, 5));
        // These steps and the screenshot get the one-time work done and leave nothing waiting to
        // be drawn.
        scene.Host.Step(3);
        scene.Host.Screenshot(0.1f).Dispose();

        // The first comparison of two colours in a process makes their comparer.
        box.Color = box.Color;
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Setting an equal colour must neither allocate nor ask for a new drawing.
        box.Color = box.Color;
        scene.Host.Step(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(scene.Stage.NeedsDraw);
        box.Color = Color.Black;
        Assert.True(scene.Stage.NeedsDraw);

        static IEnumerator<Wait> Forever()
        {
            while (true)
                yield return Wait.Frame;
        }
    }

    private sealed class Fleeting : Component
    {
        protected override void OnDeactivate() => Object.Destroy();
    }

    // Says that its frames have nothing to do, so they never come.
    private sealed class Quiet(List<string> journal) : Component
    {
        /// <summary>
        /// This holds back OnFrame but not OnFirstFrame, which still comes once.
        /// </summary>
        protected override bool TakesFrames => false;

        protected override void OnFirstFrame() => journal.Add($"{Object.Name}.first");

        protected override void OnFrame() => journal.Add($"{Object.Name}.frame");
    }

    /// <summary>
    /// Records each stage of a component's life as "name.step", which gives the tests their
    /// expected strings.
    /// </summary>
    private sealed class Witness(List<string> journal) : Component
    {
        protected override void OnWake() => Note("wake");

        protected override void OnActivate() => Note("on");

        protected override void OnFirstFrame() => Note("first");

        protected override void OnFrame() => Note("frame");

        protected override void OnDeactivate() => Note("off");

        protected override void OnDestroyed() => Note("end");

        private void Note(string step) => journal.Add($"{Object.Name}.{step}");
    }
}
