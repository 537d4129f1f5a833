namespace Merlecraft.Coloring;

/// <summary>Shows and switches whether a gesture fills one area or all that it crosses.</summary>
public sealed class SpaceTypeSwitcher(VectorShape m_singularSprite, VectorShape m_pluralSprite, Icon m_image)
    : Component
{
    public void Click() => WorkbookModel.Instance.ColorizationModeModel.ChangeSpaceType();

    protected override void OnFirstFrame() => WorkbookModel.Instance.ColorizationModeModel.OnSpaceTypeChanged += Redraw;

    private void Redraw(ColorizationModeModel model) => m_image.Shape =
        model.CurrentSpaceType == ColorizationModeModel.SpaceType.Singular ? m_singularSprite : m_pluralSprite;
}
