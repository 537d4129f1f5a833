namespace Merlecraft.Engine;

/// <summary>The kinds of <see cref="Wait"/>.</summary>
internal enum WaitKind
{
    Frames,
    EndOfFrame,
    Seconds,
    RealSeconds,
    Condition,
    Steps,
}
