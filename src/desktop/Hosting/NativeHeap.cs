using System.Runtime.InteropServices;

namespace Wyrmspin.Desktop.Hosting;

/// <summary>
/// Keeps the C library's allocator from holding on to what the rasteriser and the graphics driver free, without making each
/// new texture pay for fresh pages. By default it raises the size from which a block gets pages of its own to the largest
/// block yet freed, and gives each thread a heap of its own, so a window's worth of sprites left hundreds of megabytes
/// behind. Pages of their own for every block past a quarter of a megabyte were no better the other way: each new texture
/// was copied into pages the system had to find and clear for it, some twenty megabytes in a new screen's first frame, and
/// that held the frame longer than the copying did. So the blocks come from two heaps, where a freed texture's pages serve
/// the next, and the free pages between live blocks are handed back once nobody waits for the screen, if a full collection
/// or a round of new pictures has freed much since.
/// </summary>
public static partial class NativeHeap
{
    // The parameters of mallopt.
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int ArenaMax = -8;

    // The most the allocator takes from its heaps, and the free end of a heap that it keeps when a block is freed.
    private const int LargestHeapBlock = 32 * 1024 * 1024;
    private const int FreeTopKept = 64 * 1024 * 1024;
    private const int Arenas = 2;

    private static int isWatching;

    /// <summary>Sets the allocator up before the first big block. Elsewhere than on the GNU C library it does nothing.</summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc))
            return;

        if (!NativeLibrary.TryGetExport(libc, "mallopt", out _))
            return;

        Mallopt(MapThreshold, LargestHeapBlock);
        Mallopt(TrimThreshold, FreeTopKept);
        Mallopt(ArenaMax, Arenas);
        if (Interlocked.Exchange(ref isWatching, 1) == 0)
        {
            _ = new FullCollectionWatch();
            Collector.Settled += () => GiveBackIfFreed();
        }
    }

    private static int isGivingBack, hasFreed;

    /// <summary>Much has been freed: its pages go back once nobody waits for the screen.</summary>
    public static void GiveBackLater() => Volatile.Write(ref hasFreed, 1);

    /// <summary>
    /// Hands the free pages back on a worker thread if much has been freed since the last time, unless that is already being
    /// done; then it waits for the next quiet moment.
    /// </summary>
    internal static Task GiveBackIfFreed()
    {
        if (isWatching == 0 || Volatile.Read(ref hasFreed) == 0 || Interlocked.Exchange(ref isGivingBack, 1) == 1)
            return Task.CompletedTask;

        Volatile.Write(ref hasFreed, 0);
        return Task.Run(() =>
        {
            GiveBackFreePages();
            Volatile.Write(ref isGivingBack, 0);
        });
    }

    // The free pages of every heap go back to the system, and come back as they are written again.
    private static void GiveBackFreePages() => MallocTrim(0);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);

    /// <summary>
    /// Unreachable from its first day, it is finalised after each collection of the generation it lives in, which from its
    /// second collection on is the oldest.
    /// </summary>
    private sealed class FullCollectionWatch
    {
        ~FullCollectionWatch()
        {
            if (Environment.HasShutdownStarted)
                return;

            GiveBackLater();
            GC.ReRegisterForFinalize(this);
        }
    }
}
