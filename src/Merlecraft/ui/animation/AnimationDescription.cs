namespace Merlecraft.UI;

/// <summary>Tweens that play together, over one duration.</summary>
public abstract class AnimationDescription
{
    private List<AnimationParams>? _list;

    public float duration { get; set; }

    public virtual float Duration => duration;

    /// <summary>
    /// The tweens, each set to the description's duration. Which they are is settled by the first read.
    /// </summary>
    public List<AnimationParams> List
    {
        get
        {
            _list ??= GetParamsList();
            UpdateDurationInAllAnimations();
            return [.. _list];
        }
    }

    public void UpdateDurationInAllAnimations() => _list?.ForEach(record => record.duration = Duration);

    protected abstract List<AnimationParams> GetParamsList();
}
