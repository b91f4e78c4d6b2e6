/*
 * Checks the gold dungeon's list of ten stages: which rows can be entered, what a refused tap
 * says, how a stage's enemies become a deck, and what the modes page is told on closing. Open
 * stores the deepest cleared dungeon in User and then builds and initialises the panel, so each
 * test picks its progress through one id. Row positions count from 0 and stages from 1.
 */
using Wyrmspin.Game.Tests.Screens.Lobby;
using Wyrmspin.Net;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using static Wyrmspin.Screens.Cards.DungeonDataUI<Wyrmspin.Screens.Cards.GoldDungeonDataUI>;

namespace Wyrmspin.Game.Tests.Screens.Cards;

public sealed class DungeonLadderTests : LobbyTest
{
    /// <summary>
    /// Each pair is one row: the first digit is 1 for a stage that can be entered, the second 1 for
    /// a stage not yet cleared. With 104 cleared, rows 1 to 4 read 1:0, row 5 reads 1:1 as the next
    /// to play, and the rest read 0:1.
    /// </summary>
    [Theory]
    [InlineData(0, "1:1 0:1 0:1 0:1 0:1 0:1 0:1 0:1 0:1 0:1")]
    [InlineData(104, "1:0 1:0 1:0 1:0 1:1 0:1 0:1 0:1 0:1 0:1")]
    public void Only_the_stage_above_the_deepest_cleared_opens(int clearedId, string playableAndUncleared)
    {
        var ladder = Open(clearedId);

        Assert.Equal(Enumerable.Range(1, 10), ladder.Rows.Select(row => row.Data!.Stage));
        Assert.Equal(playableAndUncleared, string.Join(' ', ladder.Rows.Select(row =>
            $"{row.GetLongValue(TextType.IsLocked)}:{row.GetLongValue(TextType.IsActiveClearMark)}")));
        // The deepest stage must be the second child of the prefab's parent, so the order on
        // screen is not the order of Rows.
        Assert.Equal(ladder.Rows[^1].Entity, ladder.dataUIPrefab.Entity.Parent!.Children.ElementAt(1));
        Assert.Equal("Penny Burrow", ladder.Rows[0].GetTextString(TextType.Name)!());
        Assert.Equal(ladder.Rows[0].Data!.RewarData.ItemInstaceData, ladder.Rows[0].Extra<ItemInstanceDataUI>(0).Data);
    }

    /// <summary>
    /// Both cases take the first stage beyond the open one: stage 1 is open when nothing is
    /// cleared, stage 5 when 104 is.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(104, 6)]
    public void A_stage_out_of_reach_is_refused(int clearedId, int stage)
    {
        var ladder = Open(clearedId);

        ladder.OnClick_DataUI(ladder.Rows[stage - 1], null);
        Settle();

        Assert.Equal(Say(4071), Popup);
        Assert.Null(BattleReadyPanel.Instance);
    }

    [Fact]
    public void The_enemy_fills_its_slots_in_order_and_leaves_the_rest_empty()
    {
        var stage = CDT_DungeonDataManager.Instance.Require(101);

        var deck = DungeonEnterPanel<GoldDungeonEnterPanel, GoldDungeonDataUI>.EnemyDeck(stage);

        Assert.Equal(5, deck.Count);
        // This stage names three dragons, each matched by position with its tier and level. The
        // deck still has five entries, so the last two must be null.
        Assert.Equal(
            stage.Dragon.Select((id, slot) => $"{id}*{stage.Tier[slot]}/{stage.Level[slot]}"),
            deck.Take(3).Select(card => $"{card!.DTData.Id}*{card.PacketData.star}/{card.PacketData.level}"));
        Assert.Equal([null, null], deck.Skip(3));
    }

    [Theory]
    [InlineData(false, SceneEnter_SubBattle.OpenTypeForDirtyEnum.ChildPanelClose)]
    [InlineData(true, SceneEnter_SubBattle.OpenTypeForDirtyEnum.Reched)]
    public void Closing_tells_the_modes_page_unless_a_battle_follows(
        bool battleReady, SceneEnter_SubBattle.OpenTypeForDirtyEnum told)
    {
        var modes = Main.Entity.AddChild("Modes").Add<SceneEnter_SubBattle>();
        // Starting from Reched makes both outcomes visible: closing overwrites it with
        // ChildPanelClose, while a pending battle leaves it as it was.
        modes.OpenTypeForDirty = SceneEnter_SubBattle.OpenTypeForDirtyEnum.Reched;
        var ladder = Open(0);
        ladder.battleReady = battleReady;

        ladder.ClosePanel();

        Assert.Equal(told, modes.OpenTypeForDirty);
    }

    private static GoldDungeonEnterPanel Open(int clearedId)
    {
        User.PktDungeonRecv = new PacketDatas.GetCoinDungeonRecv { CoinDungeonId = clearedId };
        var ladder = SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.GoldDungeonEnterPanel);
        ladder.Init();
        return ladder;
    }
}
