/*
 * Builds the banner's objects under a canvas of its own and returns the root for the caller to put
 * into the scene. The whole strip is one button, which holds the ornament, two lines of text and
 * the ad mark. If the loading screen is showing, a Curtain keeps the strip hidden until it has
 * gone.
 */
namespace Merlecraft.Desktop;

/// <summary>Builds the banner: a quiet strip along the bottom of the screen, above the app's views.</summary>
public static class BannerAdTemplate
{
    private const int BelowModals = 5_000;
    private const float OrnamentSize = 108;
    private const float TextInset = 190;
    private const float MarkWidth = 130;

    public static SceneObject Build(HouseAd ad, Action clicked)
    {
        var root = new SceneObject("AdBanner").With(new UiCanvas { Order = BelowModals });
        float height = AdsManager.BannerHeight * ScreenToolWrapper.Density;
        var strip = root.Child("Strip").DockBottom(height);
        var face = strip.Add(new Button(clicked)).Face(ButtonLook.Soft, radius: 0, pressedScale: 1);
        face.Rosette(OrnamentSize, ad.Number).Place(Anchor.Left, OrnamentSize, OrnamentSize, 54);

        // The texts stop where the mark begins: its width plus its margin.
        const float right = MarkWidth + Theme.Margin;
        face.Text(ad.TitleKey, 36, Font.SemiBold, Theme.Ink).LeftAligned().OneLine()
            .Object.DockBottom(50, height / 2 - 2, TextInset, right);
        face.Text(ad.TextKey, 30, Font.Regular, Theme.Muted).LeftAligned().OneLine()
            .Object.DockTop(46, height / 2 + 2, TextInset, right);

        var mark = face.Text("ad_mark", Theme.SmallestTextSize, Font.SemiBold, Theme.Muted).OneLine();
        mark.Align = HorizontalAlign.Right;
        mark.Object.DockRight(MarkWidth, Theme.Margin);

        // The menu asks for its banner while the loading screen still covers it.
        if (GUISystem.Instance?.GetView(ViewKeys.LoadingScreen) is { IsViewShown: true } loading)
            root.Add(new Curtain(strip.Hidden(), loading));
        return root;
    }

    private sealed class Curtain(SceneObject strip, GUIBaseView cover) : Component
    {
        /// <summary>
        /// One assignment sets both: while the cover shows, the strip is inactive and this
        /// component stays enabled; once it has gone, the strip appears and the component turns
        /// itself off. It therefore sits on the root and not on the strip that it hides.
        /// </summary>
        protected override void OnLateFrame() => Enabled = !(strip.Active = !cover.IsViewShown);
    }
}
