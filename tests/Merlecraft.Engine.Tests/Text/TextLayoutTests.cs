/*
 * Tests TextLayout: where lines break, which tags are hidden, where ink lands and which size
 * BestFit picks. Widths come from WidthOf, which measures a sample string in the same Body style,
 * so expected breaks hold whatever the font's metrics are. Glyph and line positions are indices
 * into the source text, tags included, which lets the tests slice that text to see the result.
 */
using SkiaSharp;

namespace Merlecraft.Engine.Tests;

public class TextLayoutTests
{
    private static readonly TextStyle Body = new(Font.Regular, 40, RichText: true);

    [Theory]
    [InlineData("one two three", "one two", "one two |three")]
    [InlineData("one\n\ntwo\n", "one two", "one\n|\n|two\n|")]
    [InlineData("well-known", "well-kno", "well-|known")]
    [InlineData("run 10\u00A0km", "run 10\u00A0k", "run |10\u00A0km")]
    [InlineData("mmmmm", "mm", "mm|mm|m")]
    [InlineData("e\u0301e\u0301", "", "e\u0301|e\u0301")]
    [InlineData("色を塗る。次へ", "色を塗る", "色を塗|る。次へ")]
    [InlineData("选择「颜色」", "选择「", "选择|「颜|色」")]
    [InlineData("색을 칠하세요", "색을 칠하세", "색을 |칠하세요")]
    public void LinesEndWhereAReaderExpects(string text, string asWideAs, string expected)
    {
        using var layout = TextLayout.Create(text, Body, WidthOf(asWideAs));

        // Joining the slices with a bar shows where each line ends; the space or newline at a
        // break stays with the line before it.
        Assert.Equal(expected, string.Join('|', layout.Lines.Select(line => text[line.Start..line.End])));
    }

    [Theory]
    [InlineData("a<b>b<I>c</I></b><color=red>d</color><size=9>e</size>", "abcde")]
    [InlineData("1 < 2 <b>x</b> > 0", "1 < 2 x > 0")]
    [InlineData("<u>a</b><color=nope><size=-1>", "<u>a</b><color=nope><size=-1>")]
    public void OnlyWellFormedTagsAreHidden(string text, string shown)
    {
        using var layout = TextLayout.Create(text, Body, float.PositiveInfinity);

        Assert.Equal(shown, string.Concat(layout.Glyphs.Select(box => text[box.Index])));
    }

    [Fact]
    public void InkLiesInTheBoxOfItsCharacterInItsOwnColour()
    {
        const string text = "top line\n絵 <color=#f00><size=80>H</size></color>";
        using var layout = TextLayout.Create(text, Body with { Align = HorizontalAlign.Right }, 300);
        using var bitmap = new SKBitmap(600, 400);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.White);
        // The bitmap has two pixels per layout unit, so its 600 columns cover the layout's width
        // of 300.
        canvas.Scale(2);
        layout.Draw(canvas, 0, 0, Color.Black);

        Assert.False(layout.TryGetGlyph(text.IndexOf('<'), out _));
        Assert.True(layout.TryGetGlyph(text.IndexOf('H'), out var box));
        Assert.Equal((1, 300), (box.Line, MathF.Round(box.Right)));
        // Size 80 doubles the second line's height against the first at 40, so the total is 1 + 2
        // = 3 first lines.
        Assert.Equal(layout.Lines[0].Height * 3, layout.Height, 0.01);
        var red = bitmap.Pixels.Index().Where(pixel => pixel.Item == SKColors.Red).ToList();
        Assert.NotEmpty(red);
        Assert.All(red, pixel =>
        {
            // Pixels are stored row by row: the remainder by 600 is the column, the quotient the
            // row, and halving undoes the scale.
            Assert.InRange(pixel.Index % 600 / 2f, box.Left, box.Right);
            Assert.InRange(pixel.Index / 600 / 2f, box.Top, box.Bottom);
        });

        // Measured on the second draw, so that one-time work in the first is not counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        layout.Draw(canvas, 0, 0, Color.Black);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void BestFitShrinksBeforeItBreaksAWord()
    {
        // The word fits at 40 × 0.76 = 30.4, hence 30 below. With a minimum of 35 it cannot fit:
        // wrapping goes back to 40 and breaks the word, while no wrapping stops at 35.
        var tall = new Vector2(WidthOf("Einstellungen") * 0.76f, 1000);

        Assert.Equal(40, TextLayout.BestFit("ein zwei drei vier", Body, tall, 10, wrap: true));
        Assert.Equal(30, TextLayout.BestFit("Einstellungen", Body, tall, 10, wrap: true));
        Assert.Equal(40, TextLayout.BestFit("Einstellungen", Body, tall, 35, wrap: true));
        Assert.Equal(35, TextLayout.BestFit("Einstellungen", Body, tall, 35, wrap: false));
        Assert.Equal(10, TextLayout.BestFit("a", Body, tall with { Y = 5 }, 10, wrap: true));
    }

    private static float WidthOf(string text)
    {
        using var layout = TextLayout.Create(text, Body, float.PositiveInfinity);
        return layout.Width;
    }
}
