namespace Merlecraft.UI;

/// <summary>
/// Places its object for the announced orientation: in portrait as it stood on its first frame, in landscape as the
/// <c>m_sec</c> properties say.
/// </summary>
public sealed class Orientatable : OrientationListener
{
    /// <summary>As the landscape width, it leaves the width alone in both orientations.</summary>
    public const float KeepWidth = -2e9f;

    private SceneObject? m_parent;
    private Vector2 m_anchorMin, m_anchorMax, m_anchoredPos, m_sizeDelta, m_scale;
    private float m_rotation;
    private bool m_enabled;

    /// <summary>Raised only by <see cref="AnnounceChange"/>.</summary>
    public event Action? OnElementOrientationChanged;

    /// <summary>Stretches over the canvas with its width and height exchanged.</summary>
    public bool m_secRotateCanvas { get; init; }

    public Vector2 m_secAnchorMin { get; init; }

    public Vector2 m_secAnchorMax { get; init; }

    public Vector2 m_secAnchoredPos { get; init; }

    public Vector2 m_secSizeDelta { get; init; }

    public float m_secRotation { get; init; }

    /// <summary>Zero leaves the scale alone in both orientations.</summary>
    public Vector2 m_secScale { get; init; }

    public SceneObject? m_secParent { get; init; }

    public bool m_secEnabled { get; init; } = true;

    /// <summary>Never activates the object, though it may still deactivate it.</summary>
    public bool m_notEnableDisable { get; init; }

    /// <summary>The steps that tell the listeners of a new placement, once a frame has laid it out.</summary>
    public IEnumerator<Wait> AnnounceChange()
    {
        yield return Wait.Frame;
        OnElementOrientationChanged.SafeInvoke();
    }

    protected override void OnFirstFrame()
    {
        Subscribe();
        (m_parent, m_enabled) = (Object.Parent, Object.Active);
        (m_anchorMin, m_anchorMax, m_anchoredPos) = (Object.AnchorMin, Object.AnchorMax, Object.AnchoredPosition);
        (m_sizeDelta, m_rotation, m_scale) = (Object.SizeDelta, Object.Rotation, Object.Scale);
    }

    protected override void ApplyPortrait()
    {
        if (!Enter(m_enabled, m_parent))
            return;
        Place(m_anchorMin, m_anchorMax, m_anchoredPos, m_sizeDelta);
        Turn(m_rotation, m_scale);
    }

    protected override void ApplyLandscape()
    {
        if (!Enter(m_secEnabled, m_secParent))
            return;
        if (m_secRotateCanvas && Object.GetAbove<UiCanvas>()?.Object.Size is { } canvas)
        {
            float difference = Math.Abs(canvas.X - canvas.Y);
            Object.Anchored(Vector2.Zero, Vector2.One).SizeDelta = new Vector2(-difference, difference);
        }
        else
        {
            Place(m_secAnchorMin, m_secAnchorMax, m_secAnchoredPos, m_secSizeDelta);
        }

        Turn(m_secRotation, m_secScale);
    }

    private bool Enter(bool shown, SceneObject? parent)
    {
        if (shown && m_secParent is not null)
        {
            var position = Object.WorldPosition;
            Object.SetParent(parent).WorldPosition = position;
        }

        if (!shown || !m_notEnableDisable)
            Object.Active = shown;
        return shown;
    }

    private void Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        Object.Anchored(anchorMin, anchorMax).AnchoredPosition = position;
        Object.SizeDelta = m_secSizeDelta.X < KeepWidth / 2 ? size with { X = Object.SizeDelta.X } : size;
    }

    private void Turn(float rotation, Vector2 scale)
    {
        Object.Rotation = rotation;
        if (m_secScale != Vector2.Zero)
            Object.Scale = scale;
    }
}
