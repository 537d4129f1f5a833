namespace Merlecraft.UI;

/// <summary>A spacer as tall as the top or the bottom inset. Without that inset it deactivates itself.</summary>
public sealed class IphoneXExtraPixels(SceneObject m_canvas, bool m_bottom = false) : Component
{
    /// <summary>Lets the neighbour reach a little under the inset, so that no seam shows.</summary>
    private const float Overlap = 2;

    private float m_pixels;

    public float Height { get; set; }

    public void UpdateVisibility()
    {
        float height = m_pixels == 0 ? 0 : Height;
        Object.SizeDelta = new Vector2(0, height);
        Object.Get<LayoutHint>()?.FixHeight(height);
        if (m_pixels == 0)
            Object.Active = false;
    }

    protected override void OnWake() => After(Wait.Frame, Measure);

    private void Measure()
    {
        m_pixels = m_bottom ? ScreenToolWrapper.IphoneXExtraBottomPixels : ScreenToolWrapper.IphoneXExtraPixels;
        float height = m_pixels / Screen.Height * m_canvas.Size.Y;
        Height = height > 0 ? height - Overlap : height;
        UpdateVisibility();
    }
}
