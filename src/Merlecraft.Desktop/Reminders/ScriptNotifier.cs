using System.ComponentModel;
using System.Diagnostics;

namespace Merlecraft.Desktop;

/// <summary>Shows notifications on macOS and Windows through a system script. The texts travel as data.</summary>
public sealed class ScriptNotifier : INotifier
{
    private const string MacScript = """
        const app = Application.currentApplication();
        app.includeStandardAdditions = true;
        const variable = name => $.NSProcessInfo.processInfo.environment.objectForKey(name).js;
        app.displayNotification(variable('REMINDER_TEXT'), { withTitle: variable('REMINDER_TITLE') });
        """;

    private const string WindowsScript = """
        Add-Type -AssemblyName System.Windows.Forms
        $tray = New-Object Windows.Forms.NotifyIcon -Property @{ Icon = [Drawing.SystemIcons]::Information }
        $tray.Visible = $true
        $tray.ShowBalloonTip(10000, $env:REMINDER_TITLE, $env:REMINDER_TEXT, 'None')
        Start-Sleep 10
        $tray.Dispose()
        """;

    public void Show(Reminder reminder)
    {
        var start = OperatingSystem.IsMacOS()
            ? new ProcessStartInfo("osascript", ["-l", "JavaScript", "-e", MacScript])
            : new ProcessStartInfo("powershell", ["-NoProfile", "-Command", WindowsScript]) { CreateNoWindow = true };
        start.Environment["REMINDER_TITLE"] = reminder.Title;
        start.Environment["REMINDER_TEXT"] = reminder.Text;
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"The desktop takes no notifications: {failure.Message}");
        }
    }

    // Neither system lets a script take a notification back.
    public void Clear()
    {
    }
}
