namespace Merlecraft.Desktop;

/// <summary>Holds reminders until they are due, for as long as the process lives.</summary>
public sealed class DesktopReminders(TimeProvider clock, INotifier notifier) : IReminders, IDisposable
{
    // The wall clock is looked at again and again, since one long timer would not count the time spent suspended.
    private static readonly TimeSpan CheckInterval = TimeSpan.FromSeconds(5);

    private readonly Dictionary<int, (Reminder Reminder, DateTimeOffset Due)> pending = [];
    private readonly Lock gate = new();
    private ITimer? timer;

    /// <summary>The reminders that are not yet due, soonest first.</summary>
    public IReadOnlyList<Reminder> Pending
    {
        get
        {
            lock (gate)
                return [.. pending.Values.OrderBy(entry => entry.Due).Select(entry => entry.Reminder)];
        }
    }

    public void Schedule(Reminder reminder)
    {
        lock (gate)
            pending[reminder.Id] = (reminder, clock.GetUtcNow().AddMilliseconds(reminder.DelayMilliseconds));
        timer ??= clock.CreateTimer(_ => ShowDue(), null, CheckInterval, CheckInterval);
    }

    public void Cancel(int id)
    {
        lock (gate)
            pending.Remove(id);
    }

    public void ClearShown() => notifier.Clear();

    public void Dispose() => timer?.Dispose();

    private void ShowDue()
    {
        lock (gate)
        {
            foreach (var (reminder, _) in pending.Values.Where(entry => entry.Due <= clock.GetUtcNow()).ToList())
            {
                pending.Remove(reminder.Id);
                notifier.Show(reminder);
            }
        }
    }
}
