/*
 * Tests what a hit costs, what it gives in mana and how it ends a unit. Most tests set up two
 * units from Cards, let the ally take one turn and read the results from the enemy and the ally's
 * totals. The last two build an AttackEvent by hand to reach cases that a normal turn would not
 * produce. Expected numbers are products cut down to whole numbers.
 */
using Wyrmspin.Battle;
using Wyrmspin.Tables.Combat;
using static Wyrmspin.Tables.Combat.MaintainType;
using static Wyrmspin.Tables.Combat.NAttribute;

namespace Wyrmspin.Game.Tests.Battle.Units;

public sealed class DamageTests : UnitTest
{
    // An attack of 1001 keeps the products off whole numbers, where a float's last bit would decide the truncation.
    private static readonly Card Striker = new(Attack: 1001);

    /// <summary>
    /// The last two columns are the health lost and the damage credited. The credited figure leaves
    /// out block, armor and reduction: a blocked hit costs 800 but counts as 1001. A rate of 101
    /// makes a critical or a block certain. With 200 critical damage the factor would be 1.5 + 2 x
    /// 2 = 5.5, but it stops at 4.5.
    /// </summary>
    public static TheoryData<string, Card, Card, int, int> Hits => new()
    {
        { "plain", Striker, new(), 1001, 1001 },
        { "advantage: x 1.3 x (1 + 0.3 x 0.15)", Striker with { Attribute = FIRE }, new(Attribute: WOOD), 1359, 1301 },
        { "dark beats light", Striker with { Attribute = DARK }, new(Attribute: LIGHT), 1359, 1301 },
        { "light beats dark", Striker with { Attribute = LIGHT }, new(Attribute: DARK), 1359, 1301 },
        { "a disadvantage costs nothing", Striker with { Attribute = FIRE }, new(Attribute: WATER), 1001, 1001 },
        { "critical: x (1.5 + 2 x 0.3)", Striker with { CritRate = 101, CritDamage = 30 }, new(), 2102, 2102 },
        { "critical stops at x 4.5", Striker with { CritRate = 101, CritDamage = 200 }, new(), 4504, 4504 },
        { "blocked: x 0.8", Striker, new(Block: 101), 800, 1001 },
        { "blocked critical: x 1.5 x 0.56", Striker with { CritRate = 101 }, new(Block: 101), 840, 1501 },
        { "precision cancels the block: x 1.3", Striker with { Precision = 100 }, new(Block: 99), 1301, 1001 },
        { "armor 60 of 200: x 0.7", Striker, new(Armor: 60), 700, 1001 },
        { "half the armor broken: x 0.85", Striker with { ArmorBreak = 50 }, new(Armor: 60), 850, 1001 },
        { "armor stops at 75%", Striker, new(Armor: 900), 250, 1001 },
        { "reduction stops at 75%", Striker, new(Guard: 90), 250, 1001 },
        { "holy goes past armor: x (0.35 + 0.5)", Striker with { Holy = 50 }, new(Armor: 100), 850, 1351 },
    };

    [Theory]
    [MemberData(nameof(Hits), DisableDiscoveryEnumeration = true)]
    public void AHitCostsWhatItsFactorsSay(string rule, Card attacker, Card defender, int taken, int dealt)
    {
        var (ally, enemy) = (Ally(attacker), Enemy(defender));

        TakeTurn(ally);

        // The rule's text stands on both sides only so that a failure names the row. The target's
        // totalTakeDamage must equal the credited figure, not the health it lost.
        Assert.Equal((rule, taken, dealt, dealt), (rule, Lost(enemy), ally.totalDealDamage, enemy.totalTakeDamage));
    }

    /// <summary>
    /// At 99 mana a base attack is made, which adds 50. At 100 the hit is 1001 x 1.5 x 1.2 = 1801,
    /// and a surplus of 100 raises the last factor to 2.2, which gives 3303. The skill spends all
    /// mana, the surplus included.
    /// </summary>
    [Theory]
    [InlineData(99, 1001, 149)]
    [InlineData(100, 1801, 0)]
    [InlineData(200, 3303, 0)]
    public void TheActiveSkillNeeds100ManaAndGrowsWithTheSurplus(int mana, int taken, int manaLeft)
    {
        var (ally, enemy) = (Ally(Striker with { Mana = mana, SkillDamage = 20, Active = ActiveSkill(150) }), Enemy());

        TakeTurn(ally);

        Assert.Equal((taken, manaLeft), (Lost(enemy), ally.m_Ability.Mana));
    }

    /// <summary>
    /// A hit gives 10 and a critical one 20. Starting from 190 the gain stops at 200.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10)]
    [InlineData(101, 0, 20)]
    [InlineData(101, 190, 200)]
    public void BeingHitGivesMana(float critRate, int before, int after)
    {
        var enemy = Enemy(new Card(Mana: before));

        TakeTurn(Ally(new Card(CritRate: critRate)));

        Assert.Equal(after, enemy.m_Ability.Mana);
    }

    /// <summary>
    /// Damage equal to the remaining health leaves exactly 0 and counts as a death. Of the two
    /// attack buffs the passing 100 is gone and the permanent 10 remains.
    /// </summary>
    [Fact]
    public void ExactlyTheRemainingHealthIsLethalAndEndsOnlyPassingBuffs()
    {
        var (ally, enemy) = (Ally(), Enemy(new Card(Health: 1000)));
        Give(enemy, Buff(NBuffType.AddAttack, Duration, 100));
        Give(enemy, Buff(NBuffType.AddAttack, Permanent, 10));

        TakeTurn(ally);

        Assert.Equal((0, NPlayerState.Disable, 1010), (enemy.m_Ability.Hp, enemy.m_PlayerState, Stat(enemy, NStatType.Attack)));
        Assert.Equal([enemy], Manager.DeadPlayers);
    }

    /// <summary>
    /// The threshold of 101 percent makes the enemy's buff answer any hit, so the hit and the
    /// answer could each report the death. The ally's mana shows that it was announced once: 50 +
    /// 7, where a second announcement would give 64.
    /// </summary>
    [Fact]
    public void AUnitFelledByTheAnswerToAHitDiesOnce()
    {
        var (ally, enemy) = (Ally(), Enemy(new Card(Health: 500)));
        Give(ally, Buff(NBuffType.MPRecovery, Permanent, 7, ("EventType", NBuffEventType.SomeOneDeath)));
        Give(enemy, Buff(NBuffType.DealDamage, Permanent, 500, ("EventType", NBuffEventType.WhenMyHPLess), ("EventValue", 101),
            ("ActiveLimit", 1)));

        TakeTurn(ally);

        Assert.Equal([enemy], Manager.DeadPlayers);
        Assert.Equal(50 + 7, ally.m_Ability.Mana);
    }

    /// <summary>
    /// A hit can arrive after its target has fallen or after the battle is decided. In both cases
    /// ApplySkill returns false and the stun carried by the attack is not given.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALateHitLeavesNoBuff(bool targetIsDead)
    {
        var (ally, enemy) = (Ally(new Card(Attacks: [Skill(100, ("TarBuffIds", Buff(NBuffType.Stun, Duration, 0)))])), Enemy());
        if (targetIsDead)
            enemy.SetPlayerState(NPlayerState.Disable);
        else
            Manager.SetBattleGameStep(NBattleGameManager.NBattleGameStep.GameClearWait);

        var hit = new AttackEvent(NBattleEventType.Hit, ally, enemy, ally.m_Ability.BaseAttackSkillInsts[0], 0);

        Assert.False(ally.ApplySkill(hit, Vec3.Zero));
        Assert.Empty(enemy.m_Ability.BuffInstList);
    }

    /// <summary>
    /// Armor halves 301 to 150. The certain block is not applied, since it would lower the loss
    /// further, and the target gains no mana.
    /// </summary>
    [Fact]
    public void DamageWithoutACasterIsOnlyLessenedByTheTarget()
    {
        var enemy = Enemy(new Card(Armor: 100, Block: 101));

        enemy.TakeDamage(new AttackEvent(NBattleEventType.Hit, 301, null, enemy));

        Assert.Equal((150, 0), (Lost(enemy), enemy.m_Ability.Mana));
    }
}
