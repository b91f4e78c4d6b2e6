using Wyrmspin.Net;
using Wyrmspin.User;

namespace Wyrmspin.Tables.Combat;

/// <summary>One level of one type of rune.</summary>
public sealed class DT_Rune_Info : BaseDTInfo
{
    [Column(1)] public int RuneType { get; init; }
    [Column(2)] public int RuneLevel { get; init; }
    [Column(3)] public int RuneBaseOption { get; init; }
    [Column(4)] public int AddOptionSlot1 { get; init; }
    [Column(5)] public int AddOptionSlot2 { get; init; }
    [Column(6)] public int AddOptionSlot3 { get; init; }
    [Column(7)] public int UpgradeCurrencyID { get; init; }

    /// <summary>The price of leaving this level; 0 at the top.</summary>
    [Column(8)] public int UpgradeCurrencyCount { get; init; }

    public DT_SkillData_Info? MainSkillDT => field ??= CDT_SkillDataManager.Instance.GetInfo(RuneBaseOption);

    /// <summary>The price as an item. It stays as first built, also over an overlay.</summary>
    public NItemInstance Price => field ??= new(new PacketDatas.ItemData(UpgradeCurrencyID, UpgradeCurrencyCount));
}

public sealed class CDT_RuneManager : TableManager<CDT_RuneManager, DT_Rune_Info>
{
    private readonly Dictionary<(int Type, int Level), DT_Rune_Info> typeLevelDatas = [];

    public DT_Rune_Info? GetInfo(int Type, int Level) => typeLevelDatas.GetValueOrDefault((Type, Level));

    // Of two rows for one level the later wins, as it does for a repeated id.
    public override void PostLoad()
    {
        typeLevelDatas.Clear();
        foreach (var rune in Rows)
            typeLevelDatas[(rune.RuneType, rune.RuneLevel)] = rune;
    }
}
