/*
 * Checks how raw presses, moves, wheel notches and keys become clicks, drags, scrolling and modal
 * input. Input calls on the stage are queued up, and stepping the host lets the scene react to
 * them, so the number of steps between two calls matters. Most tests share one set-up, a
 * screen-filling list whose whole content is a button that writes "click" to the fixture's
 * journal. Take returns the journal as one string and empties it, so a later check sees just what
 * came after.
 */
namespace Merlecraft.Engine.Tests;

public class PointerTests
{
    /// <summary>
    /// The centre of the 1080 by 1920 screen, with y pointing up.
    /// </summary>
    private static readonly Vector2 Middle = new(540, 960);

    [Theory]
    [InlineData(0, "click")]
    [InlineData(5, "click")]
    [InlineData(200, "")]
    public void APressAndReleaseWithinOneFrameClickUnlessTheListWasDragged(float wander, string expected)
    {
        using var scene = new StageFixture();
        var list = ListOfOneButton(scene);

        // Both events arrive before a single step, so the press must not be lost to the release. A
        // wander of 5 still counts as a click, while 200 turns it into a drag.
        scene.Stage.Input.Press(0, Middle);
        scene.Stage.Input.Release(0, Middle + new Vector2(0, wander));
        scene.Host.Step(3);

        Assert.Equal(expected, scene.Take());
        Assert.Equal(ControlState.Hovered, list.Content.Get<Button>()!.State);
    }

    [Fact]
    public void TheWheelDragsAListByItsNotchesAndPressesNothing()
    {
        using var scene = new StageFixture();
        var list = ListOfOneButton(scene);

        scene.Stage.Input.Hover(Middle);
        scene.Stage.Input.Wheel(new Vector2(0, -1));
        scene.Host.Step(4);
        Assert.True(list.IsDragging);
        // Two more notches join a drag that is still running: 1 + 2 notches at 100 each give the
        // offset of 300.
        scene.Stage.Input.Wheel(new Vector2(0, -2));
        scene.Host.Step(120);

        Assert.Equal(300, list.Offset, 0.1f);
        Assert.Equal(("", 0), (scene.Take(), Input.TouchCount));

        // A click in the middle of the wheel's drag ends that, and counts.
        scene.Stage.Input.Wheel(new Vector2(0, -5));
        scene.Host.Step(3);
        scene.Host.Tap(Middle);
        scene.Host.Step(3);
        Assert.Equal("click", scene.Take());
    }

    [Fact]
    public void AListCoastsAfterAFlingAndSpringsBackFromBeyondItsEnd()
    {
        using var scene = new StageFixture();
        var list = ListOfOneButton(scene);

        // Dragging down pulls the list past its start. It gives way by at most half of the
        // finger's 300, then springs back to 0.
        scene.Host.Drag(Middle, Middle - new Vector2(0, 300));
        Assert.InRange(list.Offset, -150, -10);
        scene.Host.StepSeconds(1);
        Assert.Equal(0, list.Offset, 0.02f);

        scene.Host.Drag(Middle, Middle + new Vector2(0, 300));
        scene.Host.StepSeconds(4);
        // The finger moved 300, so an offset of 400 or more can only come from coasting after the
        // release.
        Assert.InRange(list.Offset, 400, list.MaxOffset);
        Assert.Equal(0, list.Velocity);
    }

    [Fact]
    public void ASecondFingerNeitherJoltsNorEndsTheDragOfTheFirst()
    {
        using var scene = new StageFixture();
        var list = ListOfOneButton(scene);
        // Finger 1 goes down first and owns the drag; pointer 0 is the second one, and its whole
        // press, move and release falls in between.
        scene.Stage.Input.Press(1, new Vector2(200, 200));
        MoveFinger(220);
        MoveFinger(320);

        scene.Host.Drag(Middle, Middle + new Vector2(0, 300));
        MoveFinger(370);

        // Finger 1 travelled 170, from 200 to 370, but the first 20 only start the drag: 100 + 50
        // = 150.
        Assert.Equal((150, true, ""), (MathF.Round(list.Offset), list.IsDragging, scene.Take()));

        void MoveFinger(float y)
        {
            scene.Stage.Input.Move(1, new Vector2(200, y));
            scene.Host.Step(2);
        }
    }

    [Fact]
    public void AModalTakesAllInputEvenWhileTheAppsIsOffAndEndsAPressUnderWay()
    {
        using var scene = new StageFixture();
        ListOfOneButton(scene);
        // The modal sits at the top edge, so a tap at Middle falls outside it.
        var modal = scene.Canvas.Child("Modal").Place(Anchor.Top, 200, 200).Add(new Modal(scene.Journal));
        modal.Object.Add(new Button(() => scene.Journal.Add("modal")));
        scene.Stage.Input.Press(0, Middle);
        scene.Host.Step();

        scene.Stage.Input.OpenModal(modal);
        // Switching off the app's own pointer input must not reach the modal, whose button still
        // has to answer below.
        scene.Stage.Pointers.Enabled = false;
        scene.Host.Step();
        Assert.Equal(TouchPhase.Cancelled, Input.Touches[0].Phase);
        scene.Stage.Input.Release(0, Middle);
        scene.Host.Step();
        scene.Host.Tap(Middle);
        scene.Stage.Input.PressKey(Key.Escape);
        scene.Host.Tap(modal.Object.WorldPosition);
        Assert.Equal(("Escape modal", 0), (scene.Take(), Input.TouchCount));

        scene.Stage.Input.CloseModal(modal);
        // The app's pointers are still off, so with the modal gone this tap does nothing, and
        // Escape becomes the app's back key instead of going to the modal.
        scene.Host.Tap(Middle);
        scene.Stage.Input.PressKey(Key.Escape);
        scene.Host.Step();
        Assert.Equal(("", true), (scene.Take(), Input.BackPressed));
    }

    [Fact]
    public void HitsGoFromFrontToBackAndRespectClipsGroupsAndScale()
    {
        using var scene = new StageFixture();
        scene.Canvas.Child("back").Fill().With(new HitArea());
        scene.Canvas.Child("seen only").Fill().With(new Box());
        scene.Canvas.Child("off").Fill().With(new UiGroup { TakesPointer = false }).With(new HitArea());
        scene.Canvas.Child("flat").Fill().With(new HitArea()).Scale = Vector2.Zero;
        // The clip reaches 50 from the centre and its child 250. A point 80 to the right is
        // therefore inside the child but cut off, and falls through to "back".
        scene.Canvas.Child("window").Place(Anchor.Center, 100, 100).With(new Clip())
            .Child("inside").Place(Anchor.Center, 500, 500).With(new HitArea());

        Assert.Equal(["inside", "back"], scene.Stage.Pointers.AllAt(Middle).Select(hit => hit.Name));
        Assert.Equal("back", scene.Stage.Pointers.Frontmost(Middle + new Vector2(80, 0))?.Name);
    }

    private static ScrollView ListOfOneButton(StageFixture scene)
    {
        // The content is 5000 high in a view of 1920, which leaves room to scroll. It is a button
        // all over, so a press anywhere on it that is not taken as a drag gives a click.
        var view = scene.Canvas.Child("List").Fill().With(new WheelDrag { Step = 100 });
        var content = view.Child("Content").DockTop(5000).With(new Button(() => scene.Journal.Add("click")));
        return view.Add(new ScrollView { Content = content });
    }

    private sealed class Modal(List<string> journal) : Component, IModal
    {
        public void OnKey(Key key, bool shift) => journal.Add(key.ToString());
    }
}
