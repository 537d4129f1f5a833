/*
 * Presses the button at once on pointer down, but lets the panel's state decide on release: any
 * state but Closed keeps it pressed. The same redraw follows the panel's own event, so the look
 * also changes when something else closes it.
 */
namespace Merlecraft.Coloring;

/// <summary>Keeps a button looking pressed for as long as the tools panel is out.</summary>
public sealed class ToolsButton(ButtonEffectComponent m_buttonEffectComponent) : Component
{
    public void OnDownHandler() => m_buttonEffectComponent.ButtonDownHandler();

    public void OnUpHandler() => Redraw(WorkbookModel.Instance.ColorizationModeModel);

    protected override void OnFirstFrame() =>
        WorkbookModel.Instance.ColorizationModeModel.OnToolsPanelStateChanged += Redraw;

    private void Redraw(ColorizationModeModel model)
    {
        if (model.CurrentToolsPanelState == ColorizationModeModel.ToolsPanelState.Closed)
            m_buttonEffectComponent.ButtonUpHandler();
        else
            m_buttonEffectComponent.ButtonDownHandler();
    }
}
