namespace Merlecraft.Engine;

/// <summary>What the tags around a character make of it. Without a size or colour it takes the whole text's.</summary>
internal readonly record struct CharacterStyle(Font Font, float? Size = null, Color? Color = null);
