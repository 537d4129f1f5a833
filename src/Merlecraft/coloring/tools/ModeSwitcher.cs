namespace Merlecraft.Coloring;

/// <summary>Shows which of two modes a tool is in: by an icon, by a title, and by the bigger of two points.</summary>
public abstract class ModeSwitcher : Component
{
    public required Parts Look { private get; init; }

    protected static ColorizationModeModel Modes => WorkbookModel.Instance.ColorizationModeModel;

    protected void ShowMode(int mode, VectorShape sprite, string titleKey)
    {
        Look.Image.Shape = sprite;
        Look.Title.SetKey(titleKey);
        foreach (var (index, point) in Look.Points.Index())
            point.Shape = index == mode ? Look.BigPoint : Look.SmallPoint;
    }

    /// <summary>What a switcher draws with.</summary>
    public sealed record Parts(
        Icon Image, TranslatableText Title, Icon[] Points, VectorShape BigPoint, VectorShape SmallPoint);
}
