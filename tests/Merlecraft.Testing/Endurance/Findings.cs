using System.Collections.Concurrent;

namespace Merlecraft.Testing;

/// <summary>How many trials were made, and what went wrong in them.</summary>
public sealed record Findings(int Trials, List<string> Faults)
{
    /// <summary>Makes a trial of each case, one to a processor. A trial that throws is a fault.</summary>
    public static Findings Of<T>(IReadOnlyCollection<T> cases, Action<T> trial)
    {
        ConcurrentQueue<T> waiting = new(cases);
        ConcurrentQueue<string> faults = [];

        // Threads of their own: the trials block, and the pool has to read their processes' output meanwhile.
        Task.WaitAll(Enumerable.Range(0, Math.Min(cases.Count, Environment.ProcessorCount))
            .Select(_ => Task.Factory.StartNew(Work, TaskCreationOptions.LongRunning)));
        return new Findings(cases.Count, [.. faults]);

        void Work()
        {
            while (waiting.TryDequeue(out var next))
            {
                try
                {
                    trial(next);
                }
                catch (Exception failure)
                {
                    faults.Enqueue($"{next}: {(failure is StepFailedException ? failure.Message : failure)}");
                }
            }
        }
    }

    /// <summary>Shares a number of trials out, and gives each share its size and a seed of its own.</summary>
    public static Findings InShares(int trials, int perShare, int seed, Action<int, int> run)
    {
        var shares = Enumerable.Range(seed * trials, trials).Chunk(perShare).Select(s => (s.Length, Seed: s[0]));
        return Of([.. shares], share => run(share.Length, share.Seed)) with { Trials = trials };
    }

    public static void Require(bool holds, string fault)
    {
        if (!holds)
            throw new StepFailedException(fault);
    }

    public void RequireNoFault() => Require(Faults.Count == 0, string.Join("\n\n", Faults));
}
