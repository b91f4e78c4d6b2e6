using System.Collections.Concurrent;

namespace Wyrmspin.Engine.Routines;

/// <summary>Brings an answer from outside to the main thread, on a later frame, exactly once.</summary>
public static class Later
{
    private static readonly ConcurrentQueue<(Action Answer, long Frame)> Answers = [];

    public static void Run(Action answer) => Answers.Enqueue((answer, Time.Frame));

    internal static void Deliver()
    {
        while (Answers.TryPeek(out var next) && next.Frame < Time.Frame && Answers.TryDequeue(out _))
            Log.Guard(next.Answer);
    }

    internal static void Reset() => Answers.Clear();
}
