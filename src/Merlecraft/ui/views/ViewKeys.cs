/*
 * These strings are both the names GUISystem registers views under and the keys of
 * ViewTemplates.Builders. The lookup of a builder first cuts "View" out of the key,
 * case-sensitively: "PreviewLoader" stays whole, but a key containing "View" would miss its entry.
 */
namespace Merlecraft.UI;

/// <summary>The keys by which views are shown and hidden.</summary>
public static class ViewKeys
{
    public const string MainMenu = "MainMenu";
    public const string LoadingScreen = "LoadingScreen";
    public const string MessagePopup = "MessagePopup";
    public const string GDPR = "GDPR";
    public const string GDPRAndroid = "GDPRAndroid";
    public const string WatchVideo = "WatchVideo";
    public const string Share = "Share";
    public const string RateUs = "RateUs";
    public const string Workbook = "Workbook";
    public const string Tutorial = "Tutorial";
    public const string PreviewLoader = "PreviewLoader";
    public const string ResetProgress = "ResetProgress";
}
