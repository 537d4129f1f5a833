namespace Merlecraft.Desktop;

/// <summary>
/// The app put together for the desktop: the one place that chooses every service of <see cref="Device"/>. The window,
/// the tests and the benchmarks all start the app through it.
/// </summary>
public sealed class DesktopApp : IDisposable
{
    public const string Title = "Merlecraft";

    private readonly Stage stage;
    private readonly LaunchOptions options;
    private readonly BuiltInServer? builtInServer;
    private readonly DesktopReminders reminders;
    private readonly INotifier notifier;

    public DesktopApp(Stage stage, DataFolder folder, LaunchOptions options, UserSystem system)
    {
        (this.stage, this.options) = (stage, options);
        NativeHeap.ReturnLargeBlocks();
        string server = options.Server?.AbsoluteUri.TrimEnd('/') ?? NetClient.BuiltInServer;
        builtInServer = options.Server is null ? new BuiltInServer(folder.Server) : null;

        // Starting the server keeps most cores busy for a while, and nothing on the loading screen asks for it.
        if (builtInServer is not null)
            stage.Root.Child("BuiltInServer").Add(new AfterFirstFrame(builtInServer.Start));

        Device.App = DesktopFacts.DescribeApp(folder.App);
        Device.Build = new BuildSettings(server);
        Device.System = DesktopFacts.DescribeSystem(stage.Host.GraphicsDeviceName);
        Device.Settings = OpenSettings(SettingsPath(folder.App));
        Device.ProtectedStorage = new DesktopProtectedStorage(
            Path.Combine(folder.App, "Secrets"), server, () => PlayerPrefsWrapper.Uid, system.UseKeyring);
        Device.Network = new DesktopReachability(serverIsLocal: options.Server?.IsLoopback ?? true);
        Device.Web = new NetClient(stage.Clock, builtInServer?.Address);
        Device.RemoteConfig = new DesktopRemoteConfig(
            stop => Device.Web.GetTextAsync(server + DesktopRemoteConfig.ServerPath, stop),
            Path.Combine(folder.App, "remoteConfig.json"));
        Device.Addresses = new DesktopAddressOpener(Device.Build, Tell, system.Launch);
        Device.Dialogs = new DesktopDialogs();
        Device.Social = stage.Root.Child("SocialNetwork").Add(new DesktopSocialNetwork(server));
        Device.Sharing = new DesktopSharing(folder.Gallery, Path.Combine(folder.App, "Outbox"), system, Tell);
        Device.Permissions = new DesktopPermissions();
        Device.SystemBars = new DesktopSystemBars();
        Device.Ads = new HouseAds(stage);
        Device.Analytics = new DesktopAnalytics(folder.Analytics, stage.Clock);
        Device.Attribution = new DesktopAttribution(folder.Analytics, stage.Clock);
        Device.Push = new NoPushMessaging();
        Device.Reminders = reminders = new DesktopReminders(stage.Clock, notifier = system.Notifier);
        notifier.Clicked += OpenReminder;
        Device.Memory = new NativeHeap();
    }

    public static string SettingsPath(string appFolder) => Path.Combine(appFolder, "settings.json");

    public void Start()
    {
        MerlecraftApp.Start(stage, options.Link);
        stage.SetFocus(true);
    }

    /// <summary>
    /// Brings the window forward, and hands the app the link, if there is one, as one that opened it. Any thread may
    /// call it; the task ends once the app has been handed the link.
    /// </summary>
    public Task BringForward(string? link)
    {
        var handed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        stage.Post(() =>
        {
            stage.Host.BringForward();
            if (link is not null)
                MerlecraftApp.OpenWith(link);
            handed.SetResult();
        });
        return handed.Task;
    }

    /// <summary>Comes after the stage has quit.</summary>
    public void Dispose()
    {
        notifier.Clicked -= OpenReminder;
        reminders.Dispose();
        Device.Settings.Dispose();
        Device.Web.Dispose();
        builtInServer?.Dispose();
    }

    private void OpenReminder(Reminder reminder) => BringForward(reminder.Url);

    private static void Tell(string key) => Tell(key, null);

    private static void Tell(string key, string? detail)
    {
        var texts = LocalizationManager.Instance;
        string message = detail is null ? texts.GetString(key) : $"{texts.GetString(key)}\n{detail}";
        Device.Dialogs.ShowOneButtonDialog("", message, texts.GetString("ok"));
    }

    private static SettingsStore OpenSettings(string path)
    {
        try
        {
            return new SettingsStore(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"cannot read the settings: {failure.Message}");
        }
    }
}
