/*
 * Copies a log entry and the device's details at construction, for LoggError to serialize; the
 * property names become the JSON keys, so renaming one changes the log's format.
 */
using System.Globalization;

namespace Merlecraft.Foundation;

/// <summary>One line of the error log: the error and the device that it happened on.</summary>
public sealed class ErrorDescription(LogEntry entry, DateTime localTime)
{
    /// <summary>
    /// Written in the current culture's format, so the same moment can read differently on two
    /// devices.
    /// </summary>
    public string date { get; } = localTime.ToString(CultureInfo.CurrentCulture);

    public string type { get; } = entry.Level.ToString();

    public string condition { get; } = entry.Message;

    public string stackTrace { get; } = entry.StackTrace;

    public string platform { get; } = Device.System.Platform.ToString();

    public string deviceName { get; } = Device.System.Name;

    public string os { get; } = Device.System.OperatingSystem;

    public string deviceModel { get; } = Device.System.Model;

    public string deviceType { get; } = Device.System.Kind.ToString();

    public string userId { get; } = "";

    public string appVersion { get; } = Device.App.Version;

    public int count { get; } = 1;
}
