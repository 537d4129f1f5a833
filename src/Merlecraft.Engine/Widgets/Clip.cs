namespace Merlecraft.Engine;

/// <summary>Keeps the drawing and the pointer hits of its object and all below it inside its rectangle.</summary>
public sealed class Clip : Component
{
    public float Radius { get; set => Show(ref field, value); }
}
