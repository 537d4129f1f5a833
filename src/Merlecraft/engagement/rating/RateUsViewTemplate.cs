/*
 * Builds one popup that holds the contents of all three panels, and RateUsView later switches
 * their parts on and off. The stars and the OK button call back into the view, which is created
 * last because it needs references to them.
 */
namespace Merlecraft.Engagement;

/// <summary>Builds the rate-us prompt.</summary>
public static class RateUsViewTemplate
{
    private const int StarCount = 5;
    private const float StarRoom = 144;
    private const float StarSize = 116;
    private const float TitleSize = 52;

    public static GUIBaseView Build()
    {
        var root = new SceneObject(ViewKeys.RateUs).Fill();
        // The callbacks capture the variable, so they work once it is assigned below.
        RateUsView view = null!;
        var panel = root.Popup(() => view.Close());
        panel.Emblem(Icons.HeartFilled, Theme.Rose).IconButton("Close", Icons.Close, () => view.Close())
            .Object.Place(Anchor.TopRight, Theme.TapSize, Theme.TapSize, -Theme.Margin, -Theme.Margin);
        var title = panel.Text("rate_us_title", TitleSize, Font.Bold, Theme.Ink);
        var thanks = panel.Text("rate_us_thanks", TitleSize, Font.Bold, Theme.Ink);
        var redirect = panel.Body("rate_us_redirect").Colored(Theme.Muted);
        var message = panel.LinkText("rate_us_write", Theme.Muted);

        var row = panel.Row("Stars", padding: new Insets(Bottom: 12));
        // ToList builds the stars once; a lazy sequence would add new ones at each pass. Their
        // order in the list gives the rating.
        var stars = Enumerable.Range(1, StarCount).Select(n => Star(row, n, star => view.OnStarClicked(star))).ToList();
        // One button serves each panel; OnOkClicked decides by the panel that is open.
        var ok = panel.PillButton("ok", () => view.OnOkClicked());

        return view = root.Add(new RateUsView
        {
            ViewKey = ViewKeys.RateUs,
            ViewType = GUISystem.ViewType.module,
            stars = stars,
            fullStar = new(Icons.StarFilled, Theme.Gold),
            emptyStar = new(Icons.Star, Theme.Muted.WithAlpha(0.5f)),
            rateUsTitle = title.Object,
            thankYouTitle = thanks.Object,
            writeMessageLabel = message,
            redirectLabel = redirect.Object,
            starsGO = row,
            okButton = ok,
        });
    }

    private static Icon Star(SceneObject row, int number, Action<Icon> clicked)
    {
        // The button's 144 is larger than the drawn 116, which leaves room around the star for the
        // finger.
        var button = row.Child($"Star{number}").Sized(StarRoom, StarRoom).Add(new Button());
        var star = button.Face(ButtonLook.Plain, pressedScale: 0.85f).Glyph(Icons.Star, Theme.Muted, StarSize);
        // Passes the very icon that is returned, since OnStarClicked looks it up in the view's
        // list.
        button.Clicked += () => clicked(star);
        return star;
    }
}
