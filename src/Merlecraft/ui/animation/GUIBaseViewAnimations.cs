namespace Merlecraft.UI;

/// <summary>Plays the open and close animations of the view on its object.</summary>
public class GUIBaseViewAnimations : Component
{
    private LTSequence? currentSequence;
    private Action? onHidddenCallback;

    public GUIBaseViewAnimation openAnimation { get; init; } = new();

    public GUIBaseViewAnimation closeAnimation { get; init; } = new();

    public bool IsPlaying { get; private set; }

    public void ShowWindow()
    {
        onHidddenCallback = null;
        PlayAnimation(openAnimation);
    }

    /// <summary>Plays the close animation and calls back at its end; at once when there is nothing to play.</summary>
    public void HideWindow(Action onHidden)
    {
        onHidddenCallback = onHidden;
        PlayAnimation(closeAnimation);
    }

    public void PlayAnimation(GUIBaseViewAnimation animation)
    {
        Stop();
        IsPlaying = true;
        var sequence = new LTSequence(animation.Duration == 0 ? [] : animation.List, true, OnAnimationFinished);
        if (IsPlaying)
            currentSequence ??= sequence;
    }

    public void Stop()
    {
        currentSequence?.CancelAll();
        (IsPlaying, currentSequence) = (false, null);
    }

    // Whoever waits for the end of a close animation holds the input blocker.
    protected override void OnDestroyed()
    {
        if (IsPlaying)
            OnAnimationFinished();
    }

    private void OnAnimationFinished()
    {
        (IsPlaying, currentSequence) = (false, null);
        onHidddenCallback.SafeInvoke();
    }

    /// <summary>How a view opens, or how it closes.</summary>
    public sealed class GUIBaseViewAnimation : AnimationDescription
    {
        public List<FloatAnimationParams> floatAnimationsParams { get; init; } = [];

        public List<VectorAnimationParams> vectorAnimationsParams { get; init; } = [];

        public GUIBaseViewAnimation Clone() => new()
        {
            duration = duration,
            floatAnimationsParams = floatAnimationsParams.ConvertAll(record => (FloatAnimationParams)record.Clone()),
            vectorAnimationsParams = vectorAnimationsParams.ConvertAll(record => (VectorAnimationParams)record.Clone()),
        };

        protected override List<AnimationParams> GetParamsList() =>
            [.. floatAnimationsParams, .. vectorAnimationsParams];
    }
}
