namespace Merlecraft.Engine;

/// <summary>A glyph, placed in ems (y down) from the pen position of the first character of its cluster.</summary>
internal readonly record struct ShapedGlyph(ushort Id, int Character, Vector2 Offset);
