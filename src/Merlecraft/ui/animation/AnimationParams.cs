namespace Merlecraft.UI;

/// <summary>Describes one tween, which is played on each of its objects.</summary>
public abstract class AnimationParams
{
    public Curve curve { get; set; } = Ease.Linear;

    /// <summary>Seconds. A description overwrites it with its own.</summary>
    public float duration { get; set; }

    public TweenAction action { get; set; }

    public List<SceneObject> objects { get; set; } = [];

    public abstract Vector3 GetFrom();

    public abstract Vector3 GetTo();

    public abstract void SwitchToFrom();

    /// <summary>A copy with a list of its own of the same objects.</summary>
    public AnimationParams Clone()
    {
        var copy = (AnimationParams)MemberwiseClone();
        copy.objects = [.. objects];
        return copy;
    }
}
