using Wyrmspin.Battle;
using Wyrmspin.Net;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.User;

/// <summary>
/// A dragon as someone holds it: the server's record joined to its table row. It is usable after a successful
/// <see cref="Init"/>, which is called again whenever the record changes.
/// </summary>
public sealed class NCardInstance
{
    private const int RuneTypeCount = 4;
    private const int FirstEvolvingGrade = 4;
    private const int LastEvolvingStar = 5;

    // The level that each star is meant for: it gives a share of that level's stats, and a little more beyond it.
    private static readonly int[] StarLevels = [30, 40, 50, 60, 80, 100, 140];

    /// <summary>The share of its stats that each skill opened by stars adds to a card's figure; the server's is the same.</summary>
    public const double FigurePerOpenedSkill = 0.08;

    /// <summary>The record is shared, not copied.</summary>
    public PacketDatas.ItemData PacketData { get; private set; } = null!;

    public DT_CardData_Info DTData { get; private set; } = null!;

    /// <summary>The materials of the next evolution; null for a card that has none ahead.</summary>
    public IReadOnlyList<int>? EvolutionRecipe { get; private set; }

    public IReadOnlyList<int>? EvolutionRecipeCount { get; private set; }

    /// <summary>The row's skills and all that they link to, but not the rune's.</summary>
    public List<NSkillInstance> AllCardSkillInsts { get; } = [];

    public List<NSkillInstance> BaseAttackSkillInsts { get; } = [];

    public List<NSkillInstance> ActiveSkillInsts { get; } = [];

    /// <summary>Also those that the card has too few stars for.</summary>
    public List<NSkillInstance> PasiveSkillInsts { get; } = [];

    /// <summary>The equipped rune's main skill, then its options, then the rune bonus of <see cref="RuneSkillStep"/>.</summary>
    public List<NSkillInstance> RuneSkillInsts { get; } = [];

    /// <summary>One per rune of the record. The objects outlive an <see cref="Init"/>, so a screen may hold one.</summary>
    public List<RuneInstance> HaveRuneInsts { get; } = [];

    public RuneInstance? EquipRuneInst { get; private set; }

    /// <summary>Whether the card's runes have been fetched from the server.</summary>
    public bool IsGetRuneList { get; set; }

    /// <summary>Stars beyond the row's grade raise it.</summary>
    public int Grade => Math.Max(DTData.Grade, PacketData.star);

    public bool IsOpenRune => PacketData.star >= CDT_ConstantManager.Get(ConstantType.RUNE_UNLOCK).IntValues[0];

    /// <summary>The step of the card's single rune bonus. A card that has never changed it has the first.</summary>
    public DT_RuneData_Info? RuneSkillStep => CDT_RuneDataManager.Instance.Rows.FirstOrDefault(row => row.OptionBuff == PacketData.runeId)
        ?? CDT_RuneDataManager.Instance.Rows.FirstOrDefault();

    public DT_DragonLevel_Info? CurLevelInfo => CDT_DragonLevelManager.Instance.GetInfo(PacketData.level);

    public DT_DragonLevel_Info? NextLevelInfo => CDT_DragonLevelManager.Instance.GetInfo(PacketData.level + 1);

    /// <summary>A model of the record, or null (logged) when it names no card.</summary>
    public static NCardInstance? Create(PacketDatas.ItemData packetData)
    {
        var card = new NCardInstance();
        return card.Init(packetData) ? card : null;
    }

    /// <summary>Binds the card to a record, and to <paramref name="dtData"/> or else the row of the record's id.</summary>
    /// <returns>False without a record, a row or a base attack.</returns>
    public bool Init(PacketDatas.ItemData? packetData, DT_CardData_Info? dtData = null)
    {
        if (packetData == null)
        {
            Log.Error("NCardInstance::Init netCardInfo is null");
            return false;
        }

        PacketData = packetData;
        if ((dtData ?? CDT_CardDataManager.Instance.GetInfo(packetData.id)) is not { } row)
        {
            Log.Error($"NCardInstance::Init {packetData.id} not exist.");
            return false;
        }

        DTData = row;
        ClearSkills();
        if (row.BaseAttackSkillDatas is not { } baseAttacks)
            return false;

        BaseAttackSkillInsts.AddRange(baseAttacks.Select(AddSkillInstance));
        AddListedSkills();
        if (IsOpenRune)
            BindRunes();

        ChooseEvolutionRecipe();
        return true;
    }

    public NSkillInstance? TryGetSkillInstance(int id) => AllCardSkillInsts.Find(skill => skill.DTData?.Id == id);

    /// <summary>The battle model or the screen model for the card's stars.</summary>
    public string GetModelPath(bool isGame)
    {
        var paths = isGame ? DTData.ModelPath : DTData.UiModelPrefapPath;
        return paths.ElementAtOrDefault(DTData.GetResourceByTierIndex(PacketData.star)) ?? paths[0];
    }

    public double GetCalcedAttack() => DTData.CardFactorData is { } growth
        ? GetTierValue(DTData.InitAtt, growth.PromotionFactorAttack, growth.FactorAtt, growth.AmpFactorAttack)
        : 0;

    public double GetCalcedArmor() => DTData.CardFactorData is { } growth
        ? GetTierValue(DTData.InitArmor, growth.PromotionFactorArmor, growth.FactorArmor, growth.AmpFactorArmor)
        : 0;

    public double GetCalcedHP() => DTData.CardFactorData is { } growth
        ? GetTierValue(DTData.InitHP, growth.PromotionFactorHp, growth.FactorHP, growth.AmpFactorHp)
        : 0;

    public double GetCalcedSpeed() => DTData.CardFactorData is { } growth
        ? GetTierValue(DTData.InitSpeed, growth.PromotionFactorSpeed, growth.FactorSpeed, growth.AmpFactorSpeed)
        : 0;

    /// <summary>One figure to rank cards by, with what its stars' skills are worth; without buffs, runes or synergies.</summary>
    public double GetSimplePower() => (GetCalcedAttack() + GetCalcedArmor() + GetCalcedHP() / 6) * GetSkillFactor();

    /// <summary>
    /// What the skills that the card's stars have opened multiply its stats by in a figure of power. Those skills fight beside
    /// the stats, so a deck of many stars beat decks stronger by the stats alone, and one of few lost to weaker ones.
    /// </summary>
    public double GetSkillFactor() =>
        1 + FigurePerOpenedSkill * DTData.OpenSkill.Count(opensAt => opensAt > 0 && opensAt <= PacketData.star);

    /// <summary>A stat at the card's level and stars.</summary>
    public double GetTierValue(double init, double proFactor, double factor, double amp)
    {
        var level = PacketData.level;
        var value = init * (1 + factor * (level - 1));
        foreach (var starLevel in StarLevels.AsSpan(0, Math.Clamp(PacketData.star, 0, StarLevels.Length)))
            value += init * proFactor * (1 + factor * (starLevel - 1)) * (1 + amp * Math.Max(0, level - starLevel));

        return value;
    }

    private void ClearSkills()
    {
        AllCardSkillInsts.Clear();
        BaseAttackSkillInsts.Clear();
        ActiveSkillInsts.Clear();
        PasiveSkillInsts.Clear();
        RuneSkillInsts.Clear();
        EquipRuneInst = null;
    }

    private void AddListedSkills()
    {
        foreach (var row in DTData.SkillDatas)
        {
            var skill = AddSkillInstance(row);
            if (row.SkillType == NSkillType.Active)
                ActiveSkillInsts.Add(skill);
            else if (row.SkillType == NSkillType.Passive && PasiveSkillInsts.Count < DTData.OpenSkill.Count)
                PasiveSkillInsts.Add(skill);
        }
    }

    private NSkillInstance AddSkillInstance(DT_SkillData_Info row)
    {
        var skill = new NSkillInstance(row);
        AllCardSkillInsts.Add(skill);
        foreach (var linked in row.LinkedSkillDatas)
            AddSkillInstance(linked);

        return skill;
    }

    private void BindRunes()
    {
        foreach (var (slot, record) in CompleteRuneRecords().Index())
        {
            if (slot == HaveRuneInsts.Count)
                HaveRuneInsts.Add(new RuneInstance());

            HaveRuneInsts[slot].Init(record);
            if (record.Type == PacketData.equipRuneType)
                EquipRuneInst = HaveRuneInsts[slot];
        }

        if (EquipRuneInst is { } rune)
        {
            DT_SkillData_Info?[] skills = [rune.DTData?.MainSkillDT, .. rune.options.Select(option => option?.SkillData_Info)];
            RuneSkillInsts.AddRange(skills.OfType<DT_SkillData_Info>().Select(skill => new NSkillInstance(skill)));
        }

        // The bonus is the card's own, and works whether a rune is worn or not.
        if (RuneSkillStep?.GetRuneSkillDT() is { } bonus)
            RuneSkillInsts.Add(new NSkillInstance(bonus));
    }

    // The server may leave out the runes that were never touched.
    private List<PacketDatas.RuneData> CompleteRuneRecords()
    {
        var records = PacketData.runeDatas ??= [];
        if (records.Find(record => record.Type == 0) is { } blank)
            records.Remove(blank);

        if (records.Count < RuneTypeCount)
        {
            var missing = Enumerable.Range(1, RuneTypeCount).Except(records.Select(record => record.Type)).ToList();
            records.AddRange(missing.Select(type => new PacketDatas.RuneData { Type = type }));
            records.Sort((a, b) => a.Type.CompareTo(b.Type));
        }

        return records;
    }

    private void ChooseEvolutionRecipe()
    {
        var (recipe, counts) = Grade == LastEvolvingStar
            ? (DTData.EvolutionRecipe, DTData.RecipeCount)
            : (DTData.EvolutionRecipe_4to5, DTData.RecipeCount_4to5);

        var canEvolve = PacketData.star <= LastEvolvingStar && DTData.Grade >= FirstEvolvingGrade && recipe.Count > 0;
        (EvolutionRecipe, EvolutionRecipeCount) = canEvolve ? (recipe, counts) : (null, null);
    }
}
