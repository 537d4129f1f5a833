namespace Merlecraft.Engine;

/// <summary>The clocks of the current stage. Spans are in seconds.</summary>
public static class Time
{
    /// <summary>The number of frames begun so far.</summary>
    public static long Frame => Stage.Current.Time.Frame;

    /// <summary>The last frame's duration, at most a third of a second, times <see cref="Scale"/>.</summary>
    public static float Delta => Stage.Current.Time.Delta;

    /// <summary>The last frame's duration as it was.</summary>
    public static float RealDelta => Stage.Current.Time.RealDelta;

    /// <summary>The sum of every <see cref="Delta"/>.</summary>
    public static float Elapsed => (float)Stage.Current.Time.Elapsed;

    /// <summary>The sum of every <see cref="RealDelta"/>.</summary>
    public static float RealElapsed => (float)Stage.Current.Time.RealElapsed;

    public static float Scale
    {
        get => Stage.Current.Time.Scale;
        set => Stage.Current.Time.Scale = value;
    }

    public static DateTime UtcNow => Stage.Current.Clock.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow =>
        DateTime.SpecifyKind(Stage.Current.Clock.GetLocalNow().DateTime, DateTimeKind.Local);
}
