namespace Merlecraft.Coloring;

/// <summary>The camera as a turn of the wheel found it.</summary>
/// <param name="Pointed">The world point under the pointer.</param>
/// <param name="Shown">The world point shown halfway up the free area, which is the origin at rest.</param>
/// <param name="ViewSize">The camera's view size.</param>
public sealed record WheelTurn(Vector2 Pointed, Vector2 Shown, float ViewSize);
