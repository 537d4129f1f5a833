namespace Merlecraft.Coloring;

/// <summary>A round swatch: a tap puts its colour in hand, and it wears a ring for as long as that is so.</summary>
public sealed class WorkbookPaletteColorButton(
    Button button,
    Graphic borderImage,
    Graphic colorImage,
    Graphic gradientImage,
    AnimationCurveSO waveScaleCurve,
    FloatSO animationDuration) : Component
{
    private static readonly Color SelectedRing = Color.Black.WithAlpha(0.4f);

    private Color currentColor;
    private bool selected;

    /// <summary>Raised after a tap has put the colour in hand.</summary>
    public event Action? EvPicked;

    /// <summary>Among the recent colours, whether the swatch holds one.</summary>
    public bool IsActivated { get; set; } = true;

    public Color Color
    {
        get => currentColor;
        set
        {
            colorImage.Color = currentColor = value;
            CheckIfSelectedColor();
        }
    }

    /// <summary>The first palette that holds the colour, while that is in hand; else -1.</summary>
    public int PaletteId => selected ? WorkbookManager.Instance.CurrentWorkbook.GetPaletteId(currentColor) : -1;

    /// <summary>Shows the colour blended towards white.</summary>
    public float Whiteness
    {
        set => colorImage.Color = Color.Lerp(currentColor, Color.White, value).WithAlpha(1);
    }

    public void OnClick()
    {
        WorkbookModel.Instance.CurrentColorModel.UpdateColor(currentColor, asFirstColor: false);
        WorkbookManager.Instance.IsColorPicked = true;
        EvPicked.SafeInvoke();
    }

    public void CheckIfSelectedColor()
    {
        selected = currentColor.IsNear(WorkbookModel.Instance.CurrentColorModel.Color);
        borderImage.Color = selected ? SelectedRing : Color.White;
    }

    public void CheckGradientStatus() => gradientImage.Object.Active =
        WorkbookModel.Instance.ColorizationModeModel.CurrentBrushType == ColorizationModeModel.BrushType.Gradient;

    /// <summary>Pulses when a wave that spreads from an anchor arrives.</summary>
    public void JoinWave(Color color, SceneObject anchor, FloatSO delayOverDistance) =>
        Animate(color, Vector2.Distance(Object.WorldPosition, anchor.WorldPosition) * delayOverDistance.value);

    /// <summary>Takes a colour at once, and shows it half-way through a pulse.</summary>
    public void Animate(Color color, float delay)
    {
        currentColor = color;
        bool shown = false;
        Tween.Value(Object, 0, 1, animationDuration.value, progress =>
        {
            Object.Scale = new Vector2(waveScaleCurve.value.Evaluate(progress));
            if (shown || progress <= 0.5f)
                return;

            // Always the latest colour: pulses overlap, and an older one must not bring its own back.
            (Color, shown) = (currentColor, true);
            CheckGradientStatus();
        }).Delayed(delay).Then(() => Color = currentColor);
    }

    protected override void OnWake() => button.Clicked += OnClick;
}
