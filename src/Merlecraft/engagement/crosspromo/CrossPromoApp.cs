namespace Merlecraft.Engagement;

/// <summary>One promoted app.</summary>
public sealed class CrossPromoApp
{
    public string name = "";
    public PlatformStringParam appId;
    public PlatformStringParam urlScheme;
    public List<CrossPromoConfig.LocalizationParam> title = [];
    public List<CrossPromoConfig.LocalizationParam> text = [];
    public int priority;

    /// <summary>The first session in which it may appear.</summary>
    public int startSession;

    /// <summary>The sessions from one in which it may appear to the next.</summary>
    public int sessionsTillNext;

    public int totalShows;
}
