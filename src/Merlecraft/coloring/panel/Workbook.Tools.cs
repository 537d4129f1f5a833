/*
 * Ties the tool buttons to the shared mode, recent-colours and pipette models. A click changes a
 * model, and for the area type, brush type, pipette and recent colours the model's event then sets
 * the button or moves the panel, so the handlers often run inside one another. They also keep the
 * exclusions: the tools and the recent colours are not left out together, and lines mode does not
 * go with the brush or the gradient. Clicks made by the user move the tool tips on or end them.
 */
using static Merlecraft.Coloring.ColorizationModeModel;
using static Merlecraft.Coloring.RecentColorsModel;
using static Merlecraft.Coloring.TutorialWorkbookAnimation;

namespace Merlecraft.Coloring;

// Keeps the buttons and the tool models in step. The tools, recent-colours, pipette and brush buttons are "toggled"
// while what they stand for is put away.
public sealed partial class Workbook
{
    public bool IsStateAreaLines => Modes.CurrentAreaType != AreaType.Fill;

    public bool IsStateGradient => Modes.CurrentBrushType != BrushType.Solid;

    public bool IsStateSpaceSingular => Modes.CurrentSpaceType != SpaceType.Plural;

    private static ColorizationModeModel Modes => Models.ColorizationModeModel;

    private void ResetButtons()
    {
        // The last picture may have been left with the brush on, which greys this button.
        colorModeButton.SetDisabled(!IsStateSpaceSingular);
        brushModeButton.SetState(IsStateSpaceSingular);
        colorModeButton.SetState(IsStateAreaLines);
        // This runs for each picture that opens, so the handler is removed before it is added,
        // which keeps it to one subscription.
        Models.CurrentColorModel.OnStateChanged -= RedrawColorModeButton;
        Models.CurrentColorModel.OnStateChanged += RedrawColorModeButton;
        RedrawColorModeButton(Models.CurrentColorModel, false);
        fillModeButton.SetState(IsStateGradient);
        toolsButton.SetState(true);

        // The tools may have been left out with the last picture; the tools button's look follows this state.
        Modes.ChangeToolsPanelState(ToolsPanelState.Closed);
        recentColorsButton.SetState(true);
        pippetButton.SetState(true);
    }

    private void RedrawColorModeButton(CurrentColorModel hand, bool newColor) =>
        colorModeButton.ChangeColors(hand.Color, hand.Color);

    private void OnToolsClicked(bool hidden, bool click)
    {
        // The nested toggle reaches the other handler with hidden true, so it closes that panel
        // without bouncing back here.
        if (!hidden && !recentColorsButton.IsToggled)
            recentColorsButton.Toggle(click: false);
        Modes.ChangeToolsPanelState();
        m_animation.ShowTools(!hidden, instantly: false);

        if (!click || !CanShowToolsPopup)
            return;
        if (hidden)
            OnTutorSecondComplete();
        else if (CurrentTip == BubbleType.Tools)
            ShowNextToolTip();
        else if (CurrentTip == BubbleType.None)
            ShowToolTipSoon(BubbleType.ColorMode);
    }

    private void OnRecentColorsClicked(bool hidden, bool click)
    {
        if (!hidden && !toolsButton.IsToggled)
        {
            toolsButton.Toggle(click: false);
            // The toggle above passes click as false, so OnToolsClicked skips its tip steps and
            // the tips have to be ended here.
            if (CanShowToolsPopup)
                OnTutorSecondComplete();
        }

        // Only the model is set; its state event moves the panel through
        // OnRecentColorStateChanged.
        Models.RecentColorsModel.State = hidden ? RecentColorsState.Closed : RecentColorsState.Opened;
    }

    private void OnRecentColorStateChanged(RecentColorsModel model) =>
        m_animation.ShowColors(model.State == RecentColorsState.Opened);

    private void OnPippetClicked(bool off, bool click) => Models.PipetModel.Toggle();

    private void OnPippetStateChangedHandler(PipetModel model) =>
        pippetButton.SetState(model.State == PipetModel.PipetState.Off);

    private void OnColorModeClicked(bool lines, bool click)
    {
        Modes.ChangeAreaType();
        if (click && CanShowToolsPopup && CurrentTip == BubbleType.ColorMode)
            ShowNextToolTip();
    }

    /// <summary>The line art takes one solid colour at a time, so lines mode ends the brush and the gradient.</summary>
    private void OnColorModeStateChangedHandler(ColorizationModeModel model, bool unused)
    {
        // Lines mode can be entered while the brush still has this button greyed, and the user
        // needs it to get back out.
        if (IsStateAreaLines)
            colorModeButton.SetDisabled(false);
        colorModeButton.SetState(IsStateAreaLines);
        HideColorModeTip();
        if (!IsStateAreaLines)
        {
            fillModeButton.SetDisabled(false);
            fillModeButton.SetState(IsStateGradient);
            return;
        }

        if (!IsStateSpaceSingular)
        {
            Modes.ChangeSpaceType();
            // Set by hand, because no handler here listens for a change of space type; the brush
            // type below has one.
            brushModeButton.SetState(IsStateSpaceSingular);
        }

        if (IsStateGradient)
            Modes.ChangeBrushType();
        // While tips are still due the button stays live, so that a press under the fill tip can
        // leave lines mode.
        if (!CanShowToolsPopup)
            fillModeButton.SetDisabled(true);
    }

    private void OnFillModeClicked(bool gradient, bool click)
    {
        if (CanShowToolsPopup && CurrentTip == BubbleType.FillMode)
        {
            LeaveLinesMode();
            OnTutorSecondComplete();
        }

        // The press has already flipped the button, but lines mode allows no gradient, so the
        // button is put back to what the model says.
        if (IsStateAreaLines)
            fillModeButton.SetState(IsStateGradient);
        else
            Modes.ChangeBrushType();
    }

    private void OnFillModeStateChangedHandler(ColorizationModeModel model, bool unused)
    {
        fillModeButton.SetState(IsStateGradient);
        colors.StartGradientWave();
    }

    private void OnBrushModeClicked(bool singular, bool click)
    {
        Modes.ChangeSpaceType();
        if (!singular)
            LeaveLinesMode();
        colorModeButton.SetDisabled(!singular);
    }

    private void LeaveLinesMode()
    {
        // ChangeAreaType takes no target, so calling it in fill mode would leave fill mode
        // instead.
        if (IsStateAreaLines)
            Modes.ChangeAreaType();
    }
}
