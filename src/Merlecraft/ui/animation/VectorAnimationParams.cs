/*
 * Holds the two ends that LTExtension reads when it creates a tween, so swapping them affects only
 * tweens created later.
 */
namespace Merlecraft.UI;

/// <summary>Describes a tween from one vector to another.</summary>
public sealed class VectorAnimationParams : AnimationParams
{
    public VectorAnimationParams()
    {
    }

    /// <summary>
    /// Fills a record for a single object. For actions that take one number, such as ScaleY, that
    /// number belongs in fromX and toX.
    /// </summary>
    public VectorAnimationParams(
        SceneObject target, float duration, TweenAction action, Curve curve,
        float fromX, float fromY, float fromZ, float toX, float toY, float toZ)
    {
        (objects, this.duration, this.action, this.curve) = ([target], duration, action, curve);
        (from, to) = (new Vector3(fromX, fromY, fromZ), new Vector3(toX, toY, toZ));
    }

    public Vector3 from { get; set; }

    public Vector3 to { get; set; }

    public override Vector3 GetFrom() => from;

    public override Vector3 GetTo() => to;

    public override void SwitchToFrom() => (from, to) = (to, from);
}
