using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Merlecraft.Desktop;

/// <summary>What the app is told about the computer that it runs on.</summary>
public static class DesktopFacts
{
    // Recent enough that the app takes none of its paths for old phones.
    private const int ApiLevel = 34;

    public static AppFacts DescribeApp(string dataFolder) => new(
        Version: typeof(Device).Assembly.GetName().Version!.ToString(3),
        DataFolder: Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder)),
        PackagedFolder: Path.Combine(AppContext.BaseDirectory, "packaged"));

    public static SystemFacts DescribeSystem(string graphicsDeviceName = "") => new()
    {
        Platform = OperatingSystem.IsWindows() ? DevicePlatform.Windows
            : OperatingSystem.IsMacOS() ? DevicePlatform.MacOS
            : DevicePlatform.Linux,
        Kind = DeviceKind.Desktop,
        Name = Environment.MachineName,
        Model = $"Desktop ({RuntimeInformation.OSArchitecture})",
        UniqueId = Fingerprint($"Merlecraft/{Environment.MachineName}/{Environment.UserName}"),
        OperatingSystem = RuntimeInformation.OSDescription,
        ApiLevel = ApiLevel,
        GraphicsDeviceName = graphicsDeviceName,
        Culture = CultureInfo.CurrentUICulture,
    };

    /// <summary>32 hexadecimal digits that stand for a text without showing it.</summary>
    internal static string Fingerprint(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)).AsSpan(0, 16));
}
