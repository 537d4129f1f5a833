namespace Merlecraft.Desktop;

/// <summary>A desktop program needs no leave to write to the user's folders.</summary>
public sealed class DesktopPermissions : IPermissions
{
    public bool CanWriteSharedStorage => true;

    public void RequestSharedStorage()
    {
    }
}
