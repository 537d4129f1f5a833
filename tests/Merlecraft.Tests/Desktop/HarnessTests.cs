namespace Merlecraft.Tests;

/// <summary>A harness that lost failures or variables would let every other test pass unseen.</summary>
public class HarnessTests
{
    private static int runs;

    [Fact]
    public void CapturedDataGoesToFreshStaticsAndComesBack()
    {
        runs = 10;
        List<(int Runs, DayOfWeek Day)> seen = [];
        foreach (var day in new[] { DayOfWeek.Monday, DayOfWeek.Friday })
            Twice(() => seen.Add((++runs, day)));

        Assert.Equal([(1, DayOfWeek.Monday), (2, DayOfWeek.Monday), (1, DayOfWeek.Friday), (2, DayOfWeek.Friday)], seen);

        static void Twice(Action step) => Isolated.Run(() =>
        {
            step();
            step();
        });
    }
}
