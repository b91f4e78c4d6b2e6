using Wyrmspin.Desktop.Graphics;

namespace Wyrmspin.Desktop.Tests;

public sealed class SpriteCacheTests
{
    // At one pixel per unit the smallest budget holds four of these, each in a texture of its own.
    private const int BigSide = 1160;

    // Two of these are more than a frame hands the driver.
    private const int HugeSide = 1500;

    private static readonly Viewport Window = new(0, 0, Screen.Width, Screen.Height);

    [Fact]
    public void ASpentBudgetFreesWhatWentLongestUndrawnAndKeepsWhatTheLastFrameDrew()
    {
        var textures = new Textures();
        var cache = new SpriteCache(new Atlas(textures));
        var old = Enumerable.Range(0, 5).Select(_ => new CountedSprite(BigSide)).ToList();
        var recent = new CountedSprite(BigSide);
        var small = new CountedSprite(40);

        // The small one's shared page is the oldest texture.
        cache.BeginFrame(Window);
        Draw(cache, small);
        old.ForEach(sprite => _ = Draw(cache, sprite));

        // Past the budget, but all of it was drawn in the last frame.
        cache.BeginFrame(Window);
        Draw(cache, recent);

        // The oldest go until a quarter of the budget is free again.
        cache.BeginFrame(Window);
        Draw(cache, recent);
        old.ForEach(sprite => _ = Draw(cache, sprite));
        Draw(cache, small);

        Assert.Equal(1, recent.Rasterised);
        Assert.Equal([2, 2, 2, 1, 1], old.Select(sprite => sprite.Rasterised));
        Assert.Equal(2, small.Rasterised);
    }

    [Fact]
    public void AScreenThatNeedsMoreThanTwiceTheBudgetStartsAfresh()
    {
        var textures = new Textures();
        var cache = new SpriteCache(new Atlas(textures));
        var sprites = Enumerable.Range(0, 11).Select(_ => new CountedSprite(BigSide)).ToList();

        cache.BeginFrame(Window);
        sprites.ForEach(sprite => _ = Draw(cache, sprite));
        cache.BeginFrame(Window);
        sprites.ForEach(sprite => _ = Draw(cache, sprite));

        Assert.All(sprites, sprite => Assert.Equal(2, sprite.Rasterised));
        Assert.Equal(sprites.Count, textures.Live.Count);
    }

    [Fact]
    public void AFrameThatDefersRasterisesWhatItLackedOnceAndThenFindsItAll()
    {
        var cache = new SpriteCache(new Atlas(new Textures()));
        var sprites = new[] { new CountedSprite(BigSide), new CountedSprite(40), new CountedSprite(300) };

        cache.BeginFrame(Window, defers: true);
        var standIns = sprites.Concat(sprites).Select(sprite => Draw(cache, sprite)).ToList();
        bool wasMissing = cache.RasteriseMissing(TimeSpan.FromSeconds(10));
        var placed = sprites.Select(sprite => Draw(cache, sprite)).ToList();

        Assert.All(standIns, standIn => Assert.Equal(0u, standIn.Texture));
        Assert.True(wasMissing);
        Assert.All(placed, each => Assert.NotEqual(0u, each.Texture));
        Assert.All(sprites, sprite => Assert.Equal(1, sprite.Rasterised));
        Assert.False(cache.RasteriseMissing());
    }

    [Fact]
    public void A_picture_that_outlasts_the_frames_wait_is_left_out_until_a_later_frame_has_it()
    {
        var cache = new SpriteCache(new Atlas(new Textures()));
        using var slow = new HeldSprite();
        using var quick = new HeldSprite();
        quick.Finish();

        cache.BeginFrame(Window, defers: true);
        Draw(cache, slow);
        Draw(cache, quick);
        Assert.True(cache.RasteriseMissing(TimeSpan.Zero));
        Assert.Equal(0u, Draw(cache, slow).Texture);

        // However busy the machine, the quick one is shown by the first frame after it is painted, and the slow one is not.
        Assert.True(quick.Painted.Wait(TimeSpan.FromSeconds(10)));
        Assert.True(SpinWait.SpinUntil(() => Placed(cache, quick, slow), TimeSpan.FromSeconds(10)));
        Assert.True(cache.IsPainting);

        // Asked for again while it is still being painted, it is not started a second time.
        cache.BeginFrame(Window, defers: true);
        Draw(cache, slow);
        slow.Finish();
        Assert.True(cache.RasteriseMissing(TimeSpan.FromSeconds(10)));
        Assert.NotEqual(0u, Draw(cache, slow).Texture);
        Assert.False(cache.IsPainting);
        Assert.Equal(1, slow.Rasterised);
    }

    [Fact]
    public void A_frame_hands_the_driver_one_big_picture_at_a_time_and_the_next_frame_the_next()
    {
        var cache = new SpriteCache(new Atlas(new Textures()));
        var big = new[] { new CountedSprite(HugeSide), new CountedSprite(HugeSide) };

        cache.BeginFrame(Window, defers: true);
        big.ToList().ForEach(sprite => Draw(cache, sprite));
        cache.RasteriseMissing(TimeSpan.FromSeconds(10));
        Assert.Single(big, sprite => Draw(cache, sprite).Texture != 0);

        cache.BeginFrame(Window, defers: true);
        big.ToList().ForEach(sprite => Draw(cache, sprite));
        Assert.True(cache.RasteriseMissing(TimeSpan.FromSeconds(10)));
        Assert.All(big, sprite => Assert.NotEqual(0u, Draw(cache, sprite).Texture));
        Assert.All(big, sprite => Assert.Equal(1, sprite.Rasterised));
    }

    private static Placed Draw(SpriteCache cache, Sprite sprite) => cache.Get(sprite, new Vec2(cache.Resolution(sprite, 1)));

    // One deferring frame: whether it has the quick sprite, while the slow one stays left out.
    private static bool Placed(SpriteCache cache, Sprite quick, Sprite slow)
    {
        cache.BeginFrame(Window, defers: true);
        Draw(cache, quick);
        Draw(cache, slow);
        cache.RasteriseMissing(TimeSpan.Zero);
        Assert.Equal(0u, Draw(cache, slow).Texture);
        return Draw(cache, quick).Texture != 0;
    }

    private sealed class CountedSprite(int side) : Sprite
    {
        private int rasterised;

        public int Rasterised => rasterised;

        public override Vec2 Size => new(side);

        public override Bitmap Rasterise(int width, int height)
        {
            Interlocked.Increment(ref rasterised);
            return new Bitmap(width, height, new byte[width * height * 4]);
        }
    }

    private sealed class HeldSprite : Sprite, IDisposable
    {
        private readonly ManualResetEventSlim finished = new();
        private int rasterised;

        public int Rasterised => rasterised;

        /// <summary>Set once the pixels are made, just before they are handed back.</summary>
        public ManualResetEventSlim Painted { get; } = new();

        public override Vec2 Size => new(40);

        public void Finish() => finished.Set();

        public void Dispose()
        {
            finished.Dispose();
            Painted.Dispose();
        }

        public override Bitmap Rasterise(int width, int height)
        {
            Interlocked.Increment(ref rasterised);
            finished.Wait();
            Painted.Set();
            return new Bitmap(width, height, new byte[width * height * 4]);
        }
    }

    /// <summary>Fails for a texture that is used once it is freed, as the graphics card would draw garbage from it.</summary>
    private sealed class Textures : ITextures
    {
        public HashSet<uint> Live { get; } = [];

        private uint created;

        public uint Create(int width, int height, byte[]? pixels)
        {
            Live.Add(++created);
            return created;
        }

        public void Update(uint texture, int x, int y, Bitmap bitmap) => Assert.Contains(texture, Live);

        public void Free(uint texture) => Assert.True(Live.Remove(texture));
    }
}
