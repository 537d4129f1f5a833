namespace Merlecraft.Coloring;

/// <summary>A pipette button that stands on its own: it arms the pipette and shows its state.</summary>
public sealed class PipetButton(
    VectorShape m_activeSprite,
    VectorShape m_nonactiveSprite,
    Icon m_image,
    SceneObject m_colorPart,
    Graphic m_colorImage) : Component
{
    public void Click() => WorkbookModel.Instance.PipetModel.Toggle();

    protected override void OnFirstFrame() => WorkbookModel.Instance.PipetModel.OnStateChanged += Redraw;

    private void Redraw(PipetModel model)
    {
        m_image.Shape = model.State == PipetModel.PipetState.Off ? m_nonactiveSprite : m_activeSprite;
        m_colorPart.Active = model.State == PipetModel.PipetState.On;
        if (m_colorPart.Active)
            m_colorImage.Color = model.Color;
    }
}
