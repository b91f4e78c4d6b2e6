using Wyrmspin.Desktop.World;

namespace Wyrmspin.Desktop.Tests;

public sealed class WorldRendererTests
{
    public static TheoryData<int[], bool[]> Frames => new()
    {
        { [5, 5], [true, true] },
        // The first frame of a battle leaves the fine hides to the next.
        { [30, 5], [false, true] },
        // A machine that is always slow still takes them, a frame in every five.
        { [20, 20, 20, 20, 20, 20], [false, false, false, false, true, false] },
        { [20, 20, 5, 20], [false, false, true, false] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void ALongFramePutsThePaintedPicturesOffForAFewFramesAtMost(int[] drawingMs, bool[] takes)
    {
        int putOff = 0;
        var taken = drawingMs.Select(ms => WorldRenderer.TakesPainted(TimeSpan.FromMilliseconds(ms), ref putOff)).ToArray();

        Assert.Equal(takes, taken);
    }
}
