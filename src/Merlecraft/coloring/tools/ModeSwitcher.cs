namespace Merlecraft.Coloring;

/// <summary>Shows which of two modes a tool is in: by an icon, by a title, and by the bigger of two points.</summary>
public abstract class ModeSwitcher : Component
{
    public required Icon Image { get; init; }

    public required TranslatableText Title { get; init; }

    public required Icon[] Points { get; init; }

    public required VectorShape BigPoint { get; init; }

    public required VectorShape SmallPoint { get; init; }

    protected static ColorizationModeModel Modes => WorkbookModel.Instance.ColorizationModeModel;

    protected void ShowMode(int mode, VectorShape sprite, string titleKey)
    {
        Image.Shape = sprite;
        Title.SetKey(titleKey);
        for (int i = 0; i < Points.Length; i++)
            Points[i].Shape = i == mode ? BigPoint : SmallPoint;
    }
}
