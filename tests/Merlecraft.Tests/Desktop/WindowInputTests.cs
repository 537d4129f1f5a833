/*
 * Follows input from the window to the stage. Two tests drive a real window on a virtual display
 * and are skipped where there is none; the third feeds events straight into WindowInput and reads
 * the touches after each step. All depend on the letterbox, which keeps the stage's shape inside a
 * window of any shape, so positions have to be converted from window pixels to stage units.
 */
using Merlecraft.Desktop;
using SkiaSharp;

namespace Merlecraft.Tests;

public class WindowInputTests
{
    [Fact]
    public void RealInputReachesTheStageThroughTheLetterbox()
    {
        Assert.SkipUnless(VirtualDisplay.IsSupported, "Needs Xvfb.");
        using var scenario = new Scenario { Surface = Surface.RealWindow, StartsApp = false };
        scenario.Play(app =>
        {
            var canvas = new SceneObject("Canvas").With(new UiCanvas());
            int clicks = 0;
            // The stage has two units to a pixel in the first window, so the button covers the top
            // left 60 by 60 pixels, and the point 20, 20 lies inside it.
            var button = canvas.Child("Corner").Place(Anchor.TopLeft, 120, 120).With(new Button(() => clicks++));
            using var texture = new Texture(8, 8, Theme.Danger);
            texture.Upload();
            button.Add(new Image { Texture = texture });
            canvas.SetParent(app.Stage.Root);

            // The first frame is drawn on the processor, and must come out in the same colours as the others.
            app.Step();
            using (var first = app.Screenshot())
            {
                ImageAssert.Pixel(Color.White, first, 270, 480);
                ImageAssert.Pixel(Theme.Danger, first, 20, 20);
            }

            app.Window.Resize(1000, 640);
            app.Settle();
            // At 640 pixels of height the picture is 360 wide, which leaves (1000 - 360) / 2 = 320
            // on each side. Column 319 is the last of the bar and 320 the first of the button.
            ImageAssert.Pixel(Theme.Ink, app.Screenshot(), 319, 20);
            ImageAssert.Pixel(Theme.Danger, app.Screenshot(), 320, 20);
            app.Tap("Corner");
            app.WaitUntil(() => clicks == 1);
            // The first few frames may still draw the effects of the tap. After them an unchanged
            // scene must not be drawn again.
            Assert.DoesNotContain(app.Record(() => app.Wait(0.3f)).Skip(5), frame => frame.WasDrawn);

            // Going to the background in the middle of a press ends it without a click, and stops the drawing.
            app.Press(app.PointOf("Corner"));
            app.Pause();
            // The move gives the stage something to draw, so a frame without drawing shows that
            // the pause holds it back.
            button.AnchoredPosition += Vector2.One;
            Assert.DoesNotContain(app.Record(() => app.Release()), frame => frame.WasDrawn);
            app.Resume();
            app.Settle();
            Assert.Equal((1, 0), (clicks, Input.TouchCount));

            // The window missed that release, and still takes the next press.
            app.Hold(app.PointOf("Corner"), 0.2f);
            app.WaitUntil(() => clicks == 2, seconds: 3);

            var typing = new Typing(canvas);
            app.Stage.Input.OpenModal(typing);
            app.Stage.Host.SetTextField(button.WorldRect);
            app.Type("Ab 1");
            app.PressKey(Key.Left, shift: true);
            app.PressKey(Key.Paste);
            app.Back();
            // The keys come through the window system some frames later, so the test waits for the
            // last of them before it compares the whole sequence.
            app.WaitUntil(() => typing.Seen.EndsWith("[Escape]", StringComparison.Ordinal));
            Assert.Equal("Ab 1[Shift Left][Paste][Escape]", typing.Seen);

            app.Window.Close();
            app.WaitUntil(() => app.QuitRequested);
        });
    }

    [Fact]
    public void EscapeNeverHidesTheWindowAndItsOwnMinimiseStaysThePause()
    {
        Assert.SkipUnless(VirtualDisplay.IsSupported, "Needs Xvfb.");
        using var scenario = new Scenario { Surface = Surface.RealWindow };
        scenario.Play(app =>
        {
            app.WaitForLibrary();
            app.Tap("MyWorksButton");
            app.WaitUntilGone("Library");
            app.Back();
            app.WaitUntilGone("MyWorks");

            // Here a phone's back key would send the app to the background.
            app.Back();
            // Half a second leaves time for a wrongly triggered pause to arrive.
            app.Wait(0.5f);
            Assert.Equal((false, true), (app.Stage.IsPaused, app.Shows("Library")));

            app.Pause();
            app.Resume();
            Assert.True(app.Shows("Library"));
        });
    }

    [Fact]
    public void PressesTakeTheLowestFreeIdAndEndWithTheFocus()
    {
        using var host = new HeadlessHost();
        var input = new WindowInput(host.Stage.Input);
        // The picture is 540 pixels wide between bars of 100, with two stage units to a pixel and
        // y counted upwards. The window's 100, 0 becomes 0, 1920, the centre 370, 480 becomes 540,
        // 960, and 0, 480 becomes -200, 960.
        var letterbox = new Letterbox(Screen.Size, new SKSizeI(740, 960));

        // A press that starts in the bar begins no touch.
        Assert.Equal("", After(WindowEventKind.MouseDown, 50, 0));
        Assert.Equal("0 Began <0, 1920>", After(WindowEventKind.FingerDown, 100, 0, finger: 77));
        Assert.Equal("0 Stationary <0, 1920>|1 Began <540, 960>", After(WindowEventKind.FingerDown, 370, 480, 5));
        // The first finger gives up id 0, but the second keeps its 1. The next press, by the
        // mouse, takes the free 0.
        Assert.Equal("0 Ended <0, 1920>|1 Stationary <540, 960>", After(WindowEventKind.FingerUp, 100, 0, finger: 77));
        Assert.Equal("1 Ended <540, 960>", After(WindowEventKind.FingerUp, 370, 480, finger: 5));
        Assert.Equal("0 Began <540, 960>", After(WindowEventKind.MouseDown, 370, 480));
        // A touch under way follows the pointer into the bar, beyond the edge of the stage.
        Assert.Equal("0 Moved <-200, 960>", After(WindowEventKind.MouseMoved, 0, 480));
        // The loss of focus cancels the touch at its last position, not at the 0, 0 of the event,
        // and leaves id 0 free for the press below.
        Assert.Equal("0 Cancelled <-200, 960>", After(WindowEventKind.FocusLost, 0, 0));
        Assert.Equal("0 Began <540, 960>", After(WindowEventKind.MouseDown, 370, 480));

        // Sends one event and runs one frame, since the touches are read per frame. A finger
        // without an event in that frame shows as Stationary.
        string After(WindowEventKind kind, float x, float y, ulong finger = 0)
        {
            input.Handle(new WindowEvent(kind, new Vector2(x, y)) { Finger = finger }, letterbox);
            host.Step();
            return string.Join('|', Input.Touches.ToArray().Select(touch =>
                $"{touch.Id} {touch.Phase} <{touch.Position.X}, {touch.Position.Y}>"));
        }
    }

    /// <summary>
    /// Writes keys in brackets and text as it is into one string, so that their order can be
    /// checked as well.
    /// </summary>
    private sealed class Typing(SceneObject root) : IModal
    {
        public SceneObject Object => root;

        public string Seen { get; private set; } = "";

        public void OnKey(Key key, bool shift) => Seen += $"[{(shift ? "Shift " : "")}{key}]";

        public void OnText(string text) => Seen += text;
    }
}
