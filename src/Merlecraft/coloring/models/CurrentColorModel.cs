namespace Merlecraft.Coloring;

/// <summary>The colour in hand. Taking any colour into the hand puts the pipette away.</summary>
public sealed class CurrentColorModel(PipetModel pipet, RecentColorsModel recentColors)
{
    /// <summary>Its flag says whether a colour was newly taken.</summary>
    public event Action<CurrentColorModel, bool>? OnStateChanged;

    public enum ColorType
    {
        PaletteColor,
        RecentColor,
    }

    public Color Color { get; private set; } = Color.Clear;

    /// <summary>Where the colour came from; a pick of the pipette counts as recent.</summary>
    public ColorType ColorPlace { get; private set; }

    /// <summary>Takes a swatch's colour. A first colour is only a default, which gives way to recent colours.</summary>
    public void UpdateColor(Color color, bool asFirstColor)
    {
        if (!asFirstColor || !recentColors.HasColors)
            Take(color, ColorType.PaletteColor, newColor: true);
    }

    /// <summary>Takes the colour that a continued work was left with.</summary>
    public void UpdateCurrentColorFromRecent(Color color)
    {
        if (color.A > 0)
            Take(color, ColorType.RecentColor, newColor: !color.IsNear(Color));
    }

    public void UpdateColorFromPipet(Color color) => Take(color, ColorType.RecentColor, newColor: true);

    private void Take(Color color, ColorType place, bool newColor)
    {
        ColorPlace = place;
        if (newColor)
            Color = color;
        if (newColor && place == ColorType.RecentColor)
            recentColors.AddColor(color);
        pipet.Update(PipetModel.PipetState.Off, Color.Clear);
        OnStateChanged.SafeInvoke(this, newColor);
    }
}
