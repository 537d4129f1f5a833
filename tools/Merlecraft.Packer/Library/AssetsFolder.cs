/*
 * Derives the path of each source from one root folder, without checking that it exists, and can
 * find that root by searching upwards from the running program.
 */
namespace Merlecraft.Packer;

/// <summary>Where each kind of source lies under assets/.</summary>
internal sealed record AssetsFolder(string Root)
{
    public string Pictures => Path.Combine(Root, "pictures");

    public string Catalogue => Path.Combine(Pictures, "catalogue.csv");

    public string Categories => Path.Combine(Pictures, "categories.json");

    public string AreaOrder => Path.Combine(Pictures, "area-order.txt");

    public string Palettes => Path.Combine(Root, "palettes.json");

    public string Banners => Path.Combine(Root, "banners", "banners.json");

    public string RemoteConfig => Path.Combine(Root, "remoteConfig.json");

    public string Settings => Path.Combine(Root, "settings");

    public string Texts => Path.Combine(Root, "texts");

    public string BackdropOf(string banner) => Path.Combine(Root, "banners", banner + ".svg");

    /// <summary>The assets of the repository that this program was built in.</summary>
    public static AssetsFolder Find()
    {
        // Starts at the program's own folder, not the current directory, so it does not matter
        // where the command is run. Parent is null at the top of the drive, which ends the search.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var assets = new AssetsFolder(Path.Combine(folder.FullName, "assets"));
            // A folder called assets counts only if it holds palettes.json; another one on the way
            // up is passed over.
            if (File.Exists(assets.Palettes))
                return assets;
        }

        throw new PackException("No assets folder was found; name it with --assets.");
    }
}
