/*
 * Show tweens the scale of obj, while InstantShow sets it directly; both hide bg and switch the
 * given components. In the tutorial, Show also starts a pulse on bg, which chains itself until its
 * count runs out.
 */
namespace Merlecraft.UI;

/// <summary>
/// Pops an object in and out by its scale and, in the tutorial, draws the eye to it once with a pulse.
/// </summary>
public sealed class ShowHideAnimation(SceneObject obj, SceneObject bg, params Component[] behsToDisable) : Component
{
    private const float PulseDelay = 1.5f;
    private const float PulseDuration = 1;
    private const float PulseScale = 1.7f;
    private const int PulseCount = 2;

    private Tween? animation;
    private Tween? pulse;
    private bool highlighted;

    public Motion Showing { get; init; } = new(Theme.TransitionTime, Ease.OutBack);

    public Motion Hiding { get; init; } = new(Theme.TransitionTime, Ease.InOutSine);

    public Curve HightlightCurve { get; init; } = Ease.OutSine;

    public void Show(bool value)
    {
        // Comes before Highlight, which turns bg on again for the pulse; in the reverse order the
        // pulse would be invisible.
        bg.Active = false;
        animation?.Cancel();
        var motion = value ? Showing : Hiding;
        animation = obj.TweenScale(ScaleFor(value), motion.Duration).Eased(motion.Curve);
        if (WorkbookManager.Instance is { IsTutorial: true })
            Highlight();
        // Takes effect as the tween starts, so on hiding the components are off while the object
        // is still shrinking.
        EnableBehaviours(value);
    }

    public void InstantShow(bool value)
    {
        bg.Active = false;
        EnableBehaviours(value);
        obj.Scale = ScaleFor(value);
    }

    protected override void OnDeactivate() => pulse?.Cancel();

    private static Vector2 ScaleFor(bool shown) => shown ? Vector2.One : Vector2.Zero;

    private void EnableBehaviours(bool value)
    {
        foreach (var behaviour in behsToDisable)
            behaviour.Enabled = value;
    }

    private void Highlight()
    {
        if (highlighted)
            return;
        // The flag is never cleared, which limits the highlight to one per component.
        highlighted = bg.Active = true;
        Pulse(bg.Get<UiGroup>() ?? bg.Add(new UiGroup()), PulseCount, PulseDelay);
    }

    /// <summary>
    /// Grows and fades bg together: at progress 0.5 the scale is 1.35 and the opacity 0.5. With a
    /// count of 2, the first pulse waits 1.5 seconds, the second follows without delay, and then bg
    /// is hidden.
    /// </summary>
    private void Pulse(UiGroup group, int count, float delay)
    {
        pulse = new Motion(PulseDuration, HightlightCurve).Play(bg, 0, 1, progress =>
        {
            bg.Scale = new Vector2(float.Lerp(1, PulseScale, progress));
            group.Alpha = 1 - progress;
        });
        pulse.Delayed(delay).Then(count > 1 ? () => Pulse(group, count - 1, 0) : () => bg.Active = false);
    }
}
