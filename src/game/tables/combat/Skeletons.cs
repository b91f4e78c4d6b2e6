namespace Wyrmspin.Tables.Combat;

// TODO: replace this file with the full card, chest and item tables.
public enum NAttribute
{
    None = 0,
}

public sealed class DT_CardData_Info : BaseDTInfo
{
    public NAttribute Attribute { get; init; }
}

public sealed class DT_Chest_Info : BaseDTInfo;

public sealed class DT_Item_Info : BaseDTInfo;

public sealed class CDT_CardDataManager : TableManager<CDT_CardDataManager, DT_CardData_Info>;

public sealed class CDT_ChestManager : TableManager<CDT_ChestManager, DT_Chest_Info>;

public sealed class CDT_ItemManager : TableManager<CDT_ItemManager, DT_Item_Info>;
