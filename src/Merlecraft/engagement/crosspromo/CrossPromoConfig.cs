namespace Merlecraft.Engagement;

/// <summary>Which apps are promoted, where and how often.</summary>
public sealed class CrossPromoConfig : ConfigBase
{
    public float secondsInBgBeforeNewSession = 10;
    public float secondsTillNextCrossPromoInSession = 120;
    public List<LocalizationParam> yesLocalization = [];
    public List<LocalizationParam> noLocalization = [];
    public List<CrossPromoApp> apps = [];
    public List<string> placements = [];

    public override bool IsUsable() => apps.TrueForAll(app => app is not null);

    /// <summary>A text in the language of a name such as "English".</summary>
    public readonly record struct LocalizationParam(string? language, string? value);
}
