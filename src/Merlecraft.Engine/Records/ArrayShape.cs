namespace Merlecraft.Engine;

/// <summary>An array of one dimension.</summary>
internal sealed record ArrayShape(Type Type, Shape Item) : Shape(Type, Item.Name + "[]", Item.IsOurs);
