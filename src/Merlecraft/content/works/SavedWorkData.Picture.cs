using static Merlecraft.Coloring.ColorizationModeModel;

namespace Merlecraft.Content;

public sealed partial class SavedWorkData
{
    private const double RateUsShare = 0.7;
    private const float DarkestRandomSum = 0.5f;

    /// <summary>Whether any layer is not white. Black line art counts, so nearly every picture says yes.</summary>
    public static bool IsNeedToSave(SceneObject? root) =>
        root is not null
        && root.Children.Any(child => child.Get<IImageLayer>() is { } layer && !layer.Color.IsNear(Color.White));

    /// <summary>
    /// Captures a picture in place of all fills held so far, and adds the seconds to the work's time.
    /// </summary>
    public void Init(
        SceneObject root, ImageInfo imageInfo, byte[] preview, RecentColorsModel recentColors, float seconds)
    {
        List<GradientLayerData> gradients = [];
        OrderedDictionary<SerializableColor, ColorLayersData> groups = [];
        int painted = 0, textured = 0;
        for (int i = 0; i < root.Children.Count; i++)
        {
            var layer = root.Children[i].Get<IImageLayer>()!;
            bool isLineArt = layer.Name == PictureData.LineArtName;
            if (layer.BrushType == BrushType.Gradient)
            {
                gradients.Add(new GradientLayerData(i, layer.Color, layer.ClickPoint));
                painted++;
            }
            else if (!layer.Color.IsNear(isLineArt ? Color.Black : Color.White))
            {
                var color = new SerializableColor(layer.Color);
                if (!groups.TryGetValue(color, out var group))
                    groups.Add(color, group = new ColorLayersData(color));
                group.LayerIds.Add(checked((short)i));
                painted++;
            }
            else if (isLineArt)
            {
                continue;
            }

            if (root.Children[i].Get<BaseImageLayer>()?.Texture is { } texture && texture.Width * texture.Height > 2)
                textured++;
        }

        TimeToRateUs |= painted >= RateUsShare * (textured > 0 ? textured : root.Children.Count);
        (ImageInfo, Preview) = (imageInfo, preview);
        (GradientLayersData, LayersData) = (gradients, [.. groups.Values]);
        RecentColors = [.. recentColors.Colors.Select(color => new SerializableColor(color))];
        Percent = (float)painted / Math.Max(1, root.Children.Count);
        Time += seconds;
    }

    /// <summary>Lays the work onto its freshly loaded picture. An area that the picture lacks is skipped.</summary>
    public void Apply(SceneObject root, RecentColorsModel? recentColors)
    {
        foreach (var group in LayersData)
        {
            foreach (short index in group.LayerIds)
                Fill(index, group.Color, IImageLayer.DefaultPoint, BrushType.Solid);
        }

        foreach (var fill in GradientLayersData ?? [])
            Fill(fill.LayerId, fill.Color, new Vector2(fill.Point[0], fill.Point[1]), BrushType.Gradient);

        if (RecentColors is null || recentColors is null)
            return;
        recentColors.Clear();
        foreach (var color in RecentColors)
            recentColors.AddColor(color.ToColor());

        void Fill(int index, SerializableColor color, Vector2 point, BrushType brushType) =>
            root.Children.ElementAtOrDefault(index)?.Get<IImageLayer>()
                ?.Set(color.ToColor(), point, brushType, fast: true, onLoad: false);
    }

    /// <summary>Tints each sprite of a picture but the line art in a random colour that is not too dark.</summary>
    public static void ApplyRandom(SceneObject root)
    {
        foreach (var child in root.Children.Where(child => !child.Name.Contains(PictureData.LineArtName)))
        {
            Color color;
            do
                color = Color.Random(root.Stage.Random);
            while (color.R + color.G + color.B < DarkestRandomSum);
            AtlasSprite.Tint(child, color);
        }
    }
}
