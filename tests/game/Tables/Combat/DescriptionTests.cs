/*
 * Checks how skill and buff descriptions fill the placeholders in their texts, for the shipped
 * rows and for texts written on the spot. Write puts a text into the shared string table and
 * returns its id, which a row then names as its description. Speak switches the language of that
 * table, and CleanUp returns it to English. Descriptions may embed one another, so skills, buffs
 * and strings are tested together.
 */
using System.Text.RegularExpressions;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Game.Tests.Tables.Combat;

public sealed partial class DescriptionTests : GameTest
{
    // Links are looked up in the game's own tables, which never drop a row, so these tests write to ids that nothing names.
    private const int Scratch = 16_000_000;
    private const int OtherScratch = Scratch + 1;
    /// <summary>
    /// A shipped buff whose English description is "Stun for 1 round", which the expected texts
    /// below repeat.
    /// </summary>
    private const int Stun = 13101;

    public static TheoryData<Language> Languages => [.. CDT_StringManager.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryShippedDescriptionFillsEachOfItsPlaceholders(Language language)
    {
        Speak(language);

        Assert.All(Shipped(new CDT_SkillDataManager()), row => Check(row.SkillDescId, row.GetSkillDesc(), row.GetValueDel));
        Assert.All(Shipped(new CDT_BuffDataManager()), row => Check(row.DescStringId, row.GetBuffDesc(), row.GetValueDel));

        // An unknown placeholder vanishes without a trace, so the absence of braces alone would prove nothing.
        static void Check(int stringId, string description, Func<string, DT_SkillData_Info.GetSkillString?> findSource)
        {
            // Works out the description a second way, asking the row for the source of each name.
            // A source that is missing or yields nothing, an empty text or "0" leaves "{}" behind,
            // which the next assertion catches.
            var expected = Placeholder().Replace(CDT_StringManager.Instance.Require(stringId).GetString(), name =>
                findSource("//" + name.Groups[1].Value)?.Invoke(null) is { Length: > 0 } value and not "0" ? value : "{}");

            Assert.DoesNotContain('{', expected);
            Assert.Equal(expected, description);
        }
    }

    [Fact]
    public void ASkillEmbedsItsBuffsAndFollowsTheLanguage()
    {
        var rollingStone = CDT_SkillDataManager.Instance.Require(3200011);

        Assert.Equal(
            "Barrels into the nearest enemy and deals 220% of its attack as damage. Effect: 70% chance of Stun for 1 round.",
            rollingStone.GetSkillDesc());
        Speak(Language.ChineseSimplified);
        // The row is the one read in English above, so a description must not be kept across a
        // change of language.
        Assert.Equal("猛撞最近的敌人，造成220%攻击的伤害。效果：70%概率眩晕，持续1回合。", rollingStone.GetSkillDesc());
    }

    /// <summary>
    /// An unknown name vanishes, and so does text that holds "//" or stands behind a stray closing
    /// brace. TBuff counts after empty ids are passed over: with ids 0 and Stun, TBuff0 is Stun and
    /// TBuff1 is nothing. An index that is not a number is read as 0.
    /// </summary>
    [Theory]
    [InlineData("Hits hard.", "Hits hard.")]
    [InlineData("", "")]
    [InlineData("{Damage}{ChanceM}", "9030")]
    [InlineData("x {Foo} y", "x  y")]
    [InlineData("a}b{Damage}", "a90")]
    [InlineData("A//B {Damage}", "90")]
    [InlineData("<{TBuff0}><{TBuff x}>", "<Stun for 1 round><Stun for 1 round>")]
    [InlineData("<{TBuff1}><{TBuff-1}><{SBuff0}><{SBuff-1}>", "<><><><>")]
    public void SkillPlaceholders(string text, string expected)
    {
        var skill = new DT_SkillData_Info { SkillDescId = Write(text), Damage = 90, ChancePer = 30, TarBuffIds = [0, Stun] };

        Assert.Equal(expected, skill.GetSkillDesc());
    }

    /// <summary>
    /// One event value is read in a different way by each placeholder: 304 is a job, 400 an
    /// attribute, 1 a comparison or a position. A value without a meaning there, such as 7, leaves
    /// the place empty. The buff value 0.53 shows as 53 in percent and as 0 when whole.
    /// </summary>
    [Theory]
    [InlineData("{PerValue} {IntValue} {Round} {ChancePer} {EventValue}", 7, "53 0 2 40 7")]
    [InlineData("{EventJob}", 304, "Priest")]
    [InlineData("{EventAttribute}", 400, "Wood")]
    [InlineData("{EventComparer} {EventPosition}", 1, "higher back row")]
    [InlineData("{TryPassiveBuff}", 0, "Stun for 1 round")]
    [InlineData("<{EventJob}{EventAttribute}{EventComparer}{EventPosition}>", 7, "<>")]
    [InlineData("<{EventBuffTypeName}{Buff}{LinkedSkill}>", 131, "<>")]
    public void BuffPlaceholders(string text, int eventValue, string expected)
    {
        var buff = new DT_BuffData_Info
        {
            DescStringId = Write(text),
            BuffValue = [0.53f],
            ActiveLimit = 2,
            ChancePer = 40,
            EventValue = eventValue,
            TryPassiveBuffId = Stun,
        };

        Assert.Equal(expected, buff.GetBuffDesc());
    }

    [Fact]
    public void ADescriptionStopsWhereItWouldEmbedItself()
    {
        var (skills, buffs) = (CDT_SkillDataManager.Instance, CDT_BuffDataManager.Instance);
        var (skillText, buffText) = (Write("skill({TBuff0}{TBuff0})"), Write("buff({LinkedSkill})", OtherScratch));
        // The skill and the buff share one id and name each other, so the guard has to tell the
        // tables apart. The second buff() in the result shows that it is lifted again after each
        // embedding.
        skills.With(skills.Row(("Id", Scratch), ("SkillDescId", skillText), ("TarBuffIds", Scratch)));
        buffs.With(buffs.Row(("Id", Scratch), ("DescStringId", buffText), ("LinkedSkillId", Scratch)));

        Assert.Equal("skill(buff()buff())", skills.Require(Scratch).GetSkillDesc());
        Assert.Equal("buff(skill())", buffs.Require(Scratch).GetBuffDesc());
    }

    [Fact]
    public void AnOverlayShowsInTheNextDescription()
    {
        var skills = new CDT_SkillDataManager();
        var skill = skills.With(skills.Row(("Id", 1), ("SkillDescId", Write("{Damage}%")), ("Damage", 90))).Require(1);
        Assert.Equal("90%", skill.GetSkillDesc());

        // First the row changes and then only the text behind it; both must show through the same
        // row object, so neither the number nor the text may be kept.
        skills.With(skills.Row(("Id", 1), ("SkillDescId", Scratch), ("Damage", 95)));
        Assert.Equal("95%", skill.GetSkillDesc());

        Write("{Damage} percent");
        Assert.Equal("95 percent", skill.GetSkillDesc());
    }

    protected override void CleanUp() => Speak(Language.English);

    private static void Speak(Language language)
    {
        // The setting comes first, because SetLaguge takes no argument and the table needs the new
        // language by then.
        SettingManager.Language = language;
        CDT_StringManager.Instance.SetLaguge();
    }

    private static int Write(string text, int id = Scratch)
    {
        // The same text fills the column of every language, so the tests read alike in any of
        // them. The columns are parted by "|", so a text must not contain one.
        CDT_StringManager.Instance.With($"{id}|Scratch{id}|{string.Join('|', CDT_StringManager.Languages.Select(_ => text))}");
        return id;
    }

    private static IReadOnlyList<TRow> Shipped<TTable, TRow>(DesignTable<TTable, TRow> table)
        where TTable : DesignTable<TTable, TRow>, new()
        where TRow : BaseDTInfo, new()
    {
        // The caller passes a fresh table, which keeps rows that other tests laid over the shared
        // instance out of the check. The assertion below stops an empty load from passing
        // unnoticed.
        table.LoadAsset();
        Assert.NotEmpty(table.Rows);
        return table.Rows;
    }

    [GeneratedRegex(@"\{(.*?)\}")]
    private static partial Regex Placeholder();
}
