/*
 * Shows the consent text, its links and a hidden options panel. A clicked link arrives in
 * OnClicked, which either opens that panel or passes the address to Links. Accepting only stores
 * the consent and reports it, and does not hide the view. While shown, the view can also keep the
 * background as high as the main text needs.
 */
namespace Merlecraft.Engagement;

/// <summary>Asks for the user's consent on a first start. Start-up hides it once that is stored.</summary>
public sealed class GDPRView : GUIBaseView
{
    private const string OPTIONS = "options";

    /// <summary>The first is the main text.</summary>
    public required List<TextWithEvents> textsWithEvents { get; init; }

    public required SceneObject optionsView { get; init; }

    public required TranslatableText text { get; init; }

    public required SceneObject backgound { get; init; }

    public bool adjustTextHeight { get; init; }

    /// <summary>How much higher than the main text its background is.</summary>
    public float backgroundSizeDelta { get; init; }

    public static void OnAccept()
    {
        // Must come before the event, because AnalyticsManager holds every event back until
        // consent is stored.
        PlayerPrefsWrapper.GDPRAccepted = true;
        AnalyticsManager.SendGdprAccept();
    }

    public void ShowOptions() => optionsView.Active = true;

    public void HideOptions() => optionsView.Active = false;

    /// <summary>
    /// Back closes only the options; the question itself stays until it is answered.
    /// </summary>
    public override void OnBackPressed() => HideOptions();

    protected override void OnGuiShown(ViewParams? param)
    {
        Object.Active = true;
        if (!adjustTextHeight)
            return;
        FitBackground();
        // The text's height can change when it is updated, so the background is fitted again each
        // time.
        text.EvUpdated += FitBackground;
    }

    protected override void OnGuiHidden() => text.EvUpdated -= FitBackground;

    protected override void SubscribeViewEvents() => textsWithEvents.ForEach(label => label.EvClicked += OnClicked);

    protected override void UnsubscribeViewEvents() => textsWithEvents.ForEach(label => label.EvClicked -= OnClicked);

    private void OnClicked(string link)
    {
        Log.Info("Onclick    " + link);
        if (link == OPTIONS)
            ShowOptions();
        else
            Links.Open(link);
    }

    /// <summary>
    /// Dividing by the scale turns the text's height into the background's own units: 600 at scale
    /// 0.5 with a delta of 104 gives 1304.
    /// </summary>
    private void FitBackground() =>
        backgound.SetSize(Axis.Vertical, backgroundSizeDelta + textsWithEvents[0].PreferredHeight / backgound.Scale.Y);
}
