/*
 * Shows a category's name and switches its colour and font together according to the entry's
 * IsSelected flag.
 */
namespace Merlecraft.Screens;

/// <summary>A name in the category strip, which stands out while it is selected.</summary>
public sealed class CategoryNameItemView(Label nameLabel, FontSwitcher fontSwitcher) : ClickableItemView
{
    public required Color activeColor { get; init; }

    public required Color inactiveColor { get; init; }

    public required Font activeFont { get; init; }

    public required Font inactiveFont { get; init; }

    protected override void OnInit()
    {
        nameLabel.Text = ((CategoryInfo)data!.Data).Name;
        // The selection look is applied here too, so a view given another entry does not keep the
        // look of the last one.
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        bool selected = data!.IsSelected;
        nameLabel.Color = selected ? activeColor : inactiveColor;
        fontSwitcher.SetNewFont(selected ? activeFont : inactiveFont, bold: selected);
    }
}
