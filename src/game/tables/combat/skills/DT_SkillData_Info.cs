using System.Globalization;
using Wyrmspin.Battle;
using Wyrmspin.Battle.Script;
using Wyrmspin.Shell;

namespace Wyrmspin.Tables.Combat;

/// <summary>A base attack, active skill or passive. Its lists of linked rows stay as first built, also over an overlay.</summary>
public sealed class DT_SkillData_Info : BaseDTInfo
{
    private DT_String_Info? dtNameString;
    private DescriptionTemplate? description;

    /// <summary>Gives the text of one placeholder of a description.</summary>
    public delegate string GetSkillString(NSkillInstance? instance);

    [Column(1)] public int NameIds { get; init; }
    [Column(2)] public string IconSpriteName { get; init; } = "";
    [Column(3)] public NApplyType ApplyType { get; init; }
    [Column(4)] public NTargetingType TargetingType { get; init; }
    [Column(5)] public NAutoSkillFlag AutoSkillFlag { get; init; }
    [Column(6)] public List<SkillDescParamType> SkillDescParamList { get; init; } = [];
    [Column(7)] public int SkillDescId { get; init; }
    [Column(8)] public int ProjDataId { get; init; }
    [Column(9)] public int ExpDataId { get; init; }
    [Column(10)] public int FlashDataId { get; init; }
    [Column(11)] public int ChancePer { get; init; }
    [Column(12)] public List<int> SelfBuffIds { get; init; } = [];
    [Column(13)] public List<int> TarBuffIds { get; init; } = [];
    [Column(14)] public int OnHitDataId { get; init; }
    [Column(15)] public int DamageDisable { get; init; }
    [Column(16)] public NDamageType DamageType { get; init; }

    /// <summary>In percent of the caster's attack.</summary>
    [Column(17)] public int Damage { get; init; }

    [Column(18)] public float AdFactor { get; init; }
    [Column(19)] public float ApFactor { get; init; }
    [Column(20)] public int AttackRage { get; init; }
    [Column(21)] public NSkillType SkillType { get; init; }
    [Column(22)] public int SkillPriority { get; init; }
    [Column(23)] public float CoolTime { get; init; }
    [Column(24)] public int SpendMana { get; init; }
    [Column(25)] public int SpendHp { get; init; }
    [Column(26)] public List<int> AnimParamList { get; init; } = [];
    [Column(27)] public int IconAtlasPath { get; init; }
    [Column(28)] public string ActionScriptPath { get; init; } = "";

    /// <summary>This and the six columns after it are for the skill's script. The two ids are buff types.</summary>
    [Column(29)] public List<float> Values { get; init; } = [];

    [Column(30)] public int Buff1_ID { get; init; }
    [Column(31)] public List<float> Buff1_ChancePer { get; init; } = [];
    [Column(32)] public List<float> Buff1_Values { get; init; } = [];
    [Column(33)] public int Buff2_ID { get; init; }
    [Column(34)] public List<float> Buff2_ChancePer { get; init; } = [];
    [Column(35)] public List<float> Buff2_Values { get; init; } = [];
    [Column(36)] public List<int> LinkedSkillId { get; init; } = [];

    /// <summary>The template of the skill's script, if it has one.</summary>
    public PelnaSkillVEZ? ActionScript => field = field.IfExists() ?? LoadScript();

    public IReadOnlyList<DT_SkillData_Info> LinkedSkillDatas => field ??= CDT_SkillDataManager.Instance.RowsOf(LinkedSkillId);

    /// <summary>The two buff types that the script may attach; null in a place that names none.</summary>
    public IReadOnlyList<DT_BuffType_Info?> BuffList =>
        field ??= [CDT_BuffTypeManager.Instance.GetInfo(Buff1_ID), CDT_BuffTypeManager.Instance.GetInfo(Buff2_ID)];

    /// <summary>The buffs that the caster gets at each use.</summary>
    public IReadOnlyList<DT_BuffData_Info> SelfBuffDataList => field ??= BuffsOf(SelfBuffIds);

    /// <summary>The buffs that each target is offered.</summary>
    public IReadOnlyList<DT_BuffData_Info> TarBuffDataList => field ??= BuffsOf(TarBuffIds);

    public DT_OnHit_Info? OnHitData => CDT_OnHitManager.Instance.GetInfo(OnHitDataId);

    public DT_Projectile_Info? ProjectileData => CDT_ProjectileManager.Instance.GetInfo(ProjDataId);

    public DT_Explosion_Info? ExplosionData => CDT_ExplosionManager.Instance.GetInfo(ExpDataId);

    /// <summary>The template of the effect that shows a hit.</summary>
    public Entity? Flash =>
        CDT_PathManager.Instance.GetInfo(FlashDataId) is { } path ? Loader.LoadAsset<Entity>(path.PrefapPath) : null;

    public string? GetName() => (dtNameString ??= CDT_StringManager.Instance.GetInfo(NameIds))?.GetString();

    public Sprite? GetUISPrite() => Loader.LoadAsset<Sprite>(CDT_PathManager.Join(PathId.SkillIcons, IconSpriteName));

    public bool SelfBuffContins(int id) => id != 0 && SelfBuffIds.Contains(id);

    /// <summary>The animation number at a position; 0 where there is none.</summary>
    public int GetAnim(int idx) => AnimParamList.ElementAtOrDefault(idx);

    /// <summary><see cref="Damage"/>, and a tenth more for each level above the first.</summary>
    public int GetDamage(int skillLevel) => (int)MathF.Floor((Math.Max(0, skillLevel - 1) * 0.1f + 1) * Damage);

    public string GetSkillDesc(NSkillInstance? instance = null) =>
        (description ??= new DescriptionTemplate(GetValueDel)).Render(SkillDescId, instance);

    /// <summary>The source of a placeholder, given with its marker; null for one that stands for nothing.</summary>
    public GetSkillString? GetValueDel(string valueString) => valueString switch
    {
        "//Damage" => DescriptionTemplate.Number(() => Damage),
        "//ChanceM" => DescriptionTemplate.Number(() => ChancePer),
        _ when valueString.Contains("//TBuff") => BuffText(TarBuffDataList, valueString.Replace("//TBuff", "")),
        _ when valueString.Contains("//SBuff") => BuffText(SelfBuffDataList, valueString.Replace("//SBuff", "")),
        _ => null,
    };

    private static List<DT_BuffData_Info> BuffsOf(List<int> ids) => CDT_BuffDataManager.Instance.RowsOf(ids.Where(id => id != 0));

    private static GetSkillString? BuffText(IReadOnlyList<DT_BuffData_Info> buffs, string position)
    {
        var index = int.TryParse(position, CultureInfo.InvariantCulture, out var number) ? number : 0;
        return buffs.ElementAtOrDefault(index) is { } buff ? buff.GetBuffDesc : null;
    }

    private PelnaSkillVEZ? LoadScript() => ActionScriptPath is "" or "None"
        ? null
        : Loader.LoadAsset<PelnaSkillVEZ>(CDT_PathManager.Join(PathId.Scripts, ActionScriptPath));
}

public sealed class CDT_SkillDataManager : TableManager<CDT_SkillDataManager, DT_SkillData_Info>;
