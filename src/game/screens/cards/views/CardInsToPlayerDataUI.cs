using Wyrmspin.Battle;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Cards;

/// <summary>Shows a dragon in detail, with the power and the stats that it would fight with.</summary>
public sealed class CardInsToPlayerDataUI : BaseDataUI<CardInsToPlayerDataUI, NCardInstance>
{
    /// <summary>Works out the stats. Without it every number reads 0.</summary>
    [Authored] public NAbilityDragon? nAbility;

    [Authored] public RuneInstanceDataUI? EquipRuneDataUI;

    public enum TextType
    {
        Non,
        Class,
        Attribute,
        Name,
        Grade,
        BaseGrade,
        Star,
        NeedStarUpPotion,
        Level,
        MaxLevel,
        LevelPerMaxLevel,
        Power,
        MAXHP,
        Attack,
        Armor,
        AttackSpeed,
        NeedMoney,
        HaveNeedMoney,
        Count,
        NeedCount,
        CountPerNeed,
        CanLevelUp,
        GetGrowthStep,
        RuneUpgradeNeedDust,
        RuneConvertNeedCoin,
        GetCollectReward,
        IsRuneOpen,

        /// <summary>What the runes add in battle, which no stat or power of the screens holds; its number is 1 when they add something.</summary>
        RuneEffects,
    }

    public enum ImageType
    {
        Non,
        Portrait,
        Class,
        Attribute,
        Star,
        Tocken,
    }

    /// <summary>The same card counts as changed too, since cards grow in place.</summary>
    public override void Init(NCardInstance? data)
    {
        nAbility?.BuildAbility(data);
        DataChanged = true;
        base.Init(data);
    }

    public override void Refresh(bool forced = false)
    {
        base.Refresh(forced);
        EquipRuneDataUI?.Show(Data?.EquipRuneInst);
    }

    public long GetLongValue(TextType type) => nAbility is null || Data is not { PacketData: var record } card ? 0 : type switch
    {
        TextType.Grade => card.Grade,
        TextType.BaseGrade => card.DTData.Grade,
        TextType.Star => record.star,
        TextType.Level => record.level,
        TextType.MaxLevel => card.MaxLevel,
        TextType.Count => record.count,
        TextType.Power => (long)nAbility.GetPower(),
        TextType.MAXHP => (long)nAbility.GetTotalBuffedStat(NStatType.MaxHealth, includeBuff: false),
        TextType.Attack => (long)nAbility.GetTotalBuffedStat(NStatType.Attack, includeBuff: false),
        TextType.Armor => (long)nAbility.GetTotalBuffedStat(NStatType.Armor, includeBuff: false),
        TextType.AttackSpeed => (long)nAbility.GetTotalBuffedStat(NStatType.AttSpeed, includeBuff: false),
        TextType.NeedMoney => card.NeedMoney,
        TextType.HaveNeedMoney => card.NeedMoney < NUserManager.sm_Instance.Coin ? 1 : 0,
        TextType.NeedCount => card.NeedCount,
        TextType.CanLevelUp => card.CanAffordLevel ? 1 : 0,
        TextType.GetGrowthStep => (long)card.NextStep,
        TextType.GetCollectReward when record.isReceivedReward != 0 => record.isReceivedReward + 1,
        TextType.GetCollectReward => record.count > NUserManager.PlaceholderCount ? 1 : 0,
        TextType.IsRuneOpen => card.IsOpenRune ? 1 : 0,
        TextType.RuneEffects => card.RuneSkillInsts.Count > 0 ? 1 : 0,
        TextType.RuneUpgradeNeedDust when card.IsOpenRune => card.RuneSkillStep?.UpgradeRuneDust ?? 0,
        TextType.RuneConvertNeedCoin when card.IsOpenRune => card.RuneSkillStep?.ConvertMoney ?? 0,
        _ => 0,
    };

    public override GetValueEvent<long>? GetTextLong(Enum type) => type is TextType key ? () => GetLongValue(key) : null;

    public override GetValueEvent<long>? GetObjectActivateLong(Enum type) => GetTextLong(type);

    public override GetValueEvent<string?>? GetTextString(Enum type) => type switch
    {
        TextType.Class => () => $"{Data?.DTData.JobType}",
        TextType.Attribute => () => $"{Data?.DTData.Attribute}",
        TextType.Name => () => Data?.DTData.GetCardName() ?? "",
        TextType.Level => () => Data?.LevelText ?? "",
        TextType.LevelPerMaxLevel => () => Data?.LevelOfMaxText ?? "",
        TextType key and (TextType.NeedMoney or TextType.RuneUpgradeNeedDust or TextType.RuneConvertNeedCoin) =>
            () => $"{GetLongValue(key):#,0}",
        TextType.CountPerNeed => () => Data?.CopiesText(Data.NextStep) ?? "",
        TextType.RuneEffects => () => string.Join("\u00A0· ", Data is null ? [] : RuneEffects(Data)),
        TextType key => () => $"{GetLongValue(key)}",
        _ => null,
    };

    // Two runes that raise one stat read as one raise, their sum: "Attack +6%", not "Attack +4% · Attack +2%". A raise is
    // never split across lines ("Critical／damage +10%"), and the dot keeps to the raise before it: the lines break after
    // the dots. Other rune skills are sentences, which break as any text does.
    private static IEnumerable<string?> RuneEffects(NCardInstance card) =>
        card.RuneSkillInsts.GroupBy(skill => RaiseOf(skill.DTData) ?? (object)skill).Select(raises =>
            raises.Key is not ValueTuple<int, string, int> raise ? raises.First().DTData?.GetSkillDesc(raises.First())
            : raises.Count() > 1 ? Whole(CDT_StringManager.Instance.GetInfo(raise.Item1)?.GetString()
                .Replace(DamagePlaceholder, $"{raises.Sum(skill => skill.DTData!.Damage)}", StringComparison.Ordinal))
            : Whole(raises.First().DTData?.GetSkillDesc(raises.First())));

    private static string? Whole(string? raise) => raise?.Replace(' ', '\u00A0');

    private const string DamagePlaceholder = "{Damage}";

    /// <summary>What a skill raises when it is a stat's raise by its damage alone, the only number that its text shows.</summary>
    private static (int Text, string Script, int Stat)? RaiseOf(DT_SkillData_Info? skill) =>
        skill is { SkillType: NSkillType.Passive }
        && CDT_StringManager.Instance.GetInfo(skill.SkillDescId)?.GetString() is { } text
        && text.Replace(DamagePlaceholder, "", StringComparison.Ordinal).IndexOfAny(['{', '}']) < 0
        && text.Contains(DamagePlaceholder, StringComparison.Ordinal)
            ? (skill.SkillDescId, skill.ActionScriptPath, skill.Buff1_ID)
            : null;

    public override GetValueEvent<float>? GetSliderValue(Enum type) =>
        type is TextType.CountPerNeed ? () => Data?.CopiesShare(Data.NextStep) ?? 0 : null;

    public override GetValueEvent<Texture?>? GetImageSprite(Enum type) => type switch
    {
        ImageType.Portrait => () => Data?.DTData.GetPortraitSprite(),
        ImageType.Class => () => CardIcons.Job(Data?.DTData.JobType),
        ImageType.Attribute => () => CardIcons.Attribute(Data?.DTData.Attribute),
        ImageType.Star => () => Data is null ? null : CardIcons.Stars(Data.Grade, Data.PacketData.star),
        ImageType.Tocken => () => Data?.DTData.GetTockenSprite(),
        _ => null,
    };
}
