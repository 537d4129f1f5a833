namespace Merlecraft.UI;

/// <summary>How a template wants something to move: for how many seconds, and along which curve.</summary>
public readonly record struct Motion(float Duration, Curve Curve)
{
    /// <summary>
    /// Tweens a value this way. The curve may end anywhere, so the value need not arrive at its goal.
    /// </summary>
    public Tween Play(SceneObject owner, float from, float to, Action<float> apply) =>
        Tween.Value(owner, from, to, Duration, apply).Eased(Curve);

    /// <summary>Makes an object's scale follow the curve.</summary>
    public Tween Scale(SceneObject target, float from = 0, float to = 1) =>
        Play(target, from, to, scale => target.Scale = new Vector2(scale));
}
