/*
 * Turns the command line into an immutable record. Parse takes the arguments from a queue one at a
 * time, and each accepted one replaces the record with a changed copy, so a repeated option keeps
 * its last value. An option's value may be the next argument, which ValueOf then takes from the
 * same queue. Arguments that don't fit end in a StartupException.
 */
namespace Merlecraft.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record LaunchOptions
{
    public const string Usage = """
        Usage: run.sh [--data-dir DIR] [--server URL] [LINK]

          --data-dir DIR  keep works and settings in DIR instead of the user's data folder
          --server URL    use this server instead of the built-in one
          LINK            a merlecraft:// link to open the app with
        """;

    public string? DataDirectory { get; init; }

    /// <summary>The main server, or null for the built-in one.</summary>
    public Uri? Server { get; init; }

    public string? Link { get; init; }

    public bool WantsHelp { get; init; }

    /// <exception cref="StartupException">The arguments make no sense.</exception>
    public static LaunchOptions Parse(IEnumerable<string> arguments)
    {
        var options = new LaunchOptions();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out string? argument))
        {
            string[] parts = argument.Split('=', 2);
            // The arms are tried in order: the dash arm must follow the known options, and a
            // second link falls through to the last arm.
            options = parts[0] switch
            {
                "--data-dir" => options with { DataDirectory = ValueOf(parts) },
                "--server" => options with { Server = ParseServer(ValueOf(parts)) },
                "--help" or "-h" => options with { WantsHelp = true },
                ['-', ..] => throw new StartupException($"unknown option '{parts[0]}' (see --help)"),
                _ when options.Link is null && argument.Contains("://") => options with { Link = argument },
                _ => throw new StartupException($"unexpected argument '{argument}' (see --help)"),
            };
        }

        return options;

        string ValueOf(string[] parts)
        {
            // "--data-dir=" and "--data-dir --help" both throw, as a value may be neither empty
            // nor start with two dashes.
            string? value = parts.Length == 2 ? parts[1] : rest.TryDequeue(out string? next) ? next : null;
            return value is null or "" or ['-', '-', ..]
                ? throw new StartupException($"{parts[0]} needs a value (see --help)")
                : value;
        }
    }

    private static Uri ParseServer(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address
            : throw new StartupException($"--server needs an http or https address, not '{text}'");
}
