/*
 * Draws 300 tips from lists of several sizes to check that each tip turns up and that repeats keep
 * their distance.
 */
using Wyrmspin.Shell;

namespace Wyrmspin.Game.Tests.Shell;

public sealed class TipDrawTests : GameTest
{
    /// <summary>
    /// With ten tips a window of 3 keeps any four draws in a row distinct; shorter lists can't, so
    /// two tips simply alternate.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 3)]
    [InlineData(10, 4)]
    public void EveryTipComesAndNoneTooSoon(int count, int distinctInARow)
    {
        var draw = new TipDraw([.. Enumerable.Range(100, count)], window: 3);

        int?[] shown = [.. Enumerable.Range(0, 300).Select(_ => draw.Next())];

        Assert.Equal(count, shown.Distinct().Count());
        Assert.All(Enumerable.Range(0, shown.Length - distinctInARow), i => Assert.Distinct(shown[i..(i + distinctInARow)]));
    }

    [Fact]
    public void AnEmptyListHasNoTip() => Assert.Null(new TipDraw([], window: 3).Next());
}
