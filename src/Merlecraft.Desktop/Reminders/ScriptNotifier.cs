/*
 * Shows a reminder by starting osascript on macOS and PowerShell elsewhere, without waiting for
 * the script to end. Title and text reach the script through environment variables. Where the
 * output is redirected, WatchForClick reads it in the background and raises Clicked if the script
 * reported a click.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Merlecraft.Desktop;

/// <summary>Shows notifications on macOS and Windows through a system script. The texts travel as data.</summary>
public sealed class ScriptNotifier : INotifier
{
    /// <summary>
    /// The environment lookup yields an Objective-C string, which .js turns into a JavaScript one.
    /// </summary>
    private const string MacScript = """
        const app = Application.currentApplication();
        app.includeStandardAdditions = true;
        const variable = name => $.NSProcessInfo.processInfo.environment.objectForKey(name).js;
        app.displayNotification(variable('REMINDER_TEXT'), { withTitle: variable('REMINDER_TITLE') });
        """;

    // Only this script can tell of a click, which it does with a line of its own. The tip needs its events pumped.
    private const string WindowsScript = """
        Add-Type -AssemblyName System.Windows.Forms
        $tray = New-Object Windows.Forms.NotifyIcon -Property @{ Icon = [Drawing.SystemIcons]::Information }
        $clicked = $false
        $tray.add_BalloonTipClicked({ $script:clicked = $true })
        $tray.Visible = $true
        $tray.ShowBalloonTip(10000, $env:REMINDER_TITLE, $env:REMINDER_TEXT, 'None')
        $end = (Get-Date).AddSeconds(10)
        while (-not $clicked -and (Get-Date) -lt $end) {
            [Windows.Forms.Application]::DoEvents()
            Start-Sleep -Milliseconds 100
        }
        if ($clicked) { 'clicked' }
        $tray.Dispose()
        """;

    /// <summary>
    /// Must stay equal to the word that WindowsScript writes on a click.
    /// </summary>
    private const string ClickLine = "clicked";

    public event Action<Reminder>? Clicked;

    public void Show(Reminder reminder)
    {
        var start = OperatingSystem.IsMacOS()
            ? new ProcessStartInfo("osascript", ["-l", "JavaScript", "-e", MacScript])
            : new ProcessStartInfo("powershell", ["-NoProfile", "-Command", WindowsScript])
            {
                CreateNoWindow = true,
                RedirectStandardOutput = true,
            };
        // Set in the child's environment only. Quotes or dollar signs in a reminder need no
        // escaping, since they never become part of the script's source.
        start.Environment["REMINDER_TITLE"] = reminder.Title;
        start.Environment["REMINDER_TEXT"] = reminder.Text;
        try
        {
            var script = Process.Start(start);
            // Without redirected output there is nothing to watch, so the process object is
            // released at once. That does not end the script itself.
            if (script is not null && start.RedirectStandardOutput)
                _ = WatchForClick(script, reminder);
            else
                script?.Dispose();
        }
        catch (Win32Exception failure)
        {
            // Process.Start throws this when the program cannot be started, for example because it
            // is missing. The reminder is then only logged.
            Log.Warning($"The desktop takes no notifications: {failure.Message}");
        }
    }

    private async Task WatchForClick(Process script, Reminder reminder)
    {
        using (script)
        {
            // The read ends when the script closes its output, so a click is reported after the
            // script's loop has stopped, and no click after about ten seconds. Trim removes the
            // line break behind the word.
            if ((await script.StandardOutput.ReadToEndAsync()).Trim() == ClickLine)
                Clicked?.Invoke(reminder);
        }
    }

    // Neither system lets a script take a notification back.
    public void Clear()
    {
    }
}
