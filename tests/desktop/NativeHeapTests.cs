/*
 * Checks how NativeHeap.Tune and NativeHeap.GiveBackIfFreed make the C library's allocator treat
 * large unmanaged blocks. The tests allocate through Marshal and read the effect from outside:
 * mallinfo2 tells how many bytes the heaps and the separate mappings hold, and mincore tells which
 * pages are in memory. These figures cover the whole process, so the tests compare values taken
 * just before and after a step.
 */
using System.Runtime.InteropServices;
using Wyrmspin.Desktop.Hosting;

namespace Wyrmspin.Desktop.Tests;

public sealed class NativeHeapTests
{
    private const int Megabyte = 1 << 20;

    [Theory]
    [InlineData(2, false)]
    [InlineData(40, true)]
    public void ABlockComesFromTheHeapsUpToTheirLimitAndPastItHasPagesOfItsOwn(int megabytes, bool isMapped)
    {
        NativeHeap.Tune();
        long before = MappedBytes();
        var picture = Marshal.AllocHGlobal(megabytes * Megabyte);
        // A block of 40 MB must raise the mapped total by at least its size, while one of 2 MB
        // must not.
        Assert.Equal(isMapped, MappedBytes() >= before + megabytes * Megabyte);

        Marshal.FreeHGlobal(picture);
        Assert.Equal(before, MappedBytes());
    }

    [Fact]
    public void AFreedPictureServesTheNext()
    {
        NativeHeap.Tune();
        const int Size = 3 * Megabyte;
        var written = new byte[Size];
        Array.Fill(written, (byte)1);
        var first = Marshal.AllocHGlobal(Size);
        // Writing touches the pages, so the block takes up real memory before it is freed.
        Marshal.Copy(written, 0, first, Size);
        Marshal.FreeHGlobal(first);

        // Read after the first block is freed, so if the second reuses its space neither figure
        // grows by a whole picture.
        var (heap, mapped) = (HeapBytes(), MappedBytes());
        var second = Marshal.AllocHGlobal(Size);
        Marshal.Copy(written, 0, second, Size);
        var (grown, newlyMapped) = (HeapBytes() - heap, MappedBytes() - mapped);
        Marshal.FreeHGlobal(second);

        Assert.True(grown + newlyMapped < Size, $"{(grown + newlyMapped) / Megabyte} MB more for a block freed just before");
    }

    [Fact]
    public async Task TheFreePagesBetweenLiveBlocksGoBackOnceTheGameSettlesAfterAFullCollection()
    {
        NativeHeap.Tune();
        // 512 blocks of 128 KB make 64 MB.
        const int BlockSize = 128 * 1024, Blocks = 512;
        var written = new byte[BlockSize];
        Array.Fill(written, (byte)1);
        var blocks = Enumerable.Range(0, Blocks).Select(_ => Marshal.AllocHGlobal(BlockSize)).ToList();
        blocks.ForEach(block => Marshal.Copy(written, 0, block, BlockSize));

        // The last block keeps the freed ones from lying at the heap's top, where freeing alone gives them back.
        var freed = blocks[..^1];
        freed.ForEach(Marshal.FreeHGlobal);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Measured before the give-back, to show that the collection alone leaves the pages in
        // place.
        double collected = ResidentShare(freed, BlockSize);
        await NativeHeap.GiveBackIfFreed();
        double settled = ResidentShare(freed, BlockSize);
        Marshal.FreeHGlobal(blocks[^1]);

        // Until then the next screen's textures may use them without waiting for fresh pages.
        Assert.True(collected > 0.9, $"{collected:P0} of the freed pages kept after the collection");
        Assert.True(settled < 0.5, $"{settled:P0} of the freed pages kept once settled");
    }

    // The share of the whole pages within the blocks that are in memory, which reads none of them.
    private static double ResidentShare(List<nint> blocks, int size)
    {
        long pageSize = Environment.SystemPageSize;
        // One byte for each page, with one to spare. At 4 KB pages a block of 128 KB needs at most
        // 32.
        var states = new byte[size / pageSize + 1];
        long resident = 0, pages = 0;
        foreach (var block in blocks)
        {
            // Rounds the start up and the end down, since mincore wants an aligned start and the
            // edge pages may belong to neighbours. With 4096-byte pages, a block of 131072 bytes
            // at 4112 gives 8192 to 135168, which is 31 pages.
            long first = (block + pageSize - 1) / pageSize * pageSize, end = (block + size) / pageSize * pageSize;
            int count = (int)((end - first) / pageSize);
            Assert.Equal(0, MemoryState((nint)first, (nuint)(end - first), states));
            // The lowest bit marks a page in memory. The array is longer than the answer and is
            // reused between blocks, so entries past the count must not be read.
            resident += states.Take(count).Count(state => (state & 1) != 0);
            pages += count;
        }

        return (double)resident / pages;
    }

    private static long MappedBytes() => (long)MallocInfo().MappedBytes;

    private static long HeapBytes() => (long)MallocInfo().Arena;

    [DllImport("libc.so.6", EntryPoint = "mincore")]
    private static extern int MemoryState(nint start, nuint length, [Out] byte[] states);

    [DllImport("libc.so.6", EntryPoint = "mallinfo2")]
    private static extern AllocatorInfo MallocInfo();

    /// <summary>
    /// Mirrors the C struct that mallinfo2 returns by value: ten fields of pointer size in this
    /// order. Removing or moving one, even one that no test reads, would shift the others or break
    /// the call.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct AllocatorInfo
    {
        public readonly nuint Arena;
        public readonly nuint FreeChunks;
        public readonly nuint FastChunks;
        public readonly nuint MappedChunks;
        public readonly nuint MappedBytes;
        public readonly nuint MaxAllocated;
        public readonly nuint FastFreeBytes;
        public readonly nuint AllocatedBytes;
        public readonly nuint FreeBytes;
        public readonly nuint TopFreeBytes;
    }
}
