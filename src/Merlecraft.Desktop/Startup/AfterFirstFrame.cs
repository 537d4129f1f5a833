namespace Merlecraft.Desktop;

/// <summary>Runs an action once the first frame has been shown, for work that it would only hold up.</summary>
internal sealed class AfterFirstFrame(Action action) : Component
{
    protected override void OnWake() => After(Wait.EndOfFrame, action);
}
