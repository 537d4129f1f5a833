/*
 * Tests the settings screen: its text windows, the backup switch, and the reset that empties the
 * app's folder and quits. The reset tests log in first, so that there are secrets to delete and a
 * login to end on the server. They then tap reset_progress and reset_confirm and wait for
 * QuitRequested. What is left on the disk is checked after Play has returned.
 */
namespace Merlecraft.Tests;

public sealed class SettingsTabTests
{
    [Fact]
    public void ATextTakesTheBannersRoomUntilBackClosesIt() => Scenario.Run(app =>
    {
        app.Tap("SettingsButton");
        app.Tap("Settings/help");
        app.Tap("TextWindow/Link");
        Assert.False(app.Shows("AdBanner"));
        // Back closes the topmost window alone: the settings stay, and the banner returns to its
        // room.
        app.Back();
        Assert.Equal((false, true, true), (app.Shows("TextWindow"), app.Shows("Settings"), app.Shows("AdBanner")));

        app.Tap("Settings/support");
        app.Tap("TextWindow/Link");
        app.Tap("TextWindow/Back");
        Assert.Equal(["https", "mailto"], app.System.Launched.Select(address => address.Scheme));

        app.Tap("Settings/terms_and_cond");
        Assert.False(app.Shows("TextWindow/Link"));
        var window = app.WaitFor<TextWindow>();
        // Finished tags are removed, but "<b" has no end and must stay as text, which leaves "a<b"
        // after trimming. The 80 line breaks make the text taller than its window, so that the
        // wheel has something to scroll.
        window.Init("Long", "<p>a<br><b" + new string('\n', 80), null);
        app.Wheel("TextWindow/Scroll", -3);
        Assert.Equal(("a<b", true), (window.m_text.Text.Trim(), window.m_scrollRect.Offset > 0));

        app.Back();
        app.Back();
        app.WaitUntilGone("Settings");
    });

    [Fact]
    public void OnlyAUserWhoIsLoggedInSeesTheBackupSwitchAndItCatchesUp() => Scenario.Run(app =>
    {
        app.Tap("SettingsButton");
        app.Tap("log_in");
        // Leaving the login without filling it in must not count as being logged in.
        app.Back();
        Assert.False(app.Shows("Backup"));

        app.Tap("log_in");
        app.FillInLogin("Ada");
        app.WaitFor("Backup");
        // No work exists for this id. Switching the backup on must drop it, or the list of unsaved
        // works would never become empty.
        PlayerPrefsWrapper.AddUnsavedId("a-work-that-is-gone");
        app.Tap("Backup");
        Assert.True(PlayerPrefsWrapper.EnableBackup);
        Assert.Empty(PlayerPrefsWrapper.GetUnsavedWorks());

        app.Tap("log_out");
        Assert.Equal((true, false), (app.Shows("log_in"), app.Shows("Backup")));
    });

    [Fact]
    public void AResetEmptiesTheAppsFolderAndNothingElse()
    {
        // The keyring lies outside the app's folder, so emptying that folder does not delete its
        // secrets. The reset has to remove them one by one.
        using var scenario = new Scenario { Prepare = () => Device.ProtectedStorage = new Keyring() };
        string outside = Directory.CreateDirectory(Path.Combine(scenario.DataDirectory, "Outside")).FullName;
        File.WriteAllText(Path.Combine(outside, "keep.txt"), "");
        // A delete that followed this link would empty the outside folder as well, and keep.txt
        // would be gone. Windows is left out because creating links there can need special rights.
        if (!OperatingSystem.IsWindows())
            Directory.CreateSymbolicLink(Path.Combine(scenario.AppFolder, "Link"), outside);

        scenario.Play(app =>
        {
            app.LogIn("Ada");
            var keyring = (Keyring)Device.ProtectedStorage;
            Assert.Equal(["password", "social_token"], keyring.Entries.Keys.Order(StringComparer.Ordinal));
            // Leaves the error log in use, so that the reset has to cope with a log that was
            // written to in this run.
            Log.Error("Opens the error log");
            app.Tap("SettingsButton");
            app.Tap("reset_progress");
            app.Tap("ResetProgress/cancel");
            Assert.True(PlayerPrefsWrapper.GDPRAccepted);

            app.Tap("reset_progress");
            app.Tap("reset_confirm");
            // Closing the view once the reset is confirmed must not stop it.
            app.WaitFor<ResetProgressView>().Close();
            app.WaitUntil(() => app.QuitRequested);
            Assert.False(FacebookWrapper.Instance.IsLoggedIn);
            Assert.Empty(keyring.Entries);
            Assert.True(app.HasLogged("[AnalyticsManager] custom_user_data_erase"));
            // A write that comes after the reset must be refused, or it would put a file back into
            // the emptied folder.
            Assert.False(LocalFiles.KeepText(MainManager.SavesPath + "late", "from a download that was under way"));
        });

        Assert.Empty(Directory.GetFileSystemEntries(scenario.AppFolder));
        Assert.Single(Directory.GetFiles(outside));
    }

    /// <summary>
    /// With 0.5 seconds the app is still waiting when the answer is due. With 60 it has given up
    /// and quit before that, so its limit lies in between.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(60)]
    public void AResetWaitsAWhileForTheServerToEndTheLogin(float serverSeconds) => Scenario.Run(app =>
    {
        app.LogIn("Ada");
        app.Tap("SettingsButton");
        app.Tap("reset_progress");
        using var released = new ManualResetEventSlim();
        // Switched after the login, because this server holds back its reply to whatever request
        // it gets.
        var server = app.SwitchToScriptedServer();
        // The wait ends after 20 seconds at the latest, so a test that fails before Set does not
        // leave the server hanging.
        server.Script = _ => released.Wait(20_000) ? """{"data": {"code": "0"}}""" : Reply.NotFound;

        app.Tap("reset_confirm");
        float answerAt = Time.RealElapsed + serverSeconds;
        app.WaitUntil(() => app.QuitRequested || Time.RealElapsed > answerAt);
        Assert.Equal(serverSeconds > 3, app.QuitRequested);
        released.Set();
        app.WaitUntil(() => app.QuitRequested);
        Assert.Equal(1, server.Count("action=logout"));
    });

    [Fact]
    public void AResetGoesOnPastFilesThatItCannotDelete()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs folders that can be made read-only.");
        using var scenario = new Scenario();
        scenario.Play(app =>
        {
            app.LogIn("Ada");
            app.Tap("SettingsButton");
            app.Tap("reset_progress");
            // The file has to be written before its folder becomes read-only. Its name cannot be
            // removed from the folder afterwards, which is what blocks the reset.
            LocalFiles.KeepText(Path.Combine(Device.App.DataFolder, "Stuck", "file"), "");
            // Both folders become writable again when the lambda ends, so they can be deleted with
            // the rest of the scenario.
            using var secrets = new ReadOnlyFolder(Path.Combine(Device.App.DataFolder, "Secrets"));
            using var stuck = new ReadOnlyFolder(Path.Combine(Device.App.DataFolder, "Stuck"));

            app.Tap("reset_confirm");
            app.WaitUntil(() => app.QuitRequested);
        });

        var left = Directory.GetFileSystemEntries(scenario.AppFolder).Select(Path.GetFileName);
        // The two blocked folders may remain, but the rest must be gone, so a failed delete does
        // not end the reset early.
        Assert.Equal(["Secrets", "Stuck"], left.Order());
    }

    /// <summary>Keeps secrets outside the app's folder, as the system's keyring does.</summary>
    private sealed class Keyring : IProtectedStorage
    {
        public Dictionary<string, string> Entries { get; } = [];

        /// <summary>
        /// A name that was not stored gives null, not an exception.
        /// </summary>
        public string? Read(string name) => Entries.GetValueOrDefault(name);

        public void Write(string name, string secret) => Entries[name] = secret;

        public void Delete(string name) => Entries.Remove(name);
    }
}
