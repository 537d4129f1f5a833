using static Merlecraft.Coloring.ColorizationModeModel;

namespace Merlecraft.Coloring;

public sealed partial class WorkbookManager
{
    /// <summary>The side of a picture in canvas pixels.</summary>
    public const int PictureSize = 4000;

    private const float PictureScale = 10;
    private const float SlowFrameSeconds = 0.1f;
    private const int MostSlowFrames = 10;
    private const float FirstSnapshotDelay = 0.1f;
    private const float ColoringTimeDelay = 0.5f;

    private bool m_palettesInited;
    private PreviewLoaderView.PreviewImageInfo? previewInfo;
    private Routine? loading;

    // Counts closings, by which a package that arrives late is known to belong to an opening that has ended.
    private int opening;

    /// <summary>The open picture's root; null until its package has been loaded.</summary>
    public ColoringImage? Picture { get; private set; }

    /// <summary>Whether the picture is in the current package format, which every opened one is.</summary>
    public bool NewFormat { get; private set; }

    /// <summary>Whether the picture is on the screen, with all that its saved work holds.</summary>
    public bool IsPictureShown => Picture is { Object.Active: true };

    public void Init(ImageInfo imageInfo, SavedWorkData? savedWorkData, Source source)
    {
        Log.Info("init work book manager");
        (m_imageInfo, m_savedWorkData, m_source) = (imageInfo, savedWorkData, source);
        m_newImage = savedWorkData is null;
        CurrentWorkbook.Init();
        ShowHistory();
        DoneButton.InstantShow(!m_newImage);

        int asked = opening;
        AssetsManager.Instance.GetImageAsset(imageInfo.Id, OnAnswer);
        WaveGradientShaderController.Clear();

        void OnAnswer(bool success, Package? package, string message)
        {
            if (asked == opening)
                OnImageBundleLoaded(success, package, message);
        }
    }

    /// <summary>Tells the camera the free area between the screen's top and the bottom panel.</summary>
    public void UpdateCameraZoomerAndMover()
    {
        var screen = Object.Parent!.Size;
        float bottom = PositionsHelper.BannerSlotHeight + PositionsHelper.BottomSafearea + BottomPanel.Size.Y;
        float side = Math.Min(screen.X, screen.Y - bottom - PositionsHelper.TopSafearea - PositionsHelper.StatusBar);
        CameraZoomer.SetMinAxeSizeAndSize(side, previewInfo is { size.X: > 0 } ? previewInfo.size.X : side);
        CameraMover.SetBottomPanelSize(bottom);
    }

    /// <summary>Takes each delivery of the palettes.</summary>
    public void OnPaletteLoaded(PalettesInfo config)
    {
        CurrentWorkbook.InitPalettes(config.palettes);

        // A newer config from the server can come at any time: it must not take a colour of the user's choice out of
        // the hand, nor recolour the line art.
        var hand = Model.CurrentColorModel;
        bool chosen = IsColorPicked || hand.ColorPlace == CurrentColorModel.ColorType.RecentColor;
        bool keepHand = m_savedWorkData?.RecentColors is [_, ..]
            || (m_palettesInited && (chosen || Modes.CurrentAreaType == AreaType.Lines));
        if (!keepHand && config.palettes is [{ colors: [var first, ..] }, ..])
            hand.UpdateColor(first, asFirstColor: false);
        m_palettesInited = true;
    }

    private void OnImageBundleLoaded(bool success, Package? package, string message)
    {
        if (success && package is not null)
        {
            loading = Run(Load(package));
            return;
        }

        BackButtonClick();
        DialogToolWrapper.ShowNoInternetDialog("loadedImage", message);
        GUISystem.Instance.HideView(ViewKeys.PreviewLoader);
    }

    private IEnumerator<Wait> Load(Package package)
    {
        var decoding = Background.Run(() => new PictureTemplate(package.LoadPicture()));
        try
        {
            yield return Wait.For(decoding);
            if (decoding.Exception?.InnerException is { } failure)
            {
                Log.Warning($"Picture {m_imageInfo.Id} cannot be opened: {failure.Message}");
                OnImageBundleLoaded(false, null, "");
                yield break;
            }

            Picture = decoding.Result.Instantiate();
        }
        finally
        {
            // Frees the decoded pixels, which the made picture no longer needs, as well as those of a picture whose
            // opening ended while it was being decoded. What they and the picture closed before leave free in the
            // allocator then goes back to the system; kept, it would grow with each opening.
            decoding.ContinueWith(
                done =>
                {
                    if (done.IsCompletedSuccessfully)
                        done.Result.Dispose();
                    Device.Memory.ReturnFreed();
                },
                TaskScheduler.Default);
        }

        yield return Wait.Frame;
        Picture.Object.SetParent(Object.Stage.Root);
        Picture.InitAfterAwaking();
        yield return Wait.For(Prepare(Picture));
        yield return Wait.For(FlyIn(Picture));
        yield return Wait.Seconds(FirstSnapshotDelay);
        CheckForSnapshot();
    }

    private IEnumerator<Wait> Prepare(ColoringImage picture)
    {
        NewFormat = true;
        if (picture.ImageSize.X < PictureSize || picture.Object.Name.Contains("_x1", StringComparison.Ordinal))
            AssetsManager.Instance.GetImageAsset(m_imageInfo.Id, null, forceDownload: true);

        CameraBounds.SetBounds(PictureSize, PictureSize);
        picture.Object.Scale = new Vector2(PictureScale);
        yield return Wait.Frame;

        if (m_savedWorkData is { } work)
        {
            // Baked before they show, the restored fills never have to be drawn as hundreds of quads.
            work.Apply(picture.Object, Model.RecentColorsModel);
            CheckForSnapshot();
            yield return Wait.Frame;
            if (Model.RecentColorsModel.Colors is [.., var newest])
                Model.CurrentColorModel.UpdateCurrentColorFromRecent(newest);
        }

        yield return Wait.Until(() => m_palettesInited);
        for (int i = 0; i < MostSlowFrames && Time.RealDelta > SlowFrameSeconds; i++)
            yield return Wait.Frame;

        MainManager.Instance.OrientationManager.GenerateEvent();
        if (!IsTutorial)
            MainManager.Instance.AdsManager.ShowBanner();
        picture.Border?.Get<BaseImageLayer>()?.Texture.Prepare();
        yield return Wait.Frame;
        AreaShaderWarmUp.Start();
        yield return Wait.Frame;
    }

    private IEnumerator<Wait> FlyIn(ColoringImage picture)
    {
        SkipButton.Active = IsTutorial;
        CurrentWorkbook.Appear(IsTutorial);
        picture.Object.Active = true;
        UpdateCameraZoomerAndMover();
        yield return Wait.Frame;

        CameraZoomer.AnimateZoomToOne();
        CameraMover.MoveFromCenterToTargetPosition();
        yield return Wait.Frame;

        GUISystem.Instance.HideView(ViewKeys.PreviewLoader);
        yield return Wait.While(() => CameraMover.Wait);

        if (m_newImage)
            AnalyticsManager.SendGameStart(CatalogueCategory, m_source, m_imageInfo.Id, 0);
        else
            AnalyticsManager.SendGameContinue(CatalogueCategory, m_imageInfo.Id);
        if (!IsTutorial)
            CrossPromoWrapper.ShowCrossPormo("gameScreen");
        yield return Wait.Seconds(ColoringTimeDelay);
        m_startTime = Time.UtcNow;
    }

    /// <summary>Ends an opening at whatever point it has reached, and leaves nothing of it to the next.</summary>
    private void ClosePicture()
    {
        opening++;
        loading?.Stop();
        Picture?.Object.Destroy();
        (Picture, m_startTime, warnedOfFailedSave) = (null, null, false);
        (m_steps, m_currentStep) = ([], 0);
    }
}
