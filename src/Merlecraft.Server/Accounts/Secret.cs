using System.Security.Cryptography;
using System.Text;

namespace Merlecraft.Server;

/// <summary>Device passwords and login tokens: 192 random bits, too many to guess, so a fast hash will do.</summary>
internal static class Secret
{
    public static string Create() => RandomNumberGenerator.GetHexString(48, lowercase: true);

    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
