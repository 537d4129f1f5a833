namespace Merlecraft.Foundation;

// What happens once per run: the fetch of the remote configuration and the report of the install date.
public static partial class Constants
{
    /// <summary>Raised on the main thread when the fetch has completed, successfully or not.</summary>
    public static event Action? RemoteConfigUpdated;

    /// <summary>Applies the defaults at once, and fetches as soon as analytics has started.</summary>
    public static IEnumerator<Wait> InitFirebaseRemoteConfig()
    {
        FillDefaults();
        yield return Wait.Until(() => FirebaseAnalyticsPlatform.Initialized);
        yield return Wait.For(Stage.Current.Track(Device.RemoteConfig.SetDefaultsAsync(defaults)));
        yield return Wait.For(Stage.Current.Track(Device.RemoteConfig.FetchAndActivateAsync()));

        FirebaseRemoteConfigInited = true;
        CheckAbTest();
        RemoteConfigUpdated.SafeInvoke();
    }

    /// <summary>Tells analytics, once per install, when the app was first seen.</summary>
    public static async Task Init()
    {
        if (PlayerPrefsWrapper.CustomInstallDate == DateTime.MinValue)
            PlayerPrefsWrapper.CustomInstallDate = Time.UtcNow;
        var installDate = PlayerPrefsWrapper.CustomInstallDate;
        Log.Info("Constants.Init " + PlayerPrefsWrapper.GetSessionId());
        if (PlayerPrefsWrapper.CustomInstallDateSet)
            return;

        await TaskHelper.WaitUntil(() => FirebaseAnalyticsPlatform.Initialized);
        Log.Info("RemoteConfigManager.Init1 " + installDate);
        Device.Analytics.SetUserProperty("custom_install_date", $"{installDate.Timestamp()}");
        MainManager.Instance.After(Wait.Frame, () => PlayerPrefsWrapper.CustomInstallDateSet = true);
    }

    private static void CheckAbTest()
    {
        string name = GetFirebaseStringValue("ab_test_name");
        string group = GetFirebaseStringValue("ab_test_group");
        if (name == "" || group == "")
            return;
        if (name == PlayerPrefsWrapper.AbTestName && group == PlayerPrefsWrapper.AbGroupName)
            return;

        PlayerPrefsWrapper.AbTestName = name;
        PlayerPrefsWrapper.AbGroupName = group;
        AnalyticsManager.SendAbTest(name, group);
    }
}
