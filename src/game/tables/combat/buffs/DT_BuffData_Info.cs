using Wyrmspin.Battle;

namespace Wyrmspin.Tables.Combat;

/// <summary>One buff: when it fires, on whom and how strongly. What it does is up to its type.</summary>
public sealed class DT_BuffData_Info : BaseDTInfo
{
    private DescriptionTemplate? description;

    [Column(1)] public int DescStringId { get; init; }
    [Column(2)] public NBuffEventType EventType { get; init; }

    /// <summary>The job, attribute, row, family or percentage that the event is about.</summary>
    [Column(3)] public int EventValue { get; init; }

    [Column(4)] public int ChancePer { get; init; }
    [Column(5)] public NApplyType ApplyType { get; init; }
    [Column(6)] public int BuffTypeDataId { get; init; }
    [Column(7)] public NApplyType BuffValueFrom { get; init; }
    [Column(8)] public SkillValueType BuffValueType { get; init; }
    [Column(9)] public List<float> BuffValue { get; init; } = [];
    [Column(10)] public int TryPassiveBuffId { get; init; }
    [Column(11)] public int LinkedSkillId { get; init; }

    /// <summary>How often the buff may fire; 0 for no limit.</summary>
    [Column(12)] public int ActiveLimit { get; init; }

    [Column(13)] public Operator BuffValue2Operator { get; init; }
    [Column(14)] public NApplyType BuffValue2From { get; init; }
    [Column(15)] public SkillValueType BuffValue2Type { get; init; }
    [Column(16)] public List<float> BuffValue2 { get; init; } = [];

    public NBuffSubEvent m_BuffEventTypeClassification { get; private set; }

    public DT_BuffType_Info? BuffTypeData => field ??= CDT_BuffTypeManager.Instance.GetInfo(BuffTypeDataId);

    /// <summary>The first buff that this one hands out, when that is what its type does.</summary>
    public DT_BuffData_Info? ValueBuffData =>
        field ??= BuffTypeData?.BuffType == NBuffType.AddBuff ? CDT_BuffDataManager.Instance.GetInfo((int)FirstValue) : null;

    /// <summary>The buff that fires after this one.</summary>
    public DT_BuffData_Info? ActiveBuffData => field ??= CDT_BuffDataManager.Instance.GetInfo(TryPassiveBuffId);

    public DT_BuffData_Info? TryPassiveBuffData => ActiveBuffData;

    /// <summary>The skill that a change of base attack brings.</summary>
    public DT_SkillData_Info? LinkedSkill => field ??= CDT_SkillDataManager.Instance.GetInfo(LinkedSkillId);

    public DT_SkillData_Info? LinkedSkillData => LinkedSkill;

    private float FirstValue => BuffValue.FirstOrDefault();

    public string GetBuffDesc(NSkillInstance? instance = null) =>
        (description ??= new DescriptionTemplate(GetValueDel)).Render(DescStringId, instance);

    /// <summary>The source of a placeholder, given with its marker; null for one that stands for nothing.</summary>
    public DT_SkillData_Info.GetSkillString? GetValueDel(string valueString) => valueString switch
    {
        "//Round" => DescriptionTemplate.Number(() => ActiveLimit),
        "//IntValue" => DescriptionTemplate.Number(() => (int)FirstValue),

        // Without the nudge 0.53 would come out as 52.999996 and show as 52.
        "//PerValue" => DescriptionTemplate.Number(() => (int)((FirstValue + 0.0001f) * 100f)),
        "//ChancePer" => DescriptionTemplate.Number(() => ChancePer),
        "//EventValue" => DescriptionTemplate.Number(() => EventValue),
        "//EventJob" => _ => CDT_CardDataManager.GetJobString((NJobType)EventValue),
        "//EventAttribute" => _ => CDT_CardDataManager.GetAttributeString((NAttribute)EventValue),
        "//EventComparer" => _ => CDT_ConstantManager.GetCompareString(EventValue),
        "//EventPosition" => _ => CDT_ConstantManager.GetLineString(EventValue),
        "//Buff" when ValueBuffData is { } buff => buff.GetBuffDesc,
        "//TryPassiveBuff" when TryPassiveBuffData is { } buff => buff.GetBuffDesc,
        "//LinkedSkill" when LinkedSkillData is { } skill => skill.GetSkillDesc,
        _ => null,
    };

    public override void PostLoad() => m_BuffEventTypeClassification = new NBuffSubEvent(EventType);
}

public sealed class CDT_BuffDataManager : TableManager<CDT_BuffDataManager, DT_BuffData_Info>
{
    /// <summary>The wording of a comparison; empty for a value that has none.</summary>
    public static string GetAttributeString(int compareValue) => CDT_ConstantManager.GetCompareString(compareValue);
}
