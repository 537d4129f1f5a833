/*
 * Assembles the scene objects of the carousel and hands them to a BannersPanel as its required
 * parts. No events are wired here: the panel subscribes in its own Init, which must run before it
 * follows the banners.
 */
namespace Vantel.Banners;

/// <summary>Builds the banner carousel on an object, whose height it then sets.</summary>
public static class BannersPanelTemplate
{
    /// <summary>
    /// Dots scales each one by 0.75, so it shows at 16.5.
    /// </summary>
    private const float DotSize = 22;
    private const float DotGap = 8;
    private const float DotsBottom = 20;
    private const float WheelStep = 300;

    public static BannersPanel Build(SceneObject root)
    {
        root.Add(new Clip());
        var strip = root.Child("Strip").Fill().OnLayer(GestureLayers.NotDraggable).With(new HitArea());
        var wheel = new WheelDrag { Axis = Axis.Horizontal, Flick = true, Step = WheelStep, Enabled = false };
        var container = strip.Add(new BannersContainer
        {
            container = strip.Child("Content").Fill(),
            clickBlocker = strip.Blocker().Hidden(),
            wheel = strip.Add(wheel),
        });
        var row = root.Row("Dots", DotGap).DockBottom(DotSize, DotsBottom);
        // With safeareaRT left unset, the panel's Init takes only the status bar off its height.
        // The lambda runs whenever Dots needs one more.
        return root.Add(new BannersPanel
        {
            container = container,
            dots = row.Add(new Dots(() => Dot(row))),
            overlay = root.Child("Overlay").Fill().Add(new Box { Color = Theme.AccentWash }),
            bannersCanvasGroup = root.Add(new UiGroup()),
        });
    }

    private static Box Dot(SceneObject row) =>
        row.Child("Dot").Sized(DotSize, DotSize).Add(new Box { Radius = Box.Round });
}
