/*
 * Builds the hidden window as a scrolling column of text and link under a top bar, and hands its
 * parts to the TextWindow, which fills and shows them on Init. The bar's button and the link call
 * the window through lambdas, as it exists only at the end.
 */
namespace Merlecraft.Screens;

/// <summary>Builds the page that shows the help, the support text or the terms.</summary>
public static class TextWindowTemplate
{
    private const float Side = 64;
    private const float LineSpacing = 1.12f;

    public static TextWindow Build(SceneObject parent)
    {
        TextWindow window = null!;
        var root = parent.Child("TextWindow").Fill().Hidden();
        // Reaches a banner's height below the window, as the scroll area does once Init has
        // lowered its edge.
        root.Backdrop().Object.Fill(bottom: -PositionsHelper.BannerHeight);

        var view = root.Child("Scroll").Fill(top: Theme.TopBarHeight).With(new Clip()).With(new WheelDrag());
        var content = view.Column("Content", spacing: 56, padding: new Insets(Side, 16, Side, 200))
            .DockTop(0)
            .FitHeight();
        var text = content.Body().LeftAligned();
        (text.RichText, text.LineSpacing) = (true, LineSpacing);
        // Has no text key, since ShowLink sets the label; Single then needs exactly one Label in
        // it and throws otherwise.
        var link = content.PillButton(null, () => window.MailtoButtonClick(), ButtonLook.Secondary).Object;
        link.Name = "Link";

        return window = root.Add(new TextWindow
        {
            m_scrollRect = view.Add(new ScrollView { Content = content }),
            m_title = root.TopBar(null, () => window.OkButtonClick()).AllBelow<Label>().Single(),
            m_text = text,
            m_mailToButton = link,
            m_mailButtonText = link.AllBelow<Label>().Single(),
            m_blockPlane = root.Blocker(),
        });
    }
}
