/*
 * Performs one random act at a time on the running app, as an impatient user might. Act draws the
 * kind of act, runs it, resumes the app if it was left paused, and lets a random number of steps
 * pass. Touches go through Press, which keeps the monkey from confirming a reset, and each act is
 * noted before its input is sent. TapControl also updates the report's tap counts, which steer its
 * later choices.
 */
namespace Merlecraft.Testing;

// What the monkey does. Many taps are aimed, at the controls that it has used least, or it would never get far.
public sealed partial class Monkey
{
    private void Act()
    {
        // One roll from 0 to 99, with cases tried in order. While the login form shows, rolls 0 to
        // 19 fill it in, which leaves 14 in 100 for TapControl; otherwise nearly all of 0 to 33 go
        // there. Summon needs roll 0 and then a one in three chance, so it comes about once in 300
        // acts.
        Action act = random.Next(100) switch
        {
            < 20 when app.Shows("Login/Name") => FillInLogin,
            < 1 when random.Next(3) == 0 && app.Shows(ViewKeys.MainMenu) && !ShowImageManager.IsOpening => Summon,
            < 34 => TapControl,
            < 68 => () => Hold(AnyPoint(), random.Next(8) == 0 ? random.NextSingle() : 0),
            < 83 => Drag,
            < 86 => UseTwoFingers,
            < 96 => TurnWheel,
            < 99 => Escape,
            _ => Pause,
        };
        act();
        if (app.Stage.IsPaused)
            app.Resume();
        // Mostly 0 to 3 steps, so that acts also land in the middle of animations; one time in
        // eight up to 39, so that some can finish.
        app.Step(random.Next(8) == 0 ? random.Next(40) : random.Next(4));

        // A picture takes long to fly in, and would swallow a quarter of all acts.
        if (Screen == ViewKeys.PreviewLoader && random.Next(4) == 0)
            app.WaitUntil(() => Screen != ViewKeys.PreviewLoader, LongestBlock, "the picture to open");
    }

    private Vector2 AnyPoint() => new Vector2(random.NextSingle(), random.NextSingle()) * app.Stage.Screen.Size;

    private void TapControl()
    {
        List<SceneObject> controls = [];
        // The condition itself fills the list, so what is used below is the state at the moment
        // the wait ended.
        app.WaitUntil(() => (controls = ControlsInReach()).Count > 0, LongestBlock, "any control to take input");
        // The lowest draw wins. An untapped kind draws between 0 and 1, one tapped 99 times
        // between 0 and 10, so worn controls become rare but are never ruled out.
        var kind = controls.GroupBy(NameOf)
            .MinBy(group => random.NextDouble() * Math.Sqrt(1 + report.TapsByControl.GetValueOrDefault(group.Key)))!;
        report.TapsByControl[kind.Key] = report.TapsByControl.GetValueOrDefault(kind.Key) + 1;
        Hold(kind.ElementAt(random.Next(kind.Count())).WorldRect.Center, 0, kind.Key);

        // Without digits, numbered cells such as "Grid/Cell1" and "Grid/Cell2" share one count;
        // otherwise a long list would attract most of the taps.
        static string NameOf(SceneObject control) =>
            string.Concat($"{control.Parent?.Name}/{control.Name}".Where(letter => !char.IsDigit(letter)));
    }

    private List<SceneObject> ControlsInReach() =>
    [
        .. app.LiveComponents<Component>()
            .Where(component => component is IPressHandler and not Control { Interactable: false })
            .Select(component => component.Object)
            .Where(app.IsWithinReach),
    ];

    private void Hold(Vector2 point, float seconds, string? target = null)
    {
        // Noted before the press, which may change what is frontmost at the point.
        Note($"{(seconds > 0 ? "hold" : "tap")} {target ?? app.Stage.Pointers.Frontmost(point)?.Name}");
        Press(point);
        app.Wait(seconds);
        app.Release();
    }

    // Confirming the reset would end the run, so that one press goes beside the screen.
    private void Press(Vector2 point, int finger = 0)
    {
        // IsWithin also catches a press on something inside the button, such as its label. New
        // touch acts must use this method and not app.Press.
        bool resets = app.Stage.Pointers.Frontmost(point) is { } hit
            && app.FindAll($"{ViewKeys.ResetProgress}/reset_confirm").Any(hit.IsWithin);
        app.Press(resets ? -Vector2.One : point, finger);
    }

    private void Drag()
    {
        var (from, to) = (AnyPoint(), AnyPoint());
        Note($"drag {from:F0} to {to:F0}");
        Press(from);
        app.MoveTo(to, random.NextSingle() * 0.2f);
        // One drag in twelve goes back with the finger still down, so the view may change beneath
        // it.
        if (random.Next(12) == 0)
            app.Back();
        app.Release();
    }

    private void UseTwoFingers()
    {
        var controls = ControlsInReach();
        // Without controls only a pinch is possible, since Aim would index an empty list.
        bool pinches = controls.Count == 0 || random.Next(2) == 0;
        Vector2[] points = [Aim(), Aim()];
        Note($"{(pinches ? "pinch" : "tap both")} {string.Join(" and ", points.Select(app.Stage.Pointers.Frontmost))}");
        Press(points[0], finger: 0);
        Press(points[1], finger: 1);
        if (pinches)
            app.MoveTo(AnyPoint(), 0.1f, finger: 1);
        // Lifts the fingers in either order: 1 - first is the other one.
        int first = random.Next(2);
        app.Release(first);
        app.Release(1 - first);

        Vector2 Aim() => pinches ? AnyPoint() : controls[random.Next(controls.Count)].WorldRect.Center;
    }

    private void TurnWheel()
    {
        // The upper bound is exclusive, so this gives -6 to 4 notches, negative more often than
        // positive.
        var (point, notches) = (AnyPoint(), random.Next(-6, 5));
        Note($"wheel {notches} at {point:F0}");
        app.Hover(point);
        app.Stage.Input.Wheel(new Vector2(0, notches));
        app.Step();
    }

    private void Escape()
    {
        Note("Escape");
        app.Back();
        if (app.Stage.IsPaused)
            app.Resume();
    }

    private void Pause()
    {
        // One pause in ten lasts 0 to 29 hours, the others 0 to 89 seconds, so both long and short
        // absences occur.
        var away = random.Next(10) == 0 ? TimeSpan.FromHours(random.Next(30)) : TimeSpan.FromSeconds(random.Next(90));
        Note($"pause for {away}");
        app.Pause();
        app.Resume(away);
    }

    /// <summary>Shows one of the popups to which no control leads, or only seldom.</summary>
    private void Summon()
    {
        string view = random.Next(2) == 0 ? ViewKeys.Tutorial : ViewKeys.RateUs;
        Note($"summon {view}");
        GUISystem.Instance.ShowView(view);
    }

    private void FillInLogin()
    {
        Note("log in");
        foreach (string text in new[] { random.Next(2) == 0 ? "Ada" : "Ben", CommunitySteps.Passphrase })
        {
            // Selecting everything first makes the typed text replace what an earlier attempt
            // left. Tab then moves on from the name, and Enter submits after the passphrase.
            app.PressKey(Key.SelectAll);
            app.Type(text);
            app.PressKey(text == CommunitySteps.Passphrase ? Key.Enter : Key.Tab);
        }
    }
}
