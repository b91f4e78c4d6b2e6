namespace Wyrmspin.Engine.Net;

/// <summary>
/// Slow work on what was downloaded, kept off the main thread. It takes its turn in the line of transfers, so a host that holds
/// its clock for those holds it for this too. The work must touch nothing that the main thread uses meanwhile.
/// </summary>
public sealed class BackgroundJob : IWait
{
    private BackgroundJob()
    {
    }

    /// <summary>True after a failure too. It changes only at one point of the frame.</summary>
    public bool IsDone { get; private set; }

    /// <summary>What the work threw, to be read once <see cref="IsDone"/>.</summary>
    public Exception? Error { get; private set; }

    public static BackgroundJob Start(Action work)
    {
        var job = new BackgroundJob();
        Transfers.Enqueue(() => job.Run(work), () => job.IsDone = true);
        return job;
    }

    private Task Run(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            Error = error;
        }

        return Task.CompletedTask;
    }
}
