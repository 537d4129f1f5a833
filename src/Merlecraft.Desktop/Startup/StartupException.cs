namespace Merlecraft.Desktop;

/// <summary>A reason why the program cannot start, as one line for the person who started it.</summary>
public class StartupException(string message) : Exception(message.ReplaceLineEndings(" "))
{
    /// <summary>Whether to say it in a message box as well, for someone who started the program from an icon.</summary>
    public bool ShownInMessageBox { get; init; }

    /// <summary>Runs a program's main body, and turns a failed start into its line and exit code 1.</summary>
    public static int Report(Func<int> main)
    {
        try
        {
            return main();
        }
        catch (StartupException failure)
        {
            Console.Error.WriteLine($"{DesktopApp.Title}: {failure.Message}");
            if (failure.ShownInMessageBox)
                MessageBox.Show(DesktopApp.Title, failure.Message);
            return 1;
        }
    }
}
