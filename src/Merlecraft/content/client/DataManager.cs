using Quorra.Global.Keys.Data;

namespace Merlecraft.Content;

/// <summary>
/// The app's one client of its content server. This file holds its start and the addresses it works with.
/// </summary>
public sealed partial class DataManager : Component
{
    private static string s_categoryImagesHost = "";

    private readonly HashSet<int> m_notDestroyableBundles = [];

    public static DataManager Instance { get; private set; } = null!;

    /// <summary>The address prefix of the packaged files; empty until <see cref="Init"/>.</summary>
    public static string StreamingAssetsPath { get; private set; } = "";

    /// <summary>The main server's base address.</summary>
    public static string s_backupServerAddress => PATH.BACKUP_SERVER;

    /// <summary>
    /// The base address for content: the chosen content host, until then the main server, and the empty text while
    /// there is neither a choice nor a network.
    /// </summary>
    public static string Host =>
        s_categoryImagesHost == "" && InternetConnection.IsAvailable ? s_backupServerAddress : s_categoryImagesHost;

    /// <summary>Whether there is both a content host and a network to reach it by.</summary>
    public static bool CanReachHost => Host != "" && InternetConnection.IsAvailable;

    public static string DownloadsPath => PATH.DOWNLOAD + PATH.DOWNLOAD_EDITOR;

    private static string s_requestsHost => PATH.HOST;

    public void Init()
    {
        // Reading the password asks for an account when there is none yet.
        _ = Uid;
        _ = Password;

        string packaged = Device.App.PackagedFolder + "/";
        StreamingAssetsPath = packaged.Contains("file://", StringComparison.Ordinal) ? packaged : "file://" + packaged;
        Run(CheckInternetCoroutine());
        RemoveOldPreviews();
        SendTestRequest();
        ConfigsManager.Instance.GetServersConfig(server =>
        {
            Log.Info("server chosen: " + server);
            if (server != "")
                s_categoryImagesHost = server;
        });
    }

    /// <summary>Deletes the downloaded content that a new version of the app must not reuse.</summary>
    public void ClearLocalSavedSettings()
    {
        LocalFiles.Delete(PATH.DOWNLOAD + FILE.DAILY);
        PlayerPrefsWrapper.CategoriesVersion = 0;
        foreach (string name in FILE.ClearLocalFiles)
            LocalFiles.Delete(DownloadsPath + name);
    }

    public void RemoveOldPreviews()
    {
        foreach (var file in LocalFiles.List(DownloadsPath).Where(file => file.Name.Contains(".prv")))
            LocalFiles.Delete(file.FullName);
    }

    public void ClearAll() => PlayerPrefsWrapper.Clear();

    public void MarkAssetBundleAsNotDestroyable(int id) => m_notDestroyableBundles.Add(id);

    protected override void OnWake() => Instance = this;
}
