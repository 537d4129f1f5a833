using static Merlecraft.Coloring.ColorizationModeModel;

namespace Merlecraft.Coloring;

/// <summary>
/// The input surface over the picture. It makes taps and strokes into fills and long taps into colour picks, and
/// leaves drags and pinches to the camera.
/// </summary>
public sealed partial class ImageLayersManager : Component, IPointerTarget, IPressHandler, IDragHandler, IHoverHandler
{
    private readonly HashSet<IImageLayer> m_layers = [];
    private Vector2 m_tapPosition;
    private DateTime m_downTime;
    private Guid m_clickId;
    private bool m_brushDrag;
    private float timeLeft;

    public static ImageLayersManager? Instance { get; private set; }

    public TapState CurrentTapState { get; private set; }

    public bool Hovered { get; private set; }

    /// <summary>True until a wave's time after the latest fill; it holds off the bake.</summary>
    public bool IsColoring { get; private set; }

    /// <summary>Whether the gesture is the camera's.</summary>
    public bool Drag => CurrentTapState is TapState.Drag or TapState.Multitouch;

    public bool CatchesPointer => true;

    private static WorkbookModel Model => WorkbookModel.Instance;

    private static ColorizationModeModel Modes => Model.ColorizationModeModel;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (CheckMultiTouch())
            return;

        m_layers.Clear();
        (m_clickId, m_downTime, m_tapPosition, m_brushDrag) = (Guid.NewGuid(), Time.UtcNow, pointer.Position, false);
        CurrentTapState = Modes is { CurrentSpaceType: SpaceType.Plural, CurrentAreaType: AreaType.Fill }
            ? TapState.BrushMode
            : TapState.Down;
    }

    public void OnDrag(PointerEvent pointer)
    {
        switch (CurrentTapState)
        {
            case TapState.BrushMode:
                // The first drag comes only past the drag threshold, which is wider than a small area.
                Stroke(pointer.Position, m_brushDrag ? pointer.Delta : pointer.Position - m_tapPosition);
                m_brushDrag = true;
                break;
            case TapState.LongTap:
                UpdateLongTapPipet(force: false);
                break;
            case TapState.Down:
                CurrentTapState = TapState.Drag;
                break;
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        var state = CurrentTapState;
        CurrentTapState = TapState.None;
        switch (state)
        {
            case TapState.LongTap:
                FinishPick();
                break;
            case TapState.Down when Modes.CurrentAreaType == AreaType.Lines:
                WorkbookManager.Instance.CurrentWorkbook.ShowColorModeTip();
                Modes.ChangeAreaTypeBubbleState(AreaTypeBubbleState.Opened);
                break;
            case TapState.Down or TapState.BrushMode:
                ClickLayer(pointer.Position);
                break;
        }
    }

    public void OnPointerEnter(PointerEvent pointer) => Hovered = true;

    public void OnPointerExit(PointerEvent pointer) => Hovered = false;

    public void ClickLayer() => ClickLayer(Input.PointerPosition);

    /// <summary>Fills the area under a screen point, unless this gesture has filled it already.</summary>
    public void ClickLayer(Vector2 screenPoint)
    {
        Model.RecentColorsModel.AddColor(Model.CurrentColorModel.Color);
        if (LayerAt(screenPoint, withBorder: false) is { } layer
            && !m_layers.Contains(layer)
            && WorkbookManager.Instance.ClickLayer(layer, m_clickId))
        {
            StartColoringWave();
            m_layers.Add(layer);
        }
    }

    /// <summary>Starts the shared coloring timer, or starts its countdown anew.</summary>
    public void StartColoringWave()
    {
        timeLeft = BaseImageLayer.WAVE_ANIMATION_DURATION;
        if (Object.IsLive && !IsColoring)
            Run(ColoringTimer());
    }

    /// <summary>A second finger turns any gesture into a pinch, unless the pipette is armed.</summary>
    public bool CheckMultiTouch()
    {
        if (Input.TouchCount < 2 || PipetIsArmed)
            return false;
        CurrentTapState = TapState.Multitouch;
        return true;
    }

    protected override void OnWake() => Instance = this;

    protected override void OnFrame()
    {
        switch (CurrentTapState)
        {
            case TapState.None or TapState.Drag:
                CheckMultiTouch();
                break;
            case TapState.Down or TapState.BrushMode:
                if (!CheckMultiTouch() && !m_brushDrag)
                    CheckLongTap();
                break;
            case TapState.Multitouch when Input.TouchCount == 0:
                CurrentTapState = TapState.None;
                break;
        }
    }

    // The screen can close in the middle of a gesture or a wave, and the next opening must find neither.
    protected override void OnDeactivate()
    {
        (CurrentTapState, IsColoring, Hovered) = (TapState.None, false, false);
        m_layers.Clear();
        hits.Clear();
        PipetColorBubble.Object.Active = false;
    }

    protected override void OnDestroyed() => Instance = null;

    /// <summary>Stamps the brush at least once for each screen pixel along the longer axis of a movement.</summary>
    private void Stroke(Vector2 to, Vector2 movement)
    {
        float steps = Math.Max(Math.Abs(movement.X), Math.Abs(movement.Y));
        for (int k = 1; k < steps; k++)
            ClickLayer(to - movement + movement * k / steps);
        ClickLayer(to);
    }

    private IEnumerator<Wait> ColoringTimer()
    {
        IsColoring = true;
        yield return Wait.EndOfFrame;
        while (timeLeft > 0)
        {
            // The frame as it was: the wait after a fill is one of real time.
            timeLeft -= Time.RealDelta;
            yield return Wait.EndOfFrame;
        }

        IsColoring = false;
        WorkbookManager.Instance.CheckForSnapshot();
    }
}
