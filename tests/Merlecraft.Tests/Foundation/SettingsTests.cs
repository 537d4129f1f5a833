/*
 * Checks what PlayerPrefsWrapper stores and how it reads it back. Where persistence matters, one
 * scenario is played twice: the second play starts from the settings the first left in the same
 * app folder.
 */
using Prefs = Merlecraft.Foundation.PlayerPrefsWrapper;

namespace Merlecraft.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void DatesSurviveAChangeOfCultureAndBadEntriesAreSkipped()
    {
        // Written under German rules and read under American ones, which differ in date order and
        // decimal sign, so the stored form must depend on neither.
        using var scenario = new Scenario { StartsApp = false, Culture = "de-DE" };
        scenario.Play(_ =>
        {
            Prefs.FirstSessionDate = new DateTime(2025, 3, 4, 5, 6, 7);
            Prefs.TimeSpentInGame = 1.5f;
            Prefs.SetString("latest_session_date", "soon");
            Prefs.SetString("local_not_ids", "7\nx\n9\n");
            Prefs.SetString("last_rateus_shows", "01/01/2020 00:00:00\nnever\n01/02/2020 00:00:00\n");
        });

        scenario.Culture = "en-US";
        scenario.Now = new DateTimeOffset(2025, 5, 6, 7, 8, 9, TimeSpan.Zero);
        scenario.Play(_ =>
        {
            Assert.Equal((new DateTime(2025, 3, 4, 5, 6, 7), 1.5f), (Prefs.FirstSessionDate, Prefs.TimeSpentInGame));
            Assert.Equal(DateTime.MinValue, Prefs.LatestSessionDate);
            Assert.Equal([7, 9], Prefs.LocalNotifications);
            Prefs.NewRateUsView();
            // The unreadable entry is skipped and the oldest date falls out, which leaves the last
            // stored view and the new one, written month first.
            Assert.Equal("01/02/2020 00:00:00\n05/06/2025 07:08:09\n", Prefs.GetString("last_rateus_shows"));
        });
    }

    [Fact]
    public void ListsCountersAndDefaultsKeepTheirStoredForm() => Scenario.RunWithoutApp(_ =>
    {
        Assert.False(Prefs.AppRated || Prefs.TutorialShowed);
        // Reading AppRated stores its default, while reading TutorialShowed leaves no key behind.
        Assert.Equal(("0", false), (Prefs.GetString("app_rated"), Prefs.HasKey("tutorial_showed")));

        foreach (string id in new[] { "12", "1", "12" })
        {
            Prefs.AddUnsavedId(id);
            Prefs.AddDeletedId(id);
        }

        // Unsaved ids are kept once each; deleted ids may repeat, and removing "12" takes out both
        // of its entries.
        Assert.Equal(("12,1,", "12,1,12,"), (Prefs.GetString("unsaved_works"), Prefs.GetString("deleted_works")));
        Prefs.DeleteFromDeletedWorks("12");
        Assert.Equal(["1"], Prefs.GetDeletedWorks());

        Assert.Equal(0, Prefs.CountSendsCurrentEvent("event"));
        // In flag mode 9 counts as 1, and the later 1 leaves a count of 3 alone. Without it the
        // number given becomes the count: 3, not 1 + 3.
        Assert.Equal(1, Prefs.CountSendsCurrentEvent("event", 9, flagMode: true));
        Assert.Equal(3, Prefs.CountSendsCurrentEvent("event", 3));
        Assert.Equal(3, Prefs.CountSendsCurrentEvent("event", 1, flagMode: true));
    });

    [Fact]
    public void ThePasswordIsKeptButNeverInTheSettingsOrTheLog()
    {
        string password = "";
        using var scenario = new Scenario();
        scenario.Play(app =>
        {
            app.WaitUntilGone("LoadingScreen");
            // The password is empty until the app has set one, so the condition keeps the value it
            // reads for the checks that follow.
            app.WaitUntil(() => (password = Prefs.Password) != "");
            Assert.False(app.HasLogged(password));
        });
        Assert.DoesNotContain(password, File.ReadAllText(Desktop.DesktopApp.SettingsPath(scenario.AppFolder)));

        scenario.Play(_ =>
        {
            Assert.Equal(password, Prefs.Password);
            Prefs.Clear();
            // Clear has to empty the protected storage too, which lies outside the settings file.
            Assert.Null(Device.ProtectedStorage.Read("password"));
            Assert.False(Prefs.HasKey("uid"));
        });
    }
}
