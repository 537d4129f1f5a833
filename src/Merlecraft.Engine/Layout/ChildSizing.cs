namespace Merlecraft.Engine;

/// <summary>What a <see cref="StackLayout"/> does to its children's sizes along one axis.</summary>
public enum ChildSizing
{
    /// <summary>Each keeps the size that it has.</summary>
    Keep,

    /// <summary>Each gets the room that it asks for.</summary>
    Preferred,

    /// <summary>Together they fill the stack.</summary>
    Stretch,
}
