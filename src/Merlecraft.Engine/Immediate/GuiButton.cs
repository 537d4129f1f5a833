/*
 * Turns the button's click event into a return value for immediate-mode code. The handler set up
 * in OnWake raises a flag, which the next Show reports and clears, while the face takes its colour
 * from the button's state at that call.
 */
namespace Merlecraft.Engine;

/// <summary>The widget behind <see cref="Gui.Button"/>. It keeps a click until it is next shown.</summary>
internal sealed class GuiButton : Button
{
    private readonly Box face = new() { Color = GuiLook.Face, Radius = GuiLook.Corner };
    private readonly Label caption =
        new() { FontSize = GuiLook.CaptionSize, MinFontSize = GuiLook.SmallestCaptionSize };
    private bool clicked;

    public bool Show(string text)
    {
        caption.Text = text;
        face.Color = State switch
        {
            ControlState.Pressed => GuiLook.Pressed,
            ControlState.Hovered => GuiLook.Hovered,
            _ => GuiLook.Face,
        };
        // Reading clears the flag, so several clicks between two calls count as one.
        bool wasClicked = clicked;
        clicked = false;
        return wasClicked;
    }

    protected override void OnWake()
    {
        Clicked += () => clicked = true;
        Object.With(face).Child("Caption").Fill(left: 2, right: 2).Add(caption);
    }
}
