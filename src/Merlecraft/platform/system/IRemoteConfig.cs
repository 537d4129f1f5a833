namespace Merlecraft.Platform;

/// <summary>
/// Values that can be tuned from outside. A read gives the activated value, else the default, else the type's zero.
/// The tasks may complete on any thread.
/// </summary>
public interface IRemoteConfig
{
    IEnumerable<string> Keys { get; }

    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    Task FetchAndActivateAsync();

    bool GetBool(string key);

    long GetLong(string key);

    double GetDouble(string key);

    string GetString(string key);
}
