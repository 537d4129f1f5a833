namespace Merlecraft.Foundation;

/// <summary>Tells tablets from phones by the size of the screen.</summary>
public static class MySystemInfo
{
    private const float LargestPhoneInches = 6.5f;

    private static bool? s_IsTablet;

    public static bool IsTablet => s_IsTablet ??= DeviceDiagonalSizeInInches() > LargestPhoneInches;

    public static float DeviceDiagonalSizeInInches() => Screen.Size.Length() / Screen.Dpi;
}
