using static Merlecraft.Coloring.ColorizationModeModel;

namespace Merlecraft.Coloring;

public sealed partial class ImageLayersManager
{
    private const float m_longTapTime = 0.7f;

    private Color m_longTapPipetColor = Color.White;

    public required PipetColorBubble PipetColorBubble { get; init; }

    /// <summary>How many screen pixels from the finger the bubble floats.</summary>
    public required float BubbleOffset { get; init; }

    /// <summary>Within this many screen pixels of the top, the bubble goes below the finger.</summary>
    public required float BubbleHeadroom { get; init; }

    private static bool PipetIsArmed => Model.PipetModel.State == PipetModel.PipetState.Wait;

    /// <summary>Starts a pick when the pipette is armed or the finger has been held still.</summary>
    public void CheckLongTap()
    {
        bool stroking = Modes.CurrentSpaceType == SpaceType.Plural && m_brushDrag;
        bool held = (Time.UtcNow - m_downTime).TotalSeconds > m_longTapTime && !stroking;
        if (WorkbookManager.Instance.IsTutorial || !(held || PipetIsArmed))
            return;

        CurrentTapState = TapState.LongTap;
        Model.PipetModel.Update(PipetModel.PipetState.Wait, Color.Clear);
        PipetColorBubble.Object.Active = true;
        UpdateLongTapPipet(force: true);
    }

    /// <summary>Shows the colour under the pointer in the bubble beside it. The line art can be picked too.</summary>
    public void UpdateLongTapPipet(bool force)
    {
        var pointer = Input.PointerPosition;
        if ((!force && pointer.IsNear(m_tapPosition)) || LayerAt(pointer, withBorder: true) is not { } layer)
            return;

        PipetColorBubble.Color = m_longTapPipetColor = layer.Color;
        pointer.Y += pointer.Y + BubbleHeadroom > Screen.Height ? -BubbleOffset : BubbleOffset;
        var center = new Vector2(PositionsHelper.Width, PositionsHelper.Height) / 2;
        PipetColorBubble.UpdatePosition(pointer / PositionsHelper.ScaleFactor - center);
    }

    private void FinishPick()
    {
        Model.CurrentColorModel.UpdateColorFromPipet(m_longTapPipetColor);
        PipetColorBubble.Object.Active = false;
    }
}
