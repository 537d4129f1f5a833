namespace Merlecraft.Engine;

/// <summary>The soft shadow that a box casts, and how far below the box it falls.</summary>
public readonly record struct Shadow(Color Color, float Blur, float Drop = 0);
