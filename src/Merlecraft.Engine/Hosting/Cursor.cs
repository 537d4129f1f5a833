namespace Merlecraft.Engine;

/// <summary>A mouse cursor: its image, and the point of it that points, in pixels from the top-left corner.</summary>
public sealed record Cursor(Texture Image, Vector2 HotSpot);
