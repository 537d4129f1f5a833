namespace Merlecraft.Coloring;

/// <summary>Sets the main camera's view size from a zoom factor: by pinch, by wheel, and in the fly-in.</summary>
public sealed class CameraZoomer(CameraBounds bounds) : Component, IWheelHandler
{
    /// <summary>Half of the world units that span the free area's shorter side at zoom 1.</summary>
    public const float PictureHalfSize = 20;

    private const float m_minZoom = 1;
    private const float ZoomPerNotch = 1.1f;

    private float m_maxZoom = 5;
    private float? m_lastDist;
    private float? m_defSize;
    private float? minAxeSize;
    private bool m_pause;
    private Tween? flyIn;

    public float Zoom { get; set; } = 1;

    /// <summary>The zoom as a share of its range.</summary>
    public float ZZoom
    {
        get => (Zoom - m_minZoom) / (m_maxZoom - m_minZoom);
        set => Zoom = float.Lerp(m_minZoom, m_maxZoom, value);
    }

    /// <summary>
    /// Takes the free area's shorter side and the width at which the picture starts, in canvas units.
    /// </summary>
    public void SetMinAxeSizeAndSize(float minAxeSize, float size)
    {
        flyIn?.Cancel();
        (this.minAxeSize, m_defSize, m_pause) = (minAxeSize, null, true);
        Zoom = size / minAxeSize;
        Camera.Main.ViewSize = GetDefaultSize();
    }

    /// <summary>The view size at zoom 1, at which the whole picture fits the free area.</summary>
    public float GetDefaultSize()
    {
        if (m_defSize is { } known)
            return known * Camera.Main.Viewport.Height;
        if (minAxeSize is { } given)
            Log.Info(FormattableString.Invariant($"{given}"));
        float side = minAxeSize ?? Math.Min(PositionsHelper.Width, PositionsHelper.Height);
        return (m_defSize = PositionsHelper.Height * PictureHalfSize / side).Value;
    }

    /// <summary>Grows the picture from the size of the tapped preview until it fills the free area.</summary>
    public void AnimateZoomToOne()
    {
        float size = GetDefaultSize();
        m_pause = true;

        // The view size stays that of zoom 1 until the tween's first step: the pan takes its target from it.
        flyIn = Tween
            .Value(Object, Zoom, 1, Constants.MoveLoadedImageToTargetPositionAnimationDuration, Apply)
            .Eased(Ease.InOutCircular)
            .Then(() => (Zoom, m_pause) = (1, false));

        void Apply(float zoom) => Camera.Main.ViewSize = size / zoom;
    }

    public void OnScroll(PointerEvent pointer)
    {
        if (!WorkbookManager.Instance.IsTutorial)
            Zoom *= MathF.Pow(ZoomPerNotch, pointer.Scroll.Y);
    }

    public void UpdateZoom(float koef) => (Zoom, m_pause) = (Zoom * MathF.Pow(ZoomPerNotch, koef), false);

    public void PauseZoom() => m_pause = true;

    protected override void OnWake()
    {
        if (SystemToolsWrapper.IsMaliG76())
            m_maxZoom = 15;
    }

    protected override void OnFrame()
    {
        if (bounds.Border.Width < 0 || m_pause)
            return;
        if (Input.Touches is [var first, var second, ..])
        {
            if (WorkbookManager.Instance.IsTutorial || (m_lastDist is null && !PinchBegins(first, second)))
                return;
            float distance = Vector2.Distance(first.Position, second.Position);
            if (m_lastDist > 0)
                Zoom *= distance / m_lastDist.Value;
            m_lastDist = distance;
        }
        else
        {
            m_lastDist = null;
        }

        Zoom = Math.Clamp(Zoom, m_minZoom, m_maxZoom);
        Camera.Main.ViewSize = GetDefaultSize() / Zoom;
    }

    protected override void OnDeactivate() => flyIn?.Cancel();

    /// <summary>
    /// A finger on a button or a panel has more under it than the picture's surface, and starts no pinch.
    /// </summary>
    private bool PinchBegins(Touch first, Touch second) =>
        (first.Phase == TouchPhase.Began || second.Phase == TouchPhase.Began)
        && Object.Stage.Pointers.AllAt(first.Position).Count <= 1
        && Object.Stage.Pointers.AllAt(second.Position).Count <= 1;
}
