namespace Merlecraft.Platform;

/// <summary>Keeps secrets where other users and other programs cannot read them.</summary>
public interface IProtectedStorage
{
    /// <summary>The secret of that name, or null when there is none.</summary>
    string? Read(string name);

    void Write(string name, string secret);

    void Delete(string name);
}
