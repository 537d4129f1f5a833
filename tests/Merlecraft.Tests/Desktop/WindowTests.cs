using Merlecraft.Desktop;
using SkiaSharp;

namespace Merlecraft.Tests;

/// <summary>The program itself, seen only from outside.</summary>
public sealed class WindowTests : IDisposable
{
    private readonly TemporaryFolder data = new();

    public WindowTests() => Assert.SkipUnless(VirtualDisplay.IsSupported, "Needs Xvfb.");

    [Fact]
    public void ItStartsResizesAndEndsCleanlyAndCountsItsSessions()
    {
        using var display = new VirtualDisplay();
        using (var first = AppProgram.Start(display.Address.Variables(), "--data-dir", data.Path))
        {
            var window = first.WaitForWindow(display.Address);
            Assert.Equal(new SKSizeI(540, 960), window.Bounds.Size);
            first.WaitUntil(() => Session() == 1, "the first session has begun");
            first.WaitUntil(() => File.Exists(data["App/remoteConfig.json"]), "its own server has served a file");

            window.Resize(1000, 640);
            first.WaitUntil(() => ShowsAppBetweenBars(window), "the app shows in the middle of the wide window");

            using var rival = AppProgram.Start(display.Address.Variables(), "--data-dir", data.Path);
            AssertRefuses(rival, "already running");

            first.Terminate();
            Assert.Equal((0, ""), (first.WaitForExit(), Complaints(first)));
        }

        using var second = AppProgram.Start(display.Address.Variables(), "--data-dir", data.Path);
        second.WaitUntil(() => Session() == 2, "the second session has begun");
        second.WaitForWindow(display.Address).Close();
        Assert.Equal((0, ""), (second.WaitForExit(), Complaints(second)));
    }

    [Theory]
    [InlineData(null, "data", "no display")]
    [InlineData("dummy", "data", "OpenGL")]
    [InlineData("offscreen", "file/data", "cannot write to the data folder")]
    public void WhatStopsAStartIsSaidInOneLine(string? videoDriver, string folder, string reason)
    {
        File.WriteAllText(data["file"], "");
        var environment = new DisplayAddress("", "").Variables();
        (environment["SDL_VIDEO_DRIVER"], environment["XDG_RUNTIME_DIR"]) = (videoDriver, null);

        using var program = AppProgram.Start(environment, "--data-dir", data[folder]);

        AssertRefuses(program, reason);
    }

    public void Dispose() => data.Dispose();

    private static void AssertRefuses(ChildProcess program, string reason)
    {
        Assert.Equal(1, program.WaitForExit());
        Assert.Contains(reason, Assert.Single(program.Lines));
    }

    // Graphics drivers have their own things to say.
    private static string Complaints(ChildProcess program) =>
        string.Join('\n', program.Lines.Where(line => line.Contains("Exception") || line.StartsWith("Error")));

    private static bool ShowsAppBetweenBars(RealWindow window)
    {
        using var picture = window.Screenshot();
        var row = Enumerable.Range(0, picture.Width).Select(x => picture.GetPixel(x, 2) == Theme.Ink.ToSkia()).ToList();
        return (row.IndexOf(false), row.LastIndexOf(false)) == (320, 679);
    }

    private int Session()
    {
        using var settings = new SettingsStore(DesktopApp.SettingsPath(DataFolder.AppFolderIn(data.Path)));
        return settings.GetInt("session_id");
    }
}
