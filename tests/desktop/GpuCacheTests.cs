/*
 * Checks how GpuCache passes render targets of a given size from one texture to another. Get asks
 * for a texture's copy by size and makes one when none can be adopted, while Step moves the frame
 * on, which decides what counts as idle. Copy stands for the GPU resource and records its
 * disposal.
 */
using Wyrmspin.Desktop.World;
using Wyrmspin.Engine.Rendering;
using Wyrmspin.Engine.Tests;

namespace Wyrmspin.Desktop.Tests;

public sealed class GpuCacheTests : EngineTest
{
    private readonly GpuCache<RenderTexture, Copy> cache = new();

    [Fact]
    public void ANewTextureTakesOverATargetOfItsSizeThatTheLastFrameDidNotDraw()
    {
        var (first, second, third, fourth) = (Texture(), Texture(), Texture(), Texture());
        var made = Get(first, 8);

        Step();
        var second8 = Get(second, 8);
        Assert.NotSame(made, second8);

        // Two steps leave both size 8 copies undrawn for a whole frame, so from here either may be
        // adopted.
        Step(2);
        var third16 = Get(third, 16);
        Assert.NotSame(made, third16);
        Assert.NotSame(second8, third16);

        var taken = Get(fourth, 8);
        Assert.Contains(taken, new[] { made, second8 });
        // Adoption takes the copy from its former owner, so exactly one of the first two textures
        // still has an entry.
        Assert.NotEqual(cache.Has(first), cache.Has(second));
        Assert.All(new[] { made, second8, third16 }, copy => Assert.False(copy.IsDisposed));

        // Its own copy comes back to the texture that has one, whatever else lies idle.
        Step(2);
        Assert.Same(third16, Get(third, 16));
    }

    private static RenderTexture Texture() => new(new Vec2(4));

    private Copy Get(RenderTexture texture, int size) => cache.GetOrAdopt(
        texture, size, static (copy, need) => copy.Size == need, static (_, need) => new Copy(need));

    private sealed class Copy(int size) : IDisposable
    {
        public int Size => size;

        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }
}
