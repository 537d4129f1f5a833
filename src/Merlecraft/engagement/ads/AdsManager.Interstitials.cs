/*
 * Decides whether an interstitial request reaches the wrapper. A request must pass the placement
 * table, then the count of skipped first attempts; one that fails either test runs its close
 * action at once. Remote configuration supplies both limits, at construction and again on each
 * update.
 */
namespace Merlecraft.Engagement;

// When an interstitial may come.
public sealed partial class AdsManager
{
    private const int LastPlacementAllowedUnlisted = 10;

    private Dictionary<InterstitialPlacement, bool> _interPlacements = [];
    private int _skippedFirstInterstitials;
    private int _currentInterAttempt;
    private InterstitialPlacement _interstitialPlacement;

    public bool CanShowInterstitial() => Wrapper?.CanShowInterstitial("") == true;

    /// <param name="close">Runs once: at once when no ad comes, else when the ad has closed.</param>
    public void ShowInterIfAvailable(InterstitialPlacement placement, Action? close = null)
    {
        // A listed value wins. Unlisted, close_workbook (2) is allowed and open_image (20) is
        // refused. Refused requests return before the counter, so they use up no skipped attempt.
        if (!_interPlacements.GetValueOrDefault(placement, (int)placement <= LastPlacementAllowedUnlisted))
        {
            close.SafeInvoke();
            return;
        }

        _interstitialPlacement = placement;
        // With InterstitialStart at 3, two attempts are skipped and the third shows. From session
        // 2 on, none is skipped.
        if (++_currentInterAttempt > _skippedFirstInterstitials || PlayerPrefsWrapper.SessionNumber >= 2)
            ShowFullscreen((wrapper, closed) => wrapper.ShowInterstitial("", closed), close);
        else
            close.SafeInvoke();
    }

    /// <summary>Null when the text cannot be read.</summary>
    private static Dictionary<InterstitialPlacement, bool>? ParsePlacements(string json)
    {
        if (json.Trim() is "" or "null")
            return [];
        if (JsonTree.Parse(json) is not Dictionary<string, object?> members)
            return null;

        var table = new Dictionary<InterstitialPlacement, bool>();
        foreach (var (name, value) in members)
        {
            // One unknown name or a value of another type rejects the whole table, so the caller
            // keeps its previous one.
            if (value is not (bool or long) || !Enum.TryParse(name, out InterstitialPlacement placement))
                return null;
            table[placement] = value is not (false or 0L);
        }

        return table;
    }

    private void ApplyRemoteConfig()
    {
        Wrapper?.InterstitialInterval = Constants.InterstitialInterval;
        _skippedFirstInterstitials = Constants.InterstitialStart - 1;
        if (ParsePlacements(Constants.InterPlacements) is { } table)
            _interPlacements = table;
        else
            Log.Warning("The table of ad placements cannot be read: " + Constants.InterPlacements);
    }
}
