using Wyrmspin.Tables;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Cards;

/// <summary>A stage of the stone dungeon.</summary>
public sealed class StoneDungeonDataUI : DungeonDataUI<StoneDungeonDataUI>
{
    protected override DT_DungeonData_Info? LastCleared => NUserManager.sm_Instance.StoneDungeonDTData;
}
