using System.Runtime.InteropServices;
using Wyrmspin.Desktop.Hosting;

namespace Wyrmspin.Desktop.Tests;

public sealed class NativeHeapTests
{
    private const int Megabyte = 1 << 20;

    [Fact]
    public void AFreedPictureGoesBackToTheSystem()
    {
        NativeHeap.Tune();

        // Untuned, freeing a big block makes every later block up to its size come from heaps that are seldom given back.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(16 * Megabyte));
        long before = MappedBytes();
        var picture = Marshal.AllocHGlobal(2 * Megabyte);
        Assert.True(MappedBytes() >= before + 2 * Megabyte);

        Marshal.FreeHGlobal(picture);
        Assert.Equal(before, MappedBytes());
    }

    [Fact]
    public void TheFreePagesBetweenLiveBlocksGoBackAfterAFullCollection()
    {
        NativeHeap.Tune();
        const int BlockSize = 128 * 1024, Blocks = 512;
        var written = new byte[BlockSize];
        Array.Fill(written, (byte)1);
        var blocks = Enumerable.Range(0, Blocks).Select(_ => Marshal.AllocHGlobal(BlockSize)).ToList();
        blocks.ForEach(block => Marshal.Copy(written, 0, block, BlockSize));

        // The last block keeps the freed ones from lying at the heap's top, where freeing alone gives them back.
        blocks[..^1].ForEach(Marshal.FreeHGlobal);
        long held = Environment.WorkingSet;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long after = Environment.WorkingSet;
        Marshal.FreeHGlobal(blocks[^1]);

        Assert.True(held - after > Blocks * BlockSize / 2, $"{(held - after) / Megabyte} MB given back");
    }

    private static long MappedBytes() => (long)MallocInfo().MappedBytes;

    [DllImport("libc.so.6", EntryPoint = "mallinfo2")]
    private static extern AllocatorInfo MallocInfo();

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
