/*
 * Raises Clicked only while Reacts holds, so a click under a non-interactable group does nothing.
 */
namespace Merlecraft.Engine;

/// <summary>A control that is clicked.</summary>
public class Button : Control
{
    public Button(Action? clicked = null) => Clicked += clicked;

    public event Action? Clicked;

    public override void OnClick(PointerEvent pointer)
    {
        if (Reacts)
            Clicked?.Invoke();
    }
}
