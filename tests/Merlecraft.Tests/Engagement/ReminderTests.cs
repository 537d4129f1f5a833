using Merlecraft.Desktop;
using Microsoft.Extensions.Time.Testing;
using static Merlecraft.Tests.EngagementSteps;

namespace Merlecraft.Tests;

public sealed class ReminderTests
{
    [Fact]
    public void GoingToTheBackgroundSchedulesFridayAndTomorrow()
    {
        (string Now, string Featured)[] cases =
        [
            ("2030-01-02 10:00:00", "2030-01-04 14:00"),
            ("2030-01-04 13:59:30", "2030-01-04 14:00"),
            ("2030-01-04 14:00:00", "2030-01-11 14:00"),
            ("2030-01-05 23:00:00", "2030-01-11 14:00"),
            ("2030-01-06 01:00:00", "2030-01-11 14:00"),
        ];
        string[] nows = [.. cases.Select(row => row.Now)], fridays = [.. cases.Select(row => row.Featured)];
        using var scenario = new Scenario { Now = new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero) };
        scenario.Play(app =>
        {
            app.WaitUntilStarted();
            foreach (var (now, friday) in nows.Select(DateTime.Parse).Zip(fridays.Select(DateTime.Parse)))
            {
                app.SkipClock(now - Time.UtcNow);
                app.Stage.SetPaused(true);
                Assert.Equal((friday - now, TimeSpan.FromHours(23.5)), (DelayOf("notif_free_image"), DelayOf("ntfy")));
                Assert.Equal(PlayerPrefsWrapper.LocalNotifications.Order(), Reminders.Select(one => one.Id).Order());
                app.Stage.SetPaused(false);
                Assert.Empty(Reminders);
            }
        });

        scenario.Prepare = () =>
            Device.Reminders.Schedule(new(PlayerPrefsWrapper.LocalNotifications[0], 1, "Left", "over"));
        scenario.Play(app =>
        {
            app.WaitUntilStarted();
            Assert.Empty(Reminders);
            Assert.Empty(PlayerPrefsWrapper.LocalNotifications);
        });

        static TimeSpan DelayOf(string key) => TimeSpan.FromMilliseconds(
            Reminders.Single(entry => entry.Text == LocalizationManager.Instance.GetString(key)).DelayMilliseconds);
    }

    [Theory]
    [InlineData(Surface.Headless)]
    [InlineData(Surface.RealWindow)]
    public void AClickOnAReminderBringsTheWindowBackAndHandsTheAppItsLink(Surface surface)
    {
        Assert.SkipUnless(surface == Surface.Headless || VirtualDisplay.IsSupported, "Needs Xvfb.");
        using var scenario = new Scenario { Surface = surface };
        scenario.Play(app =>
        {
            app.WaitUntilStarted();
            app.Pause();
            Assert.All(Reminders, one => Assert.Equal("merlecraft://main?from_image_local=true", one.Url));
            var reminder = Reminders[0];
            ((INotifier)app.System).Show(reminder);
            Assert.False(app.HasLogged("EnterFromLocalNotification"));

            app.System.Click(reminder);
            app.WaitUntil(() => app.Stage is { IsPaused: false, HasFocus: true });
            app.WaitUntil(() => app.HasLogged("EnterFromLocalNotification"));
            Assert.Empty(Reminders);
            Assert.Empty(app.System.Notifications);
        });
    }

    [Fact]
    public void AReminderShowsOnceWhenItIsDueUnlessItWasCancelled()
    {
        var (clock, system) = (new FakeTimeProvider(), new FakeUserSystem());
        using var reminders = new DesktopReminders(clock, system);
        reminders.Schedule(new Reminder(1, 60_000, "Kept", ""));
        reminders.Schedule(new Reminder(2, 60_000, "Cancelled", ""));
        reminders.Cancel(2);

        clock.Advance(TimeSpan.FromSeconds(59));
        Assert.Empty(system.Notifications);
        clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal("Kept", Assert.Single(system.Notifications).Title);
        reminders.ClearShown();
        Assert.Empty(system.Notifications);
    }
}
