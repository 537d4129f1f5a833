using System.Security.Cryptography;

namespace Merlecraft.Packer;

/// <summary>A short hash that tells whether content has changed.</summary>
internal static class Fingerprint
{
    public static string Of(params IEnumerable<byte[]> pieces)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (byte[] piece in pieces)
            hash.AppendData(piece);
        return Convert.ToHexStringLower(hash.GetHashAndReset(), 0, 8);
    }

    /// <summary>The same whichever line endings a checkout gives the file.</summary>
    public static string OfDrawing(byte[] file) =>
        Of(file.Contains((byte)'\r') ? Array.FindAll(file, value => value != '\r') : file);
}
