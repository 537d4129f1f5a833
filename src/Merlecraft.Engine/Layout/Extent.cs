namespace Merlecraft.Engine;

/// <summary>The room that an object wants along one axis. A negative figure leaves the say to others.</summary>
/// <param name="Min">The least that it can do with.</param>
/// <param name="Preferred">What it takes when there is enough.</param>
/// <param name="Flexible">Its share of what is left over then.</param>
public readonly record struct Extent(float Min = -1, float Preferred = -1, float Flexible = -1);
