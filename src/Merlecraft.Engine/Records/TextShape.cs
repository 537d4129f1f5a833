namespace Merlecraft.Engine;

/// <summary>A string record.</summary>
internal sealed record TextShape() : Shape(typeof(string), "System.String", IsOurs: false);
