namespace Merlecraft.Bench;

/// <summary>
/// Has processes measure by turns, a block each in a fixed round, so that a change in the machine's load falls on all
/// of them alike. The first turn waits until every runner has come to its first, and a runner that has had its last
/// turn waits for the others to have theirs, so that one's start or end does not weigh on another's blocks. Being
/// plain data it goes with a lambda to the process of a scenario.
/// </summary>
/// <param name="Turns">The blocks that each runner runs.</param>
public sealed record Relay(string Folder, int Runners, int Turns)
{
    // Long enough for the others to start up and open what they measure.
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(3);

    private string Baton => Path.Combine(Folder, "turns");

    /// <summary>Waits for the runner's next turn, runs the block and hands the turn on.</summary>
    /// <param name="runner">Counts from 0, whose turn is first.</param>
    public void Run(int runner, Action block)
    {
        File.WriteAllText(Path.Combine(Folder, $"ready.{runner}"), "");
        int taken = WaitUntil(turns => turns % Runners == runner
            && Directory.GetFiles(Folder, "ready.*").Length == Runners);

        block();
        string next = Baton + "." + runner;
        File.WriteAllText(next, $"{taken + 1}");
        File.Move(next, Baton, overwrite: true);
        if (taken / Runners == Turns - 1)
            WaitUntil(turns => turns == Runners * Turns);
    }

    /// <returns>The turns taken so far.</returns>
    private int WaitUntil(Func<int, bool> condition)
    {
        var waiting = Stopwatch.StartNew();
        while (true)
        {
            int taken = Taken();
            if (condition(taken))
                return taken;
            if (waiting.Elapsed > LongestWait)
                throw new TimeoutException("A runner of the relay waited in vain for the others.");
            Thread.Sleep(1);
        }
    }

    private int Taken()
    {
        try
        {
            return File.Exists(Baton) ? int.Parse(File.ReadAllText(Baton)) : 0;
        }
        catch (IOException)
        {
            return -1;
        }
    }
}
