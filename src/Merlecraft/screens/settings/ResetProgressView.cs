namespace Merlecraft.Screens;

/// <summary>Asks before it erases all that the app keeps on this device, and then ends the app.</summary>
public sealed class ResetProgressView : GUIBaseView
{
    private const float LogoutPatience = 3;

    private bool confirmed;

    public void OnOkClicked()
    {
        if (confirmed)
            return;
        confirmed = true;
        MainManager.Instance.DisableEventSystem();
        AnalyticsManager.SendResetProgress();

        // Not a routine of this view, which would stop half-way if the view were closed.
        MainManager.Instance.Run(ClearAndQuit());
    }

    public void Close() => GUISystem.Instance.HideView(ViewKeys.ResetProgress);

    public override void OnBackPressed() => Close();

    protected override void OnGuiShown(ViewParams? param) => Object.Active = true;

    protected override void OnGuiHidden() => Object.Active = false;

    private IEnumerator<Wait> ClearAndQuit()
    {
        yield return Wait.Frame;
        AnalyticsManager.ForgetUser();
        FacebookWrapper.Instance.Logout();
        yield return Wait.Frame;

        // No later run can tell the server of this logout: it would need the device account, which goes next.
        float giveUp = Time.RealElapsed + LogoutPatience;
        yield return Wait.While(
            () => Device.Social.IsLogoutPending && InternetConnection.IsAvailable && Time.RealElapsed < giveUp);

        // Whatever could write is closed first, and no frame follows, so nothing comes back while the app quits.
        LoggError.Close();
        PlayerPrefsWrapper.Clear();
        Device.Settings.Close();
        AtomicFile.Seal(Device.App.DataFolder);
        LocalFiles.Empty(Device.App.DataFolder);

        Log.Error($"[{Object.Name}]: Accept to clear progress. Application will be close");
        Object.Stage.Host.RequestQuit();
    }
}
