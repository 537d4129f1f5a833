/*
 * Assembles the scene objects of the colouring screen in one call and returns the manager that
 * drives them. Build makes the picture and its input surface first, then the top bar, then the
 * panel, which receives the Done button and the sliding bar. The manager comes last because its
 * properties take the finished pieces. The buttons reach it through a local variable that is
 * filled only at that point.
 */
namespace Merlecraft.Coloring;

/// <summary>
/// Builds the colouring screen: the picture's input surface, and the controls that float over the picture.
/// </summary>
public static class WorkbookManagerTemplate
{
    private const float SkipButtonWidth = 340;
    private const float ButtonGap = 24;

    public static WorkbookManager Build()
    {
        // The click handlers capture this variable, not its present value, so they find the
        // manager once the last statement has assigned it.
        WorkbookManager screen = null!;
        var root = new SceneObject(ViewKeys.Workbook).Fill();

        // The order on this object counts: the surface decides what a gesture is, then comes the zoom, then the pan.
        var picture = root.Child("Picture").Fill();
        var bubble = PipetColorBubbleTemplate.Build(root);
        var surface = picture.Add(
            new ImageLayersManager { PipetColorBubble = bubble, BubbleOffset = 150, BubbleHeadroom = 250 });
        var bounds = picture.Add(new CameraBounds());
        CursorManagerTemplate.Build(surface);

        var topBar = root.Child("TopBar").DockTop(Theme.TopBarHeight);
        var back = topBar.IconButton("Back", Icons.Back, () => screen.BackButtonClick(), ButtonLook.Outlined);
        AtTop(back.Object, Anchor.TopLeft);
        var menu = topBar.IconButton("Menu", Icons.Home, () => screen.MenuButtonClick(), ButtonLook.Outlined);
        // Back spans Margin to Margin + TapSize, so Menu starts 24 units beyond its right edge.
        AtTop(menu.Object, Anchor.TopLeft, x: Theme.Margin + Theme.TapSize + ButtonGap);
        var skip = topBar.PillButton("skip", () => screen.SkipTutorial(), ButtonLook.Secondary).Object.Hidden();
        skip.Place(Anchor.Top, SkipButtonWidth, Theme.ButtonHeight, y: Theme.Margin);
        var done = DoneButton(topBar, () => screen.ShareButtonClick());
        var slidingBar = topBar.Add(new MovablePanel(topBar, new(0, Theme.TopBarHeight), Vector2.Zero));

        var panel = WorkbookTemplate.Build(root, done, slidingBar);
        // The surface needs the bubble early, so it was built before the bar and panel and must be
        // raised above them here.
        bubble.Object.BringToFront();

        // Initialisers run as written, so the zoomer joins the picture before the mover; keep
        // those two in this order.
        return screen = root.Add(new WorkbookManager
        {
            ViewKey = ViewKeys.Workbook,
            ViewType = GUISystem.ViewType.fullscreen,
            ToastShelf = panel.Tray,
            SaveCamera = root.Child("SaveCamera").Add(new Camera()),
            CameraBounds = bounds,
            CameraZoomer = picture.Add(new CameraZoomer(bounds)),
            CameraMover = picture.Add(new CameraMover(bounds, surface)),
            CurrentWorkbook = panel.Workbook,
            BottomPanel = panel.Workbook.Object,
            DoneButton = done,
            SkipButton = skip,
            Tutorial = panel.Tutorial,
            DraggableObject = panel.Draggable.Hidden(),
            RaycastBlocker = root.Blocker().Hidden(),
        });
    }

    private static ShowHideAnimation DoneButton(SceneObject bar, Action clicked)
    {
        // The holder is one tap square, which the pulse fills behind the button.
        var holder = AtTop(bar.Child("DoneHolder"), Anchor.TopRight);
        var pulse = holder.Child("Pulse").Fill().With(new Box { Color = Theme.Accent, Radius = Box.Round }).Hidden();
        var button = holder.IconButton("Done", Icons.Check, clicked, ButtonLook.Primary);
        return holder.Add(new ShowHideAnimation(holder, pulse, button));
    }

    private static SceneObject AtTop(SceneObject button, Vector2 corner, float x = Theme.Margin) =>
        button.Place(corner, Theme.TapSize, Theme.TapSize, x, Theme.Margin);
}
