/*
 * Exercises the list of saved works against real files, as a restarted app would find them. Run
 * starts the app and waits until MainManager holds the list. Save moves the clock on by a minute
 * and stores a work, and Restarted builds a second SavedWorksList in the same folder, so what it
 * reports has come from the disk and not from memory. The dates test does without the app and sets
 * up the host, the device and the data manager itself, because it needs a clock in another time
 * zone.
 */
namespace Merlecraft.Tests;

public sealed class SavedWorksListTests
{
    [Fact]
    public void WorksAreListedLatestFirstAndSavingAgainOnlyMovesTheDate() => Run(app =>
    {
        var first = Save(app, Work("a", picture: 7));
        Save(app, Work("b", picture: 7));
        Save(app, Work("c", picture: 8));
        Save(app, first);

        var restarted = Restarted();
        // The saves fall at minutes 1 (a), 2 (b), 3 (c) and 4 (a again). The second save of a
        // moves it from last to first and adds no entry.
        Assert.Equal(["a", "c", "b"], restarted.GetSaves());
        // Picture 7 has the works a and b, and a has the later date. An id that is not listed
        // gives picture 0 in the next check.
        Assert.Equal(("a", 2), (restarted.LastSaveOfImageId(7), restarted.GetSavesAmountForImage(7)));
        Assert.Equal((8, 0), (restarted.GetImageIdForSavedImageId("c"), restarted.GetImageIdForSavedImageId("x")));
        Assert.Equal("7", restarted.LoadById("a")!.FileName);
        Assert.Equal(["a", "b", "c"], PlayerPrefsWrapper.GetUnsavedWorks());
    });

    [Fact]
    public void TheIndexIsRebuiltFromTheFilesAndAnUnreadableWorkIsLeftAlone() => Run(app =>
    {
        Save(app, Work("kept"));
        Save(app, Work("removed"));
        File.Delete(SavedWorksList.GetPathToSave("removed"));
        Serializer.SaveToFile(SavedWorksList.GetPathToSave("unlisted"), Work("unlisted"));
        File.WriteAllText(SavedWorksList.GetPathToSave("broken"), "damaged");
        // The index on disk still names "removed" and knows nothing of "unlisted". Init has to
        // drop the first, whose file is gone, take up the second and leave out the one it cannot
        // read. Order is applied because the dates do not matter here.
        Assert.Equal(["kept", "unlisted"], Restarted().GetSaves().Order());

        // Now the index itself cannot be read, so the same two ids can only come from the works'
        // own files.
        File.WriteAllText(MainManager.SavesPath + "swl.swl", "damaged");
        Assert.Equal(["kept", "unlisted"], Restarted().GetSaves().Order());
        Assert.True(File.Exists(SavedWorksList.GetPathToSave("broken")));
    });

    [Fact]
    public void ANewWorkNeverOverwritesAnotherAndIsListedUnderItsOwnFile() => Run(app =>
    {
        Save(app, Work("same", picture: 7));
        // The inner call stores a new work whose id is taken, so it goes under 8_0. The outer call
        // saves the returned work again, which must keep that file: two entries result, not three.
        Save(app, Save(app, Work("same", picture: 8)));

        Assert.Equal(["8_0", "same"], Works.Store.GetSaves());
        Assert.Equal([8, 7], Works.Store.GetSaves().Select(id => Works.Store.LoadById(id)!.ImageInfo.Id));
    });

    [Fact]
    public void DeleteRemovesTheIdThatItWasGivenAndNoIdIsAPath() => Run(app =>
    {
        Save(app, Work("own"));
        // The copy lies under 7_0 while its content still carries the id "own". A Delete that went
        // by the loaded content would remove the wrong file.
        File.Copy(SavedWorksList.GetPathToSave("own"), SavedWorksList.GetPathToSave("7_0"));
        Works.Store.ForceUpdateList();
        List<string> removed = [];
        SavedWorksList.EvWorkRemoved += removed.Add;

        Works.Store.Delete("7_0");

        Assert.Equal(["own"], Restarted().GetSaves());
        Assert.Equal(["7_0"], removed);
        Assert.DoesNotContain("own", PlayerPrefsWrapper.GetDeletedWorks());
        // Joined to the saves folder, this id would lead back into it, so null here means that the
        // id was turned down. Delete throws instead.
        Assert.Null(Works.Store.LoadById("../Saves/own"));
        Assert.Throws<ArgumentException>(() => Works.Store.Delete("../Saves/own"));
    });

    [Fact]
    public void AFailedSaveReachesTheCallerAndChangesNothing() => Run(_ =>
    {
        var work = Work("blocked");
        // A directory in the place of the target file makes the write fail with an IOException.
        Directory.CreateDirectory(work.FullFileName);

        Assert.Throws<IOException>(() => Works.Store.Save(work));

        Assert.Equal((0, ""), (Works.Store.TotalImages, work.FileName));
        Assert.Empty(PlayerPrefsWrapper.GetUnsavedWorks());
        // GetFiles does not count the blocking directory, so an empty result means that neither a
        // partial work nor an index was left behind.
        Assert.Empty(Directory.GetFiles(MainManager.SavesPath));
    });

    [Fact]
    public void LocalAndServerDatesAreComparedAsInstants() => Isolated.Run(() =>
    {
        using var folder = new TemporaryFolder();
        var tokyo = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), "East", "East");
        using var host = new HeadlessHost(new SteppedClock(DateTimeOffset.UnixEpoch.AddYears(50), tokyo));
        Device.App = new AppFacts("1", folder.Path, folder.Path);
        Device.Social = new Desktop.DesktopSocialNetwork("");
        host.Stage.Root.Add(new DataManager());
        LocalFiles.Keep(SavedWorksList.GetPathToSave("device"), Work("device"));
        LocalFiles.Keep(SavedWorksList.GetPathToSave("server"), Work("server"));
        var store = Restarted();

        store.UpdateList("server", Time.UtcNow.AddHours(1));
        // The local time reads nine hours ahead of UTC, so by its digits it would beat the
        // server's date, which is one hour ahead. As instants the server's date is an hour later
        // and must come first.
        store.UpdateList("device", Time.LocalNow);
        store.Save();

        Assert.Equal(["server", "device"], Restarted().GetSaves());
    });

    [Fact]
    public void WorksAreReadOneToAFrameAndAnUnreadableOneDoesNotStallTheRest() => Run(app =>
    {
        Save(app, Work("good"));
        File.WriteAllText(SavedWorksList.GetPathToSave("broken"), "damaged");
        long start = Time.Frame;
        List<string> answers = [];

        foreach (string id in new[] { "broken", "good", "broken" })
            AssetsManager.Instance.GetSavedData(id, (_, work) => answers.Add($"{Time.Frame - start} {work?.Id}"));
        app.Step(3);

        // Both requests for "broken" are answered in frame 1 with no work, hence the empty id,
        // although "good" was asked for between them. "good" follows in frame 2.
        Assert.Equal(["1 ", "1 ", "2 good"], answers);
    });

    private static void Run(Action<AppDriver> steps) => Scenario.Run(app =>
    {
        app.WaitUntil(() => MainManager.Instance.SavedWorksList is not null);
        steps(app);
    });

    private static SavedWorkData Work(string id, int picture = 7) => new() { Id = id, ImageInfo = { Id = picture } };

    private static SavedWorkData Save(AppDriver app, SavedWorkData work)
    {
        // Dates a minute apart leave no doubt about the expected order.
        app.SkipClock(TimeSpan.FromMinutes(1));
        return Works.Store.Save(work);
    }

    private static SavedWorksList Restarted()
    {
        var store = new SavedWorksList();
        store.Init();
        return store;
    }
}
