namespace Merlecraft.Desktop;

/// <summary>Another instance has the data folder.</summary>
public sealed class DataFolderInUseException(string root)
    : StartupException($"already running with the data folder {root}")
{
    public string Root => root;
}
