/*
 * Starting appends a routine to one list, each pass resumes those due at its point of the frame,
 * and removal is left to the sweep that follows.
 */
namespace Merlecraft.Engine;

/// <summary>Resumes the routines of a stage, oldest first.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        owner.Object.Stage.VerifyThread();
        var routine = new Routine(owner, steps);
        if (!owner.Object.IsLive)
        {
            Log.Warning($"A routine of {owner.GetType().Name} was not started: \"{owner.Object}\" is not live.");
            routine.Stop();
            return routine;
        }

        // This runs before the routine is listed, so routines started by its first steps come
        // ahead of it.
        routine.Begin();
        routines.Add(routine);
        return routine;
    }

    public void Resume(bool atEndOfFrame)
    {
        // The count is taken once, so routines started during the pass wait for a later one.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].AwaitsEndOfFrame == atEndOfFrame)
                routines[i].ResumeIfDue();
        }

        DropStopped();
    }

    public void DropStopped()
    {
        int kept = 0;
        for (int i = 0; i < routines.Count; i++)
        {
            // Survivors slide forward in order: with A, a stopped B and C, C moves to index 1 and
            // the last slot is cut.
            if (routines[i].IsRunning)
                routines[kept++] = routines[i];
            else
                routines[i].Unwind();
        }

        routines.RemoveRange(kept, routines.Count - kept);
    }
}
