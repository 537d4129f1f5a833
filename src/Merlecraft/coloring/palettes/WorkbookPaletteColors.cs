namespace Merlecraft.Coloring;

/// <summary>The row of swatches that holds the selected palette's colours, and changes them in a wave.</summary>
public sealed class WorkbookPaletteColors(
    List<WorkbookPaletteColorButton> colorButtons, SceneObject startWaveAnchor, FloatSO delayOverDistanceSO) : Component
{
    /// <summary>Shows a palette. Swatches for which it has no colour are hidden.</summary>
    public void SetColors(PaletteInfo palette)
    {
        foreach (var (index, swatch) in colorButtons.Index())
        {
            swatch.Object.Active = index < palette.colors.Count;
            if (swatch.Object.Active)
                swatch.JoinWave(palette.colors[index], startWaveAnchor, delayOverDistanceSO);
        }
    }

    /// <summary>Replays the wave with the same colours, so that the swatches take on the brush type's look.</summary>
    public void StartGradientWave() =>
        colorButtons.ForEach(swatch => swatch.JoinWave(swatch.Color, startWaveAnchor, delayOverDistanceSO));

    public Vector2 GetColorPosition(int index) => colorButtons[index].Object.WorldPosition;

    protected override void OnWake()
    {
        var hand = WorkbookModel.Instance.CurrentColorModel;
        hand.OnStateChanged += CheckSelection;
        CheckSelection(hand, newColor: true);
    }

    private void CheckSelection(CurrentColorModel hand, bool newColor)
    {
        if (newColor)
            colorButtons.ForEach(swatch => swatch.CheckIfSelectedColor());
    }
}
