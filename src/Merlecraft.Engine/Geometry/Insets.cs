namespace Merlecraft.Engine;

/// <summary>Room kept free along the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public static Insets All(float inset) => new(inset, inset, inset, inset);

    public float Along(Axis axis) => axis == Axis.Horizontal ? Left + Right : Top + Bottom;
}
