using System.Runtime;

namespace Wyrmspin.Engine;

/// <summary>
/// Lets the runtime's collector take its full rounds while nobody waits for the screen. Left to itself it started them when an
/// allocation crossed its budget, or the oldest generation was too full of holes, which is mostly in the frame that opens a
/// screen, the dearest of all; a compacting round that fell there held that frame by 30-40 ms, and one in a quiet frame is
/// not seen.
/// </summary>
public static class Collector
{
    // A screen has settled this long after the click that opened it.
    private const int QuietFrames = GameLoop.FramesPerSecond / 2;

    // The free share of the oldest generation at which its pages are worth compacting. At a tenth the game compacted every
    // ten seconds or so of play, each time for 30-50 ms; a fifth halved that for a few megabytes more.
    private const double FreeShare = 0.2;

    // Until the player first acts the game is starting, and a compaction there only holds the start up.
    private const long NeverActed = long.MaxValue / 2;

    // What a start allocates on all its threads until its first screen shows is about 190 MB.
    private const long StartBudget = 256_000_000;

    private static long lastAct = NeverActed, lastOffer;

    // The scene whose first whole frame ends the start, and the scene that was current at the end of the frame before.
    private static int? heldUntil;
    private static int sceneBefore = -1;

    /// <summary>How many times the oldest generation has been compacted at a quiet moment.</summary>
    public static int QuietCompactions { get; private set; }

    /// <summary>
    /// Once a second while nobody waits for the screen, after the collector has had its turn: a moment for the platform to
    /// tidy what it keeps.
    /// </summary>
    public static event Action? Settled;

    /// <summary>Whether the collector is held off for the start.</summary>
    public static bool IsHeldOff => GCSettings.LatencyMode == GCLatencyMode.NoGCRegion;

    /// <summary>
    /// Holds the collector off from now until <paramref name="scene"/> has run a whole frame, the first screen at which a
    /// player can act, and takes one round at the end of that frame. Left to itself, the collector took some forty rounds on
    /// the way, which carried what the start keeps from one generation to the next and went over the oldest several times;
    /// the one round costs about half of what they did. Should the start allocate more than its budget, the runtime ends the
    /// hold with a round of its own, as it would have anyway.
    /// </summary>
    public static void HoldOffUntilShown(int scene, long budget = StartBudget)
    {
        (heldUntil, sceneBefore) = (scene, Scenes.Current);
        if (!IsHeldOff)
            GC.TryStartNoGCRegion(budget);
    }

    internal static void Reset() => (lastAct, lastOffer) = (NeverActed, 0);

    private static void EndHoldOnceShown()
    {
        int scene = Scenes.Current;
        bool isShown = heldUntil == scene && sceneBefore == scene;
        sceneBefore = scene;
        if (!isShown)
            return;

        heldUntil = null;
        if (!IsHeldOff)
            return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // Another thread outran the budget between the look and the end, and the runtime has ended the hold itself.
            return;
        }

        // What survives the start stays for the run: one round promotes it, and sweeping costs less than moving it.
        GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);
    }

    /// <summary>The player pressed, released, turned or typed something in this frame.</summary>
    internal static void Acted() => lastAct = Time.Frame;

    /// <summary>
    /// Once a second of quiet, compacts the oldest generation if enough of it is free, and otherwise asks for a full round in
    /// the background, which the runtime takes only when its budget for one is mostly spent; then the call costs next to
    /// nothing.
    /// </summary>
    internal static void EndFrame()
    {
        if (heldUntil is not null)
            EndHoldOnceShown();
        if (lastAct == NeverActed || Time.Frame - lastAct < QuietFrames || Time.Frame - lastOffer < GameLoop.FramesPerSecond)
            return;

        lastOffer = Time.Frame;
        var oldest = GC.GetGCMemoryInfo().GenerationInfo[GC.MaxGeneration];
        if (oldest.FragmentationAfterBytes > oldest.SizeAfterBytes * FreeShare)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            QuietCompactions++;
        }
        else
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
        Settled?.Invoke();
    }
}
