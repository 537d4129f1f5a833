namespace Merlecraft.Content;

/// <summary>The read-only files that come with the app.</summary>
public static class PackagedFiles
{
    public static string PathOf(string name) => Path.Combine(Device.App.PackagedFolder, name);

    /// <summary>Null when the app has no such file.</summary>
    public static string? ReadText(string name) => LocalFiles.ReadText(PathOf(name));
}
