namespace Merlecraft.Desktop;

/// <summary>Attribution as a file in a folder. Nothing leaves the computer.</summary>
public sealed class DesktopAttribution(string folder, TimeProvider clock) : IAttribution
{
    private readonly JsonLinesFile file = new(Path.Combine(folder, "attribution.jsonl"));
    private bool tracking;

    public void Start(AttributionSetup setup) => tracking = true;

    public void Track(string token, IReadOnlyList<KeyValuePair<string, string>> parameters) =>
        Append(new { Time = clock.GetUtcNow(), Token = token, Parameters = parameters.ToDictionary() });

    public void TrackRevenue(AdRevenue revenue) => Append(new { Time = clock.GetUtcNow(), Revenue = revenue });

    // A push token is a secret, and nothing here could use it.
    public void SetPushToken(string token)
    {
    }

    public void ForgetUser()
    {
        tracking = false;
        file.Delete();
    }

    private void Append(object entry)
    {
        if (tracking)
            file.Append(entry);
    }
}
