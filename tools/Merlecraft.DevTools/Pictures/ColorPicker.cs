namespace Merlecraft.DevTools;

/// <summary>
/// Makes a palette of each image in the data folder's "tmp/Resources": one colour for each child of its object, read at
/// the pixel that the child's position names.
/// </summary>
public sealed class ColorPicker(Image sourceImg) : Component
{
    private Routine? parsing;

    public List<Palette> colors { get; } = [];

    /// <summary>Set it to have the images read.</summary>
    public bool pick { get; set; }

    public bool IsBusy => pick || parsing is { IsRunning: true };

    protected override void OnFrame()
    {
        if (!pick)
            return;
        pick = false;
        parsing = Run(ParseColors());
    }

    protected override void Release() => sourceImg.Texture?.Dispose();

    private static Color Sample(Texture image, SceneObject marker)
    {
        var pixel = Vector2.Clamp(Vector2.Round(marker.AnchoredPosition), Vector2.Zero, image.Size - Vector2.One);
        return image.GetPixel((int)pixel.X, (int)pixel.Y);
    }

    private IEnumerator<Wait> ParseColors()
    {
        Log.Info(Device.App.DataFolder);
        string folder = Device.App.DataFolder + "/tmp/Resources";
        string[] paths = [.. LocalFiles.List(folder).Select(file => file.FullName).Order(StringComparer.Ordinal)];
        if (paths.Length == 0)
            Log.Warning($"There are no images in {folder}.");

        foreach (string path in paths.Where(path => !path.Contains("meta")))
        {
            string name = Path.GetFileName(path).Split('.')[0];
            Log.Info(" parse " + name);
            yield return Wait.Frame;

            if (Texture.Decode(LocalFiles.ReadBytes(path)) is not { } image)
            {
                Log.Warning($"{path} is no PNG or JPEG image.");
                continue;
            }

            sourceImg.Texture?.Dispose();
            sourceImg.Texture = image;
            var palette = new Palette(name.Split('_').ElementAtOrDefault(1) ?? name, []);
            colors.Add(palette);
            yield return Wait.Frame;
            palette.colors.AddRange(Object.Children.Select(marker => Sample(image, marker)));
        }
    }

    /// <summary>The colours read off one image.</summary>
    public sealed record Palette(string name, List<Color> colors);
}
