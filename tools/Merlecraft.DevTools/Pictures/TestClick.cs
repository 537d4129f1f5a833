using System.Diagnostics;

namespace Merlecraft.DevTools;

/// <summary>Loads the sample picture, and times a radial wave that is painted into its atlas pixel by pixel.</summary>
public sealed class TestClick : GuiComponent
{
    private const string AtlasArea = "46";
    private const float WaveSeconds = 0.5f;

    private static readonly string[] Areas = ["1691", "10", "46", "0", "1", "2", "3", "4", "5", "6", "8", "9"];
    private static readonly Color Red = new(1, 0, 0);

    private SceneObject? asset;

    protected override void OnGui(Gui gui)
    {
        if (gui.Button(new Rect(0, 0, 100, 100), "load"))
            Run(Load());
        if (gui.Button(new Rect(100, 0, 100, 100), "color"))
            Run(ColorAreas());
    }

    private static IEnumerator<Wait> Wave(Texture atlas, Texture painted, PixelRegion region)
    {
        var (left, bottom, width, height) = region;
        var centre = new Vector2(width / 2, height / 2);
        float reach = Math.Max(1, MathF.Sqrt(height * (height / 2) / 2 + width * (width / 2) / 2));
        for (float time = 0; time < WaveSeconds;)
        {
            yield return Wait.Frame;
            (float before, time) = (time, Math.Min(1, time + Time.Delta));
            for (int y = Math.Max(-1, -bottom); y <= height && bottom + y < atlas.Height; y++)
            {
                for (int x = Math.Max(-1, -left); x <= width && left + x < atlas.Width; x++)
                {
                    float alpha = atlas.Alpha(left + x, bottom + y) / 255f;
                    float distance = Vector2.Distance(new(x, y), centre) / reach;
                    if ((uint)x >= width || (uint)y >= height)
                        painted.SetPixel(left + x, bottom + y, Color.Clear);
                    else if (alpha > 0 && distance > before / WaveSeconds && distance <= time / WaveSeconds)
                        painted.SetPixel(left + x, bottom + y, Color.Lerp(Red, Color.White, distance).WithAlpha(alpha));
                }
            }

            painted.MarkChanged(left - 1, bottom - 1, width + 2, height + 2);
            painted.Upload();
        }
    }

    private IEnumerator<Wait> Load()
    {
        var loading = Background.Run(() => AtlasPictureTemplate.From(SamplePicture.Open()));
        yield return Wait.For(loading);

        // A wave that still runs paints into the picture that is replaced.
        var loaded = loading.Result.Instantiate();
        StopRoutines();
        asset?.Destroy();
        asset = loaded.SetParent(Object);
    }

    private IEnumerator<Wait> ColorAreas()
    {
        if (asset?.Find(AtlasArea)?.Get<AtlasSprite>()?.Definition.Atlas is not { } atlas)
        {
            Log.Warning($"Load a picture with an area {AtlasArea} first.");
            yield break;
        }

        var painted = AtlasPictureTemplate.White(atlas.Bitmap);
        var material = new Material(AtlasSprite.PlainShader) { MainTexture = painted };
        asset.Add(new OwnedTextures([painted]));
        var watch = Stopwatch.StartNew();
        foreach (string name in Areas)
        {
            if (asset.Find(name)?.Get<AtlasSprite>() is not { } area || area.Definition.Atlas != atlas)
            {
                Log.Info($"The atlas has no area {name}.");
                continue;
            }

            area.Renderer.Material = material;
            yield return Wait.For(Wave(atlas, painted, area.Definition.Region));
        }

        Log.Info($"Coloured in {watch.Elapsed}");
    }
}
