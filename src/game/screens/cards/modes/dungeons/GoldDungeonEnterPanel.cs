/*
 * Ties the generic dungeon entrance to the coin dungeon by overriding the values its base class
 * declares: dungeon, progress, ready screen, deck and battle type.
 */
using Wyrmspin.Tables;
using Wyrmspin.User;
using static Wyrmspin.Battle.NBattleGameManager;
using static Wyrmspin.Screens.Cards.BattleReadyPanel;
using static Wyrmspin.User.NUserManager;

namespace Wyrmspin.Screens.Cards;

/// <summary>The way into the coin dungeon, whose stages pay coins for a key.</summary>
public sealed class GoldDungeonEnterPanel : DungeonEnterPanel<GoldDungeonEnterPanel, GoldDungeonDataUI>
{
    protected override NDungeonType Dungeon => NDungeonType.CoinDungeon;

    /// <summary>
    /// Falls back to 0 while the progress record is null, so the base gets a number either way.
    /// </summary>
    protected override int ProgressId => NUserManager.sm_Instance.coinDungeonPData?.CoinDungeonId ?? 0;

    protected override DT_DungeonData_Info? LastCleared => NUserManager.sm_Instance.CoinDungeonDTData;

    protected override ReadyType Ready => ReadyType.CoinDungeon;

    protected override DeckType Deck => DeckType.CoinDungeon;

    protected override BattleTypeEnum Battle => BattleTypeEnum.CoinDungeon;
}
