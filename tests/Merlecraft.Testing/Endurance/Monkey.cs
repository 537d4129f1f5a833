namespace Merlecraft.Testing;

/// <summary>
/// A user who acts at random from a seed, and seldom waits for the app. Requests and decoding end when they end, so
/// two runs of one seed part ways sooner or later; a fault therefore comes with the acts that led to it.
/// </summary>
public sealed partial class Monkey
{
    private const int ActsPerRound = 250;
    private const int ActsInTrail = 14;
    private const float LongestBlock = 40;

    private readonly AppDriver app;
    private readonly Random random;
    private readonly MonkeyReport report = new([], [], [], []);
    private readonly Queue<string> trail = [];
    private readonly HashSet<string> knownFaults = [];

    private Monkey(AppDriver app, int seed) => (this.app, random) = (app, new Random(seed));

    /// <summary>The modal, the popup, the tab or the view that the user is looking at.</summary>
    private string Screen => app.Stage.Input.Modal?.Object.Name ?? GUISystem.Instance?.GetCurrentViewId() switch
    {
        null => ViewKeys.LoadingScreen,
        ViewKeys.MainMenu => $"{MainMenu.LastTabs}",
        var view => view,
    };

    /// <summary>Lets a monkey loose on a new installation, with consent, tutorials and ads ahead of it.</summary>
    public static MonkeyReport Run(int acts, int seed)
    {
        MonkeyReport? report = null;
        using var scenario = new Scenario { IsNewUser = true, IsInterrupted = true, Seed = seed };
        using var run = scenario.Start(app => report = new Monkey(app, seed).Play(acts));
        run.Finish(seconds: 120 + acts / 4);
        return report!;
    }

    private MonkeyReport Play(int acts)
    {
        app.AllowException("");
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Exception)
                Report($"{entry.Message}\n{entry.StackTrace}");
        };

        try
        {
            for (int act = 1; act <= acts; act++)
            {
                Act();
                if (act % ActsPerRound == 0)
                    EndRound();
            }
        }
        catch (StepFailedException stuck)
        {
            Report($"{stuck.Message}\n{app.SaveScreenshot($"monkey-{Environment.ProcessId}")}");
        }

        return report;
    }

    private void Report(string fault)
    {
        lock (trail)
        {
            if (knownFaults.Add(fault))
                report.Faults.Add($"{fault}\nafter {string.Join("; ", trail)}");
        }
    }

    private void Note(string act)
    {
        string screen = Screen;
        report.ActsByScreen[screen] = report.ActsByScreen.GetValueOrDefault(screen) + 1;
        lock (trail)
        {
            trail.Enqueue($"{screen}: {act}");
            if (trail.Count > ActsInTrail)
                trail.Dequeue();
        }
    }

    /// <summary>Shows that the way to the menu is open and that its tabs answer, and weighs the app there.</summary>
    private void EndRound()
    {
        for (int tries = 0; !ComesToRestInMenu(); tries++)
        {
            Findings.Require(tries < 60, $"There is no way from {Screen} to the menu.");
            if (tries % 3 == 2)
                TapControl();
            else
                Escape();
        }

        foreach (var tab in new[] { MainMenuTabs.Settings, MainMenuTabs.Library })
        {
            app.Tap($"{tab}Button");
            app.WaitUntil(() => Screen == $"{tab}", what: $"the tab {tab}");
            app.Wait(1);
        }

        app.ForgetLog();
        report.Weights.Add(Weight.Of(app.Stage));
    }

    private bool ComesToRestInMenu()
    {
        app.Wait(1);
        return app.Stage.Input.Modal is null
            && GUISystem.Instance?.GetCurrentViewId() == ViewKeys.MainMenu
            && app.FindAll("SettingsButton").Any(app.IsWithinReach);
    }
}
