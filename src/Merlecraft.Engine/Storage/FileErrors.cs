namespace Merlecraft.Engine;

/// <summary>
/// Tells failures of the file system, which any read or write must expect, from faults of the program.
/// </summary>
public static class FileErrors
{
    public static bool Covers(Exception error) => error is IOException or UnauthorizedAccessException;
}
