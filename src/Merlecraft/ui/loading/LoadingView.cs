namespace Merlecraft.UI;

/// <summary>The loading screen, which covers the other screens from the first frame until start-up hides it.</summary>
public sealed class LoadingView : GUIBaseView
{
    protected override void OnGuiShown(ViewParams? param) => Object.Active = true;

    protected override void OnGuiHidden() => Object.Active = false;
}
