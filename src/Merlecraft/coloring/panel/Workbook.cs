/*
 * Runs the control panel through the life of a picture. Init sizes the panel, puts it away and
 * resets its tools and palettes; Appear then brings it in with either the tutorial's layout or the
 * full one, and starts the tutorial or asks for the first tool tip. Subscribe connects the
 * buttons, the shared models and the palette strip to the handlers, and Unsubscribe takes the same
 * connections away. Init raises the strip's selection event, which reaches the swatches only while
 * subscribed.
 */
namespace Merlecraft.Coloring;

/// <summary>The control panel at the bottom of the colouring screen: palettes, undo and redo, and the tools.</summary>
public sealed partial class Workbook(
    SceneObject m_panel,
    WorkbookAnimation m_animation,
    TutorialWorkbookAnimation m_tutorialAnimation,
    List<MovablePanel> m_movablePanels,
    WorbookPalettesScroll palettes,
    WorkbookPaletteColors colors,
    WorkbookButton undoButton,
    WorkbookButton redoButton,
    WorkbookButton toolsButton,
    WorkbookButton recentColorsButton,
    WorkbookButton pippetButton,
    WorkbookButton colorModeButton,
    WorkbookButton fillModeButton,
    WorkbookButton brushModeButton,
    SceneObject panel,
    SceneObject palleteBG,
    SceneObject panelTutorialBG,
    PixelSize bottomBannerSpacer,
    float tutorialPanelHeight = 400,
    float tutorialColorPosition = -222) : Component
{
    private const float DesignWidth = 1080;
    private const int TutorialSwatch = 2;

    /// <summary>
    /// Height of the full layout, measured by Prepare; zero means that it has not been measured
    /// yet.
    /// </summary>
    private float startPanelHeight;
    private float startColorsPosition;

    private static WorkbookModel Models => WorkbookModel.Instance;

    /// <summary>Puts the panel away and resets it, for a picture that is about to open.</summary>
    public void Init()
    {
        SetSizes();
        m_animation.ResetPositions();
        m_animation.ShowTools(false, instantly: true);
        ResetButtons();
        // Also reports the first palette at once, if there is one, without the strip's usual
        // delay.
        palettes.Reset();
        m_movablePanels.ForEach(movable => movable.Reset());
    }

    public void Appear(bool tutorial)
    {
        m_animation.Show(tutorial);
        // Has to come before the tutorial starts, because it moves the row of swatches whose
        // position is handed over below.
        Prepare(tutorial);
        m_tutorialAnimation.Reset();
        if (tutorial)
            m_tutorialAnimation.StartAnimation(colors.GetColorPosition(TutorialSwatch));
        if (IsRunning)
            m_movablePanels.ForEach(movable => movable.Appear());
        // Does nothing once the tips are over; otherwise the tip comes up after the wait, and a
        // finger on an unzoomed picture holds it back.
        if (!tutorial)
            ShowToolTip(TutorialWorkbookAnimation.BubbleType.Tools, Constants.SecondsTillToolTip, 0);
    }

    /// <summary>
    /// Call once for each Unsubscribe: a second call would run every handler twice, so that one
    /// click on the colour mode button would change the area type two times.
    /// </summary>
    public void Subscribe()
    {
        undoButton.EvClicked += WorkbookManager.Instance.UndoButtonClick;
        redoButton.EvClicked += WorkbookManager.Instance.RedoButtonClick;
        toolsButton.EvToggle += OnToolsClicked;
        recentColorsButton.EvToggle += OnRecentColorsClicked;
        pippetButton.EvToggle += OnPippetClicked;
        colorModeButton.EvToggle += OnColorModeClicked;
        fillModeButton.EvToggle += OnFillModeClicked;
        brushModeButton.EvToggle += OnBrushModeClicked;
        Models.PipetModel.OnStateChanged += OnPippetStateChangedHandler;
        Modes.OnBrushTypeChanged += OnFillModeStateChangedHandler;
        Modes.OnAreaTypeChanged += OnColorModeStateChangedHandler;
        Models.RecentColorsModel.OnStateChanged += OnRecentColorStateChanged;
        palettes.EvPaletteSelected += OnPaletteSelected;
        m_tutorialAnimation.OnSecondTutorCopleted += OnTutorSecondComplete;
    }

    /// <summary>
    /// Mirrors Subscribe line by line, so a handler added there needs its removal here. Removal
    /// matches on method and object, so the manager and the models must be the same instances as
    /// when subscribing.
    /// </summary>
    public void Unsubscribe()
    {
        undoButton.EvClicked -= WorkbookManager.Instance.UndoButtonClick;
        redoButton.EvClicked -= WorkbookManager.Instance.RedoButtonClick;
        toolsButton.EvToggle -= OnToolsClicked;
        recentColorsButton.EvToggle -= OnRecentColorsClicked;
        pippetButton.EvToggle -= OnPippetClicked;
        colorModeButton.EvToggle -= OnColorModeClicked;
        fillModeButton.EvToggle -= OnFillModeClicked;
        brushModeButton.EvToggle -= OnBrushModeClicked;
        Models.PipetModel.OnStateChanged -= OnPippetStateChangedHandler;
        Modes.OnBrushTypeChanged -= OnFillModeStateChangedHandler;
        Modes.OnAreaTypeChanged -= OnColorModeStateChangedHandler;
        Models.RecentColorsModel.OnStateChanged -= OnRecentColorStateChanged;
        palettes.EvPaletteSelected -= OnPaletteSelected;
        m_tutorialAnimation.OnSecondTutorCopleted -= OnTutorSecondComplete;
    }

    /// <summary>Greys undo and redo while they have nothing to do; a press on either still reaches the screen.</summary>
    public void ShowHistory(bool canUndo, bool canRedo)
    {
        undoButton.SetDisabled(!canUndo);
        redoButton.SetDisabled(!canRedo);
    }

    public void ShowShareWindow() => GUISystemHelper.ShowShare(false, null);

    private void SetSizes()
    {
        float width = PositionsHelper.Width;
        // The panel is never laid out narrower than the design width; a narrower screen shrinks it
        // by scale instead. A width of 720 gives a panel of 1080 at scale 2/3, which covers 720,
        // while a width of 1440 gives 1440 at scale 1.
        m_panel.SetSize(Axis.Horizontal, Math.Max(width, DesignWidth));
        m_panel.Scale = new Vector2(Math.Min(width / DesignWidth, 1));
        // The strip builds its slots only on the first call, from the width it has then, so the
        // panel is sized first.
        palettes.InitSizes();
    }

    /// <summary>The tutorial's panel has nothing but the colours.</summary>
    private void Prepare(bool tutorial)
    {
        bottomBannerSpacer.UpdateVisibility();
        var row = colors.Object;
        // Measured once, before the first change below. Measuring again after a tutorial would
        // take the tutorial's height and row position for the normal ones.
        if (startPanelHeight == 0)
            (startPanelHeight, startColorsPosition) = (panel.Size.Y, row.AnchoredPosition.Y);
        palleteBG.Active = !tutorial;
        panelTutorialBG.Active = tutorial;
        panel.SetSize(Axis.Vertical, tutorial ? tutorialPanelHeight : startPanelHeight);
        row.AnchoredPosition = row.AnchoredPosition with { Y = tutorial ? tutorialColorPosition : startColorsPosition };
        foreach (var control in (Component[])[undoButton, redoButton, toolsButton, recentColorsButton, palettes])
            control.Object.Active = !tutorial;
    }
}
