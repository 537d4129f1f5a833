namespace Merlecraft.Screens;

/// <summary>
/// Swaps a waiting animation for a still sign once the wait has gone on so long that something is wrong.
/// </summary>
public sealed class LongWaitLook(SceneObject animation, SceneObject sign, float seconds) : Component
{
    protected override void OnActivate()
    {
        ShowSign(!InternetConnection.IsAvailable);
        After(seconds, () => ShowSign(true));
    }

    private void ShowSign(bool shown) => (animation.Active, sign.Active) = (!shown, shown);
}
