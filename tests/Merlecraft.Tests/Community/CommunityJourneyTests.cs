/*
 * Plays long user journeys through the screens, with works, likes, follows and backups passing
 * between installations through a RealServer. Each Play is one run of the app, and an installation
 * keeps its data folder from one Play to the next. What one installation sees of another can
 * therefore have come only through the server, and each Play must finish its uploads before the
 * next one relies on them.
 */
using SkiaSharp;

namespace Merlecraft.Tests;

/// <summary>Several installations of the app, each with its own data folder, on one real server.</summary>
public sealed class CommunityJourneyTests
{
    [Fact]
    public void OnePublishesAndAnotherSeesLikesAndFollows()
    {
        using var server = new RealServer();
        using var ada = server.NewInstallation();
        using var ben = server.NewInstallation();
        ada.Play(app =>
        {
            app.OpenFeed();
            app.WaitForText("Nothing here yet");
            app.LogIn("Ada Wren");
            app.Publish(FeedSteps.Picture, Works.Jpeg(SKColors.Red));
        });

        ben.Play(app =>
        {
            var feed = app.OpenFeed();
            var cell = app.FirstCell(feed.inspirationList);
            Assert.True(cell.RawImage.Texture!.GetPixel(8, 8) is { R: > 0.9f, G: < 0.1f });
            // Without a login, neither the switch between the lists nor the author's name may
            // show.
            Assert.False(app.Shows("Switcher") || app.ShowsText("Ada"));

            app.TapIn(cell, "Like");
            app.FillInLogin("Ben");
            app.WaitUntil(() => cell is { m_userName.ShownText: "Ada Wren", m_userIcon.Texture: not null });
            // The tap that brought up the login is not itself counted as a like.
            Assert.Equal("0", cell.m_likesCount.Text);
            app.TapIn(cell, "Like");
            // The second tap must neither add another like nor take the first one back: the count
            // below is 1 and the heart is full.
            app.TapIn(cell, "Like");
            app.TapIn(cell, "Follow");
            app.Tap("feed_following");

            var followed = app.FirstCell(feed.followList);
            app.Settle();
            Assert.Equal("1", followed.m_likesCount.Text);
            Assert.True(followed.m_fullHeart.Active && followed.ShowsFollowing());
            FacebookWrapper.Instance.Logout();
            app.Settle();
            Assert.Equal((false, false), (cell.m_fullHeart.Active, cell.ShowsFollowing()));
        });

        ben.Play(app =>
        {
            var feed = app.OpenFeed();
            var cell = app.FirstCell(feed.inspirationList);
            // This run starts logged out, so the count comes from the server while heart and
            // follow mark stay empty until Ben logs in again.
            app.WaitUntil(() => cell.m_likesCount.Text == "1");
            app.TapIn(cell, "Author");
            app.FillInLogin("Ben");
            app.WaitUntil(() => cell.m_fullHeart.Active && cell.ShowsFollowing());

            app.Drag("AllPage/Picture", new Vector2(-400, 0), seconds: 0.1f);
            // Following is already on here, so the tap asks for confirmation before it ends it.
            app.TapIn(app.FirstCell(feed.followList), "Follow");
            app.WaitForText("Ada Wren?");
            app.TapText("Yes");
            app.WaitForText("You follow nobody yet");
            app.Tap("feed_all");
            app.Tap("AllPage/Picture");
            app.WaitFor("Workbook");
        });
    }

    [Fact]
    public void AnotherComputerGetsAPersonsWorksBackByteForByteAndAStrangerGetsNone()
    {
        using var server = new RealServer();
        Action backupOn = () => PlayerPrefsWrapper.EnableBackup = true;
        using var first = server.NewInstallation(backupOn);
        using var third = server.NewInstallation(backupOn);
        first.Play(app =>
        {
            // Save goes through MainManager, so the app must have started. This first work is made
            // before any login and must still reach the account.
            app.WaitUntilStarted();
            Save(1001);
            app.LogIn("Ada");
            Save(1002);
            MainManager.Instance.SavedWorksList.Delete(Save(1003).Id);
            app.Settle();
            // An empty queue means that the server has confirmed the deletion; otherwise the third
            // work might come back elsewhere.
            Assert.Empty(PlayerPrefsWrapper.GetDeletedWorks());
        });

        third.Play(app =>
        {
            app.LogIn("Eve");
            app.Settle();
            Assert.Equal(0, MainManager.Instance.SavedWorksList.TotalImages);

            FacebookWrapper.Instance.Logout();
            // Written in lower case, the name must still lead to Ada's account.
            app.LogIn("ada");
            app.WaitUntil(() => MainManager.Instance.SavedWorksList.TotalImages == 2);
            app.Tap("MyWorksButton");
            app.WaitUntil(
                () => app.LiveComponents<MyWorkItemView>().Count(tile => tile.RawImage.Texture is not null) == 2);
        });

        // Rules out that the comparison below holds only because both folders are empty.
        Assert.Equal(2, WorksOf(first).Count);
        Assert.Equal(WorksOf(first), WorksOf(third));
    }

    private static SavedWorkData Save(int picture) => MainManager.Instance.SavedWorksList.Save(
        new SavedWorkData { ImageInfo = { Id = picture }, Preview = Works.Jpeg(SKColors.Teal) });

    private static Dictionary<string, byte[]> WorksOf(Scenario installation) => Directory
        .GetFiles(Path.Combine(installation.AppFolder, "Saves"), "*.dat")
        .ToDictionary(file => Path.GetFileName(file), File.ReadAllBytes);
}
