namespace Merlecraft.UI;

/// <summary>A curve that several templates share.</summary>
public sealed record AnimationCurveSO(Curve value);
