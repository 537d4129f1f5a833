namespace Merlecraft.Screens;

/// <summary>A slot of the category strip.</summary>
public sealed class CategoryNameItemContainer : ItemContainer
{
    public override void OnViewInited() => Object.Size = currentView?.Object.Size ?? Object.Size;
}
