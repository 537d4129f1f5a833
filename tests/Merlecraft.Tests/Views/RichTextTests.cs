/*
 * Checks the links and underlines that labels add to rich text. A label from AddLabel is given
 * text, then the app steps so that its child objects can follow the shaped lines, and the test
 * taps glyphs or measures boxes. Changing the width or the text must rebuild those children, which
 * is why every change is followed by a step before they are read.
 */
namespace Merlecraft.Tests;

public sealed class RichTextTests
{
    [Fact]
    public void EveryWordOfALinkIsTappableAndNoOtherIs() => Scenario.RunWithoutApp(app =>
    {
        var label = AddLabel(app, new TextWithEvents { m_LinkColor = Color.FromRgb(0x12AB34) });
        string? tapped = null;
        label.EvClicked += target => tapped = target;
        label.Text =
            "<b>Read</b>\n\nthe <a href=terms>Terms of use that wrap on</a> now,\n\n日本語 <a href=terms>規約</a>。";
        Assert.Contains("the <color=#12AB34>Terms of use that wrap on</color> now", label.Text);

        foreach (float width in (float[])[400, 900])
        {
            label.Object.SetSize(Axis.Horizontal, width);
            app.Step(2);
            // There is one child for each line that a link touches. At 400 the first link wraps
            // over two lines, which with the second link makes three; at 900 it fits on one.
            Assert.Equal(width == 400 ? 3 : 2, label.Object.Children.Count);
            // The parts are searched in the text with its tags, so "on<" is the link's last word
            // before the closing tag, and "w," is the end of the plain word after it.
            Assert.Equal(
                [null, "terms", "terms", null, "terms"], ((string[])["Read", "Terms", "on<", "w,", "約"]).Select(Tap));
        }

        label.Text = "<color=#000000>Keeps <a href=x>its colour</a></color>";
        // A link inside coloured text gets no colour tag of its own.
        Assert.Equal("<color=#000000>Keeps its colour</color>", label.Text);
        label.Text = "Plain";
        app.Step();
        Assert.Empty(label.Object.Children);

        string? Tap(string part)
        {
            // Cleared first, so that a tap that hits no link gives null and not the previous
            // target.
            tapped = null;
            Assert.True(label.Shaped.TryGetGlyph(label.Text.IndexOf(part, StringComparison.Ordinal), out var glyph));
            // Glyph positions count downwards from the text origin while the scene's Y points up,
            // hence the minus signs.
            var middle = new Vector2(glyph.Left + glyph.Width / 2, -glyph.Top - glyph.Height / 2);
            app.Tap(label.Object.ToWorld(label.TextOrigin + middle));
            return tapped;
        }
    });

    [Fact]
    public void AnUnderlineFollowsTheLinesOfAFontThatIsNotDynamic() => Scenario.RunWithoutApp(app =>
    {
        var label = AddLabel(app, new Label { Text = "A long line\nShort" });
        label.Object.With(new Underline()).With(new Underline { FontIsDynamic = false });
        app.Step(2);
        // Two underlines sit on the label, yet there is just one box per line, last line first:
        // only the one with FontIsDynamic off draws boxes.
        Assert.Equal(
            label.Shaped.Lines.Reverse().Select(line => line.Width),
            app.LiveComponents<Box>().Select(box => box.Object.Size.X));

        label.Text = "One";
        app.Step();
        Assert.Single(app.LiveComponents<Box>());
    });

    private static T AddLabel<T>(AppDriver app, T label)
        where T : Label =>
        app.Stage.Root.Child("Canvas").With(new UiCanvas()).Child("Text").Place(Anchor.Center, 400, 600).Add(label);
}
