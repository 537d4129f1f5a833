/*
 * Shows one colour in a box and reports clicks on it. Init or InitAsRecent sets the colour and
 * size; afterwards OnBrushTypeChangedHandler fades the overlay as the brush type changes. Without
 * an overlay, the gradient steps do nothing.
 */
namespace Merlecraft.Coloring;

/// <summary>A plain swatch with an optional outline, whose gradient overlay fades with the brush type.</summary>
public sealed class PaletteColorImage(Box image, float outlineWidth, Graphic? gradient = null) : Component
{
    private const float OverlayAlpha = 0.8f;
    private const float FadeTime = 1;

    private Tween? fade;

    public event Action<PaletteColorImage>? OnClick;

    public Color Color { get; set; }

    public bool Subscribed { get; set; }

    public void Click() => OnClick.SafeInvoke(this);

    public void Init(Color color, bool needColorBorder)
    {
        ShowColor(color, needColorBorder);
        // Reads the width that ShowColor has just set: an outline of 3 makes the box 6 narrower
        // and 6 taller. The change is relative, so repeating an outlined Init adds to it, whereas
        // InitAsRecent assigns its size.
        image.Object.Size += new Vector2(-2, 2) * image.BorderWidth;
        SetGradient(IsGradient(WorkbookModel.Instance.ColorizationModeModel));
    }

    public void InitAsRecent(Color color, bool needColorBorder)
    {
        ShowColor(color, needColorBorder);
        image.Object.SizeDelta = new Vector2(-2 * image.BorderWidth);
    }

    public void SetGradient(bool shown) => gradient?.Object.Active = shown;

    public void Reinit() => UIExtents.SetAlpha(image, 1);

    public void OnBrushTypeChangedHandler(ColorizationModeModel model)
    {
        // Stops the running fade first, as two would write the same alpha.
        fade?.Cancel();
        if (gradient is null)
            return;
        bool shown = IsGradient(model);
        // The overlay must be active before it fades in, but is switched off only after it has
        // faded out.
        if (shown)
            SetGradient(true);
        var (from, to) = shown ? (0, OverlayAlpha) : (OverlayAlpha, 0f);
        fade = Tween.Value(Object, from, to, FadeTime, alpha => UIExtents.SetAlpha(gradient, alpha))
            .Apply()
            .Then(() => SetGradient(shown));
    }

    private static bool IsGradient(ColorizationModeModel model) =>
        model.CurrentBrushType == ColorizationModeModel.BrushType.Gradient;

    private void ShowColor(Color color, bool outlined)
    {
        image.Color = Color = color;
        image.BorderWidth = outlined ? outlineWidth : 0;
    }
}
