/*
 * Turns the argument array into ServerSettings. Parse starts from defaults and takes words off a
 * queue; each option fetches its own value from that queue through Value or Values, so the switch
 * must run once per option and in order. Every problem with the text surfaces as a
 * FormatException, which the program's entry point answers with Usage.
 */
using System.Globalization;

namespace Merlecraft.Server;

/// <summary>Reads the settings of a stand-alone server from its arguments.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Usage is a constant built from this text, so this must stay a const string.
    /// </summary>
    private const string DefaultUrl = "http://127.0.0.1:5080";

    public const string Usage = $"""
        Merlecraft's content server.

          --urls URL[;URL]           where to listen (default {DefaultUrl})
          --data-dir DIR             where the database lives (default Merlecraft.Server in the user's data folder)
          --content-dir DIR          the packed library to serve (default library beside the executable)
          --public-url URL           the address that clients reach the server by (default: the one each caller used)
          --content-hosts URL[;URL]  the hosts that servers.json offers, in order (default: this server)
          --developers ID[;ID]       numbers of the device accounts that may send "generatelist"
        """;

    /// <exception cref="FormatException">An option is unknown, or its value is missing or unreadable.</exception>
    public static ServerSettings Parse(string[] args)
    {
        // Without DoNotVerify a folder that does not exist yet comes back as an empty string, and
        // the data folder would then be relative to the working directory.
        var userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var settings = new ServerSettings
        {
            DataDir = Path.Combine(userData, "Merlecraft.Server"),
            Urls = [DefaultUrl],
        };

        // Only the first "=" splits, so "--data-dir=/srv/a=b" becomes "--data-dir" and "/srv/a=b".
        // Words without leading dashes stay whole.
        var words = new Queue<string>(args.SelectMany(arg => arg.StartsWith("--") ? arg.Split('=', 2) : [arg]));
        while (words.TryDequeue(out var option))
        {
            // A repeated option replaces the earlier value, lists included: "--developers 1
            // --developers 2" leaves only 2.
            settings = option switch
            {
                "--urls" => settings with { Urls = Values() },
                "--data-dir" => settings with { DataDir = Value() },
                "--content-dir" => settings with { ContentDir = Value() },
                "--public-url" => settings with { PublicUrl = WebAddress(Value()) },
                "--content-hosts" => settings with { ContentHosts = [.. Values().Select(WebAddress)] },
                "--developers" => settings with { Developers = [.. Values().Select(AccountNumber)] },
                _ => throw new FormatException($"Unknown option {option}."),
            };
        }

        return settings;

        string Value() => words.TryDequeue(out var value) ? value : throw new FormatException("A value is missing.");

        // Empty entries are dropped, so "1;;2," gives 1 and 2.
        string[] Values() => Value().Split([';', ','], StringSplitOptions.RemoveEmptyEntries);
    }

    private static string WebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"
            ? text.TrimEnd('/')
            : throw new FormatException($"{text} is not an http or https address.");

    /// <summary>
    /// NumberStyles.None admits digits only: "007" gives 7, while "-5", "+5" and " 5" are refused.
    /// </summary>
    private static long AccountNumber(string text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"{text} is not an account number.");
}
