namespace Merlecraft.Screens;

/// <summary>The Settings tab: the account and its backup, the app's texts, rating, and the reset.</summary>
public sealed class SettingsTab : MainMenuTab
{
    public required SceneObject m_facebookButton { get; init; }

    public required SceneObject m_facebookLogoutButton { get; init; }

    /// <summary>Holds the backup switch, which only a user who is logged in sees.</summary>
    public required SceneObject BackupRow { get; init; }

    public required Toggle BackupSwitch { get; init; }

    public required TextWindow m_textWindow { get; init; }

    public static void RateUsButtonClick() => RateUsTool.OpenRateUs();

    public static void OnClickResetProgressButton() => GUISystem.Instance.ShowView(ViewKeys.ResetProgress);

    public static void BackupSwitched(bool on) => DataManager.Instance.SwitchBackup(on);

    public void HelpButtonClick() => ShowText(m_textWindow.InitWithPrivacy, "help", "help_text_gp");

    public void SupportButtonClick() => ShowText(m_textWindow.InitWithMailToButton, "support", "support_text");

    public void TermsAndConditionsButtonClick() => ShowText(m_textWindow.Init, "terms_and_cond", "terms_and_cond_text");

    public void FacebookButtonClicked() => FacebookWrapper.Instance.Login(_ => UpdateLoginButtons());

    public void FacebookLogoutButtonClicked() => FacebookWrapper.Instance.Logout(_ => UpdateLoginButtons());

    /// <returns>Whether the back key was used here.</returns>
    public bool BackButton()
    {
        if (!m_textWindow.Object.Active)
            return false;
        m_textWindow.OkButtonClick();
        return true;
    }

    public override void UpdateStatusBar() => StatusBarController.SetLightStyle(false);

    protected override void OnOpened() => UpdateLoginButtons();

    // The backup also comes on by itself after a login, which may end while the tab is shown.
    protected override void OnSubscribe() => DataManager.Instance.BackupSwitched += UpdateLoginButtons;

    protected override void OnUnsubscribe() => DataManager.Instance.BackupSwitched -= UpdateLoginButtons;

    private static void ShowText(Action<string, string, Action> open, string titleKey, string textKey)
    {
        var (ads, texts) = (MainManager.Instance.AdsManager, LocalizationManager.Instance);
        ads.HideBanner();
        open(texts.GetString(titleKey), texts.GetString(textKey), ads.ShowBanner);
    }

    private void UpdateLoginButtons()
    {
        bool loggedIn = FacebookWrapper.Instance.IsLoggedIn;
        m_facebookButton.Active = !loggedIn;
        BackupSwitch.IsOn = PlayerPrefsWrapper.EnableBackup;
        m_facebookLogoutButton.Active = BackupRow.Active = loggedIn;
    }
}
