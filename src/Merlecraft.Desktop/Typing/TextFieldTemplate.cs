/*
 * Builds a field as a tree: a root with the coloured face, a clipped window inside it, and in that
 * a line holding the label and marks. TextField slides the line to keep the caret in sight, while
 * the window stays put and cuts off what sticks out.
 */
namespace Merlecraft.Desktop;

/// <summary>The look of a text field.</summary>
public static class TextFieldTemplate
{
    private const float Height = 120;
    private const float Corner = 28;
    private const float Padding = 36;
    private const float FocusRing = 5;
    private const float MarkHeight = 60;
    private const float CaretWidth = 4;
    private const float UnderlineHeight = 3;

    /// <param name="roomAtEnd">Stays free at the right end, for a button.</param>
    public static TextField Build(SceneObject parent, string name, int maxLength, float roomAtEnd = Padding)
    {
        var root = parent.Child(name).Sized(0, Height);
        var face = root.Add(new Box { Radius = Corner, CatchesPointer = true });
        var line = root.Child("Window").Fill(left: Padding, right: roomAtEnd).With(new Clip()).Child("Line").Fill();
        var field = root.Add(new TextField(maxLength)
        {
            Line = line,
            SelectionMark = Mark("Selection", 0, MarkHeight, Theme.Accent.WithAlpha(0.25f)),
            Label = line.Text(null, Theme.HeadingSize, Font.Medium, Theme.Ink).LeftAligned(),
            CompositionMark = Mark("Composition", 0, UnderlineHeight, Theme.Ink, y: -MarkHeight / 2),
            Caret = Mark("Caret", CaretWidth, MarkHeight, Theme.Accent),
        });
        field.Label.Wrap = false;
        field.FocusChanged += focused => (face.Color, face.BorderColor, face.BorderWidth) = focused
            ? (Theme.Paper, Theme.Accent, FocusRing)
            : (Theme.Wash, Theme.Line, Theme.Hairline);
        // Already false, but assigning it raises FocusChanged, which gives the face its unfocused
        // colours. The handler must be attached before this.
        field.IsFocused = false;
        return field;

        // With anchor and pivot both on the left, X is a mark's left edge and a wider mark grows
        // rightwards, as TextField's drawing expects.
        SceneObject Mark(string markName, float width, float height, Color color, float y = 0) => line.Child(markName)
            .Place(Anchor.Left, width, height, y: y).Pivoted(Anchor.Left).With(new Box { Color = color }).Hidden();
    }
}
