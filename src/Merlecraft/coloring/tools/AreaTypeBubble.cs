/*
 * Shows its content for four seconds when a state event finds both the tools panel and the area
 * bubble opened, whichever of them changed last. A switch to Fill, or deactivation of the
 * component, hides it sooner.
 */
using static Merlecraft.Coloring.ColorizationModeModel;

namespace Merlecraft.Coloring;

/// <summary>
/// A hint beside the area-type switch, shown for a while when it is asked for and the tools are open.
/// </summary>
public sealed class AreaTypeBubble(SceneObject m_content) : Component
{
    private const float ShowTime = 4;

    protected override void OnFirstFrame()
    {
        var modes = WorkbookModel.Instance.ColorizationModeModel;
        modes.OnAreaTypeBubbleStateChanged += OnStateChangedHandler;
        modes.OnToolsPanelStateChanged += OnStateChangedHandler;
        modes.OnAreaTypeChanged += OnAreaStateChangedHandler;
    }

    protected override void OnDeactivate() => Hide();

    private void OnStateChangedHandler(ColorizationModeModel model)
    {
        if (model.CurrentToolsPanelState != ToolsPanelState.Opened
            || model.CurrentAreaBubbleState != AreaTypeBubbleState.Opened)
            return;
        m_content.Active = true;
        // A repeated event starts the time afresh: a countdown left running would hide the hint
        // before its new four seconds were over.
        StopRoutines();
        if (Object.IsLive)
            After(ShowTime, Hide);
    }

    private void OnAreaStateChangedHandler(ColorizationModeModel model, bool unused)
    {
        if (model.CurrentAreaType == AreaType.Fill)
            Hide();
    }

    private void Hide() => m_content.Active = false;
}
