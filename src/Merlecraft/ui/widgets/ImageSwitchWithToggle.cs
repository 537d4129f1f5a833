namespace Merlecraft.UI;

/// <summary>
/// Shows a graphic exactly while a toggle is on. A template binds <see cref="Switch"/> to its changes.
/// </summary>
public sealed class ImageSwitchWithToggle(Graphic _image, Toggle theToggle) : Component
{
    public void Switch() => _image.Object.Active = theToggle.IsOn;
}
