namespace Merlecraft.UI;

/// <summary>A number that several templates share.</summary>
public sealed record FloatSO(float value);
