/*
 * Gives typed access to remotely configured values by key. Each property calls the getter for its
 * type, which asks the platform once FirebaseRemoteConfigInited is set and until then reads the
 * local table through DefaultOf. InitFirebaseRemoteConfig runs FillDefaults first, then hands the
 * same table to the platform, fetches and sets the flag. Nothing is cached here, so a property can
 * change its value between two reads when the fetch completes.
 */
namespace Merlecraft.Foundation;

// The values of the remote configuration and their defaults.
public static partial class Constants
{
    /// <summary>
    /// Values are boxed, and their runtime type must be the one that the key's getter asks for.
    /// Until FillDefaults has run the table is empty, and reads give false, 0 or an empty string.
    /// </summary>
    private static readonly Dictionary<string, object> defaults = [];

    /// <summary>Whether the first fetch has completed. Until then every read gives its default.</summary>
    public static bool FirebaseRemoteConfigInited { get; set; }

    /// <summary>
    /// The key must match its entry in FillDefaults letter for letter; a key without an entry reads
    /// as 0 before the fetch, with no error.
    /// </summary>
    public static int FirstDayInterstitialsEventAmount => GetFirebaseIntValue("first_day_interstitials_event_amount");

    public static int FirstDayVideoRewardsEventAmount => GetFirebaseIntValue("first_day_video_rewards_event_amount");

    public static int SevenDaysEventSecondsAmount => GetFirebaseIntValue("seven_days_event_seconds_amount");

    public static bool ShowGDPR => GetFirebaseBoolValue("show_gdpr");

    public static int AdFreeSessions => GetFirebaseIntValue("ad_free_sessions");

    public static int InterMinTimeBetween => GetFirebaseIntValue("inters_min_time_between");

    public static int InterPerSession => GetFirebaseIntValue("inters_per_session");

    public static int SecondsInBGBeforeNewSession => GetFirebaseIntValue("seconds_in_bg_before_new_session");

    public static int GameLeftInter => GetFirebaseIntValue("game_left_inter");

    public static int GameStartInter => GetFirebaseIntValue("game_start_inter");

    public static bool FirstInter => GetFirebaseBoolValue("first_inter");

    public static bool BigPreviews => GetFirebaseBoolValue("big_previews");

    public static int UTCServerTimeDifference => GetFirebaseIntValue("utc_server_time_difference");

    public static bool RoundPreviews => GetFirebaseBoolValue("round_previews");

    /// <summary>
    /// The text is turned into a colour at each read; the default is white.
    /// </summary>
    public static Color MenuBGColor => GetFirebaseStringValue("menu_background_color").GetColor();

    public static string DefaultBrushType => GetFirebaseStringValue("default_brush_type");

    /// <summary>
    /// The key does not follow the property's name. It is also separate from the key behind
    /// InterMinTimeBetween, although both default to 60.
    /// </summary>
    public static int InterstitialInterval => GetFirebaseIntValue("ad_inter_delay");

    public static int InterstitialStart => GetFirebaseIntValue("ad_inter_start");

    /// <summary>A JSON object from the name of a placement to 0 or 1.</summary>
    public static string InterPlacements => GetFirebaseStringValue("ad_inter_placements");

    public static float AdsImpressionRevenueThreshold => GetFirebaseFloatValue("ads_impression_revenue_threshold");

    public static bool GetFirebaseBoolValue(string key) =>
        FirebaseRemoteConfigInited ? Device.RemoteConfig.GetBool(key) : DefaultOf(key, false);

    /// <summary>
    /// The platform delivers a long. In C#'s default unchecked context the cast keeps the low 32
    /// bits, so 4294967301 would read as 5.
    /// </summary>
    public static int GetFirebaseIntValue(string key) =>
        FirebaseRemoteConfigInited ? (int)Device.RemoteConfig.GetLong(key) : DefaultOf(key, 0);

    public static float GetFirebaseFloatValue(string key) =>
        FirebaseRemoteConfigInited ? (float)Device.RemoteConfig.GetDouble(key) : DefaultOf(key, 0f);

    public static string GetFirebaseStringValue(string key) =>
        FirebaseRemoteConfigInited ? Device.RemoteConfig.GetString(key) : DefaultOf(key, "");

    /// <summary>
    /// Reads the platform directly, whatever the flag says, and logs each value as text whatever
    /// its type.
    /// </summary>
    public static void LogFetchRemoteValues()
    {
        foreach (string key in Device.RemoteConfig.Keys)
            Log.Info($"[Constants - RemoteConfig]: Fetch values - {key} -> {Device.RemoteConfig.GetString(key)}");
    }

    /// <summary>
    /// The type test does not convert: an int stored under a key that is read as a float fails it
    /// and gives 0, just as a missing key does.
    /// </summary>
    private static T DefaultOf<T>(string key, T zero) => defaults.GetValueOrDefault(key) is T value ? value : zero;

    /// <summary>
    /// Assigning through the indexer lets this run again without the exception that Add would throw
    /// on a key already present.
    /// </summary>
    private static void FillDefaults()
    {
        defaults["first_day_interstitials_event_amount"] = 2;
        defaults["first_day_video_rewards_event_amount"] = 3;
        defaults["seven_days_event_seconds_amount"] = 3600;
        defaults["show_gdpr"] = true;
        defaults["ad_free_sessions"] = 0;
        defaults["inters_min_time_between"] = 60;
        defaults["inters_per_session"] = 4;
        defaults["seconds_in_bg_before_new_session"] = 60;
        defaults["game_left_inter"] = 3;
        defaults["game_start_inter"] = 2;
        defaults["first_inter"] = true;
        defaults["big_previews"] = false;
        defaults["utc_server_time_difference"] = 2;
        defaults["round_previews"] = true;
        defaults["menu_background_color"] = "#ffffff";
        defaults["default_brush_type"] = "Gradient";
        defaults["ad_inter_delay"] = 60;
        defaults["ad_inter_start"] = 2;
        defaults["ad_inter_placements"] = """{"open_image": 0,"completed_image": 0,"close_workbook": 1}""";
        // The suffix matters: a plain 0 would be boxed as an int, which GetFirebaseFloatValue
        // would not recognise.
        defaults["ads_impression_revenue_threshold"] = 0f;
        // This key and the next have no property; CheckAbTest reads them by name after the fetch.
        defaults["ab_test_name"] = "";
        defaults["ab_test_group"] = "";
    }
}
