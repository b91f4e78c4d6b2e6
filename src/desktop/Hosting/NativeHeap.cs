using System.Runtime.InteropServices;

namespace Wyrmspin.Desktop.Hosting;

/// <summary>
/// Keeps the C library's allocator from holding on to what the rasteriser and the graphics driver free. By default it raises
/// the size from which a block gets pages of its own to the largest block yet freed, so after the first big texture every
/// picture comes from heaps that seldom shrink; and it gives each thread a heap of its own. A window's worth of sprites then
/// leaves hundreds of megabytes behind. Even tuned, the free pages between live blocks stay with the process until they are
/// handed back, which is done after each full collection, when the drawing library's objects let go of theirs, and after
/// each round of new pictures, whose scratch blocks are then free.
/// </summary>
public static partial class NativeHeap
{
    // The parameters of mallopt.
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int ArenaMax = -8;

    private const int LargestHeapBlock = 256 * 1024;
    private const int FreeTopKept = 1024 * 1024;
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
            _ = new FullCollectionWatch();
    }

    private static int isGivingBack;

    /// <summary>Hands the free pages back on a worker thread, unless that is already being done.</summary>
    public static void GiveBackSoon()
    {
        if (isWatching == 0 || Interlocked.Exchange(ref isGivingBack, 1) == 1)
            return;

        Task.Run(() =>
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

            GiveBackFreePages();
            GC.ReRegisterForFinalize(this);
        }
    }
}
