namespace Merlecraft.Engine;

/// <summary>What a routine waits for before it goes on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double amount = 0, object? subject = null) =>
        (Kind, Amount, Subject) = (kind, amount, subject);

    /// <summary>Until the next frame.</summary>
    public static Wait Frame => Frames(1);

    /// <summary>Until this frame has been drawn; when it already has, until the next one has.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal double Amount { get; }

    internal object? Subject { get; }

    public static Wait Frames(int count) => new(WaitKind.Frames, count);

    /// <summary>For a span of scaled time.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>For a span of frame time, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Until a condition holds; not at all when it already does.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Until a task has ended, well or badly.</summary>
    public static Wait For(Task task) => Until(() => task.IsCompleted);

    public static Wait For(NetRequest request) => For(request.Completion);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    /// <summary>Runs other steps to their end as a part of this routine.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Steps, subject: steps);
}
