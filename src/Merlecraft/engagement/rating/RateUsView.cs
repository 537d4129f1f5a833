/*
 * Leads the user through up to two of three panels, with window holding the current one. A tap on
 * a star sets the rating and enables the OK button. The first OK leaves the stars for the redirect
 * or the message panel, and the second closes the view, after opening the store page if it was the
 * redirect.
 */
namespace Merlecraft.Engagement;

/// <summary>Asks for stars. Five lead to the store page, fewer to a way of writing to support.</summary>
public sealed class RateUsView : GUIBaseView
{
    private const string MessageLink = "message";

    /// <summary>
    /// The index of the last filled star: -1 for none, 4 for five stars.
    /// </summary>
    private int rating = -1;
    private Panel window;

    private enum Panel
    {
        Stars,
        Redirect,
        WriteMessage,
    }

    public required List<Icon> stars { get; init; }

    public required StarLook fullStar { get; init; }

    public required StarLook emptyStar { get; init; }

    public required SceneObject rateUsTitle { get; init; }

    public required SceneObject thankYouTitle { get; init; }

    public required TextWithEvents writeMessageLabel { get; init; }

    public required SceneObject redirectLabel { get; init; }

    public required SceneObject starsGO { get; init; }

    public required Button okButton { get; init; }

    public void OnStarClicked(Icon star)
    {
        // Ignores a tap while two or more fingers are on the screen.
        if (Input.Touches.Length < 2)
            Rate(stars.IndexOf(star));
    }

    public void OnOkClicked()
    {
        if (window == Panel.Stars)
        {
            // Of five stars, only index 4 leads to the redirect; 0 to 3 lead to the message.
            Open(rating == stars.Count - 1 ? Panel.Redirect : Panel.WriteMessage);
            return;
        }

        if (window == Panel.Redirect)
        {
            RateUsTool.OpenRateUs();
            // Records that the store page was opened, not whether the user rated there.
            PlayerPrefsWrapper.AppRated = true;
        }

        Close();
    }

    public void Close() => GUISystem.Instance.HideView(ViewKeys.RateUs);

    public override void OnBackPressed() => Close();

    /// <summary>
    /// The link named message stands for the mail address, which is asked for only at the click.
    /// </summary>
    protected override void OnInit() =>
        writeMessageLabel.EvClicked += link => Links.Open(link == MessageLink ? MainManager.GetMailUrl() : link);

    protected override void OnGuiShown(ViewParams? param)
    {
        PlayerPrefsWrapper.RateUsShown = true;
        // Clears what an earlier showing left, before the view becomes visible.
        Rate(-1);
        Open(Panel.Stars);
        Object.Active = true;
    }

    protected override void OnGuiHidden() => Object.Active = false;

    private void Rate(int index)
    {
        rating = index;
        okButton.Interactable = rating >= 0;
        // Index 2 fills the first three stars; -1 empties them all.
        for (int i = 0; i < stars.Count; i++)
            (stars[i].Shape, stars[i].Color) = i <= rating ? fullStar : emptyStar;
    }

    private void Open(Panel panel)
    {
        window = panel;
        starsGO.Active = panel == Panel.Stars;
        redirectLabel.Active = panel == Panel.Redirect;
        // The title stays for the redirect and gives way to the thanks only on the message panel.
        rateUsTitle.Active = panel != Panel.WriteMessage;
        thankYouTitle.Active = writeMessageLabel.Object.Active = panel == Panel.WriteMessage;
    }

    /// <summary>How a star is drawn.</summary>
    public sealed record StarLook(VectorShape Shape, Color Color);
}
