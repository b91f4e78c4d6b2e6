/*
 * Checks skill scripts by acting out short battle stories and comparing a printed summary of what
 * changed. A table row runs through Gather, which sets up the units, Learn, which builds a skill
 * row and starts its script, Tell, which plays the story, and Changes, which reports the
 * differences as text. Gather comes first because the script needs units to start on. The separate
 * tests cover what a row cannot express, such as revival, rescaled health and the power of
 * synergies. Another compares the tables with the script folder, so a script added without a case
 * fails.
 */
using Wyrmspin.Battle;
using Wyrmspin.Battle.Script;
using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.User;
using static Wyrmspin.Battle.NBattleGameManager;

namespace Wyrmspin.Game.Tests.Battle.Scripts;

/// <summary>In every case the skill's number is 20, its chance or threshold 50, and its buff has 30 for two rounds.</summary>
public sealed class ShippedGraphTests : ScriptTest
{
    /// <summary>
    /// These ids go to Learn as buff types. TeamAttack fills the first buff slot of each Synergies
    /// row with an amount of 0, while TeamHealth serves the tests where the team's health bonus
    /// itself matters.
    /// </summary>
    private const int AttackUp = 201, AttackTrait = 301, TeamAttack = 401, TeamHealth = 402;

    /// <summary>The script, its buff type, what happens to U0 and the others, and what is different afterwards.</summary>
    public static TheoryData<string, int, string, string> Passives => new()
    {
        { "trait", AttackTrait, "round, round, round", "U0 Attack 1200" },
        { "trait", AttackTrait, "U0 gets 301, U0 acts", "U0 Attack 1320" },
        { "trait", 302, "", "U0 MaxHealth 12000" },
        { "trait", 303, "", "U0 Armor 120" },
        { "trait", 304, "", "U0 AttSpeed 120" },
        { "trait", 305, "", "U0 CritRate 0.2" },
        { "trait", 306, "", "U0 CritDmg 0.2" },
        { "trait", 307, "", "U0 Block 20" },
        { "trait", 308, "", "U0 ArmorBreak 120" },
        { "trait", 309, "U0 blasts E0", "U0 SkillDmg 20, E0 health 8800" },
        { "trait", 310, "", "U0 ReduceDmg 20" },
        { "opening", Haste, "U1 gets 202, start, round", "U0 AttSpeed 130, U1 AttSpeed 110, U2 AttSpeed 130" },
        { "opening", Haste, "start, round, round, start", "" },
        { "head_start", 0, "start, start", "U0 mana 70" },
        { "meditation", 0, "U0 acts, U1 acts, E0 acts, U0 acts", "U0 mana 90" },
        { "regrowth", 0, "U0 at 1000, U1 acts, U0 acts", "U0 health 3000" },
        { "kind_heart", 0, "U0 at 5, U1 at 5, E0 at 5, U0 casts, U1 casts, E0 casts", "U0 health 5, U1 health 205, E0 health 5" },
        { "kind_heart", 0, "E0 fells U0, U1 at 5, U1 casts", "U0 health 0, U1 health 5" },
        { "last_stand", 0, "U0 at 5000, U1 at 4000, E0 hits U0, E0 hits U0, E0 hits U1", "U0 health 3200, U1 health 3000" },
        { "bulwark", 0, "E0 hits U0, E0 hits U1, U0 hits E0", "U0 health 9000, U1 health 9200, E0 health 9000" },
        { "bulwark", 0, "E0 fells U0, E0 hits U1", "U0 health 0, U1 health 9000" },
        { "intimidate", AttackDown, "roll 49, E0 hits U0, E0 hits U0, E1 pricks U0", "U0 health 7300, E0 Attack 700" },
        { "intimidate", AttackDown, "E0 hits U1, roll 50, E0 hits U0", "U0 health 9000, U1 health 9000" },
        { "curse_on_hit", ArmorDown, "U0 blasts E0, U1 hits E1, U0 pricks E1, round",
            "E0 health 9000, E0 Armor 70, E1 health 8000" },
        { "curse_on_hit", ArmorDown, "U0 hits E0, round, round, roll 50, U0 hits E0", "E0 health 8000" },
        { "lifesteal", 0, "U0 at 1000, U0 hits E0, U0 pricks E0, U1 hits E0", "U0 health 1200, E0 health 7000" },
        { "execute", 0, "E0 at 5000, U0 hits E0, U0 hits E0, U1 hits E0", "E0 health 1800" },
        { "ambush", 0, "E0 at 6200, U0 hits E0, U0 hits E0, U1 hits E1", "E0 health 4000, E1 health 9000" },
        { "dispel", 0, "E0 gets 202, E0 gets 301, U0 hits E0", "E0 health 8800, E0 Attack 1100" },
        { "avenger", AttackUp, "E0 fells U1, E0 fells U2", "U0 Attack 1300, U1 health 0, U2 health 0" },
        { "avenger", AttackUp, "U1 fells E0, E1 fells U0, E1 fells U1", "U0 health 0, U1 health 0, E0 health 0" },
        { "momentum", 0, "U0 fells E0, U1 fells E1", "U0 mana 70, E0 health 0, E1 health 0" },
        { "rebirth", 0, "round, E0 fells U0, U0 leaves, round, E0 hits U0", "U0 health 1000" },
        { "rebirth", 0, "E0 fells U0, round, E0 fells U0, round", "U0 health 0" },
        { "rebirth", 0, "E0 fells U0, E0 fells U1, E0 fells U2, round", "U0 health 0, U1 health 0, U2 health 0" },
        { "revive_ally", 0, "round, E0 fells U1, E0 fells U2, roll 1, round, round", "U1 health 0, U2 health 2000" },
        { "revive_ally", 0, "E0 fells U0, E0 fells U1, round", "U0 health 0, U1 health 0" },
        { "ricochet", 0, "roll 1, U0 hits E0, U0 blasts E0, roll 50, U0 hits E0", "E0 health 7000, E1 health 9800" },
        { "thorns", 0, "E0 hits U0, E1 pricks U0, roll 50, E1 hits U0", "U0 health 7000, E0 health 9800" },
        { "storm", 0, "U0 fells E0, round, E1 fells U0, round", "U0 health 0, E0 health 0, E1 health 9800" },
        { "death_burst", 0, "E0 fells U1, E0 fells U0", "U0 health 0, U1 health 0, E0 health 9800, E1 health 9800" },
    };

    /// <summary>The script, its second buff type, what happens, and what is different afterwards.</summary>
    public static TheoryData<string, int, string, string> Synergies => new()
    {
        { "rainbow", 0, "start", "U0 mana 70, U1 mana 70, U2 mana 70" },
        { "sunrise", Haste, "start, round", "U0 AttSpeed 130, U1 AttSpeed 130, U2 AttSpeed 130" },
        { "lagoon", 0, "U0 at 5, E0 at 5, U0 fells E1, E0 fells U1", "U0 health 2005, U1 health 0, E0 health 5, E1 health 0" },
        { "ruin", ArmorDown, "E0 gets 202, U1 hits E0, E0 hits U0", "U0 health 9000, E0 health 9000, E0 Armor 70" },
        { "wildfire", 0, "roll 1, U1 hits E0, E0 hits U0, roll 50, U1 hits E0",
            "U0 health 9000, E0 health 8000, E1 health 9900" },
        { "high_tide", 0, "U0 at 5, U2 at 5, U1 casts, E0 casts", "U0 health 205, U2 health 205" },
        { "bedrock", 0, "E0 hits U1, E0 hits U2, U0 hits E0", "U1 health 9200, U2 health 9000, E0 health 9000" },
        { "old_growth", 0, "U1 at 5, E0 at 5, U1 acts, E0 acts, round", "U1 health 2005, E0 health 5" },
        { "radiance", 0, "round, E0 fells U0, U0 leaves, round, E0 fells U1, round", "U0 health 2000, U1 health 0" },
        { "nightfall", 0, "E0 fells U1, U0 fells E0", "U0 mana 70, U1 health 0, U2 mana 70, E0 health 0" },
    };

    /// <summary>
    /// In the first "intimidate" row the roll of 49 passes the chance of 50, so E0's first hit
    /// costs 1000 and drops its attack to 700. Its second hit then costs 700 and E1's prick 1000,
    /// which leaves U0 at 7300. In the next row a roll of 50 fails, and E0's attack stays as it
    /// was.
    /// </summary>
    [Theory]
    [MemberData(nameof(Passives))]
    public void APassiveDoesWhatItsDescriptionSays(string script, int buff, string story, string changes)
    {
        Gather();
        Learn($"passive/{script}", buff);

        Tell(story);

        // The text must match whole, so a side effect that Changes reports but the row doesn't
        // list also fails. Thresholds are strict: in "last_stand" U0 stands at exactly 5000, half
        // its health, and takes the full 1000. Only the next hit, at 4000, is cut by 20 percent to
        // 800, which gives 3200.
        Assert.Equal(changes, Changes());
    }

    /// <summary>
    /// In "lagoon" U0 goes from 5 to 2005 when it fells E1, a gain of 20 percent of 10000, while E0
    /// gains nothing for felling U1. In "radiance" only the first fallen dragon comes back, so U1
    /// stays at 0 after the last round.
    /// </summary>
    [Theory]
    [MemberData(nameof(Synergies))]
    public void ASynergyDoesWhatItsDescriptionSays(string script, int buff, string story, string changes)
    {
        Gather();
        // The amount of 0 keeps the team's attack bonus out of the expected text, so a row shows
        // just what the script adds. The row's own buff goes into the second slot, where Learn
        // gives it 30 for two rounds.
        Learn($"synergy/{script}", TeamAttack, amount: 0, buff);

        Tell(story);

        Assert.Equal(changes, Changes());
    }

    [Fact]
    public void EveryShippedGraphHasItsCase()
    {
        // Some buff types name a script of their own, and those count as covered when a Passives
        // row uses the type. Types used only in Synergies are not looked up here. OfType also
        // drops any null result.
        var types = Passives.Select(row => (int)row[1]).Select(CDT_BuffTypeManager.Instance.GetInfo);
        string[] covered =
        [
            .. Passives.Select(row => $"passive/{row[0]}"), .. Synergies.Select(row => $"synergy/{row[0]}"),
            .. types.OfType<DT_BuffType_Info>().Select(type => type.ActionScriptPath),
        ];

        // Cutting the folder off each path leaves names such as "passive/trait", the form used in
        // the covered list. The comparison runs one way: it finds scripts without a case, but not
        // a case whose script is gone.
        string folder = Loader.ResourcePath("script/");
        Assert.Empty(Resources.Paths<Entity>().Where(path => path.StartsWith(folder)).Select(path => path[folder.Length..])
            .Except(covered));
    }

    /// <summary>
    /// One story lets the dead dragon leave before the round that revives it, and the other revives
    /// it while its death is still unfinished. Both must end with the same buffs.
    /// </summary>
    [Theory]
    [InlineData("E0 fells U0, round, U0 acts, U0 acts")]
    [InlineData("E0 fells U0, U0 leaves, round, U0 acts, U0 acts")]
    public void ARevivedDragonHasEachTraitAndItsSynergyOnce_WhetherOrNotItsDeathWasPlayedOut(string story)
    {
        Gather();
        Learn("passive/rebirth");
        // The same trait is learned twice on purpose. Two copies of it must survive the revival,
        // so neither dropping duplicates nor adding the traits again would pass.
        Learn("passive/trait", AttackTrait);
        Learn("passive/trait", AttackTrait);
        Learn("synergy/bedrock", TeamHealth);
        Tell("start");

        Tell(story);

        // Sorting by id keeps the order in which buffs are restored out of the check. The expected
        // list is 301, 301, 402.
        Assert.Equal(
            [AttackTrait, AttackTrait, TeamHealth], Unit("U0").m_Ability.BuffVEZList.Select(buff => buff.DTData!.Id).Order());
    }

    /// <summary>
    /// Learn's default amount of 30 raises the maximum from 10000 to 13000. U1 stood at half, so it
    /// must land at about half of 13000, and 6501 is the exact figure expected. The fallen U2 stays
    /// at 0 and is not brought back by the bonus.
    /// </summary>
    [Fact]
    public void MoreHealthFromASynergyKeepsEachDragonsShareOfIt()
    {
        Gather();
        Learn("synergy/bedrock", TeamHealth);

        Tell("U1 at 5000, E0 fells U2, start");

        Assert.Equal("U0 health 13000, U0 MaxHealth 13000, U1 health 6501, U1 MaxHealth 13000, U2 health 0", Changes());
    }

    /// <summary>
    /// U0's death burst costs E0 and E1 200 each, which fells E0 at 1 health. E0's burst then takes
    /// 200 from U1 and U2. E1 ending at 9800 rather than 9600 shows that U0 did not burst a second
    /// time.
    /// </summary>
    [Fact]
    public void TwoDragonsThatBurstAtTheirDeathDoNotSetEachOtherOffAgain()
    {
        Gather();
        var row = Learn("passive/death_burst");
        // E0 gets its own copy of the script and its own skill instance of the same row, so that
        // both sides have a burst to set off.
        row.ActionScript!.Copy(Unit("E0").Entity).Init(Unit("E0"), new NSkillInstance(row));

        Tell("E0 at 1, E1 fells U0");

        Assert.Equal("U0 health 0, U1 health 9800, U2 health 9800, E0 health 0, E1 health 9800", Changes());
    }

    /// <summary>
    /// A rule's first number is the skill id, and the numbers from the third on are the attributes
    /// that a fitting deck needs. The power is worked out once outside battle and then compared
    /// with each unit of a real battle.
    /// </summary>
    [Fact]
    public void EachSynergyGivesItsDeckThePowerThatTheDeckPageShows_OnEitherSide()
    {
        Assert.All(CDT_ConstantManager.Rule_Synergy.GAMERULE_SYNERGYS, rule =>
        {
            // A local function rather than a stored list, so that each side gets newly made cards.
            List<NCardInstance?> Fitting() => [.. rule!.IntValues.Skip(2).Select(attribute => Dragon((NAttribute)attribute))];
            var shown = new Entity().Add(new NAbilityDragon { IsInBattle = false });
            shown.BuildAbility(Dragon());
            double plain = shown.GetPower();
            // The synergy's skill must have exactly one self buff, or Single throws.
            shown.AddBuffInstance(CDT_SkillDataManager.Instance.Require(rule!.IntValues[0]).SelfBuffDataList.Single(), null);

            // Switches between Arena and Plunder from one rule to the next, so each battle begins
            // with another type than the one before.
            Begin(BattleType == BattleTypeEnum.Arena ? BattleTypeEnum.Plunder : BattleTypeEnum.Arena, Fitting(), Fitting());

            // Without this check a synergy that adds nothing would pass, since both powers would
            // simply be equal.
            Assert.True(shown.GetPower() > plain);
            Assert.All(
                Manager.Players, unit => Assert.Equal(shown.GetPower(), ((NAbilityDragon)unit.m_Ability).GetPower(), 0.01));
        });
    }

    /// <summary>
    /// The record wears the same rune in each case, yet with 0 or 1 star no trait appears. The
    /// scripts are compared in list order, so their sequence is part of the expectation.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "rebirth")]
    [InlineData(2, "rebirth trait trait")]
    [InlineData(5, "rebirth trait kind_heart trait trait")]
    public void ADragonBringsThePassivesOfItsStarsItsRuneAndItsRuneBonus_AndBeginsWithAllItsHealth(int stars, string scripts)
    {
        const int emberplume = 140004, vigor = 2;
        var record = new PacketDatas.ItemData(emberplume, 1, stars, 0, 0)
        {
            equipRuneType = vigor,
            runeDatas = [new PacketDatas.RuneData { Type = vigor, Options = [] }],
        };

        Begin(BattleTypeEnum.Arena, [NCardInstance.Create(record)], [Dragon()]);

        var ability = Unit("U0").m_Ability;
        Assert.Equal(scripts, string.Join(' ', ability.SkillVEZList.Select(script => script.Entity.Name)));
        // Health must equal the maximum with buffs counted, cut to a whole number. The next check
        // shows that from two stars on this is more than the card's own health, so filling health
        // before the passives apply would fail.
        Assert.Equal((long)ability.GetTotalBuffedStat(NStatType.MaxHealth), ability.Hp);
        Assert.Equal(stars >= 2, ability.Hp > ability.CardInst!.GetCalcedHP());
    }

    /// <summary>
    /// Builds a skill row in code instead of reading one from the tables, starts its script and
    /// returns the row so that a caller can give the skill to another unit. The first buff lasts 0
    /// rounds for a synergy and 2 for anything else: "synergy/bedrock" gets [30, 0] and
    /// "passive/opening" gets [30, 2]. The second buff has 30 for 2 in either case.
    /// </summary>
    private DT_SkillData_Info Learn(string script, int buff = 0, float amount = 30, int secondBuff = 0)
    {
        var row = new DT_SkillData_Info
        {
            ActionScriptPath = script,
            Values = [20],
            ChancePer = 50,
            Buff1_ID = buff,
            Buff1_Values = [amount, script.StartsWith("synergy") ? 0 : 2],
            Buff2_ID = secondBuff,
            Buff2_Values = [30, 2],
        };
        Start(row.ActionScript!, row);
        return row;
    }
}
