namespace Merlecraft.Coloring;

/// <summary>Builds the tutorial's hand and hints, and the bubbles of the tool tips.</summary>
public static class TutorialTemplate
{
    private const float HandSize = 200;
    private const float SwatchX = -2 * PalettesTemplate.SwatchPitch;
    private const float DoneX = Theme.Margin + Theme.TapSize / 2;

    /// <summary>
    /// The point that the tips count their positions from, against the middle of the panel's top edge.
    /// </summary>
    private static readonly Vector2 TipsOrigin = new(25, -194);

    private static readonly Vector2 Fingertip = new(0.43f, 0.86f);
    private static readonly Curve Away = Curve.Through((0, 1), (1, 0));

    /// <param name="screen">The view's object.</param>
    /// <param name="panel">The control panel, which the tips point into.</param>
    /// <param name="doneButton">What the hand points at last.</param>
    /// <param name="swatchHeight">How far above the screen's bottom edge the tutorial's swatches lie.</param>
    public static Parts Build(SceneObject screen, SceneObject panel, ShowHideAnimation doneButton, float swatchHeight)
    {
        var tips = panel.Child("Tips").Place(Anchor.Top, 0, 0, TipsOrigin.X, -TipsOrigin.Y);
        var toolsBubble = HintBubbleTemplate.Build(tips, "ToolTip", new ToolsBubble().Key).With(new UiGroup());
        var colorModeBubble = HintBubbleTemplate.Build(tips, "LinesHint", "lines_mode_hint").Hidden();
        colorModeBubble.LocalPosition = new ColorModeBubble().LocalPosition;

        var stage = screen.Child("Guide").Fill().Hidden();
        var pickHint = HintBubbleTemplate.Build(stage, "PickHint", "tutorial_pick_color")
            .Place(Anchor.Bottom, 0, 0, SwatchX, swatchHeight + PalettesTemplate.SwatchSize / 2 + 8);
        var doneHint = HintBubbleTemplate.Build(stage, "DoneHint", "tutorial_finish", below: true)
            .Place(Anchor.TopRight, 0, 0, DoneX, Theme.TopBarHeight - 28);

        var hand = stage.Child("Hand");
        var handImages = Hand(hand);
        var animation = screen.Add(new TutorialWorkbookAnimation(
            hand,
            handImages,
            bubbles: [pickHint.Add(new UiGroup()), doneHint.Add(new UiGroup())],
            shareButton: doneButton,
            handDelays: [0.7f, 0.55f, 0.3f, 0.1f, 0, 2.6f, 0.1f, 0.15f, 0.6f],
            bubbleDelays: [0.5f, 0, 0.3f, 2.4f],
            toolsBubble,
            colorModeBubble)
        {
            ShowingHand = new(0.3f, Ease.OutBack),
            MovingHandX = new(0.6f, Ease.InOutSine),
            MovingHandY = new(0.6f, Curve.Through((0, 0), (0.4f, 0.5f), (1, 1))),
            ClickingHand = new(0.4f, Curve.Through((0, 1), (0.4f, 0.8f), (1, 1))),
            HidingHand = new(0.2f, Away),
            ShowingBubble = new(0.3f, Ease.OutBack),
            HidingBubble = new(0.2f, Away),
        });
        return new Parts(animation, stage);
    }

    /// <summary>The hand scales and turns round the tip of its finger.</summary>
    private static SceneObject Hand(SceneObject hand)
    {
        var images = hand.Child("Images");
        (images.Pivot, images.SizeDelta, images.Scale) = (Fingertip, new Vector2(HandSize), Vector2.Zero);
        images.Glyph(Icons.HandFilled, Theme.Ink.WithAlpha(0.18f), HandSize).Object.AnchoredPosition = new(10, -14);
        var skin = images.Glyph(Icons.HandFilled, Theme.Paper, HandSize);
        (skin.OutlineColor, skin.OutlineWidth) = (Theme.Ink, 1.5f);
        return images;
    }

    /// <summary>The guide, and the object that holds its hand and hints.</summary>
    public sealed record Parts(TutorialWorkbookAnimation Animation, SceneObject Stage);
}
