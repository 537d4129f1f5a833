using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Merlecraft.Testing;

// Letting time pass. Seconds are the app's: sixty frames each, however fast those run.
public sealed partial class AppDriver
{
    private const float Patience = 30;
    private const int FramesAtRest = 12;

    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(HeadlessHost.FrameSeconds);

    private List<Frame>? recording;
    private int quietFrames;

    /// <summary>Runs frames as fast as they go, but no faster than real time while any work is in flight.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp(), allocated = GC.GetAllocatedBytesForCurrentThread();
            bool drawn = rig.Tick();
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            recording?.Add(new Frame(Stopwatch.GetElapsedTime(start).TotalMilliseconds, allocated, drawn));
            quietFrames = drawn || Stage.HasPendingWork || Stage.Input.IsBusy ? 0 : quietFrames + 1;
            FailOnLoggedException();

            while ((Stage.HasPendingWork || rig.KeepsRealTime) && Stopwatch.GetElapsedTime(start) < FrameLength)
                Thread.Sleep(1);
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / HeadlessHost.FrameSeconds));

    /// <summary>Lets seconds pass whatever work is in flight, to reach the time-out of a request that hangs.</summary>
    public void Rush(float seconds)
    {
        for (int frame = 0; frame * HeadlessHost.FrameSeconds < seconds; frame++)
        {
            rig.Tick();
            FailOnLoggedException();
        }
    }

    public void WaitUntil(
        Func<bool> condition, float seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, seconds))
            throw new StepFailedException($"Waited {seconds} s in vain for {what}");
    }

    /// <summary>Waits until nothing is in flight and nothing on the screen has moved for a fifth of a second.</summary>
    public void Settle(float seconds = Patience)
    {
        quietFrames = 0;
        WaitUntil(() => quietFrames >= FramesAtRest, seconds, "the app to come to rest");
    }

    /// <summary>Puts the wall clock forward without running a frame.</summary>
    public void SkipClock(TimeSpan span) => rig.Clock.Advance(span);

    /// <summary>Plays steps, and gives the cost of every frame that ran meanwhile.</summary>
    public List<Frame> Record(Action steps)
    {
        List<Frame> frames = recording = [];
        steps();
        recording = null;
        return frames;
    }

    internal bool TryWaitUntil(Func<bool> condition, float seconds)
    {
        for (int frame = 0; !condition(); frame++)
        {
            if (frame * HeadlessHost.FrameSeconds >= seconds)
                return false;
            Step();
        }

        return true;
    }
}
