namespace Merlecraft.UI;

/// <summary>Describes a tween from one number to another.</summary>
public sealed class FloatAnimationParams : AnimationParams
{
    public float from { get; set; }

    public float to { get; set; }

    public override Vector3 GetFrom() => new(from, 0, 0);

    public override Vector3 GetTo() => new(to, 0, 0);

    public override void SwitchToFrom() => (from, to) = (to, from);
}
