using System.ComponentModel;

namespace Merlecraft.Desktop;

/// <summary>Sharing on a desktop: a folder for a gallery, a sheet of our own, and the user's image program.</summary>
/// <param name="gallery">The folder of the pictures that the user keeps.</param>
/// <param name="outbox">The folder of the copies that other programs are shown.</param>
/// <param name="tell">Shows the user the text of a key.</param>
public sealed class DesktopSharing(string gallery, string outbox, UserSystem system, Action<string> tell) : ISharing
{
    private const string FileScheme = "file://";

    public bool CanSharePhoto => false;

    public bool SaveIntoGallery(string path, string title, string description) =>
        CopyAsJpeg(path, gallery, FormattableString.Invariant($"{Time.LocalNow:yyyy-MM-dd} {title}")) is not null;

    public void ShareImage(string headline, string subject, string text, string fileAddress)
    {
        if (CopyForOthers(fileAddress) is not { } copy)
            return;
        ShowSheet(
            ("sheet_copy_image", () => CopyImage(copy)),
            ("sheet_show_in_folder", () => Open(outbox)),
            ("sheet_open", () => Open(copy)));
    }

    public void ShareText(string headline, string subject, string text) =>
        ShowSheet(("sheet_copy_text", () => Stage.Current.Host.Clipboard = text));

    public void SendToSocialApp(byte[] image) => tell("cannot_open_file");

    public void SendToPhotoApp(string fileAddress)
    {
        if (CopyForOthers(fileAddress) is { } copy)
            Open(copy);
    }

    private static string Text(string key) => LocalizationManager.Instance.GetString(key);

    private static void ShowSheet(params (string Key, Action Picked)[] choices) => Device.Dialogs.ShowActionSheet(
        "",
        [.. choices.Select(choice => Text(choice.Key)), Text("cancel")],
        answer => choices.ElementAtOrDefault(JsonFields.ToInteger(answer) ?? -1).Picked?.Invoke());

    // The app's export is a JPEG under another ending, which many programs refuse.
    private static string? CopyAsJpeg(string path, string folder, string name)
    {
        try
        {
            string copy = Path.Combine(Directory.CreateDirectory(folder).FullName, name + ".jpg");
            AtomicFile.Write(copy, File.ReadAllBytes(path));
            return copy;
        }
        catch (Exception error) when (FileErrors.Covers(error))
        {
            Log.Warning($"The image cannot be copied to {folder}: {error.Message}");
            return null;
        }
    }

    /// <summary>The outbox holds one image, so that whoever is shown the folder need not search it.</summary>
    private string? CopyForOthers(string fileAddress)
    {
        string? copy = CopyAsJpeg(fileAddress[FileScheme.Length..], outbox, DesktopApp.Title);
        if (copy is null)
            tell("error");
        return copy;
    }

    private void CopyImage(string path)
    {
        using var image = File.Exists(path) ? Texture.Decode(File.ReadAllBytes(path)) : null;
        bool copied = image is not null && system.CopyImage(image.EncodePng());
        GUISystemHelper.ShowMessage(Text(copied ? "sheet_copied" : "error"));
    }

    private void Open(string path)
    {
        try
        {
            (system.Launch ?? UserPrograms.Launch)(new Uri(path));
        }
        catch (Win32Exception error)
        {
            Log.Warning($"No program opens {path}: {error.Message}");
            tell("cannot_open_file");
        }
    }
}
