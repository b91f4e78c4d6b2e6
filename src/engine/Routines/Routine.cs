namespace Wyrmspin.Engine.Routines;

/// <summary>The handle of a running routine. It ends for good when its entity is deactivated or destroyed.</summary>
public sealed class Routine : IWait
{
    private readonly Stack<IEnumerator> nesting = new();
    private Phase phase;
    private IWait? awaited;
    private long waitingSince;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        nesting.Push(steps);
    }

    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    internal IWait? Awaited => awaited;

    /// <summary>Stops it, also from within. Harmless on a finished routine.</summary>
    public void Stop() => IsDone = true;

    // A wait never ends in the run of its phase in which it began, and a wait for the next frame not in the same frame.
    internal bool IsDue(Phase now) => !IsDone && phase == now && waitingSince != Scheduler.Turn(now) && awaited?.IsDone != false;

    internal void Resume()
    {
        try
        {
            while (!IsDone && nesting.TryPeek(out var steps))
            {
                if (!steps.MoveNext())
                {
                    nesting.Pop();
                }
                else if (steps.Current is IEnumerator inner)
                {
                    nesting.Push(inner);
                }
                else
                {
                    Sleep(steps.Current);
                    return;
                }
            }
        }
        catch (Exception error)
        {
            Log.Exception(error, Owner);
        }

        IsDone = true;
    }

    private void Sleep(object? wait)
    {
        phase = wait as Phase? ?? Phase.Frame;
        awaited = wait as IWait;
        waitingSince = Scheduler.Turn(phase);
    }
}
