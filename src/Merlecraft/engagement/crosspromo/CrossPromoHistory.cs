namespace Merlecraft.Engagement;

/// <summary>How many sessions there have been, and how often each app was promoted in them.</summary>
public sealed class CrossPromoHistory
{
    public int currentSession { get; set; } = -1;

    public List<AppHistory> shows { get; init; } = [];

    /// <summary>A text that cannot be read gives a new history.</summary>
    public static CrossPromoHistory Parse(string json) =>
        ConfigJson.Parse<CrossPromoHistory>(json) is { } history && history.shows.TrueForAll(app => app is not null)
            ? history
            : new CrossPromoHistory();

    public int ShowsOf(string appId) => shows.Find(app => app.appId == appId)?.shows ?? 0;

    public void AddShow(string appId)
    {
        if (shows.Find(app => app.appId == appId) is { } known)
            known.shows++;
        else
            shows.Add(new AppHistory { appId = appId });
    }
}
