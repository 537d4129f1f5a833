namespace Merlecraft.Testing;

// What a user does. A step that names its target first waits until a press would reach it.
public sealed partial class AppDriver
{
    private readonly Dictionary<int, Vector2> fingers = [];

    public Vector2 PointOf(string path) => Reach(() => FindAll(path), $"\"{path}\"");

    public Vector2 PointOf(SceneObject target) => Reach(() => target.IsLive ? [target] : [], $"{target}");

    public void Tap(string path) => Tap(PointOf(path));

    public void Tap(SceneObject target) => Tap(PointOf(target));

    /// <summary>Taps the label that shows exactly this text.</summary>
    public void TapText(string text) => Tap(Reach(
        () => LiveComponents<Label>().Where(label => label.Text == text).Select(label => label.Object),
        $"the text \"{text}\""));

    public void Tap(Vector2 point) => Hold(point, seconds: 0);

    public void Hold(Vector2 point, float seconds)
    {
        Press(point);
        Wait(seconds);
        Release();
    }

    /// <summary>Presses, moves evenly and lets go: at speed, or after a <paramref name="rest"/>.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.2f, float rest = 0)
    {
        Press(from);
        MoveTo(to, seconds);
        Wait(rest);
        Release();
    }

    public void Drag(string path, Vector2 by, float seconds = 0.2f, float rest = 0)
    {
        var from = PointOf(path);
        Drag(from, from + by, seconds, rest);
    }

    public void Press(Vector2 point, int finger = 0)
    {
        rig.Press(finger, fingers[finger] = point);
        Step();
    }

    public void MoveTo(Vector2 point, float seconds = 0, int finger = 0)
    {
        var from = fingers[finger];
        int frames = Math.Max(1, (int)MathF.Round(seconds / HeadlessHost.FrameSeconds));
        for (int frame = 1; frame <= frames; frame++)
        {
            rig.Move(finger, fingers[finger] = Vector2.Lerp(from, point, (float)frame / frames));
            Step();
        }
    }

    public void Release(int finger = 0)
    {
        rig.Release(finger, fingers[finger]);
        Step();
    }

    public void Hover(Vector2 point)
    {
        rig.Hover(point);
        Step();
    }

    /// <summary>Turns the wheel and lets its drag run out. Negative notches bring up what follows.</summary>
    public void Wheel(Vector2 point, float notches)
    {
        Hover(point);
        rig.Wheel(notches);
        Step();
        WaitUntil(() => !Stage.Input.IsBusy);
    }

    public void Wheel(string path, float notches) => Wheel(PointOf(path), notches);

    public void Back() => PressKey(Key.Escape);

    public void PressKey(Key key, bool shift = false)
    {
        rig.PressKey(key, shift);
        Step();
    }

    public void Type(string text)
    {
        rig.Type(text);
        Step();
    }

    /// <summary>Minimises the app.</summary>
    public void Pause() => SetPaused(true);

    /// <summary>Brings the app back, after it has been away for so long by the wall clock.</summary>
    public void Resume(TimeSpan after = default)
    {
        SkipClock(after);
        SetPaused(false);
    }

    private void SetPaused(bool paused)
    {
        rig.SetPaused(paused);
        Step();
        WaitUntil(() => Stage.IsPaused == paused);
    }
}
