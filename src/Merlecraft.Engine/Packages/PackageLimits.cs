namespace Merlecraft.Engine;

/// <summary>The most that a package may ask for, checked before anything is allocated.</summary>
public static class PackageLimits
{
    public const int FileBytes = 64 << 20;
    public const int ManifestBytes = 8 << 20;
    public const int Objects = 256;
    public const int ImageSide = 4096;

    /// <summary>Saved works hold a layer's index in a signed 16-bit number.</summary>
    public const int Layers = short.MaxValue + 1;

    /// <summary>The masks and line art of one picture together, unpacked.</summary>
    public const int PictureBytes = 128 << 20;
}
