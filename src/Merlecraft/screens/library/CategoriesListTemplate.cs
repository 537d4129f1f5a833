/*
 * Assembles the strip on a panel: a backdrop, a horizontal scroller, a measuring label and the
 * list that ties them together. Name serves as the list's template for its cells. The label and
 * the cells share TextSize, and a change to one alone would make the measured widths wrong.
 */
namespace Merlecraft.Screens;

/// <summary>Builds the category strip.</summary>
public static class CategoriesListTemplate
{
    private const float TextSize = 42;
    private const int NameMargin = 44;
    /// <summary>
    /// Half of the name margin, 22, is taken off, so that padding and half margin together come to
    /// Theme.Margin.
    /// </summary>
    private const float EndPadding = Theme.Margin - NameMargin / 2;

    public static CategoriesList Build(SceneObject panel)
    {
        var bg = panel.Backdrop().Object;
        var strip = panel.Child("CategoryStrip").Fill().With(new WheelDrag { Axis = Axis.Horizontal });
        var (scroll, content, pool) = ListTemplate.Scaffold(strip, Axis.Horizontal);
        // Bold is also the font of a selected name, so the slots are measured for that state.
        var ruler = pool.Text(null, TextSize, Font.Bold, Theme.Ink);
        ruler.Object.Add(new FontSwitcher());
        return strip.Add(new CategoriesList
        {
            scrollRect = scroll,
            itemsContainer = content,
            objectsPool = pool,
            ItemContainerTemplate = ListTemplate.Slot<CategoryNameItemContainer>,
            ItemViewTemplate = Name,
            fitter = content.Add(new ContentSizeFitterWithEvent()),
            labelForSizes = ruler,
            itemsMargin = NameMargin,
            padding = new Insets(Left: EndPadding, Right: EndPadding),
            bg = bg,
            shadow = EdgeShadow.Under(panel),
        });
    }

    private static CategoryNameItemView Name()
    {
        var cell = new SceneObject("Category").OnLayer(GestureLayers.Item);
        var label = cell.Add(new Button()).Face(ButtonLook.Plain).Fill(top: 26, bottom: 26)
            .Text(null, TextSize, Font.Medium, Theme.Muted);
        // A slot is as wide as its name on one line, so the text must not break.
        label.Wrap = false;
        return cell.Add(new CategoryNameItemView(label, label.Object.Add(new FontSwitcher()))
        {
            activeColor = Theme.Accent,
            inactiveColor = Theme.Muted,
            activeFont = Font.Bold,
            inactiveFont = Font.Medium,
        });
    }
}
