using System.Globalization;

namespace Merlecraft.Foundation;

/// <summary>Typed access to every setting that the app keeps on the device.</summary>
public static partial class PlayerPrefsWrapper
{
    private const string s_abTestName = "abtn";
    private const string s_abGroupName = "abgn";
    private const string s_adsRevenue = "ads_revenue";
    private const int RateUsShowsKept = 2;

    public static bool AppRated { get => GetOrStore("app_rated", false); set => SetBool("app_rated", value); }

    public static bool RateUsShown
    {
        get => GetOrStore("rate_us_shown", false);
        set => SetBool("rate_us_shown", value);
    }

    public static int NextRateUsNeedToShowImagesAmount
    {
        get => GetOrStore("next_rate_us_need_to_show_images_amount", 0);
        set => SetInt("next_rate_us_need_to_show_images_amount", value);
    }

    /// <summary>When the rate-us prompt last showed, oldest first; null on the very first read.</summary>
    public static List<DateTime>? LastRateUsShows
    {
        get
        {
            if (HasKey("last_rateus_shows"))
                return [.. GetList("last_rateus_shows", '\n').Select(ParseDate).OfType<DateTime>()];
            SetString("last_rateus_shows", "");
            return null;
        }
        set => SetList("last_rateus_shows", '\n', (value ?? []).Select(FormatDate));
    }

    public static DateTime FirstSessionDate
    {
        get => GetDate("first_session_date");
        set => SetDate("first_session_date", value);
    }

    public static DateTime LatestSessionDate
    {
        get => GetDate("latest_session_date");
        set => SetDate("latest_session_date", value);
    }

    public static DateTime CustomInstallDate
    {
        get => GetDate("custom_install_date");
        set => SetDate("custom_install_date", value);
    }

    public static bool CustomInstallDateSet
    {
        get => GetBool("custom_install_date_set");
        set => SetBool("custom_install_date_set", value);
    }

    public static DateTime InstallDate { get => GetDate("install_date"); set => SetDate("install_date", value); }

    /// <summary>The name of the brush type, "Solid" or "Gradient".</summary>
    public static string BrushType
    {
        get => GetOrStore("brush_type", Constants.DefaultBrushType);
        set => SetString("brush_type", value);
    }

    public static string SessionOpenBy
    {
        get => GetOrStore("session_open_by", "launch");
        set => SetString("session_open_by", value);
    }

    /// <summary>The ids of the scheduled reminders.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static List<int> LocalNotifications
    {
        get => [.. GetList("local_not_ids", '\n').Select(ParseInt).OfType<int>()];
        set => SetList("local_not_ids", '\n', (value ?? []).Select(id => id.ToString(CultureInfo.InvariantCulture)));
    }

    public static bool EnableBackup { get => GetBool("enable_backup"); set => SetBool("enable_backup", value); }

    /// <summary>Whether the backup has ever been switched on here. A reset forgets it.</summary>
    public static bool IsBackupChosen => HasKey("enable_backup");

    public static bool TutorialShowed { get => GetBool("tutorial_showed"); set => SetBool("tutorial_showed", value); }

    public static bool ToolsTutorialShowed
    {
        get => GetBool("tools_tutorial_showed");
        set => SetBool("tools_tutorial_showed", value);
    }

    public static bool PalettesTutorialShowed
    {
        get => GetBool("palettes_tutorial_showed");
        set => SetBool("palettes_tutorial_showed", value);
    }

    public static int CategoriesVersion
    {
        get => GetOrStore("categories_version", 0);
        set => SetInt("categories_version", value);
    }

    public static string PrevAppVersion
    {
        get => GetOrStore("prev_app_version", "0");
        set => SetString("prev_app_version", value);
    }

    public static bool GDPRAccepted
    {
        get => GetOrStore("gdpr_accepted", false);
        set => SetBool("gdpr_accepted", value);
    }

    public static float TimeSpentInGame
    {
        get => float.TryParse(GetOrStore("time_spent_in_game", "0"), CultureInfo.InvariantCulture, out float t) ? t : 0;
        set => SetString("time_spent_in_game", value.ToString(CultureInfo.InvariantCulture));
    }

    public static bool FirstImageStarted { get => GetOrStore("first_im", false); set => SetBool("first_im", value); }

    public static int CompletedImages { get => GetOrStore("images", 0); set => SetInt("images", value); }

    public static string AbTestName { get => GetString(s_abTestName); set => SetString(s_abTestName, value); }

    public static string AbGroupName { get => GetString(s_abGroupName); set => SetString(s_abGroupName, value); }

    public static float AdsRevenue { get => GetFloat(s_adsRevenue); set => SetFloat(s_adsRevenue, value); }

    /// <summary>Records that the rate-us prompt shows now.</summary>
    public static void NewRateUsView() =>
        LastRateUsShows = [.. (LastRateUsShows ?? []).Append(Time.UtcNow).TakeLast(RateUsShowsKept)];

    /// <summary>Gives how often an analytics event was sent, after storing a new count unless that is -1.</summary>
    /// <param name="flagMode">Only raises a count of 0 to 1, whatever the next value.</param>
    public static int CountSendsCurrentEvent(string? eventName, int nextValue = -1, bool flagMode = false)
    {
        if (eventName is null)
        {
            Log.Error("[PlayerPrefsWrapper]: CountSendsCurrentEvent doesent has eventName. Please enter it!");
            return -1;
        }

        string key = eventName + "_sends_count";
        if (nextValue != -1 && (!flagMode || GetInt(key) == 0))
            SetInt(key, flagMode ? 1 : nextValue);
        return GetInt(key);
    }

    /// <summary>Deletes every setting and the password. What this process has cached stays.</summary>
    public static void Clear()
    {
        // The password's entry is found by the device id, so it must go while that is still stored.
        Device.ProtectedStorage.Delete(PasswordEntry);
        Device.Settings.Clear();
    }
}
