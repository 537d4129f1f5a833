/*
 * Passes a click to the shared mode model and redraws when the model's event comes back, so icon,
 * caption and points follow the model, not the click.
 */
namespace Merlecraft.Coloring;

/// <summary>Shows and switches whether fills are solid or gradients.</summary>
public sealed class BrushTypeSwitcher(VectorShape m_gradientSprite, VectorShape m_solidSprite) : ModeSwitcher
{
    public void Click() => Modes.ChangeBrushType();

    protected override void OnFirstFrame()
    {
        Modes.OnBrushTypeChanged += Redraw;
        // Draws the starting mode without waiting for a change.
        Redraw(Modes, false);
    }

    private void Redraw(ColorizationModeModel model, bool unused)
    {
        bool solid = model.CurrentBrushType == ColorizationModeModel.BrushType.Solid;
        ShowMode((int)model.CurrentBrushType, solid ? m_solidSprite : m_gradientSprite, solid ? "solid" : "gradient");
    }
}
