namespace Merlecraft.UI;

/// <summary>Keeps a strip free below its object, which it leaves alone until <see cref="Measure"/> has run.</summary>
/// <param name="m_pixels">The strip's height in density-independent pixels.</param>
public sealed class MainFrame(SceneObject m_canvas, float m_pixels = 50) : Component
{
    private bool m_inited;
    private Vector2 m_sizeDelta;

    /// <summary>The strip's height in canvas units.</summary>
    public float Height { get; private set; }

    public IEnumerator<Wait> Measure()
    {
        yield return Wait.Frame;
        Height = ScreenToolWrapper.Density * m_pixels / Screen.Height * m_canvas.Size.Y;
        (m_sizeDelta, m_inited) = (new Vector2(0, -Height), true);
        Place();
    }

    protected override void OnFrame()
    {
        if (m_inited)
            Place();
    }

    private void Place() => (Object.SizeDelta, Object.AnchoredPosition) = (m_sizeDelta, -m_sizeDelta / 2);
}
