namespace Merlecraft.Coloring;

/// <summary>
/// Plays steps one after another up to a stop, where it halts or goes round its last few steps again. A step is given
/// its index, and returns the tween whose end completes it.
/// </summary>
public sealed class AnimationSequence(params Func<int, Tween>[] list)
{
    private int currentId;
    private int stopAtId;
    private int repeatOffset;
    private Tween? currentAnimation;

    private bool Playing => currentAnimation is { IsRunning: true };

    /// <summary>
    /// Plays on up to a new stop, letting a running step finish. With an offset, that many steps repeat.
    /// </summary>
    public void PlayTo(int stop, int offset = 0)
    {
        (stopAtId, repeatOffset) = (stop, offset);
        if (!Playing)
            StartAnimation();
    }

    /// <summary>Breaks off what is playing, and goes on from the old stop to the next.</summary>
    public void StartNextPhase(int nextStop, int offset)
    {
        Stop();
        currentId = stopAtId;
        PlayTo(nextStop, offset);
    }

    public void Stop() => currentAnimation?.Cancel();

    private void StartAnimation()
    {
        if (currentId == stopAtId)
            currentId -= repeatOffset;
        if (currentId == stopAtId || currentId >= list.Length)
            return;
        currentAnimation = list[currentId](currentId).Then(() =>
        {
            currentId++;
            StartAnimation();
        });
    }
}
