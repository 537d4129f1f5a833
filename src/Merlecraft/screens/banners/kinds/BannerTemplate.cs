/*
 * Turns a BannerDesign into a scene object with a backdrop, a title, a behaviour component and a
 * caption. Build may be called repeatedly, and the copies share one backdrop texture, which
 * Dispose releases. The design's kind decides both the behaviour and whether the caption is a
 * button or plain text.
 */
namespace Vantel.Banners;

/// <summary>Builds live copies of the banner that a package describes. It owns the decoded backdrop.</summary>
public sealed class BannerTemplate(BannerDesign design) : IDisposable
{
    private const float TextLeft = 72;
    private const float TextWidth = 540;
    private const float TitleSize = 72;
    private const float TitleTop = 60;
    private const float TitleHeight = 200;
    private const float CaptionTop = 280;
    private const float PillPadding = 64;
    private const float CardSide = 340;
    private const float CardRight = 80;
    private const float CardInset = 10;

    /// <summary>
    /// Belongs to the template rather than to a copy, so dispose of it only once no copy is in use.
    /// </summary>
    private readonly Texture backdrop = new(design.Backdrop, TextureFilter.Mipmapped);

    public BannerBase Build()
    {
        var root = new SceneObject(design.Name).With(new Image { Texture = backdrop, CatchesPointer = true });
        var title = root.Text(design.Title, TitleSize, Font.Bold, design.TextColor).LeftAligned().OneLine();
        title.Object.Place(Anchor.TopLeft, TextWidth, TitleHeight, TextLeft, TitleTop);

        // A kind without a case of its own becomes a hyperlink banner, whose tap does nothing
        // while linkTo is empty.
        BannerBase banner = design.Behaviour switch
        {
            BannerKind.TodayFreeImage =>
                WithPreview(root, (preview, blank) => new BannerTodayFreeImage(preview, blank)),
            BannerKind.TomorrowFreeImage =>
                WithPreview(root, (preview, blank) => new BannerTomorrowFreeImage(preview, blank)),
            _ => new BannerHyperlink(),
        };
        banner.dotsColor = design.DotsColor;

        // Tomorrow's banner has no click action, so its caption is a plain note without a button.
        var caption = design.Behaviour == BannerKind.TomorrowFreeImage
            ? Note(root)
            : Pill(root.Add(new Button(banner.Click)));
        // The left pivot holds the left edge at 72 while the pill's width follows its caption.
        caption.Pivoted(Anchor.Left).Place(Anchor.TopLeft, TextWidth, Theme.ButtonHeight, TextLeft, CaptionTop);
        // The banner still has its default config here, and Init has not run, so no preview has
        // been asked for yet.
        return root.Add(banner);
    }

    public void Dispose() => backdrop.Dispose();

    /// <summary>
    /// The image starts hidden over the placeholder glyph; the banner activates it once the preview
    /// has loaded. Its side is 340 - 2 * 10 = 320.
    /// </summary>
    private static BannerBase WithPreview(SceneObject root, Func<PreviewRawImage, SceneObject, BannerBase> create)
    {
        var card = root.Child("Card").Place(Anchor.Right, CardSide, CardSide, CardRight)
            .With(new Box { Color = Theme.Paper, Radius = Theme.TileCorner });
        var placeholder = card.Glyph(Icons.Picture, Theme.Line, CardSide / 3).Object;
        var image = card.Child("Preview").Fill(CardInset, CardInset, CardInset, CardInset).Hidden()
            .Add(new Image { Radius = Theme.TileCorner - CardInset });
        return create(card.Add(new PreviewRawImage(image)), placeholder);
    }

    private SceneObject Note(SceneObject root)
    {
        var note = root.Text(design.Caption, Theme.BodySize, Font.Medium, design.TextColor).LeftAligned();
        (note.VerticalAlign, note.MinFontSize) = (VerticalAlign.Top, Theme.SmallestTextSize);
        return note.Object;
    }

    // The whole banner is the button; the pill, as wide as its caption, shows the press.
    private SceneObject Pill(Button button)
    {
        var pill = button.Face(ButtonLook.OnColor);
        pill.Add(new StackLayout(Axis.Horizontal)
        {
            Padding = new Insets(Left: PillPadding, Right: PillPadding),
            Widths = ChildSizing.Preferred,
            Heights = ChildSizing.Stretch,
        });
        // At the limit of 540, the two paddings of 64 leave 412 for the caption.
        pill.Add(new ContentSizeFitterWithConstraints { Width = true, m_MaxWidth = TextWidth });
        pill.Text(design.Caption, Theme.BodySize, Font.SemiBold, ButtonLook.OnColor.Content).OneLine();
        return pill;
    }
}
