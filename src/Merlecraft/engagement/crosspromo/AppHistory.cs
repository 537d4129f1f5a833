namespace Merlecraft.Engagement;

/// <summary>How often one app was promoted.</summary>
public sealed class AppHistory
{
    public string appId { get; init; } = "";

    public int shows { get; set; } = 1;
}
