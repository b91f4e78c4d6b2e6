/*
 * Turns a row's prefab or icon name into an entity by joining it to the folder path for its
 * PathId; the row keeps no result, so each call asks Loader again and may return null.
 */
using Wyrmspin.Shell;

namespace Wyrmspin.Tables;

/// <summary>The looks of one slot machine.</summary>
public sealed class DT_SlotMachine_Info : BaseDTInfo
{
    [Column(1)] public string SlotMachinePrefab { get; init; } = "";
    [Column(2)] public string SlotMachineIcon { get; init; } = "";

    public Entity? GetSlotmachineModel() =>
        Loader.LoadAsset<Entity>(CDT_PathManager.Join(PathId.SlotMachineModels, SlotMachinePrefab));

    public Entity? GetSlotmachineIcon() =>
        Loader.LoadAsset<Entity>(CDT_PathManager.Join(PathId.SlotMachineIcons, SlotMachineIcon));
}

public sealed class CDT_SlotMachineManager : TableManager<CDT_SlotMachineManager, DT_SlotMachine_Info>;
