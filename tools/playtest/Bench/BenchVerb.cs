using System.Diagnostics;
using Wyrmspin.Desktop.Windowing;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Playtest.Tour;
using Wyrmspin.Shell;
using Wyrmspin.Slot;

namespace Wyrmspin.Playtest.Bench;

/// <summary>
/// Measures at the tour's stops in the game: "lobby" gives "lobby_frame_ratio", and so on. Times are set against an empty
/// frame or a bare window on the same machine. The figures of the game at rest are taken in the lobby.
/// </summary>
internal sealed class BenchVerb(Player player)
{
    private const int WarmUpFrames = 30;
    private const int DrawnFrames = 90;
    private const int StillFrames = 15;
    private const int HeadlessFrames = 600;

    // The frame that swaps the scenes and the first of the new one build it, which the player sees as the loading it is.
    private const int LoadingFrames = 1;

    private static readonly Stop Lobby = Stops.All.Single(stop => stop.Name == "lobby");

    private static readonly Dictionary<string, double> Limits = new()
    {
        ["lobby_frame_ratio"] = 30,
        ["battle_frame_ratio"] = 30,
        ["ten_dragons_frame_ratio"] = 20,
        ["hitch_ratio"] = 6,
        ["logic_share"] = 0.05,
        ["alloc_kb_per_frame"] = 8,
        ["startup_ratio"] = 8,
        ["memory_mb"] = 500,
        ["server_ms"] = 5,
        ["heap_growth"] = 1.1,
    };

    private readonly List<(Stop Stop, double FrameMs, double SlowestOnTheWayMs)> visits = [];
    private readonly List<double> frames = [];
    private readonly List<string> exceeded = [];
    private int scene = -1;
    private long sceneSince;
    private double slowestPlayed, slowestCompaction;
    private int compactions;

    public void Run(bool inGameOnly = false)
    {
        Report.Line("software_renderer", Window.IsSoftware);
        player.DrawsEveryFrame = true;
        player.Stepped += Took;
        TourVerb.Walk(player, stop => stop.IsInGame, Visit);
        Print("memory_mb", Environment.WorkingSet / 1e6);
        // What of the resident memory the collector holds, to tell its share from the renderer's and the runtime's.
        var heap = GC.GetGCMemoryInfo();
        Report.Line("gc_heap_mb", heap.HeapSizeBytes / 1e6);
        Report.Line("gc_committed_mb", heap.TotalCommittedBytes / 1e6);

        player.ShowPage(_ => { });
        double emptyMs = MedianFrameMs(DrawnFrames);
        PrintFrameRatios(emptyMs);
        player.ShowPage(DragonPages.Field);
        Print("ten_dragons_frame_ratio", MedianFrameMs(DrawnFrames) / emptyMs);
        if (!inGameOnly)
        {
            Print("server_ms", ServerBench.MedianSignUpMs(player.Run.Server.Address));
            Print("startup_ratio", StartUpBench.LobbyToBareWindow());
            Print("heap_growth", HeapBench.Growth(player.Setup));
        }

        Player.Expect(exceeded.Count == 0, string.Join(", ", exceeded));
    }

    // Any other stop may be a passing moment, and the way on from it would be lost by lingering.
    private static bool IsPlayedOn(Stop stop) => Limits.ContainsKey($"{stop.Name}_frame_ratio");

    private void Took(TimeSpan took)
    {
        frames.Add(took.TotalMilliseconds);
        double compactionMs = QuietCompactionMs();
        if (Scenes.Current != scene)
            (scene, sceneSince) = (Scenes.Current, Time.Frame);
        // The title is the login's loading screen, with its tips. Everything else shows in the lobby, as does the battle.
        if (scene == SceneNumber.Lobby && Time.Frame - sceneSince > LoadingFrames)
            slowestPlayed = Math.Max(slowestPlayed, took.TotalMilliseconds - compactionMs);
    }

    /// <summary>
    /// What of the frame went to the collector's compaction, which the game holds back until nobody has touched it for a
    /// while: then no screen is opening, and the pause is reported apart.
    /// </summary>
    private double QuietCompactionMs()
    {
        if (Collector.QuietCompactions == compactions)
            return 0;

        compactions = Collector.QuietCompactions;
        double pauseMs = GC.GetGCMemoryInfo(GCKind.FullBlocking).PauseDurations[0].TotalMilliseconds;
        slowestCompaction = Math.Max(slowestCompaction, pauseMs);
        return pauseMs;
    }

    private void Visit(Stop stop)
    {
        double slowest = slowestPlayed;
        double frameMs = stop == Lobby ? SpinningFrameMs() : IsPlayedOn(stop) ? MedianFrameMs(DrawnFrames) : MedianDrawMs();
        visits.Add((stop, frameMs, slowest));
        if (stop == Lobby)
            MeasureRest();
        frames.Clear();
        slowestPlayed = 0;
    }

    /// <summary>The lobby at its dearest: the reels turn and pay over the wave battle.</summary>
    private double SpinningFrameMs()
    {
        player.RigSpins(SpinOutcome.TwoCoins);
        player.StartAutoSpin();
        double frameMs = MedianFrameMs(DrawnFrames);
        player.ReturnToLobby();
        player.RigSpins(null);
        return frameMs;
    }

    private void MeasureRest()
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(DrawnFrames);
        Print("alloc_kb_per_frame", (GC.GetAllocatedBytesForCurrentThread() - allocated) / 1000.0 / DrawnFrames);

        player.DrawsEveryFrame = false;
        Print("logic_share", MedianFrameMs(HeadlessFrames) / 1000 * GameLoop.FramesPerSecond);
        player.DrawsEveryFrame = true;
    }

    private void PrintFrameRatios(double emptyMs)
    {
        Print("empty_frame_ms", emptyMs);
        foreach (var (stop, frameMs, _) in visits)
            Print($"{stop.Name.Replace('-', '_')}_{(IsPlayedOn(stop) ? "frame" : "draw")}_ratio", frameMs / emptyMs);

        // What comes up to the lobby is loading, where nobody feels a long frame.
        var played = visits.SkipWhile(visit => visit.Stop != Lobby).ToList();
        if (played.Count > 1)
        {
            var worst = played.Skip(1).MaxBy(visit => visit.SlowestOnTheWayMs);
            Report.Line("hitch_at", worst.Stop.Name);
            Print("hitch_ratio", worst.SlowestOnTheWayMs / played[0].FrameMs);
            Report.Line("quiet_compaction_ms", slowestCompaction);
        }
    }

    private double MedianFrameMs(int count)
    {
        RunFrames(WarmUpFrames);
        RunFrames(count);
        return frames.Median();
    }

    private double MedianDrawMs() => Enumerable.Range(0, StillFrames).Select(_ =>
    {
        long began = Stopwatch.GetTimestamp();
        player.Window!.Draw();
        player.Window.Present();
        return Stopwatch.GetElapsedTime(began).TotalMilliseconds;
    }).Median();

    private void RunFrames(int count)
    {
        frames.Clear();
        for (int i = 0; i < count; i++)
            player.Step();
    }

    private void Print(string name, double value)
    {
        Report.Line(name, value);
        if (Limits.TryGetValue(name, out double limit) && value > limit)
            exceeded.Add($"{name} to be at most {limit}");
    }
}
