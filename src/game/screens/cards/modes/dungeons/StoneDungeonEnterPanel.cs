/*
 * Ties the generic dungeon entrance to the stone dungeon, with overrides that differ from the coin
 * dungeon's in the values they return.
 */
using Wyrmspin.Tables;
using Wyrmspin.User;
using static Wyrmspin.Battle.NBattleGameManager;
using static Wyrmspin.Screens.Cards.BattleReadyPanel;
using static Wyrmspin.User.NUserManager;

namespace Wyrmspin.Screens.Cards;

/// <summary>The way into the stone dungeon, whose stages pay rune stones for a key.</summary>
public sealed class StoneDungeonEnterPanel : DungeonEnterPanel<StoneDungeonEnterPanel, StoneDungeonDataUI>
{
    protected override NDungeonType Dungeon => NDungeonType.ConvertStoneDungeon;

    /// <summary>
    /// Stone progress lives in the same coinDungeonPData record as coin progress; a null record
    /// gives 0 for both.
    /// </summary>
    protected override int ProgressId => NUserManager.sm_Instance.coinDungeonPData?.StoneDungeonId ?? 0;

    protected override DT_DungeonData_Info? LastCleared => NUserManager.sm_Instance.StoneDungeonDTData;

    protected override ReadyType Ready => ReadyType.StoneDungeon;

    protected override DeckType Deck => DeckType.StoneDungeon;

    protected override BattleTypeEnum Battle => BattleTypeEnum.StoneDungeon;
}
