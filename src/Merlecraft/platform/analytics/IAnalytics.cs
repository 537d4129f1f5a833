namespace Merlecraft.Platform;

/// <summary>Records what the user does. The value of a parameter is a string, a long or a double.</summary>
public interface IAnalytics
{
    /// <summary>Nothing is recorded while this is false, as it is at first.</summary>
    bool Collects { set; }

    /// <summary>Readies whatever the service depends on. It may complete on any thread.</summary>
    Task PrepareAsync();

    void Record(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);

    void SetUserProperty(string name, string value);

    /// <summary>Erases all that has been recorded.</summary>
    void Erase();
}
