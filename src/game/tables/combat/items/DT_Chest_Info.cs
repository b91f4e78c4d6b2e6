using Wyrmspin.Shell;

namespace Wyrmspin.Tables.Combat;

/// <summary>How a chest looks and which odds it shows. The server decides what is in it.</summary>
public sealed class DT_Chest_Info : BaseDTInfo
{
    [Column(1)] public ChestEnum Class { get; init; }
    [Column(2)] public ChestTypeEnum Type { get; init; }
    [Column(3)] public int RandomId { get; init; }
    [Column(4)] public List<int> GoodsCountValue { get; init; } = [];
    [Column(5)] public string ArtResourceModel { get; init; } = "";

    /// <summary>The first row of the chest's random group, which carries the shown odds; null for a group without rows.</summary>
    public DT_Random_Info? RandomDT => field ??= CDT_RandomManager.Instance.GetDataGroup(RandomId)?[0];

    public Entity? GetModelPrefab() => Loader.LoadAsset<Entity>(CDT_PathManager.Join(PathId.ChestModels, ArtResourceModel));
}

public sealed class CDT_ChestManager : TableManager<CDT_ChestManager, DT_Chest_Info>;
