/*
 * Advance splits each frame's raw duration into a capped, scaled step and an unaltered real one,
 * and adds each to its own total.
 */
namespace Merlecraft.Engine;

/// <summary>The time that a stage has counted, frame by frame.</summary>
internal sealed class FrameTime
{
    private const float LongestStep = 1 / 3f;

    public long Frame { get; private set; }

    public float Scale { get; set; } = 1;

    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    public double Elapsed { get; private set; }

    public double RealElapsed { get; private set; }

    public void Advance(float seconds)
    {
        Frame++;
        RealDelta = seconds;
        // The cap comes before the scale, so a 2 s hitch gives 1/6 at Scale 0.5 and 2/3 at Scale
        // 2.
        Delta = Math.Min(seconds, LongestStep) * Scale;
        RealElapsed += RealDelta;
        Elapsed += Delta;
    }
}
