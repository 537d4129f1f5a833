/*
 * Shows one text at a time over the page. Init, alone or through one of the two variants that add
 * a link, fills the labels, remembers what to call on closing, blocks input and starts LayOut,
 * which lifts the block once the scroll content has been measured. OkButtonClick hides the window
 * and then runs that callback, by which SettingsTab brings the banner back.
 */
namespace Merlecraft.Screens;

/// <summary>A page of text that scrolls, with a link button below it if the text needs one.</summary>
public sealed class TextWindow : Component
{
    private const float SettleTime = 0.1f;

    private Action? onCloseCallback;
    private string url = "";

    public required ScrollView m_scrollRect { get; init; }

    public required Label m_title { get; init; }

    public required Label m_text { get; init; }

    public required SceneObject m_mailToButton { get; init; }

    public required Label m_mailButtonText { get; init; }

    /// <summary>Takes the input while the text is laid out.</summary>
    public required SceneObject m_blockPlane { get; init; }

    private SceneObject m_scrollViewRT => m_scrollRect.Object;

    public void Init(string title, string text, Action? onClose)
    {
        onCloseCallback = onClose;
        m_title.Text = title;
        // Just these two tags are dropped, with nothing in their place: "One<br>Two" becomes
        // "OneTwo".
        m_text.Text = text.Replace("<p>", "").Replace("<br>", "");
        m_mailToButton.Active = false;
        m_blockPlane.Active = Object.Active = true;
        Object.BringToFront();
        Run(LayOut());

        // The banner is hidden while the window is open, so the text takes its room.
        m_scrollViewRT.OffsetMin = new Vector2(0, -PositionsHelper.BannerHeight);
    }

    public void InitWithPrivacy(string title, string text, Action? onClose)
    {
        // Goes first, because Init hides the button that ShowLink then turns on.
        Init(title, text, onClose);
        ShowLink("terms_and_cond", LocalizationManager.Instance.GetString("privacy_url"));
    }

    public void InitWithMailToButton(string title, string text, Action? onClose)
    {
        Init(title, text, onClose);
        ShowLink("email_address", MainManager.GetMailUrl());
    }

    public void OkButtonClick()
    {
        Object.Active = false;
        onCloseCallback.SafeInvoke();
    }

    public void MailtoButtonClick()
    {
        Log.Info(url);
        Links.Open(url);
    }

    private void ShowLink(string labelKey, string target)
    {
        m_mailToButton.Active = true;
        m_mailButtonText.Text = LocalizationManager.Instance.GetString(labelKey);
        url = target;
    }

    private IEnumerator<Wait> LayOut()
    {
        // A frame passes before the first measuring, and after a further 0.1 s the size is taken
        // again, before input is let through. The offset returns to 0 so that a text does not open
        // where the last one was left.
        yield return Wait.Frame;
        m_scrollRect.SetContentSize();
        m_scrollRect.Offset = 0;
        yield return Wait.Seconds(SettleTime);
        m_scrollRect.SetContentSize();
        m_blockPlane.Active = false;
    }
}
