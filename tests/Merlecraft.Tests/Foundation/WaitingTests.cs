/*
 * Tests what happens over time without the full app: delayed calls, awaited conditions, the
 * announcements of a changing network, and the life of a singleton. Each test builds the few
 * objects it needs on an empty stage, then lets the driver pass time and compares what was
 * recorded.
 */
namespace Merlecraft.Tests;

public sealed class WaitingTests
{
    [Fact]
    public void DelayedCallsAndWaitsCountRealTimeAndCanBeCancelled() => Scenario.RunWithoutApp(app =>
    {
        app.Stage.Root.Child("Invoker").Add(new Invoker());
        // With game time standing still, the delays below can only run out if they count real
        // time.
        Time.Scale = 0;
        List<string> ran = [];
        using var stop = new CancellationTokenSource();

        Invoker.CancelInvoke(Invoker.Invoke(() => ran.Add("cancelled"), 0.1f));
        Invoker.Invoke(() => ran.Add("late"), 0.2f);
        Invoker.Invoke(() => ran.Add("next frame"), 0);
        Task until = null!, cancelled = TaskHelper.WaitTime(5, stop.Token);
        app.Stage.Invoke(() => until = TaskHelper.WaitUntil(() => ran.Count == 2));
        stop.Cancel();
        Assert.Empty(ran);

        app.Wait(0.15f);
        // After 0.15 seconds one call has run and the condition wants two; the second is due at
        // 0.2.
        Assert.False(until.IsCompleted);
        app.Wait(0.15f);
        Assert.Equal(["next frame", "late"], ran);
        Assert.True(until.IsCompletedSuccessfully && cancelled.IsCanceled);
    });

    [Fact]
    public void ChangesOfReachabilityAreAnnounced() => Scenario.RunWithoutApp(app =>
    {
        // It starts out unreachable, the default of a bool, so the first change comes when it is
        // switched on.
        var network = new Switchable();
        Device.Network = network;
        app.Stage.Root.Child("Invoker").Add(new Invoker());
        GameModel.Init();
        int changes = 0, returns = 0;
        AppMode.EvOnlineModeChanged += () => changes++;
        app.Stage.Invoke(() => NetworkConnectionChecker.OnInternetConnected += () => returns++);

        app.Wait(6);
        network.IsReachable = true;
        app.Wait(3);
        // The mode has changed within three seconds, while the return of the connection is not yet
        // announced; that comes during the longer wait. Losing the network adds a change but no
        // return.
        Assert.Equal((1, 0), (changes, returns));
        app.Wait(12);
        network.IsReachable = false;
        app.Step();
        Assert.Equal((2, 1), (changes, returns));
    });

    [Fact]
    public void ASingletonIsMadeOnceAndNeverAfterItsEnd() => Scenario.RunWithoutApp(app =>
    {
        var first = Lone.Instance!;
        Assert.Same(first, Lone.Instance);
        Assert.Equal("~Lone", first.Object.Name);

        // Once destroyed, the instance must not be made anew by a late caller, who gets null
        // instead.
        first.Object.Destroy();
        Assert.Null(Lone.Instance);
    });

    private sealed class Lone : Singleton<Lone>;

    private sealed class Switchable : IReachability
    {
        public bool IsReachable { get; set; }
    }
}
