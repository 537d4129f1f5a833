using static Merlecraft.Coloring.ColorizationModeModel;

namespace Merlecraft.Coloring;

/// <summary>
/// The colouring screen. It opens a picture, keeps the undo history, saves the work, and leads back to the menu or on
/// to sharing. The view stays loaded, so its fields carry over from one opening to the next unless one resets them.
/// </summary>
public sealed partial class WorkbookManager : GUIBaseView
{
    private ImageInfo m_imageInfo = new();
    private SavedWorkData? m_savedWorkData;
    private bool m_newImage;
    private Source m_source;

    /// <summary>From where a work was opened.</summary>
    public enum Source
    {
        free,
        gallery,
        works,
        inspiration,
    }

    /// <summary>Null until the screen is first shown.</summary>
    public static WorkbookManager Instance { get; private set; } = null!;

    public required Workbook CurrentWorkbook { get; init; }

    public required Camera SaveCamera { private get; init; }

    public required CameraBounds CameraBounds { get; init; }

    public required CameraZoomer CameraZoomer { get; init; }

    public required CameraMover CameraMover { get; init; }

    /// <summary>The panel whose height the camera keeps clear.</summary>
    public required SceneObject BottomPanel { private get; init; }

    public required ShowHideAnimation DoneButton { private get; init; }

    public required SceneObject SkipButton { private get; init; }

    /// <summary>Shown only in the tutorial.</summary>
    public required SceneObject Tutorial { private get; init; }

    public bool IsTutorial { get; private set; }

    /// <summary>Whether a palette colour has been picked in this run; once set, it stays set.</summary>
    public bool IsColorPicked
    {
        get;
        set
        {
            if (field || !value)
                return;
            field = true;
            CurrentWorkbook.OnColorPicked();
        }
    }

    private static WorkbookModel Model => WorkbookModel.Instance;

    private static ColorizationModeModel Modes => Model.ColorizationModeModel;

    private string? CatalogueCategory => DataManager.Instance.GetCategoryNameByImageId(m_imageInfo.Id);

    /// <summary>Puts the tools in the state that every opening starts with.</summary>
    public void ResetTools()
    {
        Model.RecentColorsModel.Clear();
        if (Modes.CurrentBrushType.ToString() != PlayerPrefsWrapper.BrushType)
            Modes.ChangeBrushType();
        if (Modes.CurrentAreaType == AreaType.Lines)
            Modes.ChangeAreaType();
        if (Modes.CurrentSpaceType == SpaceType.Plural)
            Modes.ChangeSpaceType();
        Model.PipetModel.Update(PipetModel.PipetState.Off, Color.Clear);
    }

    public void ShowRateUsWindow(Action closeHandler) => DialogToolWrapper.ShowRateUsDialog(closeHandler);

    public override void OnBackPressed() => BackButtonClick();

    protected override void OnWake()
    {
        Instance = this;
        WorkbookModel.Init();
    }

    protected override void OnInit() => ConfigsManager.Instance.GetPalettesConfig(OnPaletteLoaded);

    protected override void OnGuiShown(ViewParams? param)
    {
        var imageInfo = param?.Get<ImageInfo>(GUIParams.imageInfo)
            ?? throw new ArgumentException("No picture to open.");
        ClosePicture();
        ResetTools();
        Camera.Main.Background = Constants.WorkbookBGColor;
        Object.Active = true;
        IsTutorial = param.Get<bool>(GUIParams.flag);
        Tutorial.Active = IsTutorial;

        // The tutorial's skip button comes with its panel; until then it must not linger from the tutorial.
        SkipButton.Active = false;
        ShowBanner = !IsTutorial;
        previewInfo = param.Get<PreviewLoaderView.PreviewImageInfo>(GUIParams.preview);
        Init(imageInfo, param.Get<SavedWorkData>(GUIParams.savedImage), Source.gallery);
        StatusBarController.SetLightStyle(true);
    }

    protected override void OnGuiHidden()
    {
        IsTutorial = false;
        Object.Active = false;
        ClosePicture();
        MainManager.Instance.AdsManager.HideBanner();
    }

    protected override void SubscribeViewEvents()
    {
        Model.CurrentColorModel.OnStateChanged += UpdateBorderColor;
        Modes.OnAreaTypeBubbleStateChanged += OnAreaTypeBubbleStateChangedHandler;
        CurrentWorkbook.Subscribe();
        SubscribeOnDrag();
    }

    protected override void UnsubscribeViewEvents()
    {
        Model.CurrentColorModel.OnStateChanged -= UpdateBorderColor;
        Modes.OnAreaTypeBubbleStateChanged -= OnAreaTypeBubbleStateChangedHandler;
        UnsubscribeFromDrag();
        CurrentWorkbook.Unsubscribe();
    }
}
