namespace Merlecraft.DevTools;

/// <summary>A scene's buttons, side by side along the top of the screen.</summary>
public sealed class ButtonRow(params (string Text, Action Clicked)[] buttons) : GuiComponent
{
    protected override void OnGui(Gui gui)
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            if (gui.Button(SceneLayout.Button(i), buttons[i].Text))
                buttons[i].Clicked();
        }
    }
}
