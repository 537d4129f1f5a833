/*
 * Follows logged errors into logError.txt, where LoggError writes one JSON object per line. The
 * first case prepares the file, logs by hand without the app, and reads the file after the
 * scenario has ended; the second lets routines of the running app fail and reads
 * LoggError.GetErrors.
 */
using System.Text.Json.Nodes;

namespace Merlecraft.Tests;

public sealed class ErrorLogTests
{
    /// <summary>
    /// The limit is 2 * 1024 * 1024 = 2097152 bytes: a file of just that size is still appended to,
    /// one byte more and it starts afresh.
    /// </summary>
    [Theory]
    [InlineData(2097152, true)]
    [InlineData(2097153, false)]
    public void ErrorsAreAppendedUnlessTheFileHasGrownTooLarge(int oldSize, bool kept)
    {
        using var scenario = new Scenario { StartsApp = false };
        string path = Path.Combine(Directory.CreateDirectory(scenario.AppFolder + "/Log").FullName, "logError.txt");
        // A line feed takes one byte, and the blank lines are easy to filter out below.
        File.WriteAllText(path, new string('\n', oldSize));

        scenario.Play(app =>
        {
            app.AllowException("second");
            app.Stage.Root.Child("Logs").With(new LoggError()).Add(new AndroidLogger()).Log("plain");
            Log.Warning("a warning");
            // Neither the plain line, the warning nor this particular error text may turn up among
            // the written lines.
            Log.Error("Stale touch detected");
            Log.Error("first\nof two: Ошибка <чтения> & 読み込み 🎨");
            Assert.Contains("\"count\":1}--------------------------------\n", LoggError.GetErrors());
            Log.Exception(new IOException("second"));
        });

        string written = File.ReadAllText(path);
        Assert.Contains("\"first\\nof two: Ошибка <чтения> & 読み込み 🎨\"", written);
        Assert.DoesNotContain("\\u", written);
        var lines = File.ReadLines(path).Where(line => line != "").Select(line => JsonNode.Parse(line)!);
        Assert.Equal(
            ["Error first\nof two: Ошибка <чтения> & 読み込み 🎨", "Exception IOException: second"],
            lines.Select(line => $"{line["type"]} {line["condition"]}"));
        Assert.Equal(kept, new FileInfo(path).Length > oldSize);
    }

    [Fact]
    public void AFailingRoutineOfTheRunningAppReachesTheFile() => Scenario.Run(app =>
    {
        app.AllowException("same key");
        MainManager.Instance.Run(MainManager.TestNonfatalErrors());
        MainManager.Instance.Run(MainManager.TestFatalErrors());
        app.Wait(10.1f);

        // With (?s) the dot also matches line breaks, so the three texts may stand in separate
        // entries but must keep this order.
        Assert.Matches("(?s)Nonfatal 2.*ArgumentException.*Fatal 4", LoggError.GetErrors());
    });
}
