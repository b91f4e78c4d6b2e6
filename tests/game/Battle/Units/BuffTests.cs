/*
 * Tests buffs through their effect on stats, health, mana and the turn. Buff makes a table row and
 * returns its id, Give puts that buff on a unit and returns the instance or null if it is refused,
 * and EndRound or TakeTurn raises the events that make it act. Three lifetimes run through the
 * tests: Instant buffs act at once, Duration buffs pass, and Permanent ones stay. Unless a card
 * says otherwise a unit has 1000 attack and 10000 health, which the expected numbers build on.
 */
using Wyrmspin.Battle;
using Wyrmspin.Tables.Combat;
using static Wyrmspin.Tables.Combat.MaintainType;
using static Wyrmspin.Tables.Combat.NBuffType;
using On = Wyrmspin.Tables.Combat.NBuffEventType;

namespace Wyrmspin.Game.Tests.Battle.Units;

public sealed class BuffTests : UnitTest
{
    /// <summary>
    /// The attack is 1000 + 20 permanent + 100 passing = 1120. IncreaseAttack and DecreaseAttack
    /// take a quarter of 1020, which is 255, because the passing 100 is left out. AddAttack and
    /// SubtractAttack take a quarter of the full 1120, which is 280.
    /// </summary>
    [Theory]
    [InlineData(IncreaseAttack, 1120 + 255)]
    [InlineData(DecreaseAttack, 1120 - 255)]
    [InlineData(AddAttack, 1120 + 280)]
    [InlineData(SubtractAttack, 1120 - 280)]
    public void APercentageBuffLeavesPassingBuffsOutOfItsBase(NBuffType type, double total)
    {
        var ally = Ally();
        Give(ally, Buff(AddAttack, Permanent, 20));
        Give(ally, Buff(AddAttack, Duration, 100));

        Give(ally, Buff(type, Duration, 0.25, ("BuffValueType", SkillValueType.Attack)));

        Assert.Equal(total, Stat(ally, NStatType.Attack));
    }

    /// <summary>
    /// The ability stands on an entity of its own with IsInBattle off, and the ally is made only to
    /// borrow its card. Such an ability takes buffs but gets no base attacks.
    /// </summary>
    [Fact]
    public void AnAbilityWithoutAUnitCountsItsBuffsInItsPower()
    {
        var ability = new Entity().Add(new NAbilityDragon { IsInBattle = false });
        ability.BuildAbility(Ally(new Card(Health: 600, Attack: 100, Armor: 50)).CardInst);

        ability.AddBuffInstance(CDT_BuffDataManager.Instance.Require(Buff(AddHp, Permanent, 60)), null);

        Assert.Equal(260, ability.GetPower());
        Assert.Empty(ability.BaseAttackSkillInsts);
    }

    /// <summary>
    /// BuildAbility has to clear what the last pass left behind. Otherwise three passes would leave
    /// three buffs and a higher power than the single pass in the test above.
    /// </summary>
    [Fact]
    public void AnAbilityWithoutAUnitWeighedAgainKeepsNothingOfTheWeighingsBefore()
    {
        var ability = new Entity().Add(new NAbilityDragon { IsInBattle = false });
        var card = Ally(new Card(Health: 600, Attack: 100, Armor: 50)).CardInst;
        var synergy = CDT_BuffDataManager.Instance.Require(Buff(AddHp, Permanent, 60));

        for (int i = 0; i < 3; i++)
        {
            ability.BuildAbility(card);
            ability.AddBuffInstance(synergy, null);
        }

        Assert.Equal((260, 1, 0), (ability.GetPower(), ability.BuffInstList.Count, ability.RemoveList.Count));
    }

    /// <summary>
    /// One tick is 12.5 percent of 10000, or 1250, halved to 625 by the armor. After two ticks the
    /// limit is reached but the buff is still listed; the third round's end removes it without
    /// another tick.
    /// </summary>
    [Fact]
    public void DamageOverTimeTicksUpToItsLimitAndLeavesAtTheNextRoundsEnd()
    {
        var enemy = Enemy(new Card(Armor: 100));
        Give(enemy, Buff(DealDamage, Duration, 0.125, ("BuffValueType", SkillValueType.MaxHP), ("ActiveLimit", 2)));

        EndRound(2);
        Assert.Equal((2 * 625, 1), (Lost(enemy), enemy.m_Ability.BuffInstList.Count));
        EndRound();
        Assert.Equal((2 * 625, 0), (Lost(enemy), enemy.m_Ability.BuffInstList.Count));
    }

    /// <summary>
    /// The mana buffs are given before the lethal one, yet neither may fire. The holder ends with
    /// no mana and no buffs.
    /// </summary>
    [Fact]
    public void DamageOverTimeThatFellsItsHolderEndsTheOtherBuffsUnfired()
    {
        var enemy = Enemy(new Card(Health: 100));
        Give(enemy, Buff(MPRecovery, Duration, 30));
        Give(enemy, Buff(MPRecovery, Duration, 30));
        Give(enemy, Buff(DealDamage, Duration, 100));

        EndRound();

        Assert.Equal((NPlayerState.Disable, 0), (enemy.m_PlayerState, enemy.m_Ability.Mana));
        Assert.Empty(enemy.m_Ability.BuffInstList);
    }

    /// <summary>
    /// Round one gives 1 and adds a buff worth 10. Round two gives 1 + 10 and adds another, which
    /// stays silent until a later event. If new buffs acted at once the total would be higher than
    /// 12.
    /// </summary>
    [Fact]
    public void ABuffGivenDuringAnEventFirstHearsTheNextOne()
    {
        var ally = Ally();
        Give(ally, Buff(MPRecovery, Permanent, 1));
        Give(ally, Buff(AddBuff, Permanent, Buff(MPRecovery, Permanent, 10)));

        EndRound(2);

        Assert.Equal(1 + 11, ally.m_Ability.Mana);
    }

    [Fact]
    public void AStackLimitOrAnImmunityRefusesABuffAndEndsTheListThatItIsIn()
    {
        var ally = Ally();
        int stacking = Buff(AddAttack, Duration, 10, ("StackLimit", 2));
        int banned = Buff(AddAttack, Duration, 500, ("ImmunityId", 7));
        Give(ally, Buff(Immun, Permanent, 7));

        // The first entry is accepted, and the second is refused because the unit is immune to 7.
        // That refusal also ends the list: the third entry would fit under the stack limit, but
        // attack stays at 1010.
        Give(ally, Buff(AddBuff, Instant, 0, ("BuffValue", $"{stacking},{banned},{stacking}")));
        Assert.Equal(1010, Stat(ally, NStatType.Attack));

        // One stack is already held, so this second one fits and the next is refused with null.
        Assert.NotNull(Give(ally, stacking));
        Assert.Null(Give(ally, stacking));
        Assert.Equal(1020, Stat(ally, NStatType.Attack));
    }

    /// <summary>
    /// A stun stops everything, and a silence leaves the base attack of 1000. Fear still allows the
    /// active skill at 100 mana but blocks the base attack, so without mana the unit does nothing.
    /// </summary>
    [Theory]
    [InlineData(Stun, 100, 0)]
    [InlineData(Silence, 100, 1000)]
    [InlineData(Fear, 100, 3000)]
    [InlineData(Fear, 0, 0)]
    public void CrowdControlTakesAwayItsSkillsUntilItIsUsedUp(NBuffType type, int mana, int damage)
    {
        var (ally, enemy) = (Ally(new Card(Mana: mana, Active: ActiveSkill(300))), Enemy());
        Give(ally, Buff(type, Duration, 0, ("ActiveLimit", 1)));

        EndRound();
        TakeTurn(ally);
        Assert.Equal(damage, Lost(enemy));

        EndRound();
        // The first turn may have spent or gained mana, so it is set back to the starting value.
        // The freed unit then does 3000 with its active skill or 1000 with a base attack.
        ally.m_Ability.Mana = mana;
        TakeTurn(ally);
        Assert.Equal(damage + (mana == 0 ? 1000 : 3000), Lost(enemy));
    }

    /// <summary>
    /// Five rounds at 100 give 500. An immunity of 99 takes nothing off a tick and stops none of
    /// them; only 100 does.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 0)]
    [InlineData(99, 100, 500)]
    [InlineData(0, 11, 500)]
    public void OnlyFullImmunityStopsSureDamageOverTime(float immunity, int chance, int damage)
    {
        var enemy = Enemy(new Card(Immunity: immunity));
        Give(enemy, Buff(DealDamage, Duration, 100, ("ChancePer", chance)));

        EndRound(5);

        Assert.Equal(damage, Lost(enemy));
    }

    /// <summary>
    /// The value 4 names the ImmunityId to remove. The stun goes without waiting for a round's end,
    /// and the cleanse doesn't stay in the list either.
    /// </summary>
    [Fact]
    public void ACleanseRemovesItsFamilyAtOnce()
    {
        var ally = Ally();
        Give(ally, Buff(Stun, Duration, 0, ("ImmunityId", 4)));
        var other = Give(ally, Buff(AddAttack, Duration, 10, ("ImmunityId", 1)))!;

        Give(ally, Buff(RemoveBuff, Instant, 4));

        Assert.Equal([other], ally.m_Ability.BuffInstList);
    }

    /// <summary>
    /// The heal is a quarter of the healer's 1000 attack, so 250; the patient's attack of 1 would
    /// show if the wrong unit were read. A decrease of 900 stops at 0 instead of hurting, and the
    /// healer is credited with the changed amount.
    /// </summary>
    [Theory]
    [InlineData(IncreaseHeal, 40, 290)]
    [InlineData(DecreaseHeal, 40, 210)]
    [InlineData(DecreaseHeal, 900, 0)]
    public void AHealIsChangedByTheBuffsOfTheHealed(NBuffType type, int change, int healed)
    {
        var (healer, patient) = (Ally(), Ally(new Card(Attack: 1)));
        patient.m_Ability.Hp = 100;
        Give(patient, Buff(type, Permanent, change, ("EventType", On.BuffActivedMe)));
        int heal = Buff(HPRecovery, Instant, 0.25, ("BuffValueType", SkillValueType.Attack),
            ("BuffValueFrom", NApplyType.EventCaster));

        Give(patient, heal, healer);

        Assert.Equal((100 + healed, healed), (patient.m_Ability.Hp, healer.totalHealAmount));
    }

    /// <summary>
    /// The enemy is at 60 percent health and the attack is a base attack of 1000, so 6000 becomes
    /// 5000, or 4930 with the bonus. The limits 61 and 59 lie on either side of 60. A Duration buff
    /// joins even when its trigger names active hits, while a Permanent one must match.
    /// </summary>
    [Theory]
    [InlineData(On.BaseHitTarget, 0, Permanent, true)]
    [InlineData(On.ActiveHitTarget, 0, Permanent, false)]
    [InlineData(On.ActiveHitTarget, 0, Duration, true)]
    [InlineData(On.HitMe, 0, Permanent, false)]
    [InlineData(On.TeamHitEnemy, 0, Permanent, true)]
    [InlineData(On.EnemyHitTeam, 0, Permanent, false)]
    [InlineData(On.HitTargetCritical, 0, Permanent, false)]
    [InlineData(On.HitTargetElement, (int)NAttribute.DARK, Permanent, true)]
    [InlineData(On.HitTargetElementExcept, (int)NAttribute.DARK, Permanent, false)]
    [InlineData(On.HitTargetHPLessPer, 61, Permanent, true)]
    [InlineData(On.HitTargetHPLessPer, 59, Permanent, false)]
    [InlineData(On.HitTargetHPMorePer, 59, Permanent, true)]
    [InlineData(On.HitTargetHPCompareWithMe, 0, Permanent, true)]
    [InlineData(On.HitTargetNth, 1, Permanent, true)]
    [InlineData(On.HitTargetNth, 2, Permanent, false)]
    public void ADamageBonusJoinsTheHitsThatMeetItsCondition(On trigger, int value, MaintainType maintain, bool fires)
    {
        var (ally, enemy) = (Ally(), Enemy(new Card(Attribute: NAttribute.DARK)));
        enemy.m_Ability.Hp = 6000;
        Give(ally, Buff(IncreaseDamage, maintain, 70, ("EventType", trigger), ("EventValue", value)));

        TakeTurn(ally);

        Assert.Equal(fires ? 4930 : 5000, enemy.m_Ability.Hp);
    }

    /// <summary>
    /// The columns are the killer, the victim and the victim's friend. TeamDeath counts for the
    /// killer's side and EnemyTeamDeath for the side that lost the unit, which is easy to read the
    /// wrong way round. Death counts for the victim alone.
    /// </summary>
    [Theory]
    [InlineData(On.SomeOneDeath, 1, 1, 1)]
    [InlineData(On.TeamDeath, 1, 0, 0)]
    [InlineData(On.TeamDeathExceptMe, 1, 0, 0)]
    [InlineData(On.EnemyTeamDeath, 0, 1, 1)]
    [InlineData(On.Death, 0, 1, 0)]
    public void DeathEventsGoByTheKillersTeam(On trigger, int killer, int victim, int victimsFriend)
    {
        NPlayer[] units = [Ally(), Enemy(), Enemy()];
        var listeners = units.Select(unit => Give(unit, Buff(MPRecovery, Permanent, 1, ("EventType", trigger)))!).ToList();

        units[1].TakeDamage(new AttackEvent(NBattleEventType.Hit, 10_000, units[0], units[1]));

        Assert.Equal([killer, victim, victimsFriend], listeners.Select(buff => buff.m_ActiveCouner));
    }

    /// <summary>
    /// The chained buff has no event of its own and acts when the damage buff calls it. Its value
    /// is half of the caller's 80, and its target is the enemy that was hit, so the mana goes there
    /// and not to the holder.
    /// </summary>
    [Fact]
    public void AChainedBuffActsOnItsCallersTargetsWithItsCallersValue()
    {
        var (ally, enemy) = (Ally(), Enemy());
        int chained = Buff(MPRecovery, Permanent, 0.5, ("EventType", On.None), ("ApplyType", NApplyType.CalledBuffTargets),
            ("BuffValueType", SkillValueType.CalledBuffValue));
        Give(ally, chained);
        Give(ally, Buff(DealDamage, Permanent, 80, ("EventType", On.RepeatByTime), ("EventValue", 2),
            ("ApplyType", NApplyType.EnemyAll), ("TryPassiveBuffId", chained)));

        EndRound(8);

        Assert.Equal((2 * 80, 2 * 40), (Lost(enemy), enemy.m_Ability.Mana));
    }

    /// <summary>
    /// One of three ticks has already dealt 100, so 200 is still to come. The value 3 does two
    /// things: it picks the buffs with ImmunityId 3 and is itself dealt as damage.
    /// </summary>
    [Fact]
    public void ADetonationAddsWhatTheDamageOverTimeHasYetToDeal()
    {
        var enemy = Enemy();
        Give(enemy, Buff(DealDamage, Duration, 100, ("ActiveLimit", 3), ("ImmunityId", 3)));
        EndRound();

        Give(enemy, Buff(DealAllDuratioDamage, Instant, 3));

        Assert.Equal(100 + 3 + 200, Lost(enemy));
    }

    /// <summary>
    /// Two of the three enemies are alive, so the bonus is 2 x 30 = 60. The plain value of 9 plays
    /// no part once the value counts units.
    /// </summary>
    [Fact]
    public void AValueCanCountUnits()
    {
        var (ally, fallen, _, _) = (Ally(), Enemy(), Enemy(), Enemy());
        fallen.m_Ability.Hp = 0;

        Give(ally, Buff(AddAttack, Duration, 9, ("BuffValueType", SkillValueType.LiveEnemyNum),
            ("BuffValue2Operator", Operator.Multiply), ("BuffValue2", 30)));

        Assert.Equal(1060, Stat(ally, NStatType.Attack));
    }
}
