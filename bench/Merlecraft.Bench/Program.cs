/*
 * Runs the benchmark groups named on the command line, or all of them when none is named, prints
 * their rows and sums the result up in the exit code: 0 when nothing missed, 1 after a miss, 2 for
 * an unknown name. The forms with --first-frame and --list return before any group is measured.
 */
using System.Globalization;
using Merlecraft.Bench;

if (args is ["--first-frame", ..])
{
    StartupBenchmark.ShowFirstFrame(args.Length > 1 ? args[1] : null);
    return 0;
}

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

var benchmarks = Benchmark.All();
string[] names = [.. benchmarks.Select(benchmark => benchmark.Name)];
if (args is ["--list"])
{
    Console.WriteLine(string.Join('\n', names));
    return 0;
}

if (args.Except(names).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"There is no group '{unknown}'. There are: {string.Join(", ", names)}.");
    return 2;
}

int misses = 0;
foreach (var benchmark in benchmarks.Where(benchmark => args.Length == 0 || args.Contains(benchmark.Name)))
{
    Console.WriteLine(benchmark.Name);
    try
    {
        foreach (var row in benchmark.Measure())
        {
            Console.WriteLine($"  {row}");
            misses += row.IsMet == false ? 1 : 0;
        }
    }
    catch (Exception failure)
    {
        // A group that throws counts as one more miss and the loop goes on; the rows it gave
        // before stay printed and counted.
        Console.WriteLine($"  {Row.Holds("runs to its end", false)}\n{failure}");
        misses++;
    }
}

Console.WriteLine(misses == 0 ? "Every target is met." : $"{misses} missed.");
return misses == 0 ? 0 : 1;
