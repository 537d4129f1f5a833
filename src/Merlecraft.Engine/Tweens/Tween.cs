namespace Merlecraft.Engine;

/// <summary>
/// A value on its way to another. It goes on while its object is inactive, and is dropped when that is destroyed.
/// Keep the tween itself to cancel it later.
/// </summary>
public sealed class Tween
{
    private readonly float duration;
    private readonly Action<float> apply;
    private Curve ease = Ease.Linear;
    private Action? completed;
    private float elapsed;
    private bool realTime;
    private bool ended;

    private Tween(SceneObject owner, float duration, Action<float> apply)
    {
        (Owner, this.duration, this.apply) = (owner, duration, apply);
        owner.Stage.VerifyThread();
        owner.Stage.Tweens.Add(this);
    }

    public bool IsRunning => !ended && !Owner.IsDestroyed;

    public bool Paused { get; set; }

    internal SceneObject Owner { get; }

    public static Tween Value(SceneObject owner, float from, float to, float seconds, Action<float> apply) =>
        new(owner, seconds, progress => apply(float.Lerp(from, to, progress)));

    public static Tween Value(SceneObject owner, Vector2 from, Vector2 to, float seconds, Action<Vector2> apply) =>
        new(owner, seconds, progress => apply(Vector2.Lerp(from, to, progress)));

    public static Tween Value(SceneObject owner, Color from, Color to, float seconds, Action<Color> apply) =>
        new(owner, seconds, progress => apply(Color.Lerp(from, to, progress)));

    /// <summary>Cancels every tween of an object, without their completion callbacks.</summary>
    public static void CancelAll(SceneObject owner) => owner.Stage.Tweens.CancelAll(owner);

    public static bool AnyOn(SceneObject owner) => owner.Stage.Tweens.AnyOn(owner);

    public Tween Eased(Curve curve)
    {
        ease = curve;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        elapsed = -seconds;
        return this;
    }

    /// <summary>Ignores the time scale.</summary>
    public Tween InRealTime()
    {
        realTime = true;
        return this;
    }

    /// <summary>Adds a callback for when the tween has reached its end.</summary>
    public Tween Then(Action callback)
    {
        completed += callback;
        return this;
    }

    /// <summary>Sets the value for the present moment at once, rather than at this frame's tween step.</summary>
    public Tween Apply()
    {
        apply(ease.Evaluate(elapsed >= duration ? 1 : elapsed <= 0 ? 0 : elapsed / duration));
        return this;
    }

    public void Cancel() => ended = true;

    /// <summary>A tween from wherever a value stands when the tween's delay is over.</summary>
    internal static Tween Towards<T>(
        SceneObject owner, Func<T> read, Action<T> write, T to, float seconds, Func<T, T, float, T> mix)
        where T : struct
    {
        T? from = null;
        return new Tween(owner, seconds, progress => write(mix(from ??= read(), to, progress)));
    }

    internal void Advance(FrameTime time)
    {
        if (!IsRunning || Paused)
            return;
        elapsed += realTime ? time.RealDelta : time.Delta;
        if (elapsed < 0)
            return;

        // A sum of frame times falls a hair short of a round duration, which must not cost a frame.
        bool last = elapsed >= duration - 1e-5f;
        if (last)
            (elapsed, ended) = (duration, true);
        if (!Guard.Run(static self => self.Apply(), this))
            ended = true;
        else if (last && completed is not null)
            Guard.Run(completed);
    }
}
