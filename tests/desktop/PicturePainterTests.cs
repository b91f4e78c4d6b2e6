/*
 * Checks the chain of ever smaller copies that Levels builds from a picture, and the painting of
 * sprites away from the caller by PicturePainter. The painter tests ask for pictures and then poll
 * or wait for the results, since those arrive in their own time. PlainSprite steers them: it
 * counts its paintings, can throw, and can hold a painting back until a gate opens.
 */
using Wyrmspin.Desktop.World;

namespace Wyrmspin.Desktop.Tests;

public sealed class PicturePainterTests
{
    /// <summary>
    /// The sides are width and height pairs, largest level first. A side halves rounding down but
    /// not below 1, so 5 by 2 becomes 2 by 1 and then 1 by 1.
    /// </summary>
    public static TheoryData<int, int, int[]> Sizes => new()
    {
        { 4, 4, [4, 4, 2, 2, 1, 1] },
        { 5, 2, [5, 2, 2, 1, 1, 1] },
        { 1, 3, [1, 3, 1, 1] },
        { 1, 1, [1, 1] },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void EachSmallerCopyHalvesTheLastDownToOnePixel(int width, int height, int[] sides)
    {
        var levels = Levels.Of(Plain(width, height, 200));

        Assert.Equal(sides.Length / 2, levels.Count);
        // The levels lie in one array at four bytes a pixel: 5 by 2 gives 10 + 2 + 1 = 13 pixels,
        // or 52 bytes.
        int pixels = Enumerable.Range(0, levels.Count).Sum(level => sides[2 * level] * sides[2 * level + 1]);
        Assert.Equal(pixels * 4, levels.Pixels.Length);
        Assert.All(levels.Pixels, value => Assert.Equal(200, value));
    }

    [Fact]
    public void ASmallerCopyAveragesFourPixelsAndLeavesAnOddColumnOut()
    {
        // Three columns of one row pair: the third never reaches the smaller copy.
        byte[] values = [0, 100, 255, 40, 60, 255];
        var picture = new Bitmap(3, 2, values.SelectMany(value => new[] { value, value, value, value }).ToArray());

        var levels = Levels.Of(picture);

        Assert.Equal(2, levels.Count);
        // The full picture takes 3 * 2 * 4 = 24 bytes, so the smaller copy starts at 24. Its pixel
        // is (0 + 100 + 40 + 60) / 4 = 50, and any share of the 255 column would raise it.
        Assert.Equal(Enumerable.Repeat((byte)50, 4), levels.Pixels[24..28]);
    }

    [Fact]
    public void APaintingThatThrowsIsHandedBackToBePaintedWhereItIsDrawn()
    {
        var painter = new PicturePainter();
        var good = new PlainSprite();
        var faulty = new PlainSprite { Fails = true };
        painter.Ask(good, (8, 4));
        painter.Ask(faulty, (8, 4));
        // A second request for the same sprite at another size must not lead to a second painting:
        // the result keeps the first size.
        painter.Ask(good, (4, 2));

        var ready = new List<(Sprite Sprite, (int Width, int Height) Size, Levels Picture)>();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (painter.Failed.Count == 0 || ready.Count == 0)
        {
            // Bounds the polling, so a painter that never answers fails the test instead of
            // hanging it.
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), "the painter to finish");
            ready.AddRange(painter.TakeReady());
            Thread.Sleep(1);
        }

        var (sprite, size, picture) = Assert.Single(ready);
        Assert.Same(good, sprite);
        Assert.Equal(((8, 4), 8), (size, picture.Width));
        Assert.Equal(1, good.Painted);
        Assert.Equal([faulty], painter.Failed);
    }

    [Fact]
    public void ARoughCopyThatOutlastsTheWaitComesInALaterTakeAndAFailedOneIsNotAskedAgain()
    {
        var painter = new PicturePainter();
        using var gate = new ManualResetEventSlim();
        var slow = new PlainSprite { Gate = gate };
        var faulty = new PlainSprite { Fails = true };
        painter.AskRough(slow, (16, 8));
        painter.AskRough(faulty, (16, 8));
        painter.AskRough(slow, (16, 8));

        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (painter.IsRoughing(faulty))
        {
            // The gate is still shut and the other sprite throws, so no take can have anything to
            // give yet.
            Assert.Empty(painter.TakeRough(TimeSpan.FromMilliseconds(1)));
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), "the faulty copy to fail");
        }

        Assert.True(painter.IsRoughing(slow));
        painter.AskRough(faulty, (16, 8));
        Assert.False(painter.IsRoughing(faulty));

        gate.Set();
        var (sprite, size, copy) = Assert.Single(painter.TakeRough(TimeSpan.FromSeconds(10)));
        Assert.Same(slow, sprite);
        // The size handed back is the one asked for, while the rough copy has a quarter of each
        // side: 16 by 8 becomes 4 by 2.
        Assert.Equal(((16, 8), 4, 2), (size, copy.Width, copy.Height));
        Assert.False(painter.IsRoughingAny);
    }

    private static Bitmap Plain(int width, int height, byte value) =>
        new(width, height, Enumerable.Repeat(value, width * height * 4).ToArray());

    private sealed class PlainSprite : Sprite
    {
        public bool Fails { get; init; }

        // Holds every painting until it is set.
        public ManualResetEventSlim? Gate { get; init; }

        private int painted;

        public int Painted => painted;

        public override Vec2 Size => new(8, 4);

        public override Bitmap Rasterise(int width, int height)
        {
            // Counted before the gate and before the throw, so held and failed paintings count as
            // well. The increment is interlocked because painting may run on another thread than
            // the test.
            Interlocked.Increment(ref painted);
            Gate?.Wait();
            return Fails ? throw new InvalidOperationException("A faulty picture.") : Plain(width, height, 9);
        }
    }
}
