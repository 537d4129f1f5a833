/*
 * Drives a stack of iterators, the innermost on top, from one wait to the next. Begin runs up to
 * the first wait that does not hold already, and each ResumeIfDue goes on only once that wait is
 * over. Stop, a failed step or a change of the owner's era merely keeps the routine from
 * advancing; iterators still on the stack are disposed of by Unwind.
 */
namespace Merlecraft.Engine;

/// <summary>Work that goes on across frames: an iterator whose every <c>yield</c> says what to wait for.</summary>
public sealed class Routine
{
    // Sums of frame times fall a hair short of round figures, which must not cost a frame.
    private const double Slack = 1e-6;

    private readonly Component owner;
    private readonly int era;
    private readonly FrameTime time;
    private readonly Stack<IEnumerator<Wait>> stack = new(1);
    private Wait wait;
    private long waitingSince;
    private double due;
    private bool stopped;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        era = owner.RoutineEra;
        time = owner.Object.Stage.Time;
        stack.Push(steps);
    }

    public bool IsRunning => !stopped && era == owner.RoutineEra;

    internal bool AwaitsEndOfFrame => wait.Kind == WaitKind.EndOfFrame;

    /// <summary>
    /// Order matters here: apart from EndOfFrame, nothing is due in the frame that suspended it, so
    /// even a wait of 0 frames lasts until the next one.
    /// </summary>
    private bool IsDue => wait.Kind switch
    {
        WaitKind.EndOfFrame => true,
        _ when time.Frame == waitingSince => false,
        WaitKind.Frames => time.Frame >= due,
        WaitKind.Seconds => time.Elapsed + Slack >= due,
        WaitKind.RealSeconds => time.RealElapsed + Slack >= due,
        _ => ((Func<bool>)wait.Subject!)(),
    };

    public void Stop() => stopped = true;

    internal void Begin() => StopIfFails(static self => self.Advance());

    internal void ResumeIfDue() => StopIfFails(static self => self.AdvanceIfDue());

    /// <summary>Runs the <c>finally</c> and <c>using</c> blocks that a stopped routine was inside.</summary>
    internal void Unwind()
    {
        // Innermost first, as nested blocks unwind, with a separate guarded call for each
        // iterator.
        while (stack.TryPop(out var steps))
            Guard.Run(static left => left.Dispose(), steps);
    }

    private void StopIfFails(Action<Routine> step)
    {
        if (!Guard.Run(step, this))
            Stop();
    }

    private void AdvanceIfDue()
    {
        if (IsRunning && IsDue)
            Advance();
    }

    private void Advance()
    {
        // Loops without giving up the frame: a finished inner iterator hands straight back to the
        // outer one, and a condition that is already true costs no wait.
        while (IsRunning)
        {
            var steps = stack.Peek();
            if (!steps.MoveNext())
            {
                stack.Pop().Dispose();
                stopped |= stack.Count == 0;
            }
            else if (steps.Current.Subject is IEnumerator<Wait> inner)
            {
                stack.Push(inner);
            }
            else if (steps.Current.Subject is not Func<bool> condition || !condition())
            {
                Suspend(steps.Current);
                return;
            }
        }
    }

    private void Suspend(Wait next)
    {
        wait = next;
        waitingSince = time.Frame;
        // A wait of 2 frames begun in frame 10 is due in frame 12; conditions ignore this value.
        due = next.Amount + next.Kind switch
        {
            WaitKind.Seconds => time.Elapsed,
            WaitKind.RealSeconds => time.RealElapsed,
            _ => time.Frame,
        };
    }
}
