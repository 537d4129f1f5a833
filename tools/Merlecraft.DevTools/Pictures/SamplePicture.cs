namespace Merlecraft.DevTools;

/// <summary>The picture that the build packs for the developer scenes, in both structures.</summary>
public static class SamplePicture
{
    public const int Id = 1;

    public static Package Open()
    {
        string path = PackagedFiles.PathOf($"{Id}.ast");
        var stored = Serializer.LoadFromFile<CashImage>(path) ?? throw new FileNotFoundException($"{path} is missing.");
        return Package.Open(stored.Bytes);
    }
}
