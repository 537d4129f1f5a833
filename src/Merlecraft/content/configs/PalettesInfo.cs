namespace Vantel.Configs;

/// <summary>The palettes that the colouring screen offers.</summary>
public sealed class PalettesInfo : ConfigBase
{
    public List<PaletteInfo> palettes = [];

    public PaletteInfo this[int position] => palettes[position];

    public override bool IsUsable() =>
        palettes.Count > 0 && palettes.TrueForAll(palette => palette is { colors.Count: > 0 }
            && palette.colors.Append(palette.mainColor).All(IsInRange));

    // A saved work cannot store a channel outside 0 to 1.
    private static bool IsInRange(Color color) =>
        color.ToVector() == Vector4.Clamp(color.ToVector(), Vector4.Zero, Vector4.One);
}
