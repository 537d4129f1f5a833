/*
 * Runs the content managers without the rest of the app. Run first builds the rig, whose
 * constructor points the static Device at the rig's own network switch, scripted server and
 * packaged folder, and only then attaches the managers and hands over to the test's steps. The
 * static helpers make packages and catalogues for the server to send or for the packaged folder.
 */
using SkiaSharp;

namespace Merlecraft.Tests;

/// <summary>
/// The content layer alone on an empty stage, with a scripted server and packaged files of the test's own.
/// </summary>
internal sealed class ContentRig : IReachability
{
    private ContentRig(AppDriver app)
    {
        App = app;
        Device.Network = this;
        Device.Build = new BuildSettings(Server.Address);
        // This has to come before the loop below, which reads the new PackagedFolder back from
        // Device.App.
        Device.App = Device.App with { PackagedFolder = Path.Combine(app.Folder.Root, "packaged") };
        foreach (string folder in new[] { Device.App.PackagedFolder, DataManager.DownloadsPath, Saves })
            Directory.CreateDirectory(folder);
    }

    public static string Saves => Device.App.DataFolder + "/Saves/";

    public AppDriver App { get; }

    public ScriptedServer Server { get; } = new();

    public bool IsReachable { get; set; } = true;

    public static void Run(Action<ContentRig> steps) => Scenario.RunWithoutApp(app =>
    {
        var rig = new ContentRig(app);
        app.Stage.Root.Child("Content").With(new DataManager()).With(new ConfigsManager()).With(new AssetsManager());
        steps(rig);
    });

    public static byte[] Preview(int side = 4, string name = "preview") =>
        Package.Write(new ImageData(name, new SKBitmap(side, side)));

    /// <summary>A picture package that tells by its name where it came from.</summary>
    public static byte[] Picture(string name) => Package.Write(
        new PictureData(name, 8, 8, [new MaskLayer("0", 0, 0, 8, 8, new byte[MaskLayer.StrideOf(8) * 8])]));

    /// <summary>
    /// The doubled dollar sign leaves single braces as plain JSON. CatalogueOf(5, 6) lists images
    /// "5" and "6", with ids as strings, beside one fixed category; without ids the image list is
    /// empty.
    /// </summary>
    public static string CatalogueOf(params int[] ids) => $$"""
        {"categories": [{"id": "1", "English": "New", "status": "Active", "preview": "1", "prior": "1"}],
         "images": [{{string.Join(',', ids.Select(id => $$"""{"id": "{{id}}", "mobile": "0"}"""))}}]}
        """;

    public static void PackageCatalogue(string document) =>
        Serializer.SaveToFile(PackagedFiles.PathOf("categories.bin"), CategoriesInfo.ParseConfig(document, 1));

    /// <summary>
    /// The file must be in place before GetCategories starts the load that the wait then follows.
    /// </summary>
    public void LoadCatalogue(string document)
    {
        PackageCatalogue(document);
        DataManager.Instance.GetCategories();
        App.WaitUntil(() => DataManager.Instance.CategoriesInited);
    }
}
