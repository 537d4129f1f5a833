namespace Merlecraft.Platform;

/// <summary>The ways by which an image leaves the app. A file's address is "file://" and its path, unescaped.</summary>
public interface ISharing
{
    /// <summary>Whether there is a social-network app that takes a photo.</summary>
    bool CanSharePhoto { get; }

    /// <returns>Whether the gallery now has a copy of the file.</returns>
    bool SaveIntoGallery(string path, string title, string description);

    /// <summary>Lets the user choose what to do with an image.</summary>
    void ShareImage(string headline, string subject, string text, string fileAddress);

    /// <summary>Lets the user choose what to do with a text.</summary>
    void ShareText(string headline, string subject, string text);

    void SendToSocialApp(byte[] image);

    void SendToPhotoApp(string fileAddress);
}
