/*
 * Builds a modal with a card of picture, texts and buttons, and leaves opening it to the caller.
 * The card, the close button and the continue button all end in modal.Cancel, so the caller can
 * learn of the closing from one event. A rewarded ad also gets a bar that fills up and then calls
 * watched.
 */
namespace Merlecraft.Desktop;

/// <summary>Builds an interstitial or a rewarded ad. Escape or a click anywhere closes it at once.</summary>
public static class FullscreenAdTemplate
{
    private const float WatchSeconds = 5;
    private const float PictureHeight = 720;
    private const float OrnamentSize = 560;
    private const float BarHeight = 14;

    /// <param name="watched">For a rewarded ad: runs once it has been on the screen long enough.</param>
    public static HostModal Build(HouseAd ad, Action clicked, Action? watched)
    {
        var modal = new HostModal();
        var card = HostModalTemplate.Card(HostModalTemplate.Build("Interstitial", modal));
        // Combined delegates run in order, so the click is reported before the modal closes and
        // its hiding is reported.
        card.Add(new Button(clicked + modal.Cancel));

        var picture = card.Child("Picture").Sized(0, PictureHeight)
            .With(new Box { Color = Theme.AccentWash, Radius = Theme.TileCorner });
        picture.Rosette(OrnamentSize, ad.Number);
        var mark = picture.Text("ad_mark", Theme.CaptionSize, Font.SemiBold, Theme.Muted).LeftAligned().OneLine();
        mark.Object.Place(Anchor.TopLeft, 300, Theme.TapSize, Theme.Margin);
        picture.IconButton("Close", Icons.Close, modal.Cancel)
            .Object.Place(Anchor.TopRight, Theme.TapSize, Theme.TapSize);

        card.Text(ad.TitleKey, 52, Font.Bold, Theme.Ink);
        card.Body(ad.TextKey).Colored(Theme.Muted);
        var track = card.Child("Progress").Sized(0, BarHeight);
        // Whether the modal is open is asked when the bar is full, so an ad closed after 3 of the
        // 5 seconds gives no reward. Without watched the track stays empty but keeps its place in
        // the layout.
        if (watched is not null)
            AddProgress(track, () => (modal.IsOpen ? watched : null)?.Invoke());
        card.PillButton("continue", modal.Cancel);
        return modal;
    }

    private static void AddProgress(SceneObject track, Action full)
    {
        track.Add(new Box { Color = Theme.Line, Radius = Box.Round });
        var fill = track.Child("Fill").Fill().With(new Box { Color = Theme.Accent, Radius = Box.Round });
        // The fill's right edge follows share from 0 to 1, so at 0.5 the bar covers half the
        // track.
        Tween.Value(fill, 0, 1, WatchSeconds, share => fill.AnchorMax = new Vector2(share, 1)).InRealTime().Then(full);
    }
}
