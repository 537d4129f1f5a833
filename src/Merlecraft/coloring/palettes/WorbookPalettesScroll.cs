namespace Merlecraft.Coloring;

/// <summary>
/// The endless strip of palettes: the one in the middle is wide and carries its name, the others shrink towards the
/// edges. Its object's pivot lies on its left edge.
/// </summary>
public sealed partial class WorbookPalettesScroll(
    Func<SceneObject, WorbookPalettesScroll.ColorRect> colorRectImage,
    Label label,
    float centralColorWidth = 250,
    float colorShrinkingFactor = 0.8f,
    float labelPadding = 30) : Component
{
    private const float SelectionDelay = 0.15f;
    private const float SelectionSpeed = 5;

    private List<PaletteInfo> palettesInfo = [];
    private int currentColor;

    /// <summary>The strip's offset from rest, in slots; within half a slot between events.</summary>
    private float currentPosition;
    private Routine? selecting;

    public event Action<PaletteInfo>? EvPaletteSelected;

    public void SetPalletes(List<PaletteInfo> palettes)
    {
        palettesInfo = palettes;
        currentColor = 0;
        SetColors();
        SetPositions();
    }

    /// <summary>Goes back to the first palette, at rest.</summary>
    public void Reset()
    {
        StopMoving();
        (currentColor, currentPosition) = (0, 0);
        SetPositions();
        SetColors();
        OnPaletteSelected();
    }

    public PaletteInfo? GetPaletteInfo(Color color) => palettesInfo.Find(palette => palette.colors.Contains(color));

    public int GetPaletteId(Color color) => palettesInfo.FindIndex(palette => palette.colors.Contains(color));

    /// <summary>Moves the strip to an offset in slots. A move to the right brings up the previous palettes.</summary>
    public void OnScroll(float position)
    {
        int slots = (int)MathF.Round(position);
        currentPosition = position - slots;
        if (slots != 0 && palettesInfo.Count > 0)
        {
            currentColor = Wrap(currentColor - slots);
            SetColors();
        }

        SetPositions();
    }

    public void OnScrollDelta(float delta) => OnScroll(currentPosition + delta / deltaWidth);

    private int Wrap(int index) => (index % palettesInfo.Count + palettesInfo.Count) % palettesInfo.Count;

    private void SetColors()
    {
        if (palettesInfo.Count == 0)
            return;
        for (int i = 0; i < colorsImages.Count; i++)
            colorsImages[i].SetColor(palettesInfo[Wrap(currentColor + i - CentralRect)].mainColor);
        label.Text = palettesInfo[currentColor].Name;

        selecting?.Stop();
        if (Object.IsLive)
            selecting = Run(SelectingNewPalette());
        else
            OnPaletteSelected();
    }

    /// <summary>Palettes that only fly past do not count as selected.</summary>
    private IEnumerator<Wait> SelectingNewPalette()
    {
        float timeLeft = SelectionDelay;
        do
        {
            yield return Wait.EndOfFrame;
            timeLeft -= Time.Delta;
        }
        while (timeLeft > 0 || Math.Abs(currentSpeed) > SelectionSpeed);
        OnPaletteSelected();
    }

    private void OnPaletteSelected()
    {
        if (palettesInfo.Count > 0)
            EvPaletteSelected.SafeInvoke(palettesInfo[currentColor]);
    }
}
