/*
 * Answers typed lookups from two layers of strings, the activated values first and the defaults
 * behind them. FetchAndActivateAsync fills the activated layer from the saved copy and then from
 * the download, each step replacing the whole dictionary. A step that fails in an expected way is
 * logged and leaves the values before it in force.
 */
using System.Globalization;
using System.Text.Json;

namespace Merlecraft.Desktop;

/// <summary>
/// Remote configuration from a flat JSON object on the main server. The last good copy is kept in a file and holds
/// when a fetch fails. A value of the wrong kind gives way to the default.
/// </summary>
/// <param name="download">Gives the text of <see cref="ServerPath"/>.</param>
public sealed class DesktopRemoteConfig(Func<CancellationToken, Task<string>> download, string copyPath) : IRemoteConfig
{
    public const string ServerPath = "/remoteConfig.json";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(1.8);

    private Dictionary<string, string> defaults = [];
    /// <summary>
    /// Replaced as a whole and not changed after Parse, so a reader on another thread sees either
    /// the old set or the new one.
    /// </summary>
    private volatile Dictionary<string, string> activated = [];

    public IEnumerable<string> Keys => defaults.Keys.Union(activated.Keys);

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        // Invariant text, so that Get can parse it back under any system culture: 0.5 becomes
        // "0.5", not "0,5".
        this.defaults = defaults.ToDictionary(
            pair => pair.Key, pair => Convert.ToString(pair.Value, CultureInfo.InvariantCulture) ?? "");
        return Task.CompletedTask;
    }

    public Task FetchAndActivateAsync() => Task.Run(async () =>
    {
        // The time starts here, so reading the copy uses up part of it.
        using var patience = new CancellationTokenSource(Patience);
        string? copy = null;
        await TryAsync(async () =>
        {
            if (File.Exists(copyPath))
                activated = Parse(copy = await File.ReadAllTextAsync(copyPath));
        });
        await TryAsync(async () =>
        {
            // WaitAsync enforces the limit even if the download ignores its token.
            string json = await download(patience.Token).WaitAsync(patience.Token);
            // Parsing comes before saving, so malformed text replaces neither the active values
            // nor the good copy. If saving fails, the new values still hold.
            activated = Parse(json);
            if (json != copy)
                AtomicFile.Write(copyPath, json);
        });
    });

    /// <summary>
    /// Bool parsing knows only "true" and "false" in any case, so a remote 1 or 0 is handled here.
    /// </summary>
    public bool GetBool(string key) => activated.GetValueOrDefault(key) switch
    {
        "1" => true,
        "0" => false,
        _ => Get<bool>(key),
    };

    public long GetLong(string key) => Get<long>(key);

    public double GetDouble(string key) => Get<double>(key);

    /// <summary>
    /// An activated empty string counts as a value and hides the default.
    /// </summary>
    public string GetString(string key) => activated.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key, "");

    private static async Task TryAsync(Func<Task> step)
    {
        try
        {
            await step();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException
            or InvalidOperationException or HttpRequestException or OperationCanceledException)
        {
            Log.Warning($"The remote configuration was not refreshed: {exception.Message}");
        }
    }

    /// <summary>
    /// A root that is not an object throws InvalidOperationException, which TryAsync catches. Of
    /// duplicate names the last one wins, and a null is left out so that the default shows through.
    /// </summary>
    private static Dictionary<string, string> Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var values = new Dictionary<string, string>();
        foreach (var member in document.RootElement.EnumerateObject())
        {
            if (member.Value.ValueKind != JsonValueKind.Null)
                values[member.Name] = member.Value.ToString();
        }

        return values;
    }

    /// <summary>
    /// For a long, a remote "2.5" does not parse, so a default of "3" gives 3. If neither layer
    /// parses, or the key is unknown, the result is zero or false.
    /// </summary>
    private T Get<T>(string key) where T : struct, IParsable<T> =>
        T.TryParse(activated.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value)
        || T.TryParse(defaults.GetValueOrDefault(key), CultureInfo.InvariantCulture, out value)
            ? value
            : default;
}
