/*
 * Passes palette requests to the strip and colour choices to the shared colour model; the strip's
 * selection event comes back here and refills the swatches.
 */
namespace Merlecraft.Coloring;

public sealed partial class Workbook
{
    public void InitPalettes(List<PaletteInfo> list)
    {
        palettes.SetPalletes(list);
        // Fills the swatches at once, as a live strip reports its selection only after a delay; an
        // empty list throws here.
        colors.SetColors(list[0]);
    }

    public void NextPalette() => palettes.AnimateTo(1);

    public void PrevPalette() => palettes.AnimateTo(-1);

    public void ForceSelectPalette(int index) => palettes.ForceSetColor(index);

    /// <summary>The index of the first palette that holds a colour, or -1.</summary>
    public int GetPaletteId(Color color) => palettes.GetPaletteId(color);

    public PaletteInfo? GetPaletteInfo(Color color) => palettes.GetPaletteInfo(color);

    public void OnPaletteSelectColorHandler(int paletteIndex, int colorIndex, Color color, bool asFirstColor)
    {
        // A negative index is let through only for a first colour, which does not count as picked
        // by the user.
        if (colorIndex < 0 && !asFirstColor)
            return;
        if (!asFirstColor)
            WorkbookManager.Instance.IsColorPicked = true;
        Models.CurrentColorModel.UpdateColor(color, asFirstColor);
    }

    private void OnPaletteSelected(PaletteInfo palette) => colors.SetColors(palette);
}
