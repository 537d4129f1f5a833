namespace Merlecraft.Engine;

/// <summary>The one error that damaged, oversized or unknown package content gives.</summary>
public sealed class MalformedPackageException(string message, Exception? cause = null) : Exception(message, cause)
{
    internal static void ThrowUnless(bool sound, string message)
    {
        if (!sound)
            throw new MalformedPackageException(message);
    }
}
