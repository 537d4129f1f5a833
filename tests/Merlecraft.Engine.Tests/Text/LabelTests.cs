/*
 * Tests how a label shortens text that its box cannot hold. The box is made exactly as wide as
 * another string measured at size 40, so the cases don't depend on the font's real widths. A zero
 * minimum size goes with no shrinking, while 28 lets the text shrink before anything is cut.
 */
namespace Merlecraft.Engine.Tests;

public class LabelTests
{
    [Theory]
    [InlineData("Ada Wren", "Ada Wren", 0, "Ada Wren")]
    [InlineData("Ada Wren", "Ada W\u2026", 0, "Ada W\u2026")]
    [InlineData("Ada Wren", "Ada \u2026", 0, "Ada\u2026")]
    [InlineData("Ada Wren", "Ada We", 28, "Ada Wren")]
    [InlineData("Ada Wren Lovelace", "Ada Wren", 28, "Ada Wren L\u2026")]
    [InlineData("ab\U0001F469\u200D\U0001F3A8cd", "ab\U0001F469", 0, "ab\u2026")]
    public void TextThatCannotShrinkToFitEndsInAnEllipsis(string text, string asWideAs, int minSize, string shown)
    {
        using var scene = new StageFixture();
        var label = scene.Canvas.Child("Name").Place(Anchor.Center, WidthOf(asWideAs), 100)
            .Add(new Label { Text = text, Wrap = false, MinFontSize = minSize, Ellipsis = true });

        Assert.Equal(shown, label.ShownText);
        Assert.True(label.Shaped.Width <= label.Object.Size.X + 0.01f);

        // The full text must return once there is room, so shortening may not alter Text itself.
        label.Object.Size = label.Object.Size with { X = 2 * WidthOf(text) };
        Assert.Equal(text, label.ShownText);
    }

    private static float WidthOf(string text)
    {
        using var layout = TextLayout.Create(text, new TextStyle(Font.Regular, 40), float.PositiveInfinity);
        return layout.Width;
    }
}
