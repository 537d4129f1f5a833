namespace Merlecraft.Desktop;

/// <summary>The folder of one installation's data, locked against a second instance until disposed of.</summary>
public sealed class DataFolder : IDisposable
{
    private const string Product = "Merlecraft";

    private readonly FileStream instanceLock;

    private DataFolder(string root, string pictures)
    {
        Root = root;
        Gallery = Path.Combine(pictures, Product);
        Directory.CreateDirectory(App);
        File.Create(AtomicFile.TemporaryFor(Path.Combine(App, "probe")), 1, FileOptions.DeleteOnClose).Dispose();
        instanceLock = Lock(root);
        AtomicFile.RemoveLeftovers(App);
        AtomicFile.RemoveLeftovers(Gallery);
    }

    public string Root { get; }

    /// <summary>Everything that the app owns, and all that a reset deletes.</summary>
    public string App => AppFolderIn(Root);

    public string Analytics => Path.Combine(App, "Analytics");

    /// <summary>The built-in server's data.</summary>
    public string Server => Path.Combine(Root, "Server");

    /// <summary>Where exported pictures go. It is made when the first one is saved.</summary>
    public string Gallery { get; }

    public static string AppFolderIn(string root) => Path.Combine(root, "App");

    /// <summary>Where the instance that has the folder listens for a second start on it.</summary>
    public static string DoorIn(string root) => Path.Combine(root, "instance.socket");

    /// <summary>Opens <paramref name="directory"/>, or the user's data folder when it is null.</summary>
    /// <exception cref="DataFolderInUseException">Another instance has it.</exception>
    /// <exception cref="StartupException">The folder cannot be written.</exception>
    public static DataFolder Open(string? directory)
    {
        string root = Path.GetFullPath(
            directory ?? Path.Combine(UserFolder(Environment.SpecialFolder.LocalApplicationData), Product));
        string pictures = directory is null
            ? UserFolder(Environment.SpecialFolder.MyPictures)
            : Path.Combine(root, "Pictures");
        try
        {
            return new DataFolder(root, pictures);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"cannot write to the data folder {root}: {failure.Message}");
        }
    }

    public void Dispose() => instanceLock.Dispose();

    private static string UserFolder(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);

    // The system lets go of the lock when the process ends, however it ends, so the file itself may stay.
    private static FileStream Lock(string root)
    {
        string path = Path.Combine(root, "instance.lock");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new DataFolderInUseException(root);
        }
    }
}
