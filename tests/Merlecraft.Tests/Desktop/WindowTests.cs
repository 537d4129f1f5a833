/*
 * Runs the built program as separate processes on a virtual display and judges it by its window,
 * output, exit code and files. The tests share no state beyond the data folder that each creates
 * for itself, through which several starts within a test meet: a later start either hands its link
 * to the running instance and ends, or takes the folder over. Complaints and AssertRefuses sum up
 * the output of a good and of a refused run.
 */
using Merlecraft.Desktop;
using SkiaSharp;

namespace Merlecraft.Tests;

/// <summary>The program itself, seen only from outside.</summary>
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// The program logs a line ending in EnterFromLocalNotification when it handles this link,
    /// which lets the tests count how often it arrived.
    /// </summary>
    private const string Reminder = "merlecraft://main?from_image_local=true";

    private readonly TemporaryFolder data = new();

    /// <summary>
    /// The constructor runs before each test, so all of them are skipped where no virtual display
    /// can be had.
    /// </summary>
    public WindowTests() => Assert.SkipUnless(VirtualDisplay.IsSupported, "Needs Xvfb.");

    [Fact]
    public void ItStartsResizesAndEndsCleanlyAndCountsItsSessions()
    {
        using var display = new VirtualDisplay();
        var logged = display.Address.Variables();
        // The full log is needed to find the line about the link. The later starts on the same
        // folder go without it, because their output must be empty.
        logged["MERLECRAFT_LOG"] = "all";
        using (var first = AppProgram.Start(logged, "--data-dir", data.Path))
        {
            var window = first.WaitForWindow(display.Address);
            Assert.Equal(new SKSizeI(540, 960), window.Bounds.Size);
            first.WaitUntil(() => Session() == 1, "the first session has begun");
            first.WaitUntil(() => File.Exists(data["App/remoteConfig.json"]), "its own server has served a file");

            window.Resize(1000, 640);
            first.WaitUntil(() => ShowsAppBetweenBars(window), "the app shows in the middle of the wide window");

            // A second start on the folder brings the window back and hands it its link, as a first start would.
            window.Minimise();
            // Find does not report a minimised window, so finding one again later means that it
            // was brought back.
            Assert.Null(RealWindow.Find(display.Address));
            // The first round hands over a link and the second has none. Both must bring the
            // window back, but only the first may add a log line, which Assert.Single checks
            // below.
            foreach (string[] arguments in (string[][])[[Reminder], []])
            {
                using var another = AppProgram.Start(display.Address.Variables(), ["--data-dir", data.Path, .. arguments]);
                Assert.Equal((0, ""), (another.WaitForExit(), another.Output));
                first.WaitUntil(() => RealWindow.Find(display.Address) is not null, "the window is back");
                // Without this the next round would find the window already there and prove
                // nothing.
                window.Minimise();
            }

            Assert.Single(first.Lines, line => line.EndsWith("EnterFromLocalNotification", StringComparison.Ordinal));
            first.Terminate();
            Assert.Equal((0, ""), (first.WaitForExit(), Complaints(first)));
        }

        using var second = AppProgram.Start(display.Address.Variables(), "--data-dir", data.Path);
        // The count is kept in the data folder. It stands at 2 and not at 4, because the two
        // starts that only knocked began no session.
        second.WaitUntil(() => Session() == 2, "the second session has begun");
        second.WaitForWindow(display.Address).Close();
        Assert.Equal((0, ""), (second.WaitForExit(), Complaints(second)));
    }

    [Fact]
    public void TwoStartsAtOnceShowOneWindowAndOneThatWasKilledLeavesTheFolderToTheNext()
    {
        using var display = new VirtualDisplay();
        var logged = display.Address.Variables();
        logged["MERLECRAFT_LOG"] = "all";
        using var one = AppProgram.Start(logged, "--data-dir", data.Path, Reminder);
        using var other = AppProgram.Start(logged, "--data-dir", data.Path, Reminder);

        // The one that comes second knocks while the first is still opening its window.
        ChildProcess? second = null;
        // Either process may win the folder, so the roles are settled by which one exits.
        one.WaitUntil(() => (second = new[] { one, other }.FirstOrDefault(start => start.Process.HasExited)) is not null,
            "one of them ends");
        var first = second == one ? other : one;
        Assert.Equal((0, ""), (second!.WaitForExit(), Complaints(second)));
        first.WaitForWindow(display.Address);
        // Two lines are expected: the link of the surviving process and the one handed over by the
        // other. A link that came too early for the window must not get lost.
        first.WaitUntil(
            () => first.Lines.Count(line => line.EndsWith("EnterFromLocalNotification", StringComparison.Ordinal)) == 2,
            "it has handled both links");

        first.Process.Kill();
        first.WaitForExit();
        // A killed process cannot tidy up, so its socket file is still there. This makes sure that
        // the next start really meets such a leftover.
        Assert.True(File.Exists(data["instance.socket"]));
        using var next = AppProgram.Start(display.Address.Variables(), "--data-dir", data.Path);
        next.WaitForWindow(display.Address).Close();
        Assert.Equal((0, ""), (next.WaitForExit(), Complaints(next)));
    }

    [Fact]
    public void ASecondStartThatCannotReachTheFirstSaysSoInAMessageBoxToo()
    {
        using var display = new VirtualDisplay();
        Directory.CreateDirectory(data.Path);

        // As an instance that hangs holds it, or one of another user.
        using var held = new FileStream(data["instance.lock"], FileMode.Create, FileAccess.Write, FileShare.None);
        using var second = AppProgram.Start(display.Address.Variables(), "--data-dir", data.Path, Reminder);

        RealWindow? box = null;
        second.WaitUntil(() => (box = RealWindow.Active(display.Address)) is not null, "the message box shows");
        // The reason is already printed while the box is open. The process ends only after Return
        // has closed the box, and still with that single line.
        Assert.Contains("cannot be reached", Assert.Single(second.Lines));
        box!.Key("Return");
        AssertRefuses(second, "cannot be reached");
    }

    [Theory]
    [InlineData(null, "data", "no display")]
    [InlineData("dummy", "data", "OpenGL")]
    [InlineData("offscreen", "file/data", "cannot write to the data folder")]
    public void WhatStopsAStartIsSaidInOneLine(string? videoDriver, string folder, string reason)
    {
        // This is a plain file, so "file/data" names a folder that cannot be created.
        File.WriteAllText(data["file"], "");
        // With no display address and no runtime folder, the program cannot find a screen by
        // itself. The driver in each row then decides how far it gets.
        var environment = new DisplayAddress("", "").Variables();
        (environment["SDL_VIDEO_DRIVER"], environment["XDG_RUNTIME_DIR"]) = (videoDriver, null);

        using var program = AppProgram.Start(environment, "--data-dir", data[folder]);

        AssertRefuses(program, reason);
    }

    public void Dispose() => data.Dispose();

    private static void AssertRefuses(ChildProcess program, string reason)
    {
        // The exit is awaited first, so that the lines are complete when they are counted.
        Assert.Equal(1, program.WaitForExit());
        Assert.Contains(reason, Assert.Single(program.Lines));
    }

    // Graphics drivers have their own things to say.
    private static string Complaints(ChildProcess program) => string.Join('\n', program.Lines.Where(line =>
        (line.Contains("Exception") || line.StartsWith("Error")) && !line.StartsWith("Warning") && !line.StartsWith("Info")));

    private static bool ShowsAppBetweenBars(RealWindow window)
    {
        using var picture = window.Screenshot();
        // The row is true where a pixel has the colour of the bars. In a window of 1000 by 640 the
        // picture takes columns 320 to 679, which is 360 pixels. A row of bar colour alone gives
        // -1 twice and does not match.
        var row = Enumerable.Range(0, picture.Width).Select(x => picture.GetPixel(x, 2) == Theme.Ink.ToSkia()).ToList();
        return (row.IndexOf(false), row.LastIndexOf(false)) == (320, 679);
    }

    private int Session()
    {
        // The settings are opened anew at each call, so a waiting test sees what the other process
        // has written since.
        using var settings = new SettingsStore(DesktopApp.SettingsPath(DataFolder.AppFolderIn(data.Path)));
        return settings.GetInt("session_id");
    }
}
