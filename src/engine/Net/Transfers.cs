namespace Wyrmspin.Engine.Net;

/// <summary>The line of transfers. Callers start several requests at once and rely on their order.</summary>
public static class Transfers
{
    private static readonly Queue<(Task Work, Action ShowDone, Action? Abort)> Line = [];
    private static Task last = Task.CompletedTask;

    /// <summary>Whether any transfer has yet to be shown as done.</summary>
    public static bool AnyOpen => Line.Count > 0;

    /// <summary>Blocks until the network has finished with every transfer, for a host that holds its clock meanwhile.</summary>
    public static bool WaitUntilIdle(TimeSpan limit) => last.Wait(limit);

    internal static void Enqueue(Func<Task> work, Action showDone, Action? abort = null)
    {
        last = last.ContinueWith(_ => work(), TaskScheduler.Default).Unwrap();
        Line.Enqueue((last, showDone, abort));
    }

    internal static void Deliver()
    {
        while (Line.TryPeek(out var next) && next.Work.IsCompleted)
            Line.Dequeue().ShowDone();
    }

    internal static void Reset()
    {
        while (Line.TryDequeue(out var open))
            open.Abort?.Invoke();
    }
}
