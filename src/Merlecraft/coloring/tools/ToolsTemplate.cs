/*
 * Lays out four toggle buttons side by side on a pill docked to the tray's bottom, and returns
 * them with the element that slides the pill. Each tool passes a callback that fills its button's
 * face and returns the tints that follow the button's state. Three of the faces also carry a
 * switcher component, which listens to the mode model and changes the glyph, and for two of them
 * the caption and points, after the build.
 */
using static Merlecraft.Coloring.PanelButtons;

namespace Merlecraft.Coloring;

/// <summary>
/// Builds the pill of tools that rises from behind the control panel. Each tool says which mode it is in.
/// </summary>
public static class ToolsTemplate
{
    private const float PillHeight = 152;
    private const float PillMargin = 24;
    private const float PillLift = 16;
    private const float ToolWidth = 250;
    private const float IconSize = 56;
    private const float IconY = 20;
    private const float CaptionHeight = 40;
    private const float CaptionLift = 12;
    private const float PointSize = 14;
    private const float PointsX = 52;

    private static readonly Vector2 FaceSize = new(244, 132);
    /// <summary>
    /// The path is only a hundredth of a unit long, so the stroke width alone sets how big the
    /// point looks: 18 against 9 in the same icon size.
    /// </summary>
    private static readonly VectorShape BigPoint = new("M12 12v.01", strokeWidth: 18);
    private static readonly VectorShape SmallPoint = new("M12 12v.01", strokeWidth: 9);

    public static Parts Build(SceneObject tray)
    {
        var pill = tray.Child("Tools").DockBottom(PillHeight, PillLift, PillMargin, PillMargin).With(new Box
        {
            Color = Theme.Paper,
            Radius = Box.Round,
            BorderWidth = Theme.Hairline,
            BorderColor = Theme.Line,
            CatchesPointer = true,
        });

        var pipette = Tool(pill, "Pipette", 0, (face, wash) =>
        {
            var (icon, caption) = (Glyph(face, Icons.Pipette), Caption(face, "tool_pipette"));
            return [WashWhenInactive(wash), InkWhenActive(icon), InkWhenActive(caption)];
        });
        var colorMode = Tool(pill, "ColorMode", 1, (face, _) =>
        {
            // The icon is drawn in the colour in hand; its outline keeps a pale one visible.
            var (icon, caption) = (Glyph(face, Icons.DropFilled), Caption(face, "fill"));
            (icon.OutlineColor, icon.OutlineWidth) = (Theme.Ink, 2.2f);
            // The switcher redraws this same icon and caption, so the shape and key given above
            // only hold until its first frame. The areas' shape goes first, the lines' second.
            face.Add(new AreaTypeSwitcher(Icons.DropFilled, Icons.Lines) { Look = SwitcherLook(icon, caption) });
            // The three colours are alike, so the button's state leaves the icon's tint alone.
            return [new(icon, Color.White, Color.White, Color.White)];
        });
        var fillMode = Tool(pill, "FillMode", 2, (face, wash) =>
        {
            var (icon, caption) = (Glyph(face, Icons.Rings), Caption(face, "gradient"));
            face.Add(new BrushTypeSwitcher(Icons.Rings, Icons.Disc) { Look = SwitcherLook(icon, caption) });
            // The tints run the other way from the pipette's and the brush's: here the wash
            // belongs to the active state and the ink to the inactive one.
            return [WashWhenActive(wash), InkWhenInactive(icon), InkWhenInactive(caption)];
        });
        var brushMode = Tool(pill, "BrushMode", 3, (face, wash) =>
        {
            var icon = Glyph(face, Icons.Brush);
            // This switcher draws nothing until the space type changes, so the glyph made above is
            // the starting look and has to match the singular shape.
            face.Add(new SpaceTypeSwitcher(Icons.Brush, Icons.BrushFilled, icon));
            return [WashWhenInactive(wash), InkWhenActive(icon), InkWhenActive(Caption(face, "tool_brush"))];
        });

        // The offset is the pill's height plus its lift, 152 + 16 = 168, which is just enough to
        // bring its top edge down to the tray's bottom edge.
        var slide = pill.Add(new WorkbookAnimationElement(-PillHeight - PillLift));
        return new Parts(slide, pipette, colorMode, fillMode, brushMode);
    }

    private static WorkbookButton Tool(SceneObject pill, string name, int place, FaceContent content)
    {
        // Centres the row of four on the pill with gaps of 6: places 0 to 3 give x = -384, -128,
        // 128 and 384. A fifth tool would need another middle than 1.5.
        var root = pill.Child(name).Place(Anchor.Center, ToolWidth, PillHeight, x: (place - 1.5f) * (ToolWidth + 6));
        return PanelButtons.Build(root, FaceSize, isToggle: true, content);
    }

    private static Icon Glyph(SceneObject face, VectorShape shape)
    {
        var icon = face.Glyph(shape, Theme.Ink, IconSize);
        icon.Object.AnchoredPosition = new Vector2(0, IconY);
        return icon;
    }

    private static Label Caption(SceneObject face, string key)
    {
        var caption = face.Text(key, Theme.SmallestTextSize, Font.Medium, Theme.Ink).OneLine();
        caption.Object.DockBottom(CaptionHeight, CaptionLift);
        return caption;
    }

    private static ModeSwitcher.Parts SwitcherLook(Icon icon, Label caption)
    {
        // A point's index is compared with the mode's number, so this order decides which point
        // grows: mode 0 has the one at y = 8.4, mode 1 the one at -8.4.
        return new(icon, caption.Object.Get<TranslatableText>()!, [Point(1), Point(-1)], BigPoint, SmallPoint);

        Icon Point(int side) => icon.Object.Child("Point")
            .Place(Anchor.Center, PointSize, PointSize, PointsX, side * PointSize * 0.6f)
            .Add(new Icon { Color = Theme.Muted });
    }

    /// <summary>The pill's slide and its buttons, from left to right.</summary>
    public sealed record Parts(
        WorkbookAnimationElement Pill,
        WorkbookButton Pipette,
        WorkbookButton ColorMode,
        WorkbookButton FillMode,
        WorkbookButton BrushMode);
}
