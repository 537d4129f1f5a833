namespace Merlecraft.Desktop;

/// <summary>A reason why the program cannot start, as one line for the person who started it.</summary>
public sealed class StartupException(string message) : Exception(message.ReplaceLineEndings(" "))
{
    /// <summary>Runs a program's main body, and turns a failed start into its line and exit code 1.</summary>
    public static int Report(Func<int> main)
    {
        try
        {
            return main();
        }
        catch (StartupException failure)
        {
            Console.Error.WriteLine($"Merlecraft: {failure.Message}");
            return 1;
        }
    }
}
