namespace Merlecraft.UI;

/// <summary>Describes a tween from one colour to another.</summary>
public sealed class ColorAnimationParams : AnimationParams
{
    public Color from { get; set; }

    public Color to { get; set; }

    public override Vector3 GetFrom() => Vector3.Zero;

    public override Vector3 GetTo() => Vector3.Zero;

    public override void SwitchToFrom() => (from, to) = (to, from);
}
