/*
 * Tests that analytics events reach both the event log and the attribution log, that they wait for
 * the service, and that a log file stays small. The first test plays a started app and reads the
 * logs back through EngagementSteps. The second puts UnreliableAnalytics into Device.Analytics
 * before AnalyticsManager.Init, so that preparing the service and recording one of the events
 * fail. The third writes to a JsonLinesFile alone, without an app.
 */
using Merlecraft.Desktop;
using static Merlecraft.Tests.EngagementSteps;

namespace Merlecraft.Tests;

public sealed class AnalyticsTests
{
    [Fact]
    public void EveryEventGoesOutWithItsParametersAndHasAToken()
    {
        // German writes 0.5 as "0,5", so a number formatted by the current culture would break the
        // comparisons below, which expect a decimal point.
        using var scenario = new Scenario { Culture = "de-DE" };
        scenario.Prepare = () => TuneRemotely(new()
        {
            ["ads_impression_revenue_threshold"] = 0.5,
            ["ab_test_name"] = "tiles",
            ["ab_test_group"] = "b",
        });
        scenario.Play(app =>
        {
            app.WaitUntilStarted();
            AnalyticsManager.SendGameStart("Birds", WorkbookManager.Source.gallery, 7, 0);
            AnalyticsManager.SendGameStart(null, WorkbookManager.Source.free, 8, 0);
            AnalyticsManager.SendGameContinue("Birds", 7);
            // A share goes out as a coarse percentage: 0.74 becomes 50, while 1 and -1 become 100
            // and -100.
            foreach (float share in (float[])[0.74f, 1, -1])
                AnalyticsManager.SendGameQuit("Birds", 7, share, 9);
            // Of these counts 5 and 10 bring a custom event. Each comes twice but is expected
            // once, so a count that has not moved since the last game end must not send its event
            // again.
            foreach (int completed in (int[])[4, 5, 5, 6, 10, 10])
            {
                PlayerPrefsWrapper.CompletedImages = completed;
                AnalyticsManager.SendGameEnd("Birds", 7, "Paper", 60);
            }

            // Potential revenue must not count towards the threshold of 0.5. If it did, 0.25 +
            // 0.375 = 0.625 would pass it at the first impression, and the check for no event
            // would fail.
            AnalyticsManager.SendRewardedPotential("place", "net", "slot", "tip", 0.25);
            AnalyticsManager.SendAdImpression(AdType.rewarded, "unit", "place", "net", "slot", "tip", 0.375);
            Assert.Empty(app.Events("revenue_threshold"));
            // Brings the sum to 0.375 + 0.25 = 0.625, which passes 0.5. The event then carries the
            // whole sum, and the stored revenue starts again from 0. These fractions are exact in
            // binary, so rounding cannot disturb the comparisons.
            AnalyticsManager.SendAdImpression(AdType.interstitial, "unit", "place", "net", "slot", "tip", 0.25);

            const string first = "session_id category=Birds open_from=gallery picture_id=7 try=0";
            Assert.Equal([first, "session_id category= open_from=free picture_id=8 try=0"], app.Events("game_start"));
            // Two games have started, but the onboarding event goes out for the first alone, with
            // the same parameters.
            Assert.Equal([first], app.Events("onboarding_game_1_start"));
            Assert.Equal(["session_id test_name=tiles group_name=b"], app.Events("ab_test"));
            Assert.Equal(
                ["complete=50", "complete=100", "complete=-100"], app.Events("game_quit").Select(e => e.Split(' ')[3]));
            Assert.Equal(
                ["custom_game_5", "custom_game_10"], app.EventNames().Where(name => name.StartsWith("custom")));
            Assert.Equal(
                ["revenue=0.25 placement=place creativeId=tip networkName=net networkPlacement=slot session_id"],
                app.Events("ads_rewarded_potential"));
            Assert.Equal(["session_id value=0.625 currency=USD threshold=0.5"], app.Events("revenue_threshold"));
            Assert.Equal(0, PlayerPrefsWrapper.AdsRevenue);

            var attributed = app.Lines("attribution.jsonl");
            // Counts the lines with a token against all events, so a single event name without a
            // token makes the numbers differ.
            Assert.Equal(app.EventNames().Count, attributed.Count(line => line["token"] is not null));
            Assert.Contains(attributed, line => (string?)line["parameters"]?["revenue"] == "0.375");
            Assert.Contains(attributed, line => (double?)line["revenue"]?["amount"] == 0.375);
            Assert.Equal("custom_install_date", (string?)Assert.Single(app.Lines("properties.jsonl"))["name"]);
        });
    }

    [Fact]
    public void EventsWaitForTheServiceAndItsFailuresReachNobody() => Scenario.RunWithoutApp(app =>
    {
        var service = new UnreliableAnalytics();
        Device.Analytics = service;
        Device.App = Device.App with { PackagedFolder = app.Folder.Root };
        PlayerPrefsWrapper.GDPRAccepted = true;
        AnalyticsManager.Init();

        AnalyticsManager.SendEventToAllAnalytics("breaks");
        AnalyticsManager.SendEventToAllAnalytics("held", new() { ["flag"] = true, ["share"] = 0.5f });
        // Initialisation ends although PrepareAsync fails, and the events sent before stay held
        // until the next one is sent.
        app.WaitUntil(() => FirebaseAnalyticsPlatform.Initialized);
        Assert.Empty(service.Recorded);

        AnalyticsManager.SendEventToAllAnalytics("breaks");
        AnalyticsManager.SendAdImpression(AdType.banner, "unit", "null", "net", "slot", "tip", 2);

        // The held "breaks" throws ahead of "held", yet "held" still arrives, and before the newer
        // impression.
        Assert.Equal(["held", "ads_banner_impression"], service.Recorded.Select(entry => entry.Name));
        // A bool arrives as a long, with true as 1, and a float as a double.
        Assert.Equal([1L, 0.5], service.Recorded[0].Values);
        Assert.True(app.HasLogged("No token for ads_banner_impression event"));
        // The missing token costs the event its own attribution line, but not the line for the
        // ad's revenue.
        Assert.Equal(2, (double?)Assert.Single(app.Lines("attribution.jsonl"))["revenue"]!["amount"]);
        Assert.False(PlayerPrefsWrapper.HasKey("ads_revenue"));
    });

    [Fact]
    public void TheFilesKeepTheNewestLinesWithinTheirBound()
    {
        using var folder = new TemporaryFolder();
        var file = new JsonLinesFile(folder["log.jsonl"], largest: 100);
        for (int i = 0; i < 200; i++)
            file.Append(new { Number = i });

        // With one-byte line ends the 200 lines come to 2,890 bytes, so most must have been
        // dropped. The sum covers all files in the folder, since older lines may lie in another
        // file than the newest.
        Assert.InRange(new DirectoryInfo(folder.Path).GetFiles().Sum(part => part.Length), 100, 240);
        Assert.Equal("""{"number":199}""", File.ReadLines(folder["log.jsonl"]).Last());
    }

    private sealed class UnreliableAnalytics : IAnalytics
    {
        public List<(string Name, object[] Values)> Recorded { get; } = [];

        public bool Collects { get; set; }

        public Task PrepareAsync() => Task.FromException(new IOException("A dependency is missing."));

        /// <summary>
        /// The argument is evaluated before Add runs, so the throw for "breaks" leaves nothing in
        /// Recorded.
        /// </summary>
        public void Record(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) => Recorded.Add(
            name == "breaks" ? throw new IOException(name) : (name, [.. parameters.Select(pair => pair.Value)]));

        public void SetUserProperty(string name, string value) => throw new NotSupportedException();

        public void Erase() => throw new NotSupportedException();
    }
}
