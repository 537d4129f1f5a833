namespace Merlecraft.Desktop;

/// <summary>One of the app's own ads, each a tip about the app.</summary>
/// <param name="Number">Also picks the colours of its ornament.</param>
public sealed record HouseAd(int Number, string Name)
{
    public static IReadOnlyList<HouseAd> All { get; } = [new(0, "daily"), new(1, "zoom"), new(2, "textures")];

    public string TitleKey => $"ad_{Name}_title";

    public string TextKey => $"ad_{Name}_text";

    public HouseAd Next => All[(Number + 1) % All.Count];
}
