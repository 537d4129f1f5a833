using System.Globalization;
using Merlecraft.Desktop;

namespace Merlecraft.Testing;

/// <summary>
/// One installation of the app, for a test. Each <see cref="Play"/> starts the real app on the same data folder, in a
/// process of its own; <see cref="Isolated.Run"/> says which captured variables go there and come back.
/// </summary>
public sealed class Scenario : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private VirtualDisplay? display;
    private bool hasPlayed;

    public Scenario() => DataDirectory = folder.Path;

    public Surface Surface { get; set; }

    /// <summary>Whether the first start meets consent and the tutorials. Otherwise it opens the menu.</summary>
    public bool IsNewUser { get; init; }

    /// <summary>Whether interstitials and the rate-us prompt come when due. Otherwise they stay away.</summary>
    public bool IsInterrupted { get; init; }

    /// <summary>When false, the stage stays empty, with every service of the device in place.</summary>
    public bool StartsApp { get; init; } = true;

    /// <summary>Runs just before each start of the app: the place to set settings or replace a service.</summary>
    public Action? Prepare { get; set; }

    /// <summary>The main server's address, or null for the built-in one.</summary>
    public string? Server { get; set; }

    public string? Link { get; set; }

    /// <summary>The language and formats of the user's system.</summary>
    public string Culture { get; set; } = "en-US";

    /// <summary>The time of the next start, in the zone UTC. It goes on from where the last run ended.</summary>
    public DateTimeOffset Now { get; set; } = DateTimeOffset.UtcNow;

    public int Seed { get; set; } = 1;

    /// <summary>What --data-dir would name.</summary>
    public string DataDirectory { get; }

    /// <summary>The app's own folder inside <see cref="DataDirectory"/>.</summary>
    public string AppFolder => Directory.CreateDirectory(DataFolder.AppFolderIn(DataDirectory)).FullName;

    /// <summary>Plays steps once, on a new installation whose user is past consent and the tutorials.</summary>
    public static void Run(Action<AppDriver> steps)
    {
        using var scenario = new Scenario();
        scenario.Play(steps);
    }

    /// <summary>Runs code on an empty stage, with fresh statics and every service of the device in place.</summary>
    public static void RunWithoutApp(Action<AppDriver> steps)
    {
        using var scenario = new Scenario { StartsApp = false, IsNewUser = true };
        scenario.Play(steps);
    }

    /// <summary>Starts the app, plays the steps and quits. A failed step or a logged exception fails it.</summary>
    /// <param name="quit">When false, the process ends with no pause and no quit, as if it had been killed.</param>
    public void Play(Action<AppDriver> steps, bool quit = true)
    {
        using var run = Start(steps, quit);
        run.Finish();
    }

    /// <summary>Begins a <see cref="Play"/> without waiting for it, for a test that acts on the process.</summary>
    public Isolated Start(Action<AppDriver> steps, bool quit = true)
    {
        var address = Surface == Surface.Headless ? null : (display ??= new VirtualDisplay()).Address;
        var environment = address?.Variables() ?? new()
        {
            ["DBUS_SESSION_BUS_ADDRESS"] = "disabled:",

            // Gathering profiles for the compiler never pays in so short a run.
            ["DOTNET_TieredPGO"] = "0",
        };
        var run = Isolated.Start(() => PlayHere(steps, quit, address), environment);
        hasPlayed = true;
        return run;
    }

    public void Dispose()
    {
        display?.Dispose();
        folder.Dispose();
    }

    private static void SkipIntroduction()
    {
        PlayerPrefsWrapper.GDPRAccepted = true;
        PlayerPrefsWrapper.TutorialShowed = true;
        PlayerPrefsWrapper.ToolsTutorialShowed = true;
        PlayerPrefsWrapper.PalettesTutorialShowed = true;
    }

    private void KeepInterruptionsAway()
    {
        ((HouseAds)Device.Ads).OutOfStock.Add(AdFormat.Interstitial);
        if (!IsNewUser)
            PlayerPrefsWrapper.NextRateUsNeedToShowImagesAmount = int.MaxValue;
    }

    // Runs in the child process, on a copy of this object.
    private void PlayHere(Action<AppDriver> steps, bool quit, DisplayAddress? address)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = new CultureInfo(Culture);
        var clock = new SteppedClock(Now, TimeZoneInfo.Utc);
        var rig = Surface switch
        {
            Surface.Headless => new HeadlessRig(clock, Seed),
            Surface.Gpu => new GpuRig(clock, Seed, address!),
            _ => (Rig)new RealWindowRig(clock, Seed, address!),
        };

        var driver = new AppDriver(rig, DataFolder.Open(DataDirectory));
        var options = new LaunchOptions { Server = Server is null ? null : new Uri(Server), Link = Link };
        var app = new DesktopApp(rig.Stage, driver.Folder, options, driver.System.InPlaceOfTheReal());
        driver.Explaining(() =>
        {
            if (!IsNewUser && !hasPlayed)
                SkipIntroduction();
            if (!IsInterrupted)
                KeepInterruptionsAway();
            Prepare?.Invoke();
            if (StartsApp)
                app.Start();
            steps(driver);
            if (!quit)
                return;

            rig.Stage.Quit();
            app.Dispose();
            rig.Dispose();
        });
        Now = clock.GetUtcNow().AddSeconds(1);
        hasPlayed = true;
    }
}
