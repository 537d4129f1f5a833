namespace Quorra.Global.Keys.Data;

/// <summary>The names of the content files, on the device and on a content host.</summary>
public static class FILE
{
    public const string DAILY = "fdpi.bin";
    public const string LOCKIT_FILE = "lockit.bin";
    public const string PALETTE_FILE = "palettes.bin";
    public const string CATEGORIES_LOCAL_HOST_FILE = "categories.bin";
    public const string BANNERS_CONFIG = "banners/banners.json";
    public const string CATEGORIES_REMOTE_HOST_FILE = "/data/library/library2019.json";
    public const string VERSION = "/data/library/version.txt";

    /// <summary>The downloads that a new version of the app must not reuse.</summary>
    public static readonly IReadOnlyList<string> ClearLocalFiles =
        [CATEGORIES_LOCAL_HOST_FILE, LOCKIT_FILE, PALETTE_FILE];
}
