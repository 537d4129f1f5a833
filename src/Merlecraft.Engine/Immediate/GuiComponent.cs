namespace Merlecraft.Engine;

/// <summary>A developer's tool that says in every frame what it shows. Its object must lie on no canvas.</summary>
public abstract class GuiComponent : Component
{
    private readonly Gui gui;

    /// <param name="depth">Of two tools, the one with the higher number lies in front.</param>
    protected GuiComponent(int depth = 0) => gui = new Gui(this, depth);

    protected internal sealed override void OnLateFrame()
    {
        gui.Begin();
        OnGui(gui);
        gui.End();
    }

    protected abstract void OnGui(Gui gui);

    protected override void OnDeactivate()
    {
        gui.Begin();
        gui.End();
    }
}
