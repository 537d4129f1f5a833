namespace Merlecraft.Coloring;

/// <summary>Shows and switches whether colour goes to the areas or to the line art.</summary>
public sealed class AreaTypeSwitcher(VectorShape m_fillSprite, VectorShape m_linesSprite) : ModeSwitcher
{
    public void Click() => Modes.ChangeAreaType();

    protected override void OnFirstFrame()
    {
        Modes.OnAreaTypeChanged += Redraw;
        Redraw(Modes, false);
    }

    private void Redraw(ColorizationModeModel model, bool unused)
    {
        bool fill = model.CurrentAreaType == ColorizationModeModel.AreaType.Fill;
        ShowMode((int)model.CurrentAreaType, fill ? m_fillSprite : m_linesSprite, fill ? "fill" : "stroke");
    }
}
