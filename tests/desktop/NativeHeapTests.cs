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
