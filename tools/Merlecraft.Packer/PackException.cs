namespace Merlecraft.Packer;

/// <summary>A fault in what the packer was given, worded for the person who can mend it.</summary>
internal sealed class PackException(string message) : Exception(message)
{
    /// <summary>Runs a step that reads a source file, and names the file in whatever is wrong with it.</summary>
    public static T Naming<T>(string file, Func<T> step)
    {
        try
        {
            return step();
        }
        catch (Exception error) when (error is PackException or IOException or UnauthorizedAccessException
            or FormatException or System.Text.Json.JsonException)
        {
            throw new PackException($"{file}: {error.Message}");
        }
    }
}
