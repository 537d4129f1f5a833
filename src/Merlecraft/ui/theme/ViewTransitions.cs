using Animation = Merlecraft.UI.GUIBaseViewAnimations.GUIBaseViewAnimation;

namespace Merlecraft.UI;

/// <summary>The usual ways for a view to come and go. A template adds one to the view's own object.</summary>
public static class ViewTransitions
{
    private const float DialogStartScale = 0.92f;

    public static GUIBaseViewAnimations Fade(SceneObject target, float seconds = Theme.TransitionTime) =>
        ThereAndBack(new() { duration = seconds, floatAnimationsParams = [FadeIn(target)] });

    /// <summary>Slides in from an anchored position along one axis, and back out to it.</summary>
    public static GUIBaseViewAnimations Slide(SceneObject target, Axis axis, float from) => ThereAndBack(new()
    {
        duration = Theme.TransitionTime,
        floatAnimationsParams =
        [
            new()
            {
                action = axis == Axis.Horizontal ? TweenAction.AnchoredMoveX : TweenAction.AnchoredMoveY,
                objects = [target],
                curve = Ease.OutCubic,
                from = from,
                to = target.AnchoredPosition.Along(axis),
            },
        ],
    });

    /// <summary>The panel grows into place while it and the scrim fade in.</summary>
    public static GUIModulViewAnimations Dialog(SceneObject panel, SceneObject scrim)
    {
        var grow = new VectorAnimationParams
        {
            action = TweenAction.Scale,
            objects = [panel],
            curve = Ease.OutCubic,
            from = new Vector3(DialogStartScale),
            to = Vector3.One,
        };
        var open = new Animation
        {
            duration = Theme.TransitionTime,
            floatAnimationsParams = [FadeIn(panel, scrim)],
            vectorAnimationsParams = [grow],
        };
        return new() { container = panel, fade = scrim, openAnimation = open, closeAnimation = Reversed(open) };
    }

    private static FloatAnimationParams FadeIn(params List<SceneObject> targets) =>
        new() { action = TweenAction.Alpha, objects = targets, curve = Ease.OutSine, from = 0, to = 1 };

    private static GUIBaseViewAnimations ThereAndBack(Animation open) =>
        new() { openAnimation = open, closeAnimation = Reversed(open) };

    private static Animation Reversed(Animation open)
    {
        var close = open.Clone();
        close.List.ForEach(record => record.SwitchToFrom());
        return close;
    }
}
