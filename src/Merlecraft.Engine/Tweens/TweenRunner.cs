/*
 * Holds the tweens that add themselves on construction; Advance steps them in that order, then
 * drops those that have ended or lost their owner.
 */
namespace Merlecraft.Engine;

/// <summary>Advances the tweens of a stage, oldest first.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public bool AnyOn(SceneObject owner) => tweens.Exists(tween => tween.Owner == owner && tween.IsRunning);

    public void CancelAll(SceneObject owner)
    {
        foreach (var tween in tweens)
        {
            if (tween.Owner == owner)
                tween.Cancel();
        }
    }

    public void Advance(FrameTime time)
    {
        // With the count taken beforehand, a tween added by a callback waits for the next Advance.
        for (int i = 0, count = tweens.Count; i < count; i++)
            tweens[i].Advance(time);
        tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
