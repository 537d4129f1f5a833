/*
 * Scrolls a list of wrapped lines whose heights are measured only as needed. The pointer handlers
 * just collect what the user wants, in pulled and barShare. Show turns that into a new position,
 * clears it, places the lines and the thumb, and returns the position for the caller to pass in
 * again. A position of 2.25 means that two lines and a quarter of the third have passed the top
 * edge.
 */
namespace Merlecraft.Engine;

/// <summary>
/// The widget behind <see cref="Gui.ScrollList"/>. Its position counts lines, not pixels, so it never has to measure
/// more of a long list than fits its rectangle.
/// </summary>
internal sealed class GuiList : Component, IDragHandler, IWheelHandler
{
    private const float WheelStep = 120;
    private const float ThumbHeight = 80;

    private readonly Box thumb = new() { Color = GuiLook.Pressed, Radius = GuiLook.Corner };
    private readonly List<Label> labels = [];
    private SceneObject page = null!;
    private SceneObject bar = null!;
    private IReadOnlyList<GuiLine> lines = [];
    private TextStyle style;
    private (float Position, Vector2 Size) shown;
    private float pulled;
    private float? barShare;

    private float Travel => bar.Size.Y - ThumbHeight;

    public float Show(float position, IReadOnlyList<GuiLine> newLines, float fontSize, float barWidth)
    {
        // The page is sized before the comparison below, since a new width wraps the lines anew.
        page.Fill(GuiLook.Padding, 0, barWidth + GuiLook.Padding, 0);
        bar.DockRight(barWidth);
        bool scrolled = pulled != 0 || barShare is not null;
        // Lists are compared by reference, so lines changed inside the same list go unnoticed
        // here.
        if (!scrolled && newLines == lines && fontSize == style.Size && shown == (position, page.Size))
            return position;

        (lines, style) = (newLines, new TextStyle(Font.Regular, fontSize));
        float last = LastPosition();
        // A press on the bar wins over pulling. The old position is clamped first because the list
        // may have become shorter, and the result again because either way can overshoot.
        position = last == 0 ? 0 : Math.Clamp(barShare * last ?? Pull(Math.Clamp(position, 0, last)), 0, last);
        (pulled, barShare, shown) = (0, null, (position, page.Size));

        LayOut(position);
        thumb.Enabled = last > 0;
        thumb.Object.DockTop(ThumbHeight, last == 0 ? 0 : position / last * Travel);
        return position;
    }

    public void OnInitializePotentialDrag(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        // Puts the middle of the thumb under the pointer: on a bar 400 high, a pointer 100 below
        // the top gives (100 - 40) / 320, or 0.1875 of the way.
        if (pointer.Target == bar)
            barShare = (bar.Rect.Max.Y - ThumbHeight / 2 - bar.ToLocal(pointer.Position).Y) / Travel;
        else
            pulled += pointer.Delta.Y / Gui.Scale;
    }

    public void OnScroll(PointerEvent pointer) => pulled -= pointer.Scroll.Y * WheelStep;

    protected override void OnWake()
    {
        Object.With(new Clip()).Add(new Box { Color = GuiLook.Well, CatchesPointer = true });
        page = Object.Child("Page");
        bar = Object.Child("Bar").With(new Box { Color = GuiLook.Window, CatchesPointer = true });
        bar.Child("Thumb").Add(thumb);
    }

    private float HeightOf(int index)
    {
        using var text = TextLayout.Create(lines[index].Text, style, page.Size.X);
        // The font size is the least height, so a line without height cannot lead to a division by
        // zero.
        return Math.Max(style.Size, text.Height);
    }

    /// <summary>The position at which the last line ends at the bottom edge; 0 when all lines fit.</summary>
    private float LastPosition()
    {
        float room = page.Size.Y;
        for (int index = lines.Count - 1; index >= 0; index--)
        {
            float height = HeightOf(index);
            if (height > room)
                return index + 1 - room / height;
            room -= height;
        }

        return 0;
    }

    private float Pull(float position)
    {
        int index = (int)position;
        float passed = (position - index) * HeightOf(index) + pulled;
        while (passed < 0 && index > 0)
            passed += HeightOf(--index);
        while (index < lines.Count - 1 && passed >= HeightOf(index))
            passed -= HeightOf(index++);
        return index + passed / HeightOf(index);
    }

    private void LayOut(float position)
    {
        int first = (int)position, count = 0;
        // A partly passed first line starts above the page: position 2.25 with a height of 40
        // gives -10.
        float top = first == position ? 0 : (first - position) * HeightOf(first);
        for (; first + count < lines.Count && top < page.Size.Y; count++)
        {
            if (count == labels.Count)
                labels.Add(page.Child("Line").Add(new Label { Align = HorizontalAlign.Left }));
            var label = labels[count];
            (label.Text, label.Color) = lines[first + count];
            label.FontSize = style.Size;
            top += label.Object.DockTop(HeightOf(first + count), top).Size.Y;
        }

        // Spare labels are switched off rather than destroyed, so a later layout can use them
        // again.
        foreach (var (index, label) in labels.Index())
            label.Object.Active = index < count;
    }
}
