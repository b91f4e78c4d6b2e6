using Wyrmspin.Shell;

namespace Wyrmspin.Tables.Combat;

/// <summary>A dragon: who it is, how it grows, what it can do and how it looks.</summary>
public sealed class DT_CardData_Info : BaseDTInfo
{
    private readonly Dictionary<int, DT_String_Info?> dtNeedTierStrings = [];
    private List<string>? modelPath;
    private List<string>? uiModelPrefapPath;

    [Column(1)] public int CardGroup { get; init; }

    /// <summary>Not 0 for a card of the collection.</summary>
    [Column(2)] public int Show { get; init; }

    [Column(3)] public byte Grade { get; init; }
    [Column(4)] public int CardFactorId { get; init; }
    [Column(5)] public int NameStringId { get; init; }
    [Column(6)] public string DesStringId { get; init; } = "";
    [Column(7)] public NAttribute Attribute { get; init; }
    [Column(8)] public NJobType JobType { get; init; }
    [Column(9)] public int EvolutionCardId { get; init; }

    /// <summary>Materials: a card id above 1000, else a code whose digits are attribute, job and grade.</summary>
    [Column(10)] public List<int> EvolutionRecipe_4to5 { get; init; } = [];

    [Column(11)] public List<int> RecipeCount_4to5 { get; init; } = [];
    [Column(12)] public List<int> EvolutionRecipe { get; init; } = [];
    [Column(13)] public List<int> RecipeCount { get; init; } = [];
    [Column(14)] public List<int> BaseAttSkillArr { get; init; } = [];
    [Column(15)] public List<int> SkillIdArr { get; init; } = [];

    /// <summary>For each entry of <see cref="SkillIdArr"/>, the star that opens it.</summary>
    [Column(16)] public List<int> OpenSkill { get; init; } = [];

    [Column(17)] public float Scale { get; init; }
    [Column(18)] public float Radius { get; init; }
    [Column(19)] public float Height { get; init; }
    [Column(20)] public float HitHeight { get; init; }
    [Column(21)] public float ViewHeight { get; init; }

    /// <summary>The star from which each look applies; the next two columns have an entry per look.</summary>
    [Column(22)] public List<int> ResourceByTier { get; init; } = [];

    [Column(23)] public List<int> PrefapPathId { get; init; } = [];
    [Column(24)] public List<string> IconSpriteName { get; init; } = [];
    [Column(25)] public string TockenIcon { get; init; } = "";
    [Column(26)] public int IconAtlas { get; init; }
    [Column(27)] public int InitHP { get; init; }
    [Column(28)] public int InitAtt { get; init; }
    [Column(29)] public int InitArmor { get; init; }
    [Column(30)] public int InitSpeed { get; init; }
    [Column(31)] public float InitArmorBreak { get; init; }
    [Column(32)] public float InitDecDamage { get; init; }
    [Column(33)] public float InitSkillDamage { get; init; }
    [Column(34)] public float InitCriRate { get; init; }
    [Column(35)] public float InitCritDmg { get; init; }
    [Column(36)] public float InitPrecision { get; init; }
    [Column(37)] public float InitBlock { get; init; }
    [Column(38)] public float InitCCI { get; init; }
    [Column(39)] public float InitHolyDamage { get; init; }
    [Column(40)] public int DragonAddPurchaseLink { get; init; }

    public DT_CardFactor_Info? CardFactorData => field ??= CDT_CardFactorManager.Instance.GetInfo(CardFactorId);

    /// <summary>The battle model of each look.</summary>
    public IReadOnlyList<string> ModelPath =>
        modelPath ??= PrefapPathId.ConvertAll(id => CDT_PathManager.Instance.Require(id).PrefapPath);

    /// <summary>The finer model of each look, for the card screens.</summary>
    public IReadOnlyList<string> UiModelPrefapPath => uiModelPrefapPath ??= [.. ModelPath.Select(ScreenModelOf)];

    /// <summary>Null for a row that was made in code and names no skills.</summary>
    public IReadOnlyList<DT_SkillData_Info>? BaseAttackSkillDatas =>
        field ??= BaseAttSkillArr.Count == 0 ? null : CDT_SkillDataManager.Instance.RowsOf(BaseAttSkillArr);

    /// <summary><see cref="SkillDatas"/>, or null for a row that was made in code and names no skills.</summary>
    public IReadOnlyList<DT_SkillData_Info>? ActiveSkillDatas => SkillIdArr.Count == 0 ? null : SkillDatas;

    /// <summary>The active and passive skills.</summary>
    public IReadOnlyList<DT_SkillData_Info> SkillDatas => field ??= CDT_SkillDataManager.Instance.RowsOf(SkillIdArr);

    public string GetCardName() => CDT_StringManager.Instance.GetInfo(NameStringId)?.GetString() ?? "";

    /// <summary>The look for a number of stars: the last one before the first threshold that is not reached.</summary>
    public int GetResourceByTierIndex(int tier) => Math.Max(0, ResourceByTier.TakeWhile(from => from <= tier).Count() - 1);

    public Sprite? GetPortraitSprite() => LoadPortrait(IconSpriteName.FirstOrDefault());

    /// <summary>A look without a portrait of its own shows the first.</summary>
    public Sprite? GetPortraitSprite(int tier) =>
        LoadPortrait(IconSpriteName.ElementAtOrDefault(GetResourceByTierIndex(tier)) ?? IconSpriteName.FirstOrDefault());

    public Sprite? GetTockenSprite() => LoadPortrait(TockenIcon);

    /// <summary>Whether one of the card's skills plays that animation.</summary>
    public bool ExistAnim(int anim) => AnyPlays(BaseAttackSkillDatas, anim) || AnyPlays(ActiveSkillDatas, anim);

    /// <summary>Tells at which star the skill at <paramref name="index"/> opens; empty when the tables do not say.</summary>
    public string GetNeedTierText(int index)
    {
        if (index < 0 || index >= OpenSkill.Count)
            return "";

        var tier = OpenSkill[index];
        var text = dtNeedTierStrings[index] = dtNeedTierStrings.GetValueOrDefault(index) ?? FindNeedTierString(tier);
        return text?.GetString1(tier) ?? "";
    }

    public override void PostLoad() => modelPath = uiModelPrefapPath = null;

    // A plain loop, since a unit asks at every step of a skill.
    private static bool AnyPlays(IReadOnlyList<DT_SkillData_Info>? skills, int anim)
    {
        for (int i = 0; i < skills?.Count; i++)
        {
            if (skills[i].AnimParamList.Contains(anim))
                return true;
        }

        return false;
    }

    private static DT_String_Info? FindNeedTierString(int tier)
    {
        var textIds = CDT_ConstantManager.Get(ConstantType.DRAGON_SKILL_NEED_TIER_STRING).IntValues;
        return CDT_StringManager.Instance.GetInfo(textIds.ElementAtOrDefault(tier));
    }

    private static Sprite? LoadPortrait(string? name) =>
        string.IsNullOrEmpty(name) ? null : Loader.LoadAsset<Sprite>(CDT_PathManager.Join(PathId.Portraits, name));

    // The folder is cut by hand, since the library would turn its slashes into the system's own.
    private static string ScreenModelOf(string path)
    {
        var folder = path[..Math.Max(0, path.LastIndexOf('/'))];
        return $"{folder}/{System.IO.Path.GetFileNameWithoutExtension(path)}_l{System.IO.Path.GetExtension(path)}";
    }
}

public sealed class CDT_CardDataManager : TableManager<CDT_CardDataManager, DT_CardData_Info>
{
    private static Dictionary<int, DT_String_Info?>? jobString;
    private static Dictionary<int, DT_String_Info?>? attributeString;

    private List<DT_CardData_Info>? list;

    /// <summary>The job's name; empty for one that has none.</summary>
    public static string GetJobString(NJobType jobType) =>
        CDT_ConstantManager.PairedText(ref jobString, ConstantType.CONSTSTRING_JOB, (int)jobType);

    /// <summary>The attribute's name; empty for one that has none.</summary>
    public static string GetAttributeString(NAttribute attributeType) =>
        CDT_ConstantManager.PairedText(ref attributeString, ConstantType.CONSTSTRING_ATTRIBUTE, (int)attributeType);

    /// <summary>The rows that the table held when this was first asked.</summary>
    public IReadOnlyList<DT_CardData_Info> GetInfoList() => list ??= [.. Rows];
}
