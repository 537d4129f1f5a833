namespace Merlecraft.Coloring;

/// <summary>
/// Slides its object along one axis, between a hidden position and the one that its template gave it.
/// </summary>
public sealed class WorkbookAnimationElement(
    float startPosition, Axis orientation = Axis.Vertical, float delayStep = 0, bool showInTutorial = false) : Component
{
    private Tween? slide;

    public Curve ForwardCurve { get; init; } = Ease.OutCircular;

    public Curve BackwardCurve { get; init; } = Ease.OutCircular;

    public Vector2 DefaultPosition { get; private set; }

    /// <summary>Its object's rectangle on the screen once it has slid in, wherever the slide is now.</summary>
    public Rect ShownRect
    {
        get
        {
            var parent = Object.Parent!;
            var here = Object.RectIn(parent);
            return new Rect(here.Min + DefaultPosition - Object.AnchoredPosition, here.Size)
                .Transformed(parent.WorldMatrix);
        }
    }

    public void StartAnimation(float duration, float delay, bool forward, bool tutorial)
    {
        if (tutorial && !showInTutorial)
            return;
        float finalPosition = DefaultPosition.Along(orientation);
        var (from, to) = forward ? (startPosition, finalPosition) : (finalPosition, startPosition);
        slide?.Cancel();
        slide = Tween.Value(Object, from, to, duration, MoveTo)
            .Eased(forward ? ForwardCurve : BackwardCurve)
            .Delayed(delayStep * delay);
    }

    /// <summary>Ends any slide, at the shown position or at the hidden one.</summary>
    public void ResetPosition(bool final)
    {
        slide?.Cancel();
        Object.AnchoredPosition = final ? DefaultPosition : DefaultPosition.With(orientation, startPosition);
    }

    protected override void OnWake() => DefaultPosition = Object.AnchoredPosition;

    private void MoveTo(float position) => Object.AnchoredPosition = DefaultPosition.With(orientation, position);
}
