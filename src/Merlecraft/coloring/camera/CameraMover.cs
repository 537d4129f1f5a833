using static Merlecraft.Coloring.ColorizationModeModel;

namespace Merlecraft.Coloring;

/// <summary>
/// Pans the main camera with one finger or the midpoint of two, keeps it within its bounds, and centres the picture in
/// the free area above the bottom panel.
/// </summary>
public sealed class CameraMover(CameraBounds bounds, ImageLayersManager surface)
    : Component, IPressHandler, IDragHandler, IWheelHandler
{
    private const int MostFingers = 2;

    private readonly List<Touch> fingers = new(MostFingers);
    private bool m_dragging;
    private Vector2 m_mousePrev;
    private float m_bottomPanelSize;
    private Tween? flyIn;
    private WheelTurn? wheelTurn;

    /// <summary>Whether the fly-in is running.</summary>
    public bool Wait => flyIn is { IsRunning: true };

    /// <summary>Where the camera rests when the picture is centred.</summary>
    public Vector2 ImageCenter => new(GetHorizontalCorrection(), GetVerticalCorrection());

    private Vector2 TrackedPosition => (fingers[0].Position + fingers[^1].Position) / 2;

    /// <summary>Takes the height to keep clear at the bottom, in canvas units.</summary>
    public void SetBottomPanelSize(float bottomPanelSize) => m_bottomPanelSize = bottomPanelSize;

    public float GetHorizontalCorrection() => 0;

    /// <summary>How far the camera sits from the origin to show the picture halfway up the free area.</summary>
    public float GetVerticalCorrection()
    {
        var (camera, height) = (Camera.Main, PositionsHelper.Height);
        float pictureCenter = (height + m_bottomPanelSize) / 2;
        float viewCenter = height * camera.Viewport.Center.Y;
        return (viewCenter - pictureCenter) / height / camera.Viewport.Height * 2 * camera.ViewSize;
    }

    /// <summary>Moves the camera by screen pixels. The bounds hold its centre, not the edges of its view.</summary>
    public void Move(Vector2 offset)
    {
        var camera = Camera.Main;
        MoveTo(camera.Object.LocalPosition + offset * (camera.ViewSize * 2 / Screen.Height));
    }

    /// <summary>Flies the picture from the middle of the screen to the middle of the free area.</summary>
    public void MoveFromCenterToTargetPosition()
    {
        fingers.Clear();
        flyIn?.Cancel();
        Camera.Main.Object.LocalPosition = Vector2.Zero;
        flyIn = Camera.Main.Object
            .TweenLocalPosition(ImageCenter, Constants.MoveLoadedImageToTargetPositionAnimationDuration)
            .Eased(Ease.InOutCircular);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        var space = WorkbookModel.Instance.ColorizationModeModel.CurrentSpaceType;
        m_dragging |= space != SpaceType.Plural || fingers.Count < MostFingers;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        bool anyDown = false;
        foreach (var touch in Input.Touches)
            anyDown |= !touch.IsOver;
        m_dragging &= anyDown;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (WorkbookManager.Instance.IsTutorial || !m_dragging || !surface.Drag)
            return;
        TrackFingers();
        if (fingers.Count == 0)
            return;
        Move(m_mousePrev - TrackedPosition);
        m_mousePrev = TrackedPosition;
    }

    /// <summary>A mouse cannot pan while it zooms as two fingers do, so it zooms about what it points at.</summary>
    public void OnScroll(PointerEvent pointer)
    {
        var camera = Camera.Main;
        var shown = camera.Object.LocalPosition - ImageCenter;
        wheelTurn ??= new(camera.ScreenToWorld(pointer.Position), shown, camera.ViewSize);
    }

    protected override void OnFrame()
    {
        var turn = wheelTurn;
        wheelTurn = null;
        if (bounds.Border.Width < 0 || Wait)
            return;
        TrackFingers();
        if (turn is null)
            Move(Vector2.Zero);
        else
            MoveTo(AfterWheel(turn));
    }

    protected override void OnDeactivate()
    {
        flyIn?.Cancel();
        fingers.Clear();
        m_dragging = false;
    }

    private void MoveTo(Vector2 wanted)
    {
        var (center, border) = (ImageCenter, bounds.Border);
        Camera.Main.Object.LocalPosition = Vector2.Clamp(wanted, border.Min + center, border.Max + center);
    }

    /// <summary>
    /// Where the camera goes once the zoomer has taken in a turn of the wheel. Zooming in keeps the pointed-at spot
    /// under the pointer. Zooming out moves the spot held still from there towards the one that a zoom from rest would
    /// have gone about to reach the current view, and reaches it at zoom 1, so the picture always comes back to rest
    /// where it opened: otherwise every turn out near an edge would leave it further aside.
    /// </summary>
    private Vector2 AfterWheel(WheelTurn turn)
    {
        var camera = Camera.Main;
        float growth = camera.ViewSize / turn.ViewSize;
        var pivot = turn.Pointed;
        if (growth > 1)
        {
            float zoom = WorkbookManager.Instance.CameraZoomer.Zoom;
            if (zoom <= 1)
                return ImageCenter;
            float before = zoom * growth;
            var cameFrom = turn.Shown * before / (before - 1);
            pivot = Vector2.Lerp(cameFrom, turn.Pointed, 1 - 1 / zoom);
        }

        return pivot + (turn.Shown - pivot) * growth + ImageCenter;
    }

    /// <summary>
    /// Follows the first two fingers that are down. One that joins or leaves does not jolt the picture.
    /// </summary>
    private void TrackFingers()
    {
        int count = 0;
        bool changed = false;
        foreach (var touch in Input.Touches)
        {
            if (touch.IsOver || count == MostFingers)
                continue;
            changed |= count == fingers.Count || fingers[count].Id != touch.Id || touch.Phase == TouchPhase.Began;
            if (count == fingers.Count)
                fingers.Add(touch);
            fingers[count++] = touch;
        }

        changed |= count != fingers.Count;
        fingers.RemoveRange(count, fingers.Count - count);
        if (changed && count > 0)
            m_mousePrev = TrackedPosition;
    }
}
