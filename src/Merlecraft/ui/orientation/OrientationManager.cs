namespace Merlecraft.UI;

/// <summary>Announces the screen's orientation, which is always portrait.</summary>
public sealed class OrientationManager : Component
{
    public event Action<ScreenOrientation>? OnOrientationChanged;

    public ScreenOrientation CurrentScreenOrientation => ScreenOrientation.Portrait;

    /// <summary>Has every listener apply its layout again.</summary>
    public void GenerateEvent() => OnOrientationChanged.SafeInvoke(CurrentScreenOrientation);

    protected override void OnWake() => GenerateEvent();
}
