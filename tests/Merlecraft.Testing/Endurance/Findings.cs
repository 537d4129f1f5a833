using System.Collections.Concurrent;

namespace Merlecraft.Testing;

/// <summary>How many trials were made, and what went wrong in them.</summary>
public sealed record Findings(int Trials, List<string> Faults)
{
    /// <summary>Makes a trial of each case, as many at a time as there are processors. One that throws is a fault.</summary>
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

    public static void Require(bool holds, string fault)
    {
        if (!holds)
            throw new StepFailedException(fault);
    }

    public void RequireNoFault() => Require(Faults.Count == 0, string.Join("\n\n", Faults));
}
