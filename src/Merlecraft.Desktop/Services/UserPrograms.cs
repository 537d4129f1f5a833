using System.Diagnostics;

namespace Merlecraft.Desktop;

/// <summary>Starts the program that the user has chosen for an address, a file or a folder.</summary>
internal static class UserPrograms
{
    /// <exception cref="System.ComponentModel.Win32Exception">There is none.</exception>
    public static void Launch(Uri uri)
    {
        string target = uri.IsFile ? uri.LocalPath : uri.AbsoluteUri;

        // On Windows this flag asks for the registered program; no command line is interpreted.
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(target) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [target]);
        Process.Start(start)?.Dispose();
    }
}
