/*
 * Routes each announced orientation to one of two layouts that subclasses supply, once they have
 * called Subscribe.
 */
namespace Merlecraft.UI;

/// <summary>A component with one layout for portrait and one for landscape.</summary>
public abstract class OrientationListener : Component
{
    private static OrientationManager? Manager => MainManager.Instance?.OrientationManager;

    public void Apply(ScreenOrientation orientation)
    {
        if (orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown)
            ApplyPortrait();
        else if (orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight)
            ApplyLandscape();
    }

    protected abstract void ApplyPortrait();

    protected abstract void ApplyLandscape();

    /// <summary>
    /// Applies nothing by itself: the layout waits for the next announcement, and without a manager
    /// no handler is attached.
    /// </summary>
    protected void Subscribe() => Manager?.OnOrientationChanged += Apply;

    /// <summary>
    /// An override has to call this, or the manager keeps the handler.
    /// </summary>
    protected override void OnDestroyed() => Manager?.OnOrientationChanged -= Apply;
}
