namespace Merlecraft.Foundation;

// The start-up chain, from the first frame to the main menu. It runs once.
public sealed partial class MainManager
{
    /// <summary>What earlier versions cached cannot be read any more.</summary>
    private const string OldestCompatibleVersion = "1.3";

    /// <summary>Lets the menu's first tiles load behind the loading screen.</summary>
    private const float MenuWarmUp = 1;

    /// <summary>Seconds after which the user is asked for consent, whatever the ad service may yet say.</summary>
    private const float AdServicePatience = 3;

    private bool initedAfterGDPR;

    /// <summary>Starts what may not run before the user has consented. Only the first call has an effect.</summary>
    public void InitAfterGDPR()
    {
        if (initedAfterGDPR)
            return;
        Log.Info("init after gdpr");
        FacebookWrapper.Instance.Init();
        initedAfterGDPR = true;
        LocalNotificationWrapper.Instance.CancelAll();
    }

    /// <summary>Asks for leave to track before analytics starts. No system that the app runs on demands it.</summary>
    private static IEnumerator<Wait> RequestAttPermission()
    {
        yield break;
    }

    private static void InitSavePaths()
    {
        SavesPath = Device.App.DataFolder + "/Saves/";
        SavedImagesPath = Device.App.DataFolder + "/SavedImages/";
    }

    private static void CheckFolders()
    {
        Directory.CreateDirectory(SavesPath);
        Directory.CreateDirectory(SavedImagesPath);
        Directory.CreateDirectory(DataManager.DownloadsPath);
    }

    private static void OnNewAppVersion()
    {
        if (!IsCompatible(PlayerPrefsWrapper.PrevAppVersion))
        {
            Log.Info("clear local saved settings");
            DataManager.Instance.ClearLocalSavedSettings();
        }

        PlayerPrefsWrapper.PrevAppVersion = Device.App.Version;
    }

    /// <summary>
    /// Whether a version left caches that this one reads. A stored version that is not dotted numbers was written by
    /// none, so what lies cached is of unknown age and goes.
    /// </summary>
    private static bool IsCompatible(string previousVersion)
    {
        try
        {
            return previousVersion.IsTheVersionHigherOrEqual(OldestCompatibleVersion);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            return false;
        }
    }

    private static IEnumerator<Wait> RunTutorial()
    {
        if (DataManager.Instance.GetImageInfo(TUTORIAL_IMAGE_ID) is not { } picture)
            yield break;

        GUISystemHelper.ShowWorkbook(picture, null, Constants.New, null, tutorial: true);
        GUISystem.Instance.HideView(ViewKeys.LoadingScreen);
        while (GUISystem.Instance.IsViewShown(ViewKeys.Workbook))
            yield return Wait.EndOfFrame;
    }

    private IEnumerator<Wait> InitializeCoroutine()
    {
        yield return Wait.For(RequestAttPermission());
        if (PlayerPrefsWrapper.SessionNumber == 0)
            PlayerPrefsWrapper.InstallDate = Time.UtcNow;
        if (PlayerPrefsWrapper.NextRateUsNeedToShowImagesAmount == 0)
            PlayerPrefsWrapper.NextRateUsNeedToShowImagesAmount = Constants.RateUsStartFrom;
        _ = CrossPromoSettings.Instance;
        AnalyticsManager.Init();
        InitSavePaths();
        CheckFolders();

        // The loading screen is drawn before the slower half begins.
        yield return Wait.EndOfFrame;
        yield return Wait.Frame;

        if (PlayerPrefsWrapper.PrevAppVersion != Device.App.Version)
            OnNewAppVersion();
        SavedWorksList = new SavedWorksList();
        SavedWorksList.Init();
        PlayerPrefsWrapper.SessionNumber++;
        AppMode.EvNewSession += OnNewSession;
        GameModel.Init();
        DataManager.Instance.Init();
        LocalizationManager.Instance.Init();
        _ = new BannersManager(2);
        _ = new PreviewsManager(20);
        _ = new InspirationPreviewManager(5);
        ShareWrapper.Init();
        DeepLinkWrapper.Init();
        AdsManager = new AdsManager();
        Run(Constants.InitFirebaseRemoteConfig());
        _ = Constants.Init();
        Run(StartStartMenuCoroutine());
    }

    private IEnumerator<Wait> StartStartMenuCoroutine()
    {
        yield return Wait.Frame;
        yield return Wait.For(LoadMenuSceneCoroutine());
        if (PlayerPrefsWrapper.GDPRAccepted)
            InitAfterGDPR();
    }

    private IEnumerator<Wait> LoadMenuSceneCoroutine()
    {
        Scenes.Load(MenuSceneTemplate.Build());
        yield return Wait.Frame;
        DataManager.Instance.GetCategories();
        yield return Wait.Until(() => DataManager.Instance.CategoriesInited);
        Run(StartLibraryCoroutine());
    }

    private IEnumerator<Wait> StartLibraryCoroutine()
    {
        BannersManager.Instance.Init();
        yield return Wait.Frame;

        bool gdprShown = false;
        if (!PlayerPrefsWrapper.GDPRAccepted)
        {
            yield return Wait.Until(() => Constants.FirebaseRemoteConfigInited);
            float giveUp = Time.RealElapsed + AdServicePatience;
            yield return Wait.While(() => AdsManager.IsGdprRequired is null && Time.RealElapsed < giveUp);
            gdprShown = AdsManager.IsGdprRequired != false;
            if (gdprShown)
            {
                GUISystemHelper.ShowGDPR();
                yield return Wait.Until(() => PlayerPrefsWrapper.GDPRAccepted);
                GUISystem.Instance.HideView(ViewKeys.GDPRAndroid);
            }
            else
            {
                PlayerPrefsWrapper.GDPRAccepted = true;
            }

            AdsManager.GrantConsent();
        }

        yield return Wait.Frames(2);
        if (!PlayerPrefsWrapper.TutorialShowed)
            yield return Wait.For(RunTutorial());
        yield return Wait.Frame;

        GUISystemHelper.ShowMainMenu(MainMenuTabs.Library, appStart: true, imageId: "");
        StatusBarController.ShowStatusBar(true);
        StatusBarController.SetLightStyle(true);
        if (!gdprShown)
            yield return Wait.Seconds(MenuWarmUp);
        yield return Wait.Frame;
        GUISystem.Instance.HideView(ViewKeys.LoadingScreen);
        InitAfterGDPR();
    }
}
