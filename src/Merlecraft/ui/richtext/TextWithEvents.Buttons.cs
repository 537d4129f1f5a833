/*
 * Checks on each frame whether the shaped text or its origin has changed, or Process has set
 * updateButtons, and if so turns the character ranges in charsIdForClass into rectangles and fits
 * the pool of buttons to them.
 */
namespace Merlecraft.UI;

// Keeping an invisible button over every line of every link.
public sealed partial class TextWithEvents
{
    /// <summary>How far a button reaches above and below its line, as a share of the line's height.</summary>
    private const float Overreach = 0.125f;

    private readonly List<SceneObject> buttons = [];
    private (TextLayout? Layout, Vector2 Origin) laidOutFor;
    private bool updateButtons;

    protected override void OnFrame()
    {
        // Without links only the flag gets past this, which lets the buttons of an earlier text be
        // destroyed.
        if (!updateButtons && (charsIdForClass.Count == 0 || laidOutFor == (Shaped, TextOrigin)))
            return;
        updateButtons = false;
        laidOutFor = (Shaped, TextOrigin);

        var areas = charsIdForClass
            .SelectMany(link => link.Value.SelectMany(AreasOf).Select(area => (Target: link.Key, Area: area)))
            .ToList();
        while (buttons.Count > areas.Count)
        {
            buttons[^1].Destroy();
            buttons.RemoveAt(buttons.Count - 1);
        }

        while (buttons.Count < areas.Count)
            buttons.Add(Object.Child("Link").With(new TextButton(this)));
        // Buttons are reused in order, so the name must be rewritten too: OnLinkClicked reports it
        // as the target.
        foreach (var (button, (target, area)) in buttons.Zip(areas))
            (button.Name, button.Size, button.LocalPosition) = (target, area.Size, area.Center);
    }

    /// <summary>
    /// A link wrapped over two lines yields two rectangles; one without words has Last below First
    /// and yields none.
    /// </summary>
    private IEnumerable<Rect> AreasOf((int First, int Last) range) => Shaped.Glyphs
        .Where(glyph => glyph.Index >= range.First && glyph.Index <= range.Last)
        .GroupBy(glyph => glyph.Line)
        .Select(line =>
        {
            var (first, last) = (line.First(), line.Last());
            float margin = first.Height * Overreach;
            return new Rect(
                TextOrigin + new Vector2(first.Left, -first.Bottom - margin),
                new Vector2(last.Right - first.Left, first.Height + 2 * margin));
        });
}
