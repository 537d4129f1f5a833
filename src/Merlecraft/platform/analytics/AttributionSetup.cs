namespace Merlecraft.Platform;

/// <summary>What the attribution service is started with.</summary>
/// <param name="UrlStrategy">Names the group of hosts that the service reports to.</param>
/// <param name="SessionFailed">Is given the device's attribution id and the service's answer.</param>
public sealed record AttributionSetup(
    string AppToken, bool IsProduction, string UrlStrategy, bool Logs, Action<string, string> SessionFailed);
