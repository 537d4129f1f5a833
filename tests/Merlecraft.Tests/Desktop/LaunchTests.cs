/*
 * Covers what happens before a window opens: reading the command line, wrapping the text of a
 * message box and claiming the data folder for one instance.
 */
using Merlecraft.Desktop;

namespace Merlecraft.Tests;

public class LaunchTests
{
    [Fact]
    public void OptionsComeInAnyOrderAndEitherSpelling()
    {
        // The server's value contains an equals sign of its own, so the option may be split only
        // at the first one.
        var options = LaunchOptions.Parse(["merlecraft://main?a=b", "--server=https://host/?x=1", "--data-dir", "d"]);

        var expected = new LaunchOptions
        {
            DataDirectory = "d",
            Server = new Uri("https://host/?x=1"),
            Link = "merlecraft://main?a=b",
        };
        // The comparison is by value, so it also shows that nothing beyond these three options was
        // set.
        Assert.Equal(expected, options);
    }

    /// <summary>
    /// Each line is split at its spaces. An option that follows another is not taken as its value,
    /// and a host and port without a scheme is refused because only http and https will do.
    /// </summary>
    [Theory]
    [InlineData("--colour", "unknown option '--colour'")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--data-dir --server http://host", "--data-dir needs a value")]
    [InlineData("--server localhost:80", "http or https")]
    [InlineData("a://b c://d", "unexpected argument 'c://d'")]
    public void BadArgumentsAreNamed(string line, string reason) =>
        Assert.Contains(reason, Assert.Throws<StartupException>(() => LaunchOptions.Parse(line.Split(' '))).Message);

    [Fact]
    public void AMessageBoxBreaksALongReasonBetweenWords()
    {
        // The path has 84 characters and no space, so it cannot be broken and gets a line to
        // itself. The first letter of the reason becomes a capital.
        string path = "/home/someone/" + new string('d', 70);
        string reason = $"another instance has the data folder {path}, and cannot be reached: Connection refused";

        Assert.Equal(
            $"Another instance has the data folder\n{path},\nand cannot be reached: Connection refused",
            MessageBox.Wrapped(reason));
    }

    [Fact]
    public void ADataFolderServesOneInstanceAtATime()
    {
        using var folder = new TemporaryFolder();
        string path = folder.Path;
        using (DataFolder.Open(path))
        {
            // The isolated run has its own statics, so the second opening is refused by what the
            // first one holds on the folder, as between two processes. The runner wraps the
            // exception.
            var refusal = Assert.Throws<StepFailedException>(() => Isolated.Run(() => DataFolder.Open(path)));
            Assert.Contains("already running", refusal.Message);
        }

        // Once the first holder is disposed, the folder opens again.
        Isolated.Run(() => DataFolder.Open(path));
    }
}
