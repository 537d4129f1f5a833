/*
 * Joins the app to its host through static properties, one for each service. The host assigns them
 * at start, and the rest of the code reads them without null checks, because a getter throws when
 * its service is absent. Assigning again replaces the service for later reads.
 */
using System.Runtime.CompilerServices;

namespace Merlecraft.Platform;

/// <summary>
/// What the app knows of the device and of outside services. The host sets each before the app starts.
/// </summary>
public static class Device
{
    /// <summary>
    /// At start-up its DataFolder becomes the base of the save folders, and a Version that differs
    /// from the stored one triggers the check for outdated caches.
    /// </summary>
    public static AppFacts App { get => field ?? throw Missing(); set; }

    public static BuildSettings Build { get => field ?? throw Missing(); set; }

    public static SystemFacts System { get => field ?? throw Missing(); set; }

    public static SettingsStore Settings { get => field ?? throw Missing(); set; }

    public static IProtectedStorage ProtectedStorage { get => field ?? throw Missing(); set; }

    public static IReachability Network { get => field ?? throw Missing(); set; }

    public static NetClient Web { get => field ?? throw Missing(); set; }

    public static IDialogs Dialogs { get => field ?? throw Missing(); set; }

    public static ISocialNetwork Social { get => field ?? throw Missing(); set; }

    public static IRemoteConfig RemoteConfig { get => field ?? throw Missing(); set; }

    public static IAddressOpener Addresses { get => field ?? throw Missing(); set; }

    public static IPermissions Permissions { get => field ?? throw Missing(); set; }

    public static ISharing Sharing { get => field ?? throw Missing(); set; }

    public static ISystemBars SystemBars { get => field ?? throw Missing(); set; }

    public static IAds Ads { get => field ?? throw Missing(); set; }

    public static IAnalytics Analytics { get => field ?? throw Missing(); set; }

    public static IAttribution Attribution { get => field ?? throw Missing(); set; }

    public static IPushMessaging Push { get => field ?? throw Missing(); set; }

    public static IReminders Reminders { get => field ?? throw Missing(); set; }

    public static IMemory Memory { get => field ?? throw Missing(); set; }

    /// <summary>
    /// The compiler fills in the name of the calling property, so reading Ads too early reports
    /// "Device.Ads". Call it without an argument to keep that.
    /// </summary>
    private static InvalidOperationException Missing([CallerMemberName] string service = "") =>
        new($"The host has not set Device.{service}.");
}
