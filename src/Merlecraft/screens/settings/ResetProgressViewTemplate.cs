/*
 * Builds a popup whose confirm button starts the reset in the view, while cancel and the popup's
 * own dismissal both lead to Close, which only hides it.
 */
namespace Merlecraft.Screens;

/// <summary>Builds the question that comes before a reset.</summary>
public static class ResetProgressViewTemplate
{
    private const float TitleSize = 52;

    public static GUIBaseView Build()
    {
        // Made before the panel, since the popup and both buttons bind its methods.
        var view = new ResetProgressView { ViewKey = ViewKeys.ResetProgress, ViewType = GUISystem.ViewType.module };
        var panel = new SceneObject(ViewKeys.ResetProgress).Fill().With(view).Popup(view.Close);
        panel.Emblem(Icons.Trash, Theme.Danger);
        panel.Text("reset_title", TitleSize, Font.Bold, Theme.Ink);
        panel.Body("reset_text").Colored(Theme.Muted);
        panel.PillButton("reset_confirm", view.OnOkClicked, ButtonLook.Destructive);
        panel.PillButton("cancel", view.Close, ButtonLook.Secondary);
        return view;
    }
}
