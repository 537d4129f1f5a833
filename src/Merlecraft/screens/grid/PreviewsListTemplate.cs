namespace Merlecraft.Screens;

/// <summary>
/// Builds a grid of previews that fills its parent. Its tab switches its scrolling on for each vertical drag.
/// </summary>
public static class PreviewsListTemplate
{
    public static PreviewsList Build(
        SceneObject parent,
        string name,
        Func<ItemView> tile,
        int columns = 2,
        bool withoutTopPadding = true,
        bool bigSpacing = true)
    {
        var grid = parent.Child(name).Fill().With(new WheelDrag());
        var (scroll, content, pool) = ListTemplate.Scaffold(grid, Axis.Vertical);
        return grid.Add(new PreviewsList
        {
            scrollRect = scroll,
            itemsContainer = content,
            objectsPool = pool,
            ItemContainerTemplate = ListTemplate.Slot<ItemContainer>,
            ItemViewTemplate = tile,
            fitter = content.Add(new ContentSizeFitterWithEvent()),
            lines = columns,
            withoutTopPadding = withoutTopPadding,
            bigSpacing = bigSpacing,
        });
    }
}
