namespace Merlecraft.Engagement;

/// <summary>Sends the user to the app's store page.</summary>
public static class RateUsTool
{
    internal const string LogPrefix = "<color=red><b>rate us</b></color>";

    public static void OpenRateUs()
    {
        Log.Info(LogPrefix + " shown");
        Device.Addresses.Open("market://details?id=" + Device.Build.PackageId);
    }
}
