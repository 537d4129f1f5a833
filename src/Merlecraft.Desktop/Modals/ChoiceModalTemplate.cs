/*
 * Builds the scene objects of a ChoiceModal in two shapes, from a text and a list of choices.
 * Dialog and Sheet lay out their containers and then call AddButton for each choice, which
 * registers it with the modal and ties its look to focus and pointer. The order of those calls
 * matters, since the modal numbers the choices as they come and moves the focus in that order.
 */
namespace Merlecraft.Desktop;

/// <summary>The looks of a dialog and of an action sheet.</summary>
public static class ChoiceModalTemplate
{
    private const float DialogTitleSize = 52;
    private const float Gap = 24;
    private const float RowHeight = 140;
    private const float RowInset = 40;
    private const float FocusRing = 6;

    /// <summary>A card with its buttons side by side; the last is the one that confirms.</summary>
    public static ChoiceModal Dialog(string title, string message, params Choice[] choices)
    {
        var modal = new ChoiceModal();
        var card = HostModalTemplate.Card(HostModalTemplate.Build("Dialog", modal));
        if (title != "")
            card.Child("Title").Add(Text(title, Font.Bold, DialogTitleSize, Theme.Ink));
        // Without a title the message stands in for it, in a heading's size and the darker ink.
        card.Child("Message").Add(title == ""
            ? Text(message, Font.Medium, Theme.HeadingSize, Theme.Ink)
            : Text(message, Font.Regular, Theme.BodySize, Theme.Muted));

        var row = card.Child("Buttons").With(new StackLayout(Axis.Horizontal)
        {
            Spacing = Gap,
            Padding = new Insets(Top: Gap),
            Widths = ChildSizing.Stretch,
            Heights = ChildSizing.Preferred,
        });
        foreach (var choice in choices)
        {
            // With "Cancel" and a destructive "Delete", Cancel gets the pale fill with accent
            // text, and Delete the danger fill with paper text. IsDestructive changes the look of
            // the last choice only.
            var (fill, ink) = choice != choices[^1]
                ? (Theme.AccentWash, Theme.Accent)
                : (choice.IsDestructive ? Theme.Danger : Theme.Accent, Theme.Paper);
            AddButton(modal, row, choice, Theme.ButtonHeight, new Box { Color = fill, Radius = Box.Round }, ink);
        }

        return modal;
    }

    /// <summary>A list at the bottom of the screen, with its last choice set apart as the way out.</summary>
    public static ChoiceModal Sheet(string title, params Choice[] choices)
    {
        var modal = new ChoiceModal();
        // The height of 0 is only a start: FitToContent sets it from the rows.
        var sheet = HostModalTemplate.Build("ActionSheet", modal).Child("Sheet")
            .DockBottom(0, Theme.Margin, Theme.Margin, Theme.Margin)
            .With(HostModalTemplate.Column(Gap))
            .With(new FitToContent { Height = true });
        var list = sheet.Child("Choices")
            .With(new Box { Color = Theme.Paper, Radius = Theme.SheetCorner, CatchesPointer = true })
            .With(HostModalTemplate.Column());
        if (title != "")
        {
            list.Child("Title")
                .With(new LayoutHint { MinHeight = RowHeight })
                .Add(Text(title, Font.Medium, Theme.CaptionSize, Theme.Muted));
        }

        // The last choice is left out here and added to the sheet itself below, outside the list's
        // box. There must be at least one choice, or the range throws.
        foreach (var choice in choices[..^1])
        {
            // The title counts as a child too: two choices under a title get two dividers, and
            // without a title just one, between them.
            if (list.Children.Count > 0)
            {
                list.Child("Divider").With(new LayoutHint { PreferredHeight = Theme.Hairline })
                    .Child("Line").Fill(left: RowInset, right: RowInset).Add(new Box { Color = Theme.Line });
            }

            var ink = choice.IsDestructive ? Theme.Danger : Theme.Ink;
            AddButton(modal, list, choice, RowHeight, RowFace(), ink).Font = Font.Medium;
        }

        AddButton(modal, sheet, choices[^1], RowHeight, RowFace(), Theme.Accent);
        return modal;

        static Box RowFace() => new() { Color = Theme.Paper, Radius = Theme.SheetCorner };
    }

    private static Label AddButton(
        ChoiceModal modal, SceneObject parent, Choice choice, float height, Box face, Color ink)
    {
        var node = parent.Child(choice.Text).With(new LayoutHint { PreferredHeight = height }).With(face);
        // The focus ring takes the colour of the text, or Ink where the text is Paper as on a
        // filled button. Its width stays 0 until the modal moves the focus here.
        face.BorderColor = ink == Theme.Paper ? Theme.Ink : ink;
        var button = node.Add(modal.AddChoice(choice.Picked, focused => face.BorderWidth = focused ? FocusRing : 0));
        // Kept before the handler can change the colour, so each state is mixed from the resting
        // colour. Mixing from the current one would darken the button further with every hover.
        var resting = face.Color;
        button.StateChanged += state => face.Color = Color.Lerp(
            resting, Theme.Ink, state switch { ControlState.Pressed => 0.14f, ControlState.Hovered => 0.05f, _ => 0 });

        // A long text stays on one line and may shrink down to the smallest size instead of
        // wrapping.
        var label = node.Child("Label").Fill(left: Gap, right: Gap)
            .Add(Text(choice.Text, Font.SemiBold, Theme.HeadingSize, ink));
        (label.Wrap, label.MinFontSize) = (false, Theme.SmallestTextSize);
        return label;
    }

    /// <summary>
    /// Line endings become "\n" whichever platform the text came from.
    /// </summary>
    private static Label Text(string text, Font font, float size, Color color) =>
        new() { Text = text.ReplaceLineEndings("\n"), Font = font, FontSize = size, Color = color };
}
