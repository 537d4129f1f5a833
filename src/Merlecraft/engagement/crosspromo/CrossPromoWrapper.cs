namespace Merlecraft.Engagement;

/// <summary>Where the screens announce the places for a cross-promotion. This platform shows none.</summary>
public sealed class CrossPromoWrapper : Singleton<CrossPromoWrapper>
{
    /// <summary>The places, whose names are what the screens send.</summary>
    public enum Placements
    {
        library = 0,
        category = 1,
        gameScreen = 2,
        filtersScreen = 3,
        shareScreen = 4,
        myWorks = 5,
        inspiration = 6,
        settings = 7,
    }

    public static void ShowCrossPormo(
        string placement, Action<string>? shown = null, Action<string, bool>? closed = null) =>
        CrossPromo.ShowCrossPromo(placement, shown, closed);

    /// <summary>For developers, on a platform that has a popup to show.</summary>
    public static void ShowNextCrossPromoForTest()
    {
    }
}
