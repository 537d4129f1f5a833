namespace Merlecraft.UI;

/// <summary>Works out which part of the screen the interface leaves free for a camera.</summary>
/// <param name="m_uiSize">Canvas units of interface below the picture, or beside it in landscape.</param>
/// <param name="m_topUiSize">Canvas units of interface above the picture.</param>
public sealed class OrientatableCamera(SceneObject m_canvas, float m_uiSize, float m_topUiSize) : OrientationListener
{
    private const float LeastShare = 0.01f;
    private const float Seam = 0.005f;

    /// <summary>In fractions of the screen.</summary>
    public Rect CameraRect { get; private set; }

    private float LongSide => Math.Max(m_canvas.Size.X, m_canvas.Size.Y);

    protected override void OnWake() => Subscribe();

    protected override void ApplyPortrait()
    {
        float y = Math.Max(LeastShare, m_uiSize / LongSide - Seam);
        CameraRect = new Rect(0, y, 1, 1 - y - m_topUiSize / LongSide);
    }

    protected override void ApplyLandscape() =>
        CameraRect = new Rect(0, 0, 1 - Math.Max(LeastShare, m_uiSize / LongSide + Seam), 1);
}
