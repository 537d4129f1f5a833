/*
 * Tests which promoted app is chosen in which session, and when a downloaded configuration
 * replaces the cached one. Both tests write the cache file first and then add a CrossPromo to the
 * stage, which reads it. The first moves through sessions by pausing and resuming the app, the
 * second lets a scripted server answer the download.
 */
namespace Merlecraft.Tests;

public sealed class CrossPromoTests
{
    private const string Config = """
        {"version": 3, "secondsInBgBeforeNewSession": 20, "placements": ["library"], "apps": [
          {"appId": {"android": "app.merlecraft"}, "urlScheme": {"android": "self"}, "priority": 9,
           "sessionsTillNext": 1, "totalShows": 9},
          {"appId": {"android": "app.unlisted"}, "urlScheme": {"android": "unlisted"}, "priority": 9,
           "sessionsTillNext": 1, "totalShows": 9},
          {"appId": {"android": "app.a"}, "urlScheme": {"android": "a"}, "startSession": 2, "sessionsTillNext": 3,
           "totalShows": 2},
          {"appId": {"android": "app.b"}, "urlScheme": {"android": "b"}, "sessionsTillNext": 2, "totalShows": 2}]}
        """;

    /// <summary>
    /// Worked out at each use, because Device.App differs from one scenario to the next.
    /// </summary>
    private static string CachePath => Path.Combine(Device.App.DataFolder, "crossPromoConfig.json");

    [Fact]
    public void TheScreensGetNothingButTheChoiceFollowsSessionsAndLimits() => Scenario.RunWithoutApp(app =>
    {
        File.WriteAllText(CachePath, Config);
        // A history that cannot be parsed must count as an empty one, or b could not appear in
        // session 0.
        PlayerPrefsWrapper.SetString("crossPromoHistory", "{damaged");
        CrossPromoSettings.Instance.urlSchemes = ["self", "a", "b"];
        var promo = app.Stage.Root.Child("CrossPromo").Add(new CrossPromo());
        app.Stage.SetFocus(true);

        string shown = "";
        CrossPromoWrapper.ShowCrossPormo("library", scheme => shown += scheme);
        Assert.Equal((false, false, ""), (CrossPromo.Opened, promo.TryShow("settings"), shown));
        for (int session = 0; session <= 8; session++)
        {
            if (promo.TryShow("library", scheme => shown += $"{session}{scheme} "))
                CrossPromoNative.PopupCallback(1);
            Assert.False(promo.TryShow("library") || CrossPromo.Opened);
            // The configuration sets 20 seconds in the background as the limit, so 15 continue the
            // session and 21 start the next. Nine rounds thus end in session 9.
            foreach (int seconds in (int[])[15, 21])
            {
                app.Pause();
                app.Resume(TimeSpan.FromSeconds(seconds));
            }
        }

        // "self" and "unlisted" never appear despite their higher priority: one is this app, the
        // other is not among urlSchemes. In session 2 both a and b are due and a wins. Session 3
        // stays empty although b last appeared three sessions before, so its interval of 2 is not
        // simply counted from its last show. After session 5 both have used up their two shows.
        Assert.Equal("0b 2a 4b 5a ", shown);
        var stored = CrossPromoHistory.Parse(PlayerPrefsWrapper.GetString("crossPromoHistory"));
        Assert.Equal((9, 2), (stored.currentSession, stored.ShowsOf("app.a")));
    });

    /// <summary>
    /// An equal version keeps the cache, and so does an answer that is not JSON. A damaged cache
    /// gives way even to a download that names no version.
    /// </summary>
    [Theory]
    [InlineData("""{"version": 3}""", """{"version": 3, "placements": ["new"]}""", false)]
    [InlineData("""{"version": 3}""", """{"version": 4, "placements": ["new"]}""", true)]
    [InlineData("""{"version": 3}""", "<html>", false)]
    [InlineData("{damaged", """{"placements": ["new"]}""", true)]
    public void ADownloadReplacesTheCacheOnlyWhenItIsNewer(string cached, string served, bool replaces)
    {
        using var server = new ScriptedServer(_ => served);
        string address = server.Address;
        Scenario.RunWithoutApp(app =>
        {
            File.WriteAllText(CachePath, cached);
            CrossPromoSettings.Instance.configUrl = address;
            var promo = app.Stage.Root.Child("CrossPromo").Add(new CrossPromo());
            app.Settle();

            Assert.Equal(replaces ? served : cached, File.ReadAllText(CachePath));
            Assert.Equal(replaces, promo.config!.placements.Contains("new"));
        });
        Assert.Single(server.Requests);
    }
}
