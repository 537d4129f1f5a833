namespace Merlecraft.Screens;

/// <summary>Hands an exported image to the gallery, the share sheet or another app.</summary>
public static class ShareWrapper
{
    /// <summary>Seconds that the user has to grant the write permission before this one save is given up.</summary>
    private const float PermissionWait = 0.5f;

    private static ISharing plugin = null!;

    public static void Init() => plugin = Device.Sharing;

    /// <summary>Every entry of the gallery gets a new title of its own, whatever title is given.</summary>
    public static void SaveIntoGallery(string path, string title, string description, Action<bool>? callback)
    {
        title = Guid.NewGuid().ToString();
        if (SystemToolsWrapper.CheckWritePermission())
        {
            callback.SafeInvoke(plugin.SaveIntoGallery(path, title, description));
            return;
        }

        SystemToolsWrapper.RequestWritePermission();
        MainManager.Instance.After(PermissionWait, () =>
        {
            Log.Info("after_request");
            bool granted = SystemToolsWrapper.CheckWritePermission();
            Log.Info("write_permission: " + granted);
            callback.SafeInvoke(granted && plugin.SaveIntoGallery(path, title, description));
        });
    }

    public static void ShareImage(string headline, string subject, string text, string path) =>
        plugin.ShareImage(headline, subject, text, AddressOf(path));

    public static void ShareText(string headline, string subject, string text) =>
        plugin.ShareText(headline, subject, text);

    public static bool CanFbShare() => plugin.CanSharePhoto;

    public static void ShareImageFb(string headline, string subject, string text, string path)
    {
        byte[] image = File.ReadAllBytes(path);
        Log.Info($"{subject}   {image.Length}");
        plugin.SendToSocialApp(image);
    }

    public static void ShareImageInstagram(string headline, string subject, string text, string path) =>
        plugin.SendToPhotoApp(AddressOf(path));

    private static string AddressOf(string path) => "file://" + path;
}
