namespace Merlecraft.Screens;

// The ways out for the image. Each begins by writing the export file.
public sealed partial class ShareWindow
{
    private const string Headline = "Share image..";
    private const string Subject = "Subject";
    private const float UnavailableAlpha = 0.5f;

    /// <summary>On from the start of publishing until the login or the upload has answered.</summary>
    public required SceneObject m_blockButtons { private get; init; }

    public required Button m_facebookButton { private get; init; }

    public required List<Graphic> m_facebookButtonImages { private get; init; }

    /// <summary>Greys the social-network button when there is no such app.</summary>
    public void Init()
    {
        bool canShare = m_facebookButton.Interactable = ShareWrapper.CanFbShare();
        m_facebookButtonImages.ForEach(image => image.SetAlpha(canShare ? 1 : UnavailableAlpha));
    }

    public void SaveButtonClick()
    {
        if (Export() is not var (path, _))
            return;

        int asked = showing;
        ShareWrapper.SaveIntoGallery(path, "", "", saved =>
        {
            Toast(saved ? "done" : "error");
            if (!saved || isFromLibrary || asked != showing)
                return;
            WorkbookManager.Instance.SaveWork(force: false);
            TryToShowRateUs("saved");
        });
    }

    public void ShareButtonClick() => HandOver(ShareWrapper.ShareImage);

    public void FacebookButtonClick() => HandOver(ShareWrapper.ShareImageFb);

    public void InstagramButtonClick() => HandOver(ShareWrapper.ShareImageInstagram);

    /// <summary>Publishes the work to the community feed, after a login if need be.</summary>
    public void InspireButtonClick()
    {
        if (!InternetConnection.IsAvailable)
        {
            DialogToolWrapper.ShowNoInternetDialog("inspireButton");
            return;
        }

        m_blockButtons.Active = true;
        if (FacebookWrapper.Instance.IsLoggedIn)
            Publish();
        else
            FacebookWrapper.Instance.Login(ForThisShowing(OnLoginAnswered));
    }

    private void HandOver(Action<string, string, string, string> receiver)
    {
        if (Export() is var (path, _))
            receiver(Headline, Subject, LocalizationManager.Instance.GetString("share_text"), path);
    }

    /// <summary>Null, with the user told, when there is no image to hand on.</summary>
    private (string Path, byte[] Bytes)? Export()
    {
        var file = m_savedWorkData is null ? null : MainManager.Instance.FreeImageSaver.Export(m_savedWorkData);
        if (file is null)
            Toast("error");
        return file;
    }

    private Action<bool> ForThisShowing(Action<bool> handler)
    {
        int asked = showing;
        return answer =>
        {
            if (asked == showing && GUISystem.Instance.IsViewShown(ViewKey))
                handler(answer);
        };
    }

    private void OnLoginAnswered(bool loggedIn)
    {
        if (loggedIn)
        {
            Publish();
            return;
        }

        m_blockButtons.Active = false;
        Toast("error");
    }

    private void Publish()
    {
        if (Export() is var (_, bytes))
            DataManager.Instance.ShareInspiration(m_savedWorkData!.ImageInfo.Id, bytes, ForThisShowing(OnPublished));
        else
            m_blockButtons.Active = false;
    }

    private void OnPublished(bool success)
    {
        m_blockButtons.Active = false;
        if (!success)
        {
            // Nothing tries again by itself: the user sees that it failed and can tap Publish once more.
            Toast("error");
            return;
        }

        if (!isFromLibrary && !WorkbookManager.Instance.SaveBeforeLeaving())
            return;

        Close();
        if (GUISystem.Instance.IsViewShown(ViewKeys.MainMenu))
            GUISystem.Instance.UpdateView(ViewKeys.MainMenu, new() { [GUIParams.action] = MainMenu.SHOW_IMSPIRATION });
        else
            GUISystemHelper.ShowMainMenu(MainMenuTabs.Inspiration);

        // Only now, because opening the menu closes every popup.
        if (!isFromLibrary)
            TryToShowRateUs("inspire");
    }
}
