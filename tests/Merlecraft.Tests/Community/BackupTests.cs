/*
 * Checks how saved works travel between Works.Store and the server: what is queued, sent, fetched,
 * replaced or left alone. Run signs in the fake user and switches the backup on against a
 * ScriptedServer, whose Script picks the reply to each request. A test then changes the store,
 * starts an exchange through DataManager, lets the app settle, and compares request counts, the
 * queues in PlayerPrefsWrapper and the works themselves. The login test uses a RealServer instead,
 * as it needs accounts that outlast an installation.
 */
using SkiaSharp;

namespace Merlecraft.Tests;

public sealed class BackupTests
{
    /// <summary>
    /// The reply that confirms a save or a deletion and takes it off its queue. The same reply with
    /// false leaves the work queued.
    /// </summary>
    private const string Stored = """{"data": true}""";

    [Fact]
    public void NothingIsSentUntilTheBackupIsOnAndThenTheQueuesAreWorkedOff() => Run((app, server) =>
    {
        PlayerPrefsWrapper.EnableBackup = false;
        foreach (string id in new[] { "broken", "kept", "refused", "gone" })
            Works.Store.Save(Work(id));
        Works.Store.Delete("gone");
        // Damaged after the save, so the work is queued but can no longer be read. It stays queued
        // and must not stop the others.
        File.WriteAllText(SavedWorksList.GetPathToSave("broken"), "damaged");
        DataManager.Instance.AppearInternet();
        app.Settle();
        Assert.Equal(0, server.Count("controller=work"));

        server.Script = asked => asked.Has("wid=refused") ? """{"data": false}""" : Stored;
        PlayerPrefsWrapper.EnableBackup = true;
        DataManager.Instance.AppearInternet();
        app.Settle();

        Assert.Equal(["broken", "refused"], PlayerPrefsWrapper.GetUnsavedWorks());
        Assert.Empty(PlayerPrefsWrapper.GetDeletedWorks());
        // Saves are sent for "kept" and "refused", a deletion for "gone", and one listing follows.
        // Nothing is sent to save "gone", which was deleted before the backup came on.
        Assert.Equal([2, 1, 1], new[] { "action=save", "action=delete", "action=list" }.Select(server.Count));
    });

    [Fact]
    public void TheConfirmationOfAnOlderSaveLeavesANewerOneQueued() => Run((app, server) =>
    {
        // The count includes the request being answered, so the first save is confirmed and each
        // later one fails. Had that confirmation covered the newer save too, the queue would end
        // up empty.
        server.Script = asked => asked.Has("action=save") && server.Count("action=save") == 1 ? Stored : Reply.NotFound;
        var work = Works.Store.Save(Work("a"));
        SaveAgain(work);
        app.WaitUntil(() => server.Count("action=save") == 2);
        app.Settle();

        Assert.Equal(["a"], PlayerPrefsWrapper.GetUnsavedWorks());
    });

    /// <summary>
    /// Local works have 0 percent and served ones 1, so the percent tells which copy was kept. Four
    /// ids deserve a download: "older", "missing", "garbled" and "swapped". The rest are ruled out
    /// by the list alone: a time that is no number, names unfit for a file, a deleted id, or a
    /// local file that is newer.
    /// </summary>
    [Fact]
    public void TheSyncTakesOnlyWhatIsSoundWantedAndNewer() => Run((app, server) =>
    {
        foreach (string id in new[] { "older", "newer", "garbled", "swapped", "missing_1" })
            LocalFiles.Keep(SavedWorksList.GetPathToSave(id), Work(id));
        PlayerPrefsWrapper.AddDeletedId("deleted");
        string past = "1000", future = "4000000000";
        var listed = new Dictionary<string, string>
        {
            ["undated"] = "soon",
            ["../outside"] = future,
            ["NUL.x"] = future,
            ["trailing."] = future,
            ["deleted"] = future,
            ["garbled"] = future,
            ["swapped"] = future,
            ["newer"] = past,
            ["older"] = future,
            ["missing"] = past,
        };
        // The closing & keeps "missing" from matching a request for "missing_1". An id that is not
        // listed gives null, which stands for the listing itself or for a request that finds
        // nothing.
        server.Script = asked => listed.Keys.FirstOrDefault(id => asked.Has($"action=read&wid={id}&")) switch
        {
            null when asked.Has("action=list") => ListOf(listed),
            null => Reply.NotFound,
            "garbled" => "<html>Sign in to this network</html>",
            "swapped" => Serializer.ToBytes(Work("another", percent: 1)),
            var id => Serializer.ToBytes(Work(id, percent: 1)),
        };

        DataManager.Instance.AppearInternet();
        // Waiting for four and settling before the exact count lets an unwanted fifth download
        // show up.
        app.WaitUntil(() => server.Count("action=read") >= 4);
        app.Settle();

        Assert.Equal(4, server.Count("action=read"));
        // "garbled" is no work and "swapped" carries another id, so both local copies stay at 0.
        // "missing" is fetched despite its old time, because there is no local copy to compare.
        Assert.Equal(
            ["garbled 0", "missing 1", "missing_1 0", "newer 0", "older 1", "swapped 0"],
            Works.Store.GetSaves().Order(StringComparer.Ordinal)
                .Select(id => $"{id} {Works.Store.LoadById(id)!.Percent}"));
        // It was written last but stands at the end of the list: a restored work takes its place
        // by the server's time, not by the time of its download.
        Assert.Equal("missing", Works.Store.GetSaves()[^1]);
    });

    [Fact]
    public void ADownloadDoesNotUndoASaveOrADeletionMadeWhileItWasUnderWay() => Run((app, server) =>
    {
        string[] ids = ["saved", "deleted"];
        server.Script = asked => asked.Has("action=read")
            ? Serializer.ToBytes(Work(ids.First(id => asked.Has("wid=" + id)), percent: 1))
            : Stored;
        var work = Works.Store.Save(Work("saved"));
        Works.Store.Save(Work("deleted"));
        // Both uploads finish first, so that what follows meets only the downloads.
        app.Settle();

        foreach (string id in ids)
            DataManager.Instance.LoadWorkFromServer(id, _ => Assert.Fail(id + " was replaced."));
        // No frame runs between the requests and these changes, so the answers arrive after them.
        // The stored 0.5 is neither the old 0 nor the downloaded 1, and the callbacks fail the
        // test if a download is taken.
        SaveAgain(work);
        Works.Store.Delete("deleted");
        app.Settle();

        Assert.Equal((2, 0.5f), (server.Count("action=read"), Works.Store.LoadById("saved")!.Percent));
        Assert.Null(Works.Store.LoadById("deleted"));
    });

    /// <summary>
    /// The grid stays open throughout. The tile of "older" must turn from blue to red, which shows
    /// that its old texture was not kept, and "missing" must gain a tile.
    /// </summary>
    [Fact]
    public void RestoredWorksShowInAnOpenGridWithTheirNewPreviews() => Run((app, server) =>
    {
        Works.Store.Save(Painted("older", SKColors.Blue));
        app.Tap("MyWorksButton");
        app.WaitUntil(() => Tiles() is [("older", false)]);

        server.Script = asked => asked.Has("action=list")
            ? ListOf(new() { ["older"] = "4000000000", ["missing"] = "1000" })
            : Serializer.ToBytes(Painted(asked.Has("wid=older") ? "older" : "missing", SKColors.Red));
        DataManager.Instance.GetListOfMyWorks();
        app.WaitUntil(() => Tiles() is [("missing", true), ("older", true)]);

        static SavedWorkData Painted(string id, SKColor color) =>
            new() { Id = id, ImageInfo = { Id = 1001 }, Preview = Works.Jpeg(color) };

        // Tiles without a texture are left out, so the waits go on until the images are in.
        // Sorting by id makes the patterns independent of the grid's order, and the threshold
        // allows for JPEG loss.
        List<(string Id, bool IsRed)> Tiles() =>
        [
            .. app.LiveComponents<MyWorkItemView>()
                .Where(tile => tile.RawImage.Texture is not null)
                .Select(tile => (tile.saveImageId, tile.RawImage.Texture!.GetPixel(8, 8).R > 0.9f))
                .Order(),
        ];
    });

    /// <summary>
    /// Four seconds without a second request prove the pause; the wait after it proves the repeat.
    /// The logout must then cancel the next repeat, which 20 quiet seconds show.
    /// </summary>
    [Fact]
    public void ARefusedListingIsRepeatedAfterAPauseAndNotAfterALogout() => Run((app, server) =>
    {
        server.Script = _ => """{"data": {"code": "3", "error": "Not signed in."}}""";
        DataManager.Instance.GetListOfMyWorks();
        app.Wait(4);
        Assert.Equal(1, server.Count("controller=work"));
        app.WaitUntil(() => server.Count("controller=work") == 2);

        FacebookWrapper.Instance.Logout();
        app.Wait(20);
        Assert.Equal(2, server.Count("controller=work"));
    });

    [Fact]
    public void ALoginAfterAResetSwitchesTheBackupOnForAnAccountWithWorksUnlessTheUserChoseOtherwise()
    {
        using var server = new RealServer();
        using (var first = server.NewInstallation())
        {
            first.Play(app =>
            {
                app.LogIn("Ada");
                SettingsTab.BackupSwitched(true);
                Works.Store.Save(Work("kept"));
                // The queue empties only once the server has confirmed the work, so the next
                // installation can find it.
                app.WaitUntil(() => PlayerPrefsWrapper.GetUnsavedWorks().Length == 0);
            });
        }

        using var afterReset = server.NewInstallation();
        afterReset.Play(app =>
        {
            app.LogIn("Ben");
            app.Settle();
            // Ben's account has no works, so logging in must leave the choice open; otherwise
            // Ada's login would prove nothing.
            Assert.False(PlayerPrefsWrapper.IsBackupChosen);
            FacebookWrapper.Instance.Logout();

            app.Tap("SettingsButton");
            app.Tap("log_in");
            app.FillInLogin("Ada");
            app.WaitForText("your works are coming back");
            app.WaitUntil(() => Works.Store.LoadById("kept") is not null);
            Assert.True(app.WaitFor<SettingsTab>().BackupSwitch.IsOn);

            // Switches the backup off by hand. That counts as the user's choice, and the next
            // login to an account with works must respect it.
            app.Tap("Backup");
            app.Tap("log_out");
            app.Tap("log_in");
            app.FillInLogin("Ada");
            app.WaitUntilGone("Login");
            app.Settle();
            Assert.False(PlayerPrefsWrapper.EnableBackup);
        });
    }

    private static void Run(Action<AppDriver, ScriptedServer> steps) => Scenario.Run(app =>
    {
        // Comes before the sign-in and the switch, so that requests caused by either already reach
        // the scripted server.
        var server = app.SwitchToScriptedServer();
        FakeSocialNetwork.SignIn();
        PlayerPrefsWrapper.EnableBackup = true;
        steps(app, server);
    });

    private static SavedWorkData Work(string id, float percent = 0) =>
        new() { Id = id, ImageInfo = { Id = 1001 }, Percent = percent };

    /// <summary>Saves a change, a second later by the file's time than a test could otherwise.</summary>
    private static void SaveAgain(SavedWorkData work)
    {
        // Taken before the save, which gives the file a new time. Two saves in quick succession
        // could otherwise bear the same time, and the older could not be told from the newer.
        var before = File.GetLastWriteTimeUtc(work.FullFileName);
        work.Percent = 0.5f;
        Works.Store.Save(work);
        File.SetLastWriteTimeUtc(work.FullFileName, before.AddSeconds(1));
    }

    /// <summary>
    /// Builds the reply to a listing. The entry "older" with "1000" becomes {"data": {"older":
    /// {"time": "1000"}}}.
    /// </summary>
    private static string ListOf(Dictionary<string, string> times) => System.Text.Json.JsonSerializer.Serialize(
        new { data = times.ToDictionary(entry => entry.Key, entry => new { time = entry.Value }) });
}
