namespace Merlecraft.Platform;

/// <summary>Relates installs to what they lead to. It knows an event by its token, not by its name.</summary>
public interface IAttribution
{
    void Start(AttributionSetup setup);

    void Track(string token, IReadOnlyList<KeyValuePair<string, string>> parameters);

    void TrackRevenue(AdRevenue revenue);

    /// <summary>Any thread may call it.</summary>
    void SetPushToken(string token);

    /// <summary>Erases all that is known of the user, and stops tracking.</summary>
    void ForgetUser();
}
