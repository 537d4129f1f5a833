namespace Merlecraft.UI;

/// <summary>
/// Tweens that play together and report their common end. Once one has ended, the rest play on regardless.
/// </summary>
public sealed class LTSequence
{
    private readonly List<Tween> _descrList = [];
    private Action? onFinishCallback;
    private bool someTweenCompleted;

    public LTSequence(AnimationParams record, bool autoPlay, Action? onFinishCallback)
        : this([record], autoPlay, onFinishCallback)
    {
    }

    /// <summary>
    /// The objects take their start values at once. With no objects, the sequence has ended on return.
    /// </summary>
    public LTSequence(IEnumerable<AnimationParams> records, bool autoPlay, Action? onFinishCallback)
    {
        this.onFinishCallback = onFinishCallback;
        foreach (var record in records)
        {
            foreach (var target in record.objects.Where(target => !target.IsDestroyed))
            {
                var tween = LTExtension.CreateTween(target, record).Apply();
                _descrList.Add(tween.Then(() => OnTweenComplete(tween)));
            }
        }

        if (!autoPlay)
            Pause();
        FinishIfDone();
    }

    public void Pause()
    {
        if (someTweenCompleted)
            Log.Error(" SOME TWEEN ALREADY COMPLETED, CANT PAUSE THIS SEQUENCE ");
        else
            _descrList.ForEach(tween => tween.Paused = true);
    }

    public void Start() => _descrList.ForEach(tween => tween.Paused = false);

    public void CancelAll()
    {
        if (!someTweenCompleted)
            _descrList.ForEach(tween => tween.Cancel());
    }

    private void OnTweenComplete(Tween tween)
    {
        // Tweens whose objects were destroyed never report their end.
        _descrList.RemoveAll(other => other == tween || !other.IsRunning);
        FinishIfDone();
        someTweenCompleted = true;
    }

    private void FinishIfDone()
    {
        if (_descrList.Count > 0)
            return;
        var callback = onFinishCallback;
        onFinishCallback = null;
        callback.SafeInvoke();
    }
}
