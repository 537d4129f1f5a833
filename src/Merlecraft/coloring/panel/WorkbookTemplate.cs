namespace Merlecraft.Coloring;

/// <summary>
/// Builds the control panel, which stands on the banner's room at the bottom of the colouring screen.
/// </summary>
public static class WorkbookTemplate
{
    private const float Width = 1080;
    private const float ButtonsHeight = 128;
    private const float Height = ButtonsHeight + PalettesTemplate.CarouselHeight + PalettesTemplate.RowHeight;
    private const float TutorialHeight = 340;
    private const float TutorialRowDepth = 140;
    private const float TrayHeight = 260;
    private const float OuterButtonX = 384;
    private const float HistoryButtonX = 100;

    /// <summary>How far below its place everything waits until the picture is ready.</summary>
    private const float HiddenDepth = -900;

    /// <summary>The backgrounds go on to the screen's edge, for when no banner covers it.</summary>
    private const float Skirt = -400;

    /// <param name="screen">The view's object. The tutorial is added to it too, in front of the panel.</param>
    /// <param name="doneButton">What the tutorial's hand points at last.</param>
    /// <param name="topBar">Slides in with the panel.</param>
    public static Parts Build(SceneObject screen, ShowHideAnimation doneButton, MovablePanel topBar)
    {
        var spacer = screen.Child("BannerRoom").DockBottom(0)
            .Add(new PixelSize { banner = true, safeAreaBottom = true });
        var panel = spacer.Object.Child("Panel");
        (panel.Anchored(Anchor.Top, Anchor.Top).Pivot, panel.SizeDelta) = (Anchor.Bottom, new(Width, Height));

        var tray = panel.Child("Tray").DockTop(TrayHeight, top: -TrayHeight).With(new Clip());
        var sheet = Sliding(panel.Child("Sheet").Fill(), step: 0, inTutorial: true);
        var background = Background(sheet.Object, "Background", radius: 0);
        background.Divider().DockTop(Theme.Hairline);
        var tutorialBackground = Background(sheet.Object, "TutorialBackground", Theme.SheetCorner).Hidden();
        tutorialBackground.Get<Box>()!.Shadow = new(Theme.Ink.WithAlpha(0.16f), Blur: 40);

        var buttons = Sliding(panel.Child("Buttons").DockTop(ButtonsHeight), step: 1);
        var recentButton = PanelButtons.Switch(buttons.Object, "RecentButton", Icons.Clock, OuterButtonX);
        var recentColors = RecentColorsTemplate.Build(tray, recentButton.Object.Find("Face")!);
        var tools = ToolsTemplate.Build(tray);

        var strip = Sliding(panel.Child("Strip").DockTop(PalettesTemplate.CarouselHeight, ButtonsHeight), step: 2);
        var row = panel.Child("Colors").DockTop(PalettesTemplate.RowHeight, Height - PalettesTemplate.RowHeight);
        row.Pivoted(Anchor.Center).With(new WheelDrag { Axis = Axis.Horizontal, Flick = true });
        var draggable = row.Child("Draggable").Fill().OnLayer("draggable").With(new HitArea());
        var colors = PalettesTemplate.ColorRow(row);
        var swatches = row.AllBelow<WorkbookPaletteColorButton>()
            .Select((swatch, index) => Sliding(swatch.Object.Children[0], step: 3 + index, inTutorial: true));

        var tutorial = TutorialTemplate.Build(screen, panel, doneButton, TutorialHeight - TutorialRowDepth);
        var workbook = panel.Add(new Workbook(
            m_panel: panel,
            m_animation: panel.Add(new WorkbookAnimation(
                animations: [sheet, buttons, strip, .. swatches],
                duration: 0.4f,
                delay: 0.02f,
                toolsAnimations: [tools.Pill],
                toolsAnimationDuration: Theme.TransitionTime,
                toolsAnimationDelay: 0,
                recentColors,
                toolsTransform: tools.Pill.Object)),
            m_tutorialAnimation: tutorial.Animation,
            m_movablePanels: [topBar],
            palettes: PalettesTemplate.Carousel(strip.Object),
            colors,
            undoButton: PanelButtons.Plain(buttons.Object, "Undo", Icons.Undo, -HistoryButtonX),
            redoButton: PanelButtons.Plain(buttons.Object, "Redo", Icons.Redo, HistoryButtonX),
            toolsButton: PanelButtons.Tools(buttons.Object, "ToolsButton", Icons.Sliders, -OuterButtonX),
            recentColorsButton: recentButton,
            pippetButton: tools.Pipette,
            colorModeButton: tools.ColorMode,
            fillModeButton: tools.FillMode,
            brushModeButton: tools.BrushMode,
            panel,
            palleteBG: background,
            panelTutorialBG: tutorialBackground,
            bottomBannerSpacer: spacer,
            tutorialPanelHeight: TutorialHeight,
            tutorialColorPosition: -TutorialRowDepth));
        return new Parts(workbook, draggable, tutorial.Stage, tray);
    }

    private static SceneObject Background(SceneObject sheet, string name, float radius) => sheet.Child(name)
        .Fill(bottom: Skirt)
        .With(new Box { Color = Theme.Paper, Radius = radius, CatchesPointer = true });

    private static WorkbookAnimationElement Sliding(SceneObject part, float step, bool inTutorial = false) =>
        part.Add(new WorkbookAnimationElement(HiddenDepth, Axis.Vertical, step, inTutorial));

    /// <summary>
    /// What the screen needs of the panel: itself, where swipes count, what only the tutorial shows, and the room
    /// above it where the tools open.
    /// </summary>
    public sealed record Parts(Workbook Workbook, SceneObject Draggable, SceneObject Tutorial, SceneObject Tray);
}
