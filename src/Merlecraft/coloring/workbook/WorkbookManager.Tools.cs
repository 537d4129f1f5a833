/*
 * Changes the tools panel's state on a click, or on an area type bubble event while it is closed.
 */
namespace Merlecraft.Coloring;

public sealed partial class WorkbookManager
{
    public void ToolsButtonClick() => Modes.ChangeToolsPanelState();

    private void OnAreaTypeBubbleStateChangedHandler(ColorizationModeModel model)
    {
        if (model.CurrentToolsPanelState == ColorizationModeModel.ToolsPanelState.Closed)
            ToolsButtonClick();
    }
}
