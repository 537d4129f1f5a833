namespace Merlecraft.Desktop;

/// <summary>
/// Everything by which the app reaches beyond its window and its data folder into the user's system. As it stands it is
/// the real thing; a test replaces every member, so that it leaves no trace.
/// </summary>
public sealed record UserSystem
{
    public bool UseKeyring { get; init; } = true;

    public INotifier Notifier { get; init; } =
        OperatingSystem.IsLinux() ? new SessionBusNotifier() : new ScriptNotifier();

    /// <summary>Takes the place of the programs that open web pages, mail links, files and folders.</summary>
    public Action<Uri>? Launch { get; init; }

    /// <summary>Puts a PNG image on the clipboard, and says whether it could.</summary>
    public Func<byte[], bool> CopyImage { get; init; } = SdlImageClipboard.Offer;
}
