/*
 * Checks when a banner may be shown, how the carousel turns, and what a tap on it does. The bounds
 * are tested on a bare BannerConfig; the other tests play inside the running app. Most of those
 * call Offer first, which swaps the three shipped banners for named packages, and then Turn, which
 * wheels over the carousel and reads the name on show. A notch of -1 goes to the next banner and 1
 * to the previous one, wrapping at both ends.
 */
using System.Globalization;

namespace Merlecraft.Tests;

public sealed class BannerTests
{
    /// <summary>
    /// Half of the 1080 that the drags take as the full width, at a height that the banners cover
    /// while there are any.
    /// </summary>
    private static readonly Vector2 Middle = new(540, 1700);

    /// <summary>
    /// Looked up at each use, so it belongs to the stage of the current run; Single fails the test
    /// unless there is exactly one.
    /// </summary>
    private static BannersPanel Panel => Stage.Current.Root.AllBelow<BannersPanel>().Single();

    /// <summary>
    /// The date is midnight on 1 June 2030. Version 1.2.0 meets a minimum of 1.2 but not a maximum
    /// of 1.2, and 1.10 passes a minimum of 1.9 because the parts compare as numbers. A version
    /// bound that cannot be read refuses the banner, whereas an end time that cannot be read is
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData("1.2.0", "1.2", "", "", "", true)]
    [InlineData("1.2.0", "", "1.2", "", "", false)]
    [InlineData("1.10", "1.9", "2", "", "", true)]
    [InlineData("1.3", "1.x", "", "", "", false)]
    [InlineData("1.3", "", "9.beta", "", "", false)]
    [InlineData("1.3", "", "", "2030-06-02T00:00", "", false)]
    [InlineData("1.3", "", "", "", "2030-05-31T23:00", false)]
    [InlineData("1.3", "", "", "2030-05-01", "some day", true)]
    public void ABannerIsShownOnlyWithinItsBounds(
        string app, string min, string max, string start, string end, bool shown)
    {
        var banner = new BannerConfig
        {
            name = "banner",
            minAppVersion = new(min),
            maxAppVersion = new(max),
            startShowTime = start,
            endShowTime = end,
        };

        Assert.Equal(shown, banner.Refusal(app, new DateTime(2030, 6, 1)) is null);
    }

    [Fact]
    public void TheShippedBannersArriveAndEachDoesItsJob() => Scenario.Run(app =>
    {
        app.WaitUntilStarted();
        app.WaitUntil(() => BannersManager.Instance.BannersAmount == 3);
        BannersManager.Instance.UpdateConfigs();
        app.Wait(0.5f);

        // Three notches of -1 make a full lap of three banners, so the carousel began on today;
        // the last notch steps back to harmony, whose link the tap launches.
        Assert.Equal(["tomorrow", "harmony", "today", "harmony"], Turn(app, -1, -1, -1, 1));
        app.Tap(Middle);
        Assert.Equal("https", Assert.Single(app.System.Launched).Scheme);
        // One more step back leads to tomorrow, where a tap must not open a picture.
        Turn(app, 1);
        app.Tap(Middle);
        Assert.False(ShowImageManager.IsOpening);

        // The opening goes on although the banner is destroyed in the middle of it.
        Turn(app, 1);
        // Read before the tap, because the banner is gone after Deinit and its id is still needed
        // to tell which picture opened.
        int shown = Panel.Object.AllBelow<BannerTodayFreeImage>().Single().imageId;
        app.Tap(Middle);
        Panel.Deinit();
        app.WaitFor(ViewKeys.Workbook);
        Assert.Equal(shown, MainMenu.ImageId);

        app.WaitUntilGone(ViewKeys.PreviewLoader);
        app.Back();
        app.WaitUntil(() => app.IsWithinReach("Banners/today"));
    });

    [Fact]
    public void ATapOnTodaysBannerDoesNothingOnceTheCatalogueHasLostItsPicture() => Scenario.Run(app =>
    {
        app.WaitForLibrary();
        var today = app.WaitFor<BannerTodayFreeImage>();
        app.WaitUntil(() => today.imageId != 0);
        // The banner keeps the old imageId while the entry takes another Id, so the two no longer
        // match when the tap comes.
        DataManager.Instance.GetImageInfo(today.imageId)!.Id = int.MaxValue;

        app.Tap(today.Object);
        app.Wait(1);

        Assert.True(GUISystem.Instance.IsViewActive(ViewKeys.MainMenu));
    });

    [Theory]
    [InlineData("a", "a a a a")]
    [InlineData("a b", "b a b a")]
    [InlineData("a b c d e", "e d e a")]
    public void TheCarouselWrapsWithAnyNumberOfBanners(string names, string seen) => Scenario.Run(app =>
    {
        Offer(app, names);

        // Two steps back and two forward end where they began. With five banners that is a to e,
        // d, e and a, so the dots must be back at index 0.
        Assert.Equal(seen.Split(' '), Turn(app, 1, 1, -1, -1));
        // This is the length of the text, which exceeds 1 as soon as there is a second name, since
        // each name here is one letter.
        Assert.Equal(names.Length > 1, app.Shows("Banners/Dots"));
        Assert.Equal(0, Panel.Object.AllBelow<Dots>().Single().currentIndex);
        Assert.InRange(Panel.Object.AllBelow<BannerBase>().Count(), 1, 5);
    });

    [Fact]
    public void ADragTurnsFromAQuarterOfTheWidthOrAtSpeed() => Scenario.Run(app =>
    {
        Offer(app, "a b c");
        (float Share, float Pause, string Banner)[] drags =
            [(0.3f, 0.1f, "c"), (-0.2f, 0.1f, "c"), (-0.3f, 0.1f, "a"), (0.1f, 0, "c")];
        // A quarter of the width is 270. From a, 324 to the right goes back to c; 216 to the left
        // falls short and stays; 324 to the left goes on to a; and 108 is enough without a pause,
        // because the release comes at speed.
        foreach (var (share, rest, banner) in drags)
        {
            app.Drag(Middle, Middle + new Vector2(share * 1080, 0), rest: rest);
            app.Wait(0.4f);
            Assert.Equal(banner, Panel.Curr);
        }

        // A drag must not count as a tap, which would have opened the banner's link.
        Assert.Empty(app.System.Launched);
    });

    [Fact]
    public void TheCarouselMovesOnByItselfUnlessItIsHeldOrTheMouseRestsOnIt() => Scenario.Run(app =>
    {
        // Two seconds instead of the default 59, which keeps the carousel from moving on by itself
        // in the other tests.
        Offer(app, "a b c", showDuration: 2);
        app.Press(Middle);
        app.Wait(5);
        app.Release();
        app.Wait(5);
        Assert.Equal("a", Panel.Curr);

        // After the release the mouse still rests on the banner and holds it. The turn is due
        // between 2.8 and 3.4 seconds after the mouse has left.
        app.Hover(app.PointOf("Library/Tile"));
        app.Wait(2.8f);
        Assert.Equal("a", Panel.Curr);
        app.Wait(0.6f);
        Assert.Equal("b", Panel.Curr);

        Panel.Object.AllBelow<BannerBase>().Single(banner => banner.config.name == "b").Lock(true);
        app.Wait(5);
        Assert.Equal("b", Panel.Curr);
    });

    [Fact]
    public void TheStatusBarStaysReadableOverEachBanner() => Scenario.Run(app =>
    {
        Offer(app, "dark grey white");
        var colours = new Dictionary<string, Color>
        {
            ["dark"] = new(0.2f, 0.2f, 0.2f),
            ["grey"] = new(0.6f, 0.5f, 0.4f),
            ["white"] = new(1, 1, 1),
        };
        foreach (var banner in Panel.Object.AllBelow<BannerBase>().Where(banner => banner.config.name != "today"))
            banner.dotsColor = colours.GetValueOrDefault(banner.config.name);

        // The light style is the one that reads over a dark banner; grey is just light enough for the dark one.
        Panel.UpdateStatusBar();
        // Taken before the first notch, while dark is on show, so the list runs dark, grey, white.
        List<int> styles = [StatusBarController.currentStyle];
        foreach (int notch in (int[])[-1, -1])
        {
            Turn(app, notch);
            styles.Add(StatusBarController.currentStyle);
        }

        Assert.Equal([4, 1, 1], styles);
    });

    [Fact]
    public void BannersThatCannotBeShownAreDroppedAndTheRestGoOn() => Scenario.Run(app =>
    {
        var config = Offer(app, "a b expiring c");
        Assert.Equal(4, BannersManager.Instance.BannersAmount);
        config.banners[2].endShowTime = Time.LocalNow.AddHours(-1).ToString("s", CultureInfo.InvariantCulture);
        Turn(app, -1);
        app.Wait(0.5f);
        // The count starts from a again, and c follows b directly now that expiring has run out.
        Assert.Equal(["b", "c", "a"], Turn(app, -1, -1, -1));

        File.WriteAllText(PackagedFiles.PathOf("damaged"), "no package");
        AssetsManager.Instance.DownloadBanner(new() { name = "stuck", link = new("/banners/none") }, null);
        // Each fails in its own way: missing has no file, damaged is no package, stuck has a
        // download under way, and ../today points out of the folder.
        string[] hopeless = ["missing", "damaged", "stuck", "../today"];
        BannersManager.Instance.OnConfigLoaded(
            new BannersConfig { banners = [.. hopeless.Select(name => new BannerConfig { name = name })] });
        app.WaitUntil(() => Panel.Object.Size.Y == 0, seconds: 15);
        app.Wait(0.5f);
        // With the panel at height 0, the topmost tiles move up into the space that the banners
        // had.
        Assert.InRange(app.FindAll("Library/Tile").Max(tile => tile.WorldRect.Max.Y), 1700, 1800);
    });

    /// <summary>
    /// Replaces the shipped banners with packaged ones, whose priorities put them in the given order.
    /// </summary>
    private static BannersConfig Offer(AppDriver app, string names, float showDuration = 59)
    {
        app.WaitUntilStarted();
        // The shipped banners have to be in first, or they could arrive later and displace the
        // offered ones.
        app.WaitUntil(() => BannersManager.Instance.BannersAmount == 3);
        // Must precede PathOf, so that the packages are written to the run's own folder.
        Device.App = Device.App with { PackagedFolder = app.Folder.Root };
        var page = new PlatformStringParam("https://example.test");
        var config = new BannersConfig();
        // For "a b c" this adds c with 2, b with 1 and a with 0: the lowest priority comes first,
        // and the order of adding cannot be what puts a in front.
        foreach (var (priority, name) in names.Split(' ').Index().Reverse())
        {
            File.WriteAllBytes(PackagedFiles.PathOf(name), TestBanners.Package(BannerKind.Hyperlink));
            config.banners.Add(new() { name = name, priority = priority, showDuration = showDuration, linkTo = page });
        }

        BannersManager.Instance.OnConfigLoaded(config);
        app.Settle();
        return config;
    }

    /// <summary>Turns the wheel over the banners, and gives the banner on show after each notch.</summary>
    private static List<string> Turn(AppDriver app, params List<int> notches) => notches.ConvertAll(notch =>
    {
        // The wait lets the turn finish before the name is read.
        app.Wheel(Middle, notch);
        app.Wait(0.5f);
        return Panel.Curr;
    });
}
