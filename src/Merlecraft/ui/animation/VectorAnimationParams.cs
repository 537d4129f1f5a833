namespace Merlecraft.UI;

/// <summary>Describes a tween from one vector to another.</summary>
public sealed class VectorAnimationParams : AnimationParams
{
    public Vector3 from { get; set; }

    public Vector3 to { get; set; }

    public override Vector3 GetFrom() => from;

    public override Vector3 GetTo() => to;

    public override void SwitchToFrom() => (from, to) = (to, from);
}
