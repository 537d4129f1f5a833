using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Merlecraft.Engine;

/// <summary>Checks for names that come from outside and end up in a path.</summary>
public static partial class FileNames
{
    private static readonly SearchValues<char> s_forbidden = SearchValues.Create("/\\:*?\"<>|");

    /// <summary>Whether the name stays inside the folder that it is joined to, on every operating system.</summary>
    public static bool IsPlain([NotNullWhen(true)] string? name) =>
        name is { Length: <= 200 } and [.., not ('.' or ' ')]
        && !name.AsSpan().ContainsAny(s_forbidden)
        && !name.Any(char.IsControl)
        && !DeviceName().IsMatch(name);

    /// <summary>What Windows opens as a device in any folder and with any ending.</summary>
    [GeneratedRegex(@"^(CON|PRN|AUX|NUL|(COM|LPT)[0-9¹²³]) *(\.|$)", RegexOptions.IgnoreCase)]
    private static partial Regex DeviceName();
}
