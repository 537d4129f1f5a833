namespace Merlecraft.Platform;

/// <summary>The user's leave to write to storage that other programs share.</summary>
public interface IPermissions
{
    bool CanWriteSharedStorage { get; }

    /// <summary>Asks the user. The answer shows in <see cref="CanWriteSharedStorage"/>.</summary>
    void RequestSharedStorage();
}
