/*
 * Exercises the debug console by writing through the static Log and reading what then stands on
 * the stage. The long-press case runs the whole app. The other cases go through WithConsole, which
 * builds just DebugTemplate and leaves it closed, so they open it with
 * DebugController.ClickDebugTexts.
 */
using Console = Merlecraft.Foundation.Debugging.Console;

namespace Merlecraft.Tests;

public sealed class ConsoleTests
{
    [Fact]
    public void ALongPressOpensTheConsoleOnAnErrorWithItsStackAndClosesItAgain() => Scenario.Run(app =>
    {
        app.Tap("MyWorksButton");
        var header = app.PointOf("MyWorks/Header");
        // Half a second is too short and the 1.5 seconds below are enough, so the threshold lies
        // between them.
        app.Hold(header, 0.5f);
        Assert.False(app.ShowsText("fps: "));

        app.Hold(header, 1.5f);
        Log.Error("The paint is wet");
        app.WaitForText("The paint is wet");
        Assert.True(app.ShowsText($"{nameof(ConsoleTests)}.") && app.ShowsText("fps: 60"));
        app.Hover(app.PointOf(app.FindAll("Console/GuiButton")[0]));
        app.WaitForText("Clear the contents of the console.");
        app.SaveScreenshot("console");

        app.TapText("Logoff");
        app.WaitForText("\"The paint is wet\"");

        // Dragged further than the screen goes, it still leaves its title bar within reach.
        app.Drag("Console/TitleBar", new Vector2(0, -3000));
        // Asking for the point is itself the check; its value is not used.
        app.PointOf("Console/TitleBar");
        app.Hold(header, 1.5f);
        Assert.False(app.Shows("Gui"));
    });

    [Fact]
    public void TheSwitchesChooseAndOrderTheEntries() => WithConsole(app =>
    {
        string[] messages = ["same", "same", "same", "plain", "careful", "careful"];
        foreach (string message in messages)
            (message == "careful" ? Log.Warning : (Action<string>)Log.Info)(message);
        DebugController.ClickDebugTexts();

        // The list starts reversed and collapsed. A run of equal messages shrinks to one line, but
        // the run at the bottom keeps two: three "same" leave two here, and both "careful" stay
        // once the order is turned.
        Assert.Equal("careful plain same same", Listed());
        app.TapText("Reverse on");
        Assert.Equal("same plain careful careful", Listed());
        app.TapText("Collapse on");
        Assert.Equal(string.Join(' ', messages), Listed());
        // Warnings pass this switch as well; the Info entries drop out.
        app.TapText("Only Errorsoff");
        Assert.Equal("careful careful", Listed());
        app.TapText("Clear");
        Assert.Equal("", Listed());

        string Listed()
        {
            app.Step(2);
            return string.Join(' ', app.FindAll("Line").Select(line => line.Get<Label>()!.Text));
        }
    });

    [Fact]
    public void TheLogIsBoundedAndScrollsFromEndToEnd() => WithConsole(app =>
    {
        Log.Info(new string('x', 6000));
        // An overlong message becomes two entries: a note of its length, then its first 5000
        // characters.
        Assert.Equal(["MSG LEN 6000", new string('x', 5000) + "..."], Console.Inst!.Logs.Select(log => log.Message));

        Parallel.For(0, Console.Capacity, _ => Log.Info("from another thread"));
        // These entries fill the whole capacity by themselves and push out the earlier ones, so
        // "<0>" is the oldest one left to scroll to.
        for (int i = 0; i < Console.Capacity; i++)
            Log.Info($"<{i}>");
        Assert.Equal(Console.Capacity, Console.Inst.Logs.Length);
        DebugController.ClickDebugTexts();

        app.WaitForText($"<{Console.Capacity - 1}>");
        app.Wheel("GuiList", -3);
        Assert.False(app.ShowsText($"<{Console.Capacity - 1}>"));
        app.Wheel("GuiList", 3);
        Assert.True(app.ShowsText($"<{Console.Capacity - 1}>"));
        app.Drag("GuiList/Bar", new Vector2(0, -900));
        Assert.True(app.ShowsText("<0>"));
    });

    [Fact]
    public void ClosedItNeitherDrawsNorAllocatesAndOpenItRests() => WithConsole(app =>
    {
        DebugController.ClickDebugTexts();
        app.Wait(1);
        app.Settle();
        DebugController.ClickDebugTexts();
        app.Settle();

        // Logged before the recording starts, so the frames show only what a closed console does
        // with an entry it already has.
        Log.Info("unseen");
        Assert.DoesNotContain(app.Record(() => app.Wait(2)), frame => frame.WasDrawn || frame.AllocatedBytes > 0);
    });

    private static void WithConsole(Action<AppDriver> steps) => Scenario.RunWithoutApp(app =>
    {
        DebugTemplate.Build().SetParent(app.Stage.Root);
        steps(app);
    });
}
