namespace Merlecraft.Coloring;

/// <summary>
/// Builds the palette carousel, the row of colours below it, and the swatch that the recent colours share.
/// </summary>
public static class PalettesTemplate
{
    public const float CarouselHeight = 112;
    public const float RowHeight = 160;
    public const float SwatchPitch = 116;
    public const float SwatchSize = 112;

    private const int SwatchCount = 9;
    private const float DiscSize = 88;
    private const float CentralWidth = 296;
    private const float Shrinking = 0.7f;
    private const float ChipGap = 5;
    private const float ChipInset = 10;
    private const float ChipCorner = 28;

    /// <summary>
    /// The strip reaches beyond the screen, so that the chips that are squeezed at its ends are not seen.
    /// </summary>
    private const float Overhang = -60;

    /// <summary>Seconds for each pixel that a wave travels along the swatches.</summary>
    public static readonly FloatSO WaveDelay = new(0.0003f);

    private static readonly FloatSO PulseTime = new(0.26f);
    private static readonly AnimationCurveSO Pulse = new(Curve.Through((0, 1), (0.5f, 0.6f), (1, 1)));
    private static readonly VectorShape Ring = new("M1 12a11 11 0 1 0 22 0a11 11 0 1 0-22 0Z", strokeWidth: 1.6f);

    private static readonly Gradient Glow = new(
        Anchor.Center, Anchor.Top, Array.ConvertAll([0.52f, 0.46f, 0.3f, 0.12f, 0], Color.White.WithAlpha))
    {
        Radial = true,
    };

    public static WorbookPalettesScroll Carousel(SceneObject parent)
    {
        var strip = parent.Child("Palettes").Fill(left: Overhang, right: Overhang).Pivoted(Anchor.Left);
        strip.Add(new HitArea());
        strip.Add(new WheelDrag { Axis = Axis.Horizontal, Step = CentralWidth * (1 + Shrinking) / 2 });
        var name = strip.Text(null, 36, Font.SemiBold, Color.White).OneLine();
        name.Object.Place(Anchor.Center, 0, CarouselHeight);
        return strip.Add(new WorbookPalettesScroll(Chip, name, CentralWidth, Shrinking));
    }

    public static WorkbookPaletteColors ColorRow(SceneObject row)
    {
        List<WorkbookPaletteColorButton> swatches = [];
        for (int i = 0; i < SwatchCount; i++)
        {
            float x = (i - (SwatchCount - 1) / 2f) * SwatchPitch;
            swatches.Add(Swatch(row.Child($"Swatch{i}").Place(Anchor.Center, SwatchPitch, RowHeight, x)));
        }

        return row.Add(new WorkbookPaletteColors(swatches, startWaveAnchor: row, WaveDelay));
    }

    /// <summary>Makes an object a swatch. All that is seen of it lies in one child.</summary>
    public static WorkbookPaletteColorButton Swatch(SceneObject root)
    {
        var button = root.Add(new Button());
        var face = root.Child("Face").Place(Anchor.Center, SwatchSize, SwatchSize);
        button.ShowsPress(face, pressedScale: 0.88f);
        var ring = face.Add(new Icon { Shape = Ring });
        var disc = face.Child("Disc").Place(Anchor.Center, DiscSize, DiscSize)
            .Add(new Box { Radius = Box.Round, BorderWidth = 2, BorderColor = Theme.Ink.WithAlpha(0.1f) });
        var glow = disc.Object.Child("Glow").Fill().Hidden().Add(new Box { Radius = Box.Round, Gradient = Glow });
        return root.Add(new WorkbookPaletteColorButton(button, ring, disc, glow, Pulse, PulseTime));
    }

    private static WorbookPalettesScroll.ColorRect Chip(SceneObject slot)
    {
        slot.Place(Anchor.Center, 0, CarouselHeight).Add(new HitArea());
        var chip = slot.Child("Chip").Fill(ChipGap, ChipInset, ChipGap, ChipInset).Add(new Box { Radius = ChipCorner });
        return new(chip, slot);
    }
}
