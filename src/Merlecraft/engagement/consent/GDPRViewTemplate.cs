/*
 * Lays out a hero picture, a title, a card with the main text, the accept button and the privacy
 * link, then adds a hidden options panel. The GDPRView component comes last, because it takes
 * references to those parts. Once shown, it sets the card's height and reacts to the links.
 */
namespace Merlecraft.Engagement;

/// <summary>Builds the consent screen, which is also the first thing that a new user reads.</summary>
public static class GDPRViewTemplate
{
    private const float Side = 80;
    private const float CardPadding = 52;
    private const float HeroHeight = 760;
    private const float MarkSize = 340;
    private const float TitleHeight = 100;
    private const float Gap = 48;

    public static GUIBaseView Build()
    {
        var root = new SceneObject(ViewKeys.GDPRAndroid).Fill();
        // The close callback captures this variable, not its value, so it finds the view that is
        // assigned at the end.
        GDPRView view = null!;
        root.Backdrop();
        AddHero(root);
        root.Title("gdpr_title").OneLine().Object.DockTop(TitleHeight, HeroHeight + Gap, Side, Side);

        // Starts at 760 + 100 + 2 * 48 = 956 from the top. The height of 0 is only a start: the
        // view fits it to the text when shown, which needs adjustTextHeight.
        var card = root.Child("Card").DockTop(0, HeroHeight + TitleHeight + 2 * Gap, Side, Side)
            .With(new Box { Color = Theme.Wash, Radius = Theme.TileCorner });
        var main = card.LinkText("gdpr_text", Theme.Ink);
        // Pads only the sides; the room above and below comes from backgroundSizeDelta.
        main.Object.Fill(left: CardPadding, right: CardPadding);

        root.PillButton("gdpr_accept", GDPRView.OnAccept).Object.DockBottom(Theme.ButtonHeight, 200, Side, Side);
        var privacy = root.LinkText("privacy_policy", Theme.Muted);
        // Wraps the translated text in a link to the translated address, which OnClicked passes to
        // Links.Open because it is not the options link.
        privacy.Object.DockBottom(Theme.TapSize, 60, Side, Side).Get<TranslatableText>()!
            .SetKey("privacy_policy", $"<a href={LocalizationManager.Instance.GetString("privacy_url")}>", "</a>");

        // The main text has to be first in textsWithEvents, since the view measures that entry to
        // size the card.
        return view = root.Add(new GDPRView
        {
            ViewKey = ViewKeys.GDPRAndroid,
            ViewType = GUISystem.ViewType.module,
            DestroyOnHide = true,
            textsWithEvents = [main, privacy],
            optionsView = AddOptions(root, () => view.HideOptions()),
            text = main.Object.Get<TranslatableText>()!,
            backgound = card,
            adjustTextHeight = true,
            backgroundSizeDelta = 2 * CardPadding,
        });
    }

    private static void AddHero(SceneObject root)
    {
        // The clip cuts off what reaches past the hero's edges, which matters for the large
        // rosettes at its corners.
        var hero = root.Child("Hero").DockTop(HeroHeight).With(new Box { Color = Color.White, Gradient = Theme.Brand })
            .With(new Clip());
        hero.Rosette(520).Place(Anchor.BottomLeft, 520, 520, -230, -200);
        hero.Rosette(440).Place(Anchor.TopRight, 440, 440, -170, -150);
        hero.Child("Disc").Place(Anchor.Center, MarkSize + 60, MarkSize + 60)
            .With(new Box { Color = Theme.Paper, Radius = Box.Round, Shadow = Theme.Lift })
            .Mark(MarkSize);
    }

    private static SceneObject AddOptions(SceneObject root, Action close)
    {
        // Stays hidden until ShowOptions activates it; the popup and its button share the one
        // close callback.
        var options = root.Child("Options").Fill().Hidden();
        var panel = options.Popup(close);
        panel.Emblem(Icons.Shield);
        panel.Heading("gdpr_options_title");
        panel.Body("gdpr_options_text").LeftAligned();
        panel.PillButton("ok", close, ButtonLook.Secondary);
        return options;
    }
}
