using System.Text.Json.Nodes;

namespace Merlecraft.Testing;

/// <summary>Runs code in a process of its own, where every static is as new.</summary>
public sealed class Isolated : IDisposable
{
    private readonly TemporaryFolder exchange = new();
    private readonly Action code;

    private Isolated(Action code, IReadOnlyDictionary<string, string?>? environment)
    {
        this.code = code;
        File.WriteAllText(exchange["request"], Closure.Pack(code).ToJsonString());
        Child = ChildProcess.StartManaged(
            typeof(Isolated).Assembly, [exchange["request"], exchange["answer"]], environment);
    }

    public ChildProcess Child { get; }

    /// <summary>
    /// Runs <paramref name="code"/> and fails when it throws. Captured variables that are plain data (numbers, texts,
    /// enumerations, records, and arrays and lists of those) go there and come back; other objects are null there.
    /// </summary>
    public static void Run(Action code, IReadOnlyDictionary<string, string?>? environment = null)
    {
        using var run = Start(code, environment);
        run.Finish();
    }

    /// <summary>Starts the code without waiting for it. Disposing of the result before it ends kills it.</summary>
    public static Isolated Start(Action code, IReadOnlyDictionary<string, string?>? environment = null) =>
        new(code, environment);

    /// <summary>Waits for the end, fails when the code threw, and takes over its variables.</summary>
    public void Finish(double seconds = 240)
    {
        int exitCode = Child.WaitForExit(seconds);
        if (exitCode != 0 || !File.Exists(exchange["answer"]))
            throw new StepFailedException(exitCode == 1 ? Child.Output : $"Exit code {exitCode}.\n{Child.Output}");

        Closure.CopyBack(code, JsonNode.Parse(File.ReadAllText(exchange["answer"]))!);
        if (Child.Lines.Count > 0)
            Console.WriteLine(Child.Output);
    }

    public void Dispose()
    {
        Child.Dispose();
        exchange.Dispose();
    }

    private static void Main(string[] files)
    {
        try
        {
            var code = (Action)Closure.Unpack(JsonNode.Parse(File.ReadAllText(files[0]))!, typeof(Action));
            code();
            File.WriteAllText(files[1], Closure.Pack(code).ToJsonString());
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure is StepFailedException ? failure.Message : failure);
            Environment.ExitCode = 1;
        }

        // Whatever threads the code left running must not keep the test waiting.
        Environment.Exit(Environment.ExitCode);
    }
}
