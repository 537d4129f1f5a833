/*
 * Tests reminders from their scheduling to the click on them. Two tests play the whole app, which
 * schedules reminders when it goes to the background and cancels them when it returns. The other
 * two take one part each: SessionBusNotifier against a NotificationService on a real session bus,
 * and DesktopReminders with a fake clock and a fake user system. The path they cover runs from
 * Device.Reminders through the notifier's Show to its Clicked event and back into the app.
 */
using System.Collections.Concurrent;
using Merlecraft.Desktop;
using Microsoft.Extensions.Time.Testing;
using static Merlecraft.Tests.EngagementSteps;

namespace Merlecraft.Tests;

public sealed class ReminderTests
{
    /// <summary>
    /// The weekly reminder falls on the next Friday at 14:00. On Friday, 2030-01-04, a pause at
    /// 13:59:30 gives a delay of 30 seconds, while one at 14:00:00 sharp already waits for the
    /// 11th. The other reminder comes 23.5 hours after the pause.
    /// </summary>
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
                // Moves the clock by the difference, so the cases have to be in rising order and
                // later than the scenario's start.
                app.SkipClock(now - Time.UtcNow);
                app.Stage.SetPaused(true);
                Assert.Equal((friday - now, TimeSpan.FromHours(23.5)), (DelayOf("notif_free_image"), DelayOf("ntfy")));
                // The stored ids must match what is pending, since a later run has nothing else to
                // cancel old reminders by.
                Assert.Equal(PlayerPrefsWrapper.LocalNotifications.Order(), Reminders.Select(one => one.Id).Order());
                app.Stage.SetPaused(false);
                Assert.Empty(Reminders);
            }
        });

        // Plants a reminder under an id that the first run left stored, as if it were still
        // pending. The index fails if that run stored none. The next start must cancel the
        // reminder and forget the id.
        scenario.Prepare = () =>
            Device.Reminders.Schedule(new(PlayerPrefsWrapper.LocalNotifications[0], 1, "Left", "over"));
        scenario.Play(app =>
        {
            app.WaitUntilStarted();
            Assert.Empty(Reminders);
            Assert.Empty(PlayerPrefsWrapper.LocalNotifications);
        });

        // Finds a reminder by its translated text. Single also fails if the same reminder was
        // scheduled twice.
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
    public void TheSessionBusReportsAClickOnANotificationButNotOnAnotherButtonNorAnImitation()
    {
        Assert.SkipUnless(NotificationService.IsSupported, "Needs a session bus.");
        using var service = new NotificationService();
        using var bus = service.Connect();
        using var impostor = service.Connect();
        var notifier = new SessionBusNotifier(bus);
        // A concurrent queue, so that the handler can add to it while the test's thread counts.
        ConcurrentQueue<string> clicked = [];
        notifier.Clicked += reminder => clicked.Enqueue(reminder.Title);
        notifier.Show(new Reminder(1, 0, "First", "a"));
        notifier.Show(new Reminder(2, 0, "Second", "b"));
        WaitUntil(() => service.Shown.Count == 2);
        Assert.All(service.Shown.Values, shown => Assert.Equal("default", shown.Actions[0]));
        uint first = IdOf("First"), second = IdOf("Second");

        // Clicks are sent until one is reported, since the notifier hears of an id a moment after the service shows it.
        // The service's signals keep their order, so the clicks before the reported one have been looked at too; the
        // bus has passed on the impostor's once it has answered the impostor's next call.
        ClickUntilReported(() =>
        {
            service.Click(first, "other");
            // The sum of two ids that are not zero equals neither of them, so this click names a
            // notification that was not shown.
            service.Click(first + second);
            service.Click(first, from: impostor);
            impostor.ListServicesAsync().Wait();
            service.Click(second);
        });
        notifier.Clear();
        WaitUntil(() => service.Shown.IsEmpty);

        service.Click(second);
        notifier.Show(new Reminder(3, 0, "Third", "c"));
        WaitUntil(() => !service.Shown.IsEmpty);
        ClickUntilReported(() => service.Click(service.Shown.Keys.Single()));
        // Clicks are repeated until one is reported, so a title can come in more than once and
        // Distinct is needed. "First" must be missing, as its clicks had the wrong action or the
        // wrong sender.
        Assert.Equal(["Second", "Third"], clicked.Distinct());

        uint IdOf(string title) => service.Shown.Single(shown => shown.Value.Title == title).Key;

        static void WaitUntil(Func<bool> condition) =>
            Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(10)));

        void ClickUntilReported(Action click)
        {
            // Counted anew on each call, so that a report from an earlier round does not end this
            // one.
            int before = clicked.Count;
            WaitUntil(() =>
            {
                click();
                Thread.Sleep(10);
                return clicked.Count > before;
            });
        }
    }

    [Fact]
    public void AReminderShowsOnceWhenItIsDueUnlessItWasCancelled()
    {
        var (clock, system) = (new FakeTimeProvider(), new FakeUserSystem());
        using var reminders = new DesktopReminders(clock, system);
        reminders.Schedule(new Reminder(1, 60_000, "Kept", ""));
        reminders.Schedule(new Reminder(2, 60_000, "Cancelled", ""));
        reminders.Cancel(2);

        // The reminders are due after 60 seconds. At 59 nothing may show, and at 359, long past
        // the time, "Kept" must have come exactly once.
        clock.Advance(TimeSpan.FromSeconds(59));
        Assert.Empty(system.Notifications);
        clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal("Kept", Assert.Single(system.Notifications).Title);
        reminders.ClearShown();
        Assert.Empty(system.Notifications);
    }
}
