using System.Text.RegularExpressions;

namespace Merlecraft.Testing;

/// <summary>
/// An installation that has been used for everything that leaves a file, and trials on damaged copies of it. The kinds
/// of file are found on the disk, so a new one is tried without being listed.
/// </summary>
public sealed partial class DamagedFiles : IDisposable
{
    private const int DownloadedPicture = 1001;
    private const int UnseenPicture = 1002;
    private const int WorkCount = 3;

    private readonly Scenario used = new() { Prepare = () => PlayerPrefsWrapper.EnableBackup = true };

    public DamagedFiles()
    {
        used.Play(Use);

        // A run that ends as if killed leaves the database's journal to be damaged too.
        used.Play(LogInUnlessResumed, quit: false);
        Files =
        [
            .. Directory.GetFiles(used.DataDirectory, "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(used.DataDirectory, file))
                .Where(file => !file.EndsWith(AtomicFile.TemporarySuffix, StringComparison.Ordinal))
                .Order()
                .DistinctBy(file => Identifiers().Replace(file, "")),
        ];
    }

    /// <summary>One file of each kind, from the data folder.</summary>
    public IReadOnlyList<string> Files { get; }

    /// <summary>Each kind of file in turn suffers each damage.</summary>
    public Findings OneByOne(int seed) => Findings.Of(
        [.. Files.SelectMany(_ => Enum.GetValues<Damage>(), (file, damage) => (file, damage))],
        trial => Try([trial.file], trial.damage, seed));

    /// <summary>The app must start, list and open the other works, and still get pictures and log in.</summary>
    public void Try(IReadOnlyList<string> files, Damage damage, int seed = 1)
    {
        using var scenario = new Scenario { Now = used.Now };
        Folders.Copy(used.DataDirectory, scenario.DataDirectory);
        foreach (string file in files)
            Inflict(damage, Path.Combine(scenario.DataDirectory, file), new Mutator(new Random(seed)));

        int[] intact = [.. Enumerable.Range(0, WorkCount).Where(n => !files.Any(file => file.Contains(IdOf(n))))];
        scenario.Play(app => Check(app, intact));
    }

    public void Dispose() => used.Dispose();

    [GeneratedRegex("[0-9a-f]{8,}|[0-9]+")]
    private static partial Regex Identifiers();

    private static string IdOf(int work) => $"work-{work}";

    private static void Use(AppDriver app)
    {
        app.WaitForLibrary();
        app.WaitForPreviews();
        app.LogIn("Ada");
        for (int work = 0; work < WorkCount; work++)
            Works.Store.Save(Works.Revision(IdOf(work), work));
        app.Publish(DownloadedPicture, Works.Jpeg());
        app.Tap("InspirationButton");
        app.WaitUntil(() => app.LiveComponents<InspirationItemView>().Any(cell => cell.RawImage.Texture is not null));
        app.OpenPicture(DownloadedPicture);
        app.Tap("Workbook/Back");
        app.WaitUntil(() => !app.Stage.HasPendingWork);

        // These are only stored when the server's are newer than the packaged ones.
        File.Copy(PackagedFiles.PathOf("lockit.bin"), DataManager.DownloadsPath + "lockit.bin", overwrite: true);
        foreach (string config in new[] { "palettesConfig.json", "bannersConfig.json" })
            File.Copy(PackagedFiles.PathOf(config), Path.Combine(app.Folder.App, config), overwrite: true);
    }

    private static void LogInUnlessResumed(AppDriver app)
    {
        app.WaitUntilStarted();
        app.WaitUntil(() => !app.Stage.HasPendingWork);
        if (!FacebookWrapper.Instance.IsLoggedIn)
            app.LogIn("Ada");
    }

    private static void Inflict(Damage damage, string path, Mutator mutator)
    {
        byte[] bytes = File.ReadAllBytes(path);
        File.Delete(path);
        if (damage != Damage.Missing)
        {
            File.WriteAllBytes(path, damage switch
            {
                Damage.Empty => [],
                Damage.Truncated => bytes[..(bytes.Length / 2)],
                _ => mutator.Garbage(Math.Max(bytes.Length, 16)),
            });
        }
    }

    private static void Check(AppDriver app, int[] intact)
    {
        var listed = app.ListedInMyWorks();
        foreach (int work in intact)
            Findings.Require(listed.Contains(IdOf(work)) && Works.FileHolds(IdOf(work), work), $"Work {work} is lost.");

        app.WaitUntil(() => DataManager.Instance.CategoriesLoadedFromServer, 10);
        LogInUnlessResumed(app);
        app.Publish(DownloadedPicture, Works.Jpeg());
        foreach (int picture in new[] { DownloadedPicture, UnseenPicture })
        {
            bool? loaded = null;
            AssetsManager.Instance.GetImageAsset(picture, (success, _, _) => loaded = success);
            app.WaitUntil(() => loaded == true, 10, $"picture {picture}");
        }

        app.Reopen(IdOf(intact[0]));
    }
}
