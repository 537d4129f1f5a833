namespace Merlecraft.Engagement;

/// <summary>Where an interstitial may come. One above 10 needs the remote configuration's leave.</summary>
public enum InterstitialPlacement
{
    library_button = 1,
    close_workbook = 2,
    open_image = 20,
    completed_image = 21,
}
