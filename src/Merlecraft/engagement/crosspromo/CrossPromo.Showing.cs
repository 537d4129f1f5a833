/*
 * TryShow asks Choose for an app, records the showing and opens the popup, whose answer comes back
 * through a callback. Choose checks the limits that hold for all apps, then takes the best of
 * those that IsCandidate lets through. The test route skips these checks and leaves the history
 * alone. The configuration, history and session state are shared with the other half of the class,
 * which loads and resets them.
 */
namespace Merlecraft.Engagement;

// Choosing an app and offering it.
public sealed partial class CrossPromo
{
    private const string eng = nameof(Language.English);

    private string currentLanguage = eng;
    private int currentCrossPromo;

    /// <summary>For developers: prepares the popup of the next configured app in a language.</summary>
    public static void ShowCrossPromoForTest(string language)
    {
        if (Instance is null)
            Trace("instance is null");
        else
            Instance.ShowNextCrossPromoForTest(language);
    }

    /// <summary>Offers the app whose turn it is, if there is one.</summary>
    /// <param name="shown">Is given the app's URL scheme.</param>
    /// <param name="closed">Is given that and whether the user accepted.</param>
    public bool TryShow(string placement, Action<string>? shown = null, Action<string, bool>? closed = null)
    {
        if (Choose(placement) is not { } app)
            return false;

        string id = app.appId.Value;
        shown.SafeInvoke(app.urlScheme.Value);
        // Everything is recorded before the popup opens, so a showing counts even if the user
        // declines.
        opened = true;
        lastCrossPromoDate = Time.UtcNow;
        showedInThisSession.Add(id);
        history.AddShow(id);
        SaveHistory();
        Trace($"show! {app.name}  {history.ShowsOf(id)}");
        ShowPopup(app, accepted =>
        {
            closed.SafeInvoke(app.urlScheme.Value, accepted);
            opened = false;
            if (accepted)
                CrossPromoNative.openAppInStore(id);
        });
        return true;
    }

    private CrossPromoApp? Choose(string placement)
    {
        if (config is null)
            return None("no config");
        // With the default of 120 seconds, a promotion shown 90 seconds ago blocks the next one.
        if (SecondsSince(lastCrossPromoDate) < config.secondsTillNextCrossPromoInSession)
            return None("too soon");
        if (placement != "" && !config.placements.Contains(placement))
            return None("inactive placement");
        // Of equal priorities the earlier app in the configuration wins; with no candidates MaxBy
        // gives null.
        if (config.apps.Where(IsCandidate).MaxBy(app => app.priority) is not { } winner)
            return None("no app");

        Trace("winner:  " + winner.name);
        return winner;

        static CrossPromoApp? None(string reason)
        {
            Trace(reason);
            return null;
        }
    }

    private bool IsCandidate(CrossPromoApp app)
    {
        var (id, session, settings) = (app.appId.Value, history.currentSession, CrossPromoSettings.Instance);
        Trace($"app: {app.name}  session: {session}   shows: {history.ShowsOf(id)}");
        if (id == settings.currentAppId)
            return No("this is the app");
        if (showedInThisSession.Contains(id))
            return No("showed in this session");
        if (!settings.urlSchemes.Contains(app.urlScheme.Value))
            return No("no url scheme in settings");
        // Has to come before the remainder below, which would divide by zero.
        if (app.sessionsTillNext <= 0)
            return No("sessionsTillNext <= 0");
        if (history.ShowsOf(id) >= app.totalShows)
            return false;
        // Without this check a negative difference could pass below: session 0 with a start of 3
        // and a step of 3 leaves no remainder.
        if (session < app.startSession)
            return No("currentSession < startSession " + app.name);
        // With a start of 2 and a step of 3, the app may appear in sessions 2, 5 and 8.
        return (session - app.startSession) % app.sessionsTillNext == 0;

        static bool No(string reason)
        {
            Trace(reason);
            return false;
        }
    }

    private void ShowNextCrossPromoForTest(string language)
    {
        currentLanguage = language;
        // Needs at least one app, or the remainder below would divide by zero.
        if (config is not { apps: [_, ..] apps })
            return;
        // The remainder is taken again here because a downloaded configuration may have fewer apps
        // than the last one.
        var app = apps[currentCrossPromo % apps.Count];
        currentCrossPromo = (currentCrossPromo + 1) % apps.Count;
        ShowPopup(app, _ => { });
    }

    /// <summary>
    /// Both callers have made sure that there is a configuration, which the null-forgiving access
    /// relies on.
    /// </summary>
    private void ShowPopup(CrossPromoApp app, Action<bool> answered) => CrossPromoNative.Instance?.ShowPopup(
        Localized(app.title),
        Localized(app.text),
        Localized(config!.yesLocalization),
        Localized(config.noLocalization),
        app.appId.Value,
        answered);

    /// <summary>
    /// Find gives a default struct with a null value when no entry matches, so the search falls
    /// back to English and then to an empty text.
    /// </summary>
    private string Localized(List<CrossPromoConfig.LocalizationParam> texts) =>
        texts.Find(text => text.language == currentLanguage).value
        ?? texts.Find(text => text.language == eng).value ?? "";
}
