using Wyrmspin.Tables;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Cards;

/// <summary>A stage of the coin dungeon.</summary>
public sealed class GoldDungeonDataUI : DungeonDataUI<GoldDungeonDataUI>
{
    protected override DT_DungeonData_Info? LastCleared => NUserManager.sm_Instance.CoinDungeonDTData;
}
