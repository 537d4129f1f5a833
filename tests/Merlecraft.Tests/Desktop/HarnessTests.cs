/*
 * Tests the test tools themselves: Isolated must give each run its own statics, a scenario must
 * fail on an exception that was only logged, and simulated time must wait for background work.
 */
namespace Merlecraft.Tests;

/// <summary>A harness that lost failures or variables would let every other test pass unseen.</summary>
public class HarnessTests
{
    private static int runs;

    [Fact]
    public void CapturedDataGoesToFreshStaticsAndComesBack()
    {
        // Were this static shared with the isolated runs, they would count on from 10. Instead
        // each pair of steps counts 1, 2, while the captured list and day still reach them.
        runs = 10;
        List<(int Runs, DayOfWeek Day)> seen = [];
        foreach (var day in new[] { DayOfWeek.Monday, DayOfWeek.Friday })
            Twice(() => seen.Add((++runs, day)));

        Assert.Equal(
            [(1, DayOfWeek.Monday), (2, DayOfWeek.Monday), (1, DayOfWeek.Friday), (2, DayOfWeek.Friday)], seen);

        static void Twice(Action step) => Isolated.Run(() =>
        {
            step();
            step();
        });
    }

    [Fact]
    public void ALoggedExceptionFailsAScenario()
    {
        var failure = Assert.Throws<StepFailedException>(() => Scenario.RunWithoutApp(app =>
        {
            // Exceptions whose text matches are let through, so the first post passes and only the
            // second ends the scenario.
            app.AllowException("expected");
            app.Stage.Post(() => throw new InvalidOperationException("expected"));
            app.Step();
            app.Stage.Post(() => throw new InvalidOperationException("a surprise"));
            app.Step();
        }));

        Assert.Contains("logged an exception: System.InvalidOperationException: a surprise", failure.Message);
    }

    [Fact]
    public void TheClockDoesNotRunAheadOfWorkInFlight() => Scenario.RunWithoutApp(app =>
    {
        var work = Background.Run(() => Task.Delay(300));
        app.WaitUntil(() => work.IsCompleted);

        // The work takes 0.3 seconds of real time. A clock that stepped at full speed while
        // waiting would run far past 5 simulated seconds.
        Assert.True(Time.Elapsed < 5);
    });
}
