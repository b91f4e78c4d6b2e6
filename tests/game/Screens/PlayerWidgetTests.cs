/*
 * Checks what the player's status, a plunder target and a rival's deck show for given data. The
 * text and slider widgets hand out a getter for a key, and the getter reads User when it is
 * called. So a test changes User first and reads afterwards, and one getter can serve several
 * states.
 */
using Wyrmspin.Game.Tests.User;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Slot;
using Wyrmspin.Tables;
using static Wyrmspin.Net.PacketDatas;
using static Wyrmspin.Screens.Lobby.UserDataUI;
using Timer = Wyrmspin.Shell.Timer;

namespace Wyrmspin.Game.Tests.Screens;

public sealed class PlayerWidgetTests : UserTest
{
    private readonly UserDataUI status = new();

    /// <summary>
    /// The gauge counts against 50. At 50 or above it reads "Full" and no wait is shown even with a
    /// timer running, and 57 - 50 gives the 7 extra. Below that, 125 seconds read as 2m 5s with a
    /// no-break space between, and without a timer the text is blank.
    /// </summary>
    [Theory]
    [InlineData(50, true, "Full", "")]
    [InlineData(57, true, "Full", "Extra spins: +7")]
    [InlineData(30, true, "30/50", "5 spins in 2m\u00A05s")]
    [InlineData(30, false, "30/50", "")]
    public void TheSpinTextsTellOfTheRefill(long spins, bool refilling, string gauge, string time)
    {
        User.Spin = spins;
        if (refilling)
            User.timerManager.AddTimer(new Timer(TimerManager.TimerType.Spin, TimerManager.NowServerUTCTime.AddSeconds(125), null));

        Assert.Equal((gauge, time), (Read(TextType.SpinPerMax), Read(TextType.SpinTime)));
    }

    [Fact]
    public void TheExperienceBarMeasuresTheCurrentLevelAndIsFullAtTheTop()
    {
        var levels = CDT_UserLevelManager.Instance;
        // Exp is a running total: the sum up to level 2 plus half of what level 3 needs gives 0.5.
        // Two decimals allow for an odd need being halved in whole numbers.
        var bar = status.GetSliderValue(TextType.ExpPerLevelUp)!;

        (User.Level, User.Exp) = (2, levels.Require(2).CumulativeEx + levels.Require(3).NeedEx / 2);
        Assert.Equal(0.5, bar(), 2);

        // The highest level has no next one to measure against, so the bar is full whatever Exp
        // holds.
        User.Level = levels.Rows.Max(row => row.Id);
        Assert.Equal(1, bar());
    }

    [Fact]
    public void TheArenaKeysHoldBeforeTheFirstReplyAndWithoutARank()
    {
        // Before the first reply the rank is blank and maintenance reads "1"; a ranking of -1 in a
        // reply means no rank.
        Assert.Equal(("", "1"), (Read(TextType.ArenaRank), Read(TextType.IsMaintenance)));

        User.Arena.newPacketData = new GetNewArenaRecv { ranking = -1 };
        Assert.Equal(("None yet", "0"), (Read(TextType.ArenaRank), Read(TextType.IsMaintenance)));
    }

    [Fact]
    public void ThePlunderTargetIsBlankUntilThereIsOne()
    {
        var target = new InvadePlayerDataUI();
        // Leaves out the first key of the enum and fetches the others anew at each call, giving
        // name, level and gold.
        string?[] Texts() => [.. Enum.GetValues<InvadePlayerDataUI.TextType>()[1..].Select(key => target.GetTextString(key)!()!)];
        (User.MathcedPlayerData, User.m_InvadeInfo.m_UserGold) = (null, 0);
        target.Refresh();
        Assert.Equal("|0|0", string.Join('|', Texts()));

        (User.MathcedPlayerData, User.m_InvadeInfo.m_UserGold) = (new OtherUserInfo { nickname = "Ash", level = 7 }, 12_000);
        Assert.Equal("Ash|7|12,000", string.Join('|', Texts()));
        (User.MathcedPlayerData, User.m_InvadeInfo.m_UserGold) = (null, 0);
    }

    [Fact]
    public void ARivalsDeckShowsACellForEachEntry()
    {
        var rival = new Entity().Add<OtherUserDataUI>();
        // Three cells for a deck of two entries: the card shows, the empty entry keeps a visible
        // cell without data, and the surplus cell is hidden.
        rival.deckUIs = [.. Enumerable.Range(0, 3).Select(_ => rival.Entity.AddChild("Cell").Add<CardInstanceDataUI>())];

        rival.Init(new OtherUserInfo { deck = [new(Wick, 1), new()] });
        rival.Refresh();

        (bool, int?)[] expected = [(true, Wick), (true, null), (false, null)];
        Assert.Equal(expected, rival.deckUIs.Select(cell => (cell.Entity.ActiveSelf, cell.Data?.DTData.Id)));
    }

    /// <summary>
    /// Trims the text, so blanks at its ends go unnoticed by these tests.
    /// </summary>
    private string Read(TextType key) => status.GetTextString(key)!()!.Trim();
}
