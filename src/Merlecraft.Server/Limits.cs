/*
 * Holds the numeric bounds that checks such as Form.Text and the feed's image upload compare
 * against.
 */
namespace Merlecraft.Server;

/// <summary>The bounds on what a caller may send and store.</summary>
internal static class Limits
{
    private const int Megabyte = 1024 * 1024;

    public const int FormFields = 32;
    public const int FieldLength = 4096;
    /// <summary>
    /// 8,388,608 + 65,536 = 8,454,144 bytes, so a backup of full size still leaves room for the
    /// form around it.
    /// </summary>
    public const int BodyBytes = BackupBytes + 64 * 1024;

    public const int FeedImageBytes = 4 * Megabyte;
    public const int FeedImageSide = 2048;

    public const int BackupBytes = 8 * Megabyte;
    public const int BackupsPerPerson = 5000;
    public const long BackupBytesPerPerson = 1024L * Megabyte;

    public const int NameLength = 32;
    public const int ShortestPassphrase = 8;
    public const int LongestPassphrase = 256;
}
