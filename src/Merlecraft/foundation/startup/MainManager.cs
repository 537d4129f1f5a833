namespace Merlecraft.Foundation;

/// <summary>
/// The root of the app: it starts everything else, opens the coloring screen, and hosts the routines of objects that
/// are not in the scene.
/// </summary>
public sealed partial class MainManager : Component
{
    public const int TUTORIAL_IMAGE_ID = 991;

    /// <summary>Leaves a tapped tile the time to fly in before the coloring screen is built.</summary>
    private const float WorkbookDelay = 0.5f;

    public static MainManager Instance { get; private set; } = null!;

    /// <summary>The folder of saved works, with a "/" at the end.</summary>
    public static string SavesPath { get; private set; } = "";

    /// <summary>The folder of exported images, with a "/" at the end.</summary>
    public static string SavedImagesPath { get; private set; } = "";

    public required OrientationManager OrientationManager { get; init; }

    public required FreeImageSaver FreeImageSaver { get; init; }

    public AdsManager AdsManager { get; private set; } = null!;

    public SavedWorksList SavedWorksList { get; private set; } = null!;

    /// <summary>Opens a new work on a catalogue picture.</summary>
    public void StartWorkbook(ImageInfo imageInfo, string category, PreviewLoaderView.PreviewImageInfo? previewInfo)
    {
        MainMenu.ImageId = imageInfo.Id;
        Run(StartWorkbookCoroutine(imageInfo, null, category, previewInfo));
    }

    /// <summary>Opens a saved work.</summary>
    public void StartWorkbook(SavedWorkData savedWorkData, PreviewLoaderView.PreviewImageInfo? previewInfo)
    {
        (MainMenu.ImageId, MainMenu.WorkId) = (savedWorkData.ImageInfo.Id, savedWorkData.Id);
        Run(StartWorkbookCoroutine(savedWorkData.ImageInfo, savedWorkData, Constants.MyWorks, previewInfo));
    }

    public void EnableEventSystem() => Object.Stage.Pointers.Enabled = true;

    public void DisableEventSystem() => Object.Stage.Pointers.Enabled = false;

    /// <summary>Frees what can be loaded again. The platform calls it when memory runs short.</summary>
    public void OnLowMemoryMessage(string message)
    {
        Log.Info("OnLowMemoryMessageReceived: " + message);
        PreviewsManager.Instance?.UnloadInactive();
        GC.Collect();
    }

    protected override void OnWake()
    {
        Instance = this;
        StatusBarController.Init();
        Run(InitializeCoroutine());
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (!paused)
        {
            EnableEventSystem();
            return;
        }

        if (!Scenes.ActiveName.Contains(ViewKeys.Workbook))
            SavedWorksList?.Save();
        DisableEventSystem();
    }

    protected override void OnQuit() => Device.Settings.Flush();

    private static IEnumerator<Wait> StartWorkbookCoroutine(
        ImageInfo imageInfo, SavedWorkData? savedWork, string category, PreviewLoaderView.PreviewImageInfo? previewInfo)
    {
        yield return Wait.Seconds(WorkbookDelay);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        if (GUISystem.Instance.IsViewShown(ViewKeys.Workbook))
            GUISystem.Instance.HideView(ViewKeys.Workbook);
        GUISystemHelper.ShowWorkbook(imageInfo, savedWork, category, previewInfo, tutorial: false);
    }

    private static void OnNewSession()
    {
        PlayerPrefsWrapper.SessionNumber++;
        Log.Info("<color=red><b>session id</b></color>: on new session id: " + PlayerPrefsWrapper.GetSessionId());
    }
}
