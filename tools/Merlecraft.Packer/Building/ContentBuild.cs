namespace Merlecraft.Packer;

/// <summary>
/// Packs assets/ into "library", which mirrors the content host's addresses, and "packaged", which ships with the app.
/// Nothing is written until every source has been read without fault.
/// </summary>
internal sealed partial class ContentBuild
{
    private readonly AssetsFolder assets;
    private readonly TextWriter progress;
    private readonly DateTimeOffset now;
    private readonly string stateFile;
    private readonly BuildState state;
    private readonly OutputFolder library;
    private readonly OutputFolder packaged;

    public ContentBuild(AssetsFolder assets, string output, TextWriter progress, DateTimeOffset now)
    {
        (this.assets, this.progress, this.now) = (assets, progress, now);
        stateFile = Path.Combine(output, "state.json");
        state = BuildState.Read(stateFile);
        library = new OutputFolder(Path.GetFullPath(Path.Combine(output, "library")));
        packaged = new OutputFolder(Path.GetFullPath(Path.Combine(output, "packaged")));
    }

    public void Run()
    {
        var catalogue = Catalogue.Read(assets);
        AddCatalogue(catalogue);
        AddTexts();
        AddPalettes();
        AddBanners();
        AddRemoteConfig();
        AddSettings();
        AddPictures(catalogue);
        AddPackagedList();

        library.Commit();
        packaged.Commit();
        state.Write(stateFile);
    }
}
