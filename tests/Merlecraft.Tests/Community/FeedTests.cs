/*
 * Drives the community feed in a running app against a ScriptedServer and checks paging, failures,
 * likes, follows, avatars, previews and publishing. Run switches servers but signs nobody in;
 * tests that need a user install a FakeSocialNetwork themselves. Feed builds a Script that serves
 * pages of works, and tests wrap it to fail or delay chosen requests. A delayed reply waits on an
 * event that the test sets, which fixes the order in which answers arrive.
 */
using SkiaSharp;

namespace Merlecraft.Tests;

public sealed class FeedTests
{
    private const string NoConnection = "Dialog/Message";

    [Fact]
    public void TheWheelPagesToTheEndAndAWorkThatComesTwiceShowsOnce() => Run((app, server) =>
    {
        // The third page holds nothing new, yet the list must go on to the fourth. A fifth request
        // gets an empty page, which marks the end; hence five requests below.
        server.Script = Feed(all: [[9, 8, 7], [7, 6, 5], [6, 5], [4]]);
        var list = app.OpenFeed().inspirationList;
        app.FirstCell(list);
        Assert.Equal([9, 8, 7], list.Ids().Take(3));

        for (int turn = 0; turn < 12; turn++)
        {
            app.Wheel(list.Object.WorldRect.Center, -4);
            app.Wait(0.2f);
        }

        app.Settle();
        Assert.Equal([9, 8, 7, 6, 5, 4], list.Ids());
        // The & keeps requests for the followed list, whose action begins with the same letters,
        // out of the first count.
        Assert.Equal((5, 0), (server.Count("action=list&"), server.Count("action=listFollow")));
        Assert.InRange(list.BottomContentPosition, -1, 1);

        app.Drag(list.Object.WorldRect.Center, Vector2.Zero with { Y = list.Object.WorldRect.Center.Y });
        app.Tap("InspirationButton");
        // Tapping the tab's button again must bring back this list, scrolled to its top.
        app.WaitUntil(() => list.ContentPosition == 0 && list.Object.IsLive);
    });

    [Fact]
    public void AFeedThatCannotBeLoadedSaysSoOnceForEachOpeningAndCanBeAskedForAgain() => Run((app, server) =>
    {
        var cable = new Cable();
        Device.Network = cable;
        var list = app.OpenFeed().inspirationList;
        Dismiss();
        // Without a network the failure is told without a request being tried.
        Assert.Equal(0, server.Count("controller=inspiration"));

        // Another try tells of another failure by the page's own notice only.
        cable.IsReachable = true;
        // The first answer is a refusal. The second reports success, but its item lacks nearly all
        // of its fields, so it must count as a failure too.
        string[] unusable = ["""{"data": {"code": "1"}}""", """{"data": {"code": "0", "list": [{"id": 1}]}}"""];
        foreach (string answer in unusable)
        {
            server.Script = _ => answer;
            TryAgain(asks: true);
        }

        // Without an account of the device's own there is no feed either, and that must not look like a long wait.
        PlayerPrefsWrapper.ForgetPassword();
        server.Script = _ => """{"data": {"code": "1"}}""";
        TryAgain(asks: false);

        // Leaving the tab and coming back is a new opening, so the dialog may appear once more.
        app.Tap("MyWorksButton");
        app.WaitUntilGone("AllPage");
        app.Tap("InspirationButton");
        Dismiss();

        // One retry must now do both steps: create the account and then load the feed with it.
        server.Script = asked => asked.Has("action=create") ? """{"data": {"code": "0", "pass": "new"}}"""
            : Feed(all: [[1]])(asked);
        app.Tap("feed_retry");
        app.FirstCell(list);
        Assert.False(app.Shows("feed_retry") || app.Shows(NoConnection));
        Assert.Equal("new", DataManager.Instance.Password);

        void TryAgain(bool asks)
        {
            // Compared with the count after the retry, to tell whether the feed itself was asked
            // for; a request to create an account does not count.
            int pagesAsked = server.Count("controller=inspiration");
            app.Tap("feed_retry");
            app.Settle();
            Assert.True(app.Shows("feed_retry") && !app.Shows(NoConnection));
            Assert.Equal(asks, server.Count("controller=inspiration") > pagesAsked);
        }

        void Dismiss()
        {
            app.WaitFor(NoConnection);
            app.Back();
            app.WaitUntilGone(NoConnection);
        }
    });

    [Fact]
    public void ATapLooksUpThePictureThatTheCatalogueHoldsThen() => Run((app, server) =>
    {
        server.Script = Feed(all: [[1]]);
        app.WaitUntil(() => DataManager.Instance.CategoriesInited);
        app.Settle();
        List<ImageInfo> pictures = [];
        // The test needs the catalogue's own list here. Changes to a copy would not reach the
        // lookup behind the tap.
        DataManager.Instance.GetCategories(catalogue => pictures = catalogue.AllImages);
        var picture = pictures.Single(image => image.Id == FeedSteps.Picture);

        // The cell is built while the catalogue lacks the picture, as before a newer catalogue comes.
        pictures.Remove(picture);
        var cell = app.FirstCell(app.OpenFeed().inspirationList);
        app.TapIn(cell, "Picture");
        app.Settle();
        Assert.False(app.Shows("Workbook"));

        // The same cell is tapped again without being rebuilt, so only a lookup at the time of the
        // tap can find the picture.
        pictures.Add(picture);
        app.TapIn(cell, "Picture");
        app.WaitFor("Workbook");
    });

    [Fact]
    public void AnAvatarWhoseDownloadFailedIsAskedForAgainWhileTheFeedStaysOpen() => Run((app, server) =>
    {
        var network = FakeSocialNetwork.SignIn();
        // The spaces between the closing braces are needed: in a raw string with two dollar signs,
        // two braces in a row would be read as the end of an inserted value.
        string profile = $$"""{"id": "7", "first_name": "Ada", "picture": {"data": {"url": "{{server.Address}}/7.png"} } }""";
        network.Answer = (_, done) => done(new SocialAnswer(profile));
        var feed = Feed(all: [[1]]);
        using var released = new ManualResetEventSlim();
        // The first avatar request is held until the test releases it and then fails. The next one
        // gets an image, so exactly two requests are expected.
        server.Script = asked => !asked.Path.EndsWith("/7.png") ? feed(asked)
            : server.Count("/7.png") == 1 && released.Wait(9000) ? Reply.NotFound
            : Works.Jpeg(SKColors.Blue);

        // The first download fails only once the list has settled, so that nothing refreshes the cell after it.
        var cell = app.FirstCell(app.OpenFeed().inspirationList);
        app.WaitUntil(() => server.Count("/7.png") == 1);
        app.Wait(1);
        released.Set();
        app.WaitUntil(() => cell.m_userIcon.Texture is not null, what: "the avatar");
        Assert.Equal(2, server.Count("/7.png"));
    });

    [Fact]
    public void TheFollowListStartsOverAfterALogoutAndDropsWhatWasAskedBefore() => Run((app, server) =>
    {
        FakeSocialNetwork.SignIn();
        server.Script = Feed(all: [[3, 2, 1]], followed: [[2]]);
        var feed = app.OpenFeed();
        app.Tap("feed_following");
        // Once everything is loaded no further page request is due, so the count taken below is a
        // firm starting point.
        app.WaitUntil(() => feed.followList is { ItemsCount: 1, CurrentState: OptimizedList.State.everythingLoaded });

        using var released = new ManualResetEventSlim();
        int before = server.Count("action=listFollow");
        // Only the first request after the count is held. It belongs to the first new login and
        // carries the outdated work 2, while later requests get work 1.
        server.Script = asked =>
            asked.Has("listFollow") && server.Count("listFollow") == before + 1 && released.Wait(9000)
                ? Feed(followed: [[2]])(asked)
                : Feed(followed: [[1]])(asked);
        LogOutAndIn();
        // The held request must have reached the server before the second logout; otherwise there
        // would be no outdated answer to drop.
        app.WaitUntil(() => server.Count("action=listFollow") > before);
        LogOutAndIn();
        released.Set();

        app.WaitUntil(() => feed.followList.ItemsCount > 0);
        app.Settle();
        Assert.Equal([1], feed.followList.Ids());
        Assert.Equal(InspirationTab.InspirationTabs.All, feed.currentTab);

        static void LogOutAndIn()
        {
            FacebookWrapper.Instance.Logout();
            FacebookWrapper.Instance.Login();
        }
    });

    [Fact]
    public void ALikeSurvivesAnOlderAnswerAndAFollowReachesEveryWorkOfTheAuthor() => Run((app, server) =>
    {
        FakeSocialNetwork.SignIn();
        using var released = new ManualResetEventSlim();
        // Requests with rate=-1 are held until after the first tap on Like. Their late answer, a
        // plain 0, must not clear the heart that the tap has filled.
        server.Script = asked =>
            asked.Has("rate=-1") && !released.Wait(9000) ? Reply.NotFound : Feed(all: [[2, 1]])(asked);
        var list = app.OpenFeed().inspirationList;
        var cell = app.FirstCell(list);

        app.TapIn(cell, "Like");
        released.Set();
        app.Settle();
        app.TapIn(cell, "Like");
        app.TapIn(cell, "Follow");
        app.Settle();

        // The served 12 likes become 13. The second tap adds nothing and sends nothing, as the
        // single rate=1 request shows.
        Assert.Equal((true, "13", 1), (cell.m_fullHeart.Active, cell.m_likesCount.Text, server.Count("rate=1")));
        Assert.Equal(1, server.Count("fid=7&follow=1"));
        // Both works are by user 7, so one follow request must change both cells.
        Assert.Equal([true, true], app.LiveComponents<InspirationItemView>().Select(each => each.ShowsFollowing()));
    });

    [Fact]
    public void ANameTooLongForTheCellEndsInAnEllipsis() => Run((app, server) =>
    {
        const string Name = "Bartholomew Featherstonehaugh-Wolkenstein of Little Thornbury";
        // The empty last name makes the full name equal to Name, which the wait below compares
        // exactly.
        FakeSocialNetwork.SignIn().Answer = (_, done) =>
            done(new SocialAnswer($$"""{"id": "7", "first_name": "{{Name}}", "last_name": ""}"""));
        server.Script = Feed(all: [[1]]);
        var cell = app.FirstCell(app.OpenFeed().inspirationList);
        app.WaitUntil(() => cell.m_userName.Text == Name);

        string shown = cell.m_userName.ShownText;
        // Text keeps the whole name while ShownText is cut. Without its last character, the
        // ellipsis, the shown text must be the beginning of the name.
        Assert.True(shown.Length < Name.Length && Name.StartsWith(shown[..^1], StringComparison.Ordinal), shown);
        Assert.EndsWith("\u2026", shown, StringComparison.Ordinal);
        Assert.InRange(cell.m_userName.Shaped.Width, 1, cell.m_userName.Object.Size.X + 0.01f);
    });

    [Fact]
    public void ASidewaysDragResistsAtTheEdgeAndQuickSwitchesRunInTurn() => Run((app, server) =>
    {
        FakeSocialNetwork.SignIn();
        server.Script = Feed(all: [[2, 1]], followed: [[1]]);
        var feed = app.OpenFeed();
        app.FirstCell(feed.inspirationList);

        app.Press(new Vector2(200, 1000));
        app.MoveTo(new Vector2(230, 1000));
        app.MoveTo(new Vector2(630, 1000), seconds: 0.2f);
        // The finger has moved 430 to the right, from 200 to 630, but the panel has followed by
        // only 130.
        Assert.Equal(130, feed.categoryPanel.AnchoredPosition.X, tolerance: 1);
        app.Release();
        app.Settle();

        // The second click comes while the first switch is still due. Follow must be reached
        // before the feed returns to All, so neither click may be dropped.
        feed.FollowTabClick();
        feed.AllTabClick();
        app.WaitUntil(() => feed.currentTab == InspirationTab.InspirationTabs.Follow);
        app.Settle();
        Assert.Equal(0, feed.categoryPanel.AnchoredPosition.X);
        // The drag began over the feed; its release must not count as a tap that opens a picture.
        Assert.False(app.Shows("FollowPage") || app.Shows("Workbook"));
    });

    [Fact]
    public void AnImageIsAskedForUntilItArrivesOrNobodyWaitsForIt() => Run((app, server) =>
    {
        var cache = InspirationPreviewManager.Instance;
        PreviewData? arrived = null;
        // Kept in a variable so that CancelLoading receives the same delegate that was registered.
        Func<PreviewData, bool> givenUp = _ => true;
        server.Script = asked =>
            asked.Has("item=1") && server.Count("item=1") > 1 ? Works.Jpeg(SKColors.Red) : "no image";
        // The callback returns whether an image came. For item 1 the first reply is unusable, so
        // only a repeated request can set arrived.
        cache.GetPreview("1", data => (arrived = data) is not null);
        cache.GetPreview("2", givenUp);
        app.WaitUntil(() => arrived is not null && server.Count("item=2") > 1);

        cache.CancelLoading("2", givenUp);
        app.Settle();
        int asked = server.Count("action=get");
        // Long enough for another try at item 2, which never gets an image and was asked for
        // repeatedly until it was cancelled.
        app.Wait(10);
        Assert.Equal(asked, server.Count("action=get"));
    });

    [Fact]
    public void PublishingAlwaysEnds() => Run((app, server) =>
    {
        // Nobody is signed in yet, so publishing must report failure without sending anything.
        Assert.False(Publish());
        Assert.Equal(0, server.Count("action=save"));

        // A login whose profile has not been fetched has no id yet.
        Device.Social = new FakeSocialNetwork { IsLoggedIn = true };
        // Only the JSON value true counts as success. The text "true", a page that is not JSON and
        // a missing page must each end in failure, not in silence.
        foreach (var (reply, expected) in new (Reply, bool)[]
        {
            ("""{"success": true}""", true),
            ("""{"success": "true"}""", false),
            ("<html>", false),
            (Reply.NotFound, false),
        })
        {
            server.Script = _ => reply;
            Assert.Equal(expected, Publish());
        }

        // Every attempt carried the id 7, so the profile was fetched before the first one was
        // sent.
        Assert.Equal(4, server.Count("fbid=7&libid=5&binfile="));

        bool Publish()
        {
            // Stays null until the callback runs, so a publication that never reports back fails
            // in the wait and is not mistaken for a refusal.
            bool? outcome = null;
            DataManager.Instance.ShareInspiration(5, [1, 2, 3], published => outcome = published);
            app.WaitUntil(() => outcome is not null);
            return outcome == true;
        }
    });

    private static void Run(Action<AppDriver, ScriptedServer> steps) =>
        Scenario.Run(app => steps(app, app.SwitchToScriptedServer()));

    /// <summary>A server whose two lists have these pages of works, all by the user 7 and with 12 likes.</summary>
    private static Func<Heard, Reply> Feed(int[][]? all = null, int[][]? followed = null) => asked =>
    {
        if (asked.Has("action=get"))
            return Works.Jpeg(SKColors.Red);
        if (!asked.Has("action=list"))
            return """{"data": 0}""";

        // The last character of the form is the page number, a single digit counted from 0: '1'
        // picks the second page. A page past the end, or a list that was not given, yields no
        // items, which tells the app that the list is complete.
        var items = ((asked.Has("listFollow") ? followed : all)?.ElementAtOrDefault(asked.Form[^1] - '0') ?? [])
            .Select(id => $$"""{"id": "{{id}}", "libid": "1001", "fbid": "7", "rated": "12", "following": "0"}""");
        return $$$"""{"data": {"code": "0", "list": [{{{string.Join(',', items)}}}]}}""";
    };
}
