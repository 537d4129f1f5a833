/*
 * Assembles the toast's objects and hands the moving parts to MessagePopup, which sets the text
 * and slides the panel. The panel is the part that slides and fades; the bubble inside it carries
 * the colour and the label.
 */
namespace Merlecraft.UI;

/// <summary>Builds the toast: a dark bubble that grows with its text and lets presses through.</summary>
public static class MessagePopupTemplate
{
    // High enough to clear the menu's tab bar.
    private const float OpenHeight = 200;
    /// <summary>
    /// The panel rises from here to at least 200 while it fades in.
    /// </summary>
    private const float ClosedHeight = 160;

    public static GUIBaseView Build()
    {
        var root = new SceneObject(ViewKeys.MessagePopup).Fill();
        var panel = root.Column("Panel").DockBottom(0, left: 2 * Theme.Margin, right: 2 * Theme.Margin).FitHeight();
        // Column stretches its children; this lets the bubble be only as wide as its text.
        panel.Get<StackLayout>()!.Widths = ChildSizing.Preferred;

        var bubble = panel.Column("Bubble", padding: new Insets(52, 32, 52, 32));
        bubble.Get<StackLayout>()!.Widths = ChildSizing.Preferred;
        bubble.Add(new Box { Color = Theme.Ink, Radius = Theme.ButtonHeight / 2, Shadow = Theme.Lift });

        // Fades in the same time as the slide, so both end together.
        root.Add(ViewTransitions.Fade(panel, MessagePopup.SlideTime));
        return root.Add(new MessagePopup
        {
            ViewKey = ViewKeys.MessagePopup,
            ViewType = GUISystem.ViewType.module,
            Covers = false,
            ShowBanner = true,
            m_messagePanel = panel,
            m_message = bubble.Text(null, Theme.BodySize, Font.Medium, Theme.Paper),
            m_openedYInitPosition = OpenHeight,
            m_messageClosedPos = new Vector2(0, ClosedHeight),
        });
    }
}
