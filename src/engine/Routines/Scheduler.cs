/*
 * Keeps the started routines in one list, and each Run resumes those that are due in its phase.
 * Start resumes a new routine once by itself, without waiting for a Run. A finished routine stays
 * listed until the next Run drops it.
 */
namespace Wyrmspin.Engine.Routines;

/// <summary>Resumes routines in the order in which they were started.</summary>
internal static class Scheduler
{
    private static readonly List<Routine> Running = [];
    private static long fixedSteps;
    private static long frameEnds;

    public static Routine? Start(Component owner, IEnumerator steps)
    {
        if (owner.IsDestroyed || !owner.Entity.ActiveInScene)
            return null;

        var routine = new Routine(owner, steps);
        owner.Entity.HasRoutines = true;
        // Listed before its first resume, so that a routine started from within that resume comes
        // after it.
        Running.Add(routine);
        routine.Resume();
        return routine.IsDone ? null : routine;
    }

    public static void StopAll(Component owner)
    {
        if (!owner.Entity.HasRoutines)
            return;

        foreach (var routine in Running)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    /// <summary>A number that changes each time the phase comes round.</summary>
    public static long Turn(Phase phase) => phase switch
    {
        Phase.FixedStep => fixedSteps,
        Phase.EndOfFrame => frameEnds,
        _ => Time.Frame,
    };

    public static void BeginFixedStep() => fixedSteps++;

    /// <summary>What the routines that are still running sleep on.</summary>
    public static IEnumerable<IWait> Awaited() =>
        Running.Where(static routine => !routine.IsDone && !routine.Owner.IsDestroyed && routine.Awaited is not null)
            .Select(static routine => routine.Awaited!);

    public static void Run(Phase phase)
    {
        if (phase == Phase.EndOfFrame)
            frameEnds++;

        Running.RemoveAll(static routine => routine.IsDone || routine.Owner.IsDestroyed);
        // The count is taken before the loop, so a routine that is started during this pass, and
        // was already resumed once by Start, is not resumed again until a later pass.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i].IsDue(phase))
                Running[i].Resume();
        }
    }

    public static void Reset() => Running.Clear();
}
