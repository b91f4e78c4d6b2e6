/*
 * Tests how a unit's turn runs, from choosing targets to returning to AiState_None. A plain unit
 * resolves its attack inside TakeTurn, while a unit passed through Animated gets a model and its
 * hit waits for an event in the skill clip. Play then moves such a unit on, updating its AI and
 * stepping the world once per step. Many tests therefore start a turn, play part of the clip,
 * disturb it and check whether the hit still lands.
 */
using Wyrmspin.Battle;
using Wyrmspin.BattleView;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Tables.Combat;
using static Wyrmspin.Tables.Combat.MaintainType;

namespace Wyrmspin.Game.Tests.Battle.Units;

public sealed class AiTests : UnitTest
{
    /// <summary>
    /// The turns deal 1000, 100 and 1000, which uses up the 2100 health exactly. The fourth turn
    /// finds no target, so mana stays at 3 x 50 = 150.
    /// </summary>
    [Fact]
    public void BaseAttacksRotateAndOneWithoutATargetGivesNoMana()
    {
        var (ally, enemy) = (Ally(new Card(Attacks: [Skill(100), Skill(10)])), Enemy(new Card(Health: 2100)));

        for (int turn = 0; turn < 4; turn++)
            TakeTurn(ally);

        Assert.Equal((0, 2100, 150), (enemy.m_Ability.Hp, ally.totalDealDamage, ally.m_Ability.Mana));
    }

    /// <summary>
    /// The fallen enemy comes first in line, so the slide must pass over it and end at the second
    /// one's point. After 12 steps the unit is there but hasn't struck. After 30 more it has struck
    /// and is back at its local origin.
    /// </summary>
    [Fact]
    public void AMeleeAttackerSlidesToItsTargetsPointStrikesAndReturns()
    {
        var ally = Animated(Ally(new Card(Attacks: [Skill(100, ("TargetingType", NTargetingType.Melee))])));
        var (fallen, enemy) = (Enemy(), Enemy());
        fallen.m_Ability.Hp = 0;

        TakeTurn(ally);
        Play(ally, steps: 12);
        Assert.Equal((new Vec3(3, 0, 2), NAiState.AiState_Skill, 0), (ally.Entity.Position, ally.m_Ai.AiState, Lost(enemy)));

        Play(ally, steps: 30);
        Assert.Equal((Vec3.Zero, NAiState.AiState_None, 1000), (ally.Entity.LocalPosition, ally.m_Ai.AiState, Lost(enemy)));
    }

    // The clip's event comes after an even number of steps in one case and an odd number in the other.
    [Theory]
    [InlineData(0.52f)]
    [InlineData(0.57f)]
    public void AHealKeepsItsTargetsUntilItsClipDeliversIt(float eventTime)
    {
        // DamageDisable leaves the buff as the skill's only effect: 1 health plus 300 gives 301.
        // The clip's 20 steps put the event at 0.52 x 20 = 10.4 in one case and 0.57 x 20 = 11.4
        // in the other.
        int heal = ActiveSkill(0, ("ApplyType", NApplyType.TeamAll), ("DamageDisable", 1),
            ("TarBuffIds", Buff(NBuffType.HPRecovery, Instant, 300)));
        var (priest, friend, _) = (Animated(Ally(new Card(Mana: 100, Active: heal)), eventTime), Ally(), Enemy());
        friend.m_Ability.Hp = 1;

        TakeTurn(priest);
        Play(priest, steps: 30);

        Assert.Equal((301, NAiState.AiState_None), (friend.m_Ability.Hp, priest.m_Ai.AiState));
    }

    /// <summary>
    /// The self buff takes effect before any clip is played. The turn must still end in
    /// AiState_None with the mana spent, or the battle would wait for a skill that cannot finish.
    /// </summary>
    [Theory]
    [InlineData(NBuffType.Stun)]
    [InlineData(NBuffType.DealDamage)]
    public void ACasterThatItsOwnBuffPutsOutEndsItsTurn(NBuffType type)
    {
        int backlash = Buff(type, type == NBuffType.Stun ? Duration : Instant, 10_000);
        var (ally, enemy) = (Animated(Ally(new Card(Mana: 100, Active: ActiveSkill(100, ("SelfBuffIds", backlash))))), Enemy());

        TakeTurn(ally);

        Assert.Equal((NAiState.AiState_None, 0, 0), (ally.m_Ai.AiState, ally.m_Ability.Mana, Lost(enemy)));
    }

    /// <summary>
    /// The AI leaves the skill after 3 steps, well before the event at half of the clip. The 30
    /// steps that follow run past that moment, and the enemy must still lose nothing.
    /// </summary>
    [Fact]
    public void AClipThatOutlivesItsSkillDeliversNothing()
    {
        var (ally, enemy) = (Animated(Ally()), Enemy());
        TakeTurn(ally);
        Play(ally, steps: 3);

        ally.m_Ai.SetAiState_None();
        Assert.True(ally.m_Ai.IsSkillSync());
        Play(ally, steps: 30);

        Assert.Equal(0, Lost(enemy));
    }

    /// <summary>
    /// A buff with ActiveLimit n leaves at the end of round n + 1. After two rounds the first stun
    /// is gone but the second still holds the speed at 0, and the third round's end frees the
    /// model.
    /// </summary>
    [Fact]
    public void AStunBreaksOffTheSkillAndFreezesTheModelUntilTheLastOneEnds()
    {
        var (ally, enemy) = (Animated(Ally()), Enemy());
        var animator = ally.Entity.GetBelow<Animator>()!;
        TakeTurn(ally);
        Play(ally, steps: 3);

        Give(ally, Buff(NBuffType.Stun, Duration, 0, ("ActiveLimit", 1)));
        Give(ally, Buff(NBuffType.Stun, Duration, 0, ("ActiveLimit", 2)));
        Play(ally, steps: 30);
        EndRound(2);
        Assert.Equal((NAiState.AiState_None, "idle", 0, 0), (ally.m_Ai.AiState, animator.StateName, animator.Speed, Lost(enemy)));

        EndRound();
        Assert.Equal(1, animator.Speed);
    }

    /// <summary>
    /// The ally's event comes at half of its clip and the enemy's at 0.9, so the ally hits first.
    /// The enemy's own strike must then never arrive, which is why the ally loses 0.
    /// </summary>
    [Fact]
    public void AHitWithAnOnHitRowInterruptsItsTarget()
    {
        int stagger = AddRow(CDT_OnHitManager.Instance, ("OnHitBuffId", Buff(NBuffType.SubtractAttack, Duration, 100)));
        var (ally, enemy) = (Animated(Ally(new Card(Attacks: [Skill(100, ("OnHitDataId", stagger))]))), Animated(Enemy(), 0.9f));

        TakeTurn(ally);
        TakeTurn(enemy);
        // The enemy's AI is updated by hand because Play also steps the world. Calling Play for
        // both units would advance time twice per pass.
        for (int i = 0; i < 30; i++)
        {
            enemy.m_Ai.UpdateAi();
            Play(ally, steps: 1);
        }

        Assert.Equal((0, 1000, 900), (Lost(ally), Lost(enemy), Stat(enemy, NStatType.Attack)));
    }

    /// <summary>
    /// The two buffs give different amounts, so the sum tells the events apart: 50 for the attack,
    /// 1 for one hit and 10 for one shot. A second hit would give 62 and a second shot 71.
    /// </summary>
    [Fact]
    public void ASkippedShotIsAnnouncedAsOneShotAndOneHit()
    {
        var (ally, _) = (Ally(new Card(Attacks: [Skill(100, ("TargetingType", NTargetingType.Projectile))])), Enemy());
        Give(ally, Buff(NBuffType.MPRecovery, Permanent, 1, ("EventType", NBuffEventType.HitTarget)));
        Give(ally, Buff(NBuffType.MPRecovery, Permanent, 10, ("EventType", NBuffEventType.Shoot)));

        TakeTurn(ally);

        Assert.Equal(50 + 11, ally.m_Ability.Mana);
    }

    [Fact]
    public void AUnitThatFellBeforeItHadAModelStillLeavesTheField()
    {
        var enemy = Enemy();
        // A permanent buff outlives the death itself, so an empty list at the end shows that
        // leaving the field cleared it.
        Give(enemy, Buff(NBuffType.AddAttack, Permanent, 10));
        enemy.TakeDamage(new AttackEvent(NBattleEventType.Hit, 10_000, null, enemy));
        Play(enemy, steps: 3);

        Play(Animated(enemy), steps: 3);

        Assert.False(enemy.Entity.ActiveSelf);
        Assert.Empty(enemy.m_Ability.BuffInstList);
    }

    /// <summary>
    /// SetLockSkillList fills the slots that hold 0: 7 goes into the first and last, and 9 then
    /// finds no free slot. The move order returns true but changes neither state nor position, and
    /// the attack still lands with LockSkillAttack set.
    /// </summary>
    [Fact]
    public void AMoveOrderAndTheSkillLocksLeaveTheTurnAsItWas()
    {
        var (ally, enemy) = (Animated(Ally()), Enemy());
        ally.m_Ai.m_LockSkillList = [0, 3, 0];

        ally.m_Ai.SetLockSkillList(7);
        ally.m_Ai.SetLockSkillList(9);
        ally.m_Ai.LockSkillAttack = true;
        Assert.True(ally.m_Ai.SetAiState_Move(new Vec3(5, 0, 5)));
        Assert.Equal([7, 3, 7], ally.m_Ai.m_LockSkillList);
        Assert.Equal((NAiState.AiState_None, Vec3.Zero), (ally.m_Ai.AiState, ally.Entity.LocalPosition));

        TakeTurn(ally);
        Play(ally, steps: 30);
        Assert.Equal((NAiState.AiState_None, 1000), (ally.m_Ai.AiState, Lost(enemy)));
    }

    /// <summary>
    /// A zero direction gives nothing to turn towards, so the hit lands within the 30 steps. With a
    /// sideways aim the skill is held back for that whole time.
    /// </summary>
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(1, 0)]
    public void AnAimGivenFromOutsideHoldsTheSkillBackWhileTheUnitTurns(float sideways, long lost)
    {
        var (ally, enemy) = (Animated(Ally()), Enemy());
        TakeTurn(ally);
        ally.m_Ai.SetTargetRotation(new Vec3(sideways, 0, 0));
        Play(ally, steps: 30);

        Assert.Equal(lost, Lost(enemy));
    }

    /// <summary>
    /// The destroyed target is dropped from the list when the unit next turns towards its targets,
    /// and the remaining one is kept.
    /// </summary>
    [Fact]
    public void TargetsThatAreGoneAreForgotten()
    {
        var (ally, gone, kept) = (Animated(Ally()), Enemy(), Enemy());
        TakeTurn(ally);
        Assert.Equal([gone, kept], ally.m_Ai.TargetList);

        gone.Entity.Destroy();
        Step();
        ally.m_Ai.SetUnitRotation();

        Assert.Equal([kept], ally.m_Ai.TargetList);
    }

    /// <summary>
    /// The AI is updated before the world moves, so a state set in a step is seen by the animator
    /// in that same step.
    /// </summary>
    private static void Play(NPlayer unit, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            unit.m_Ai.UpdateAi();
            Step();
        }
    }

    /// <summary>Gives the unit a model whose skill lasts 20 steps, and lets the battle be watched.</summary>
    private NPlayer Animated(NPlayer unit, float eventTime = 0.5f)
    {
        // Setting skill_Idx to 1 starts the skill, and "death" leads to the dead state from
        // anywhere. Entering that state sets deathfinish to 1.
        var controller = new AnimatorController().Int("skill_Idx").Bool("death").Int("deathfinish");
        var idle = controller.State("idle", new Clip(1, loops: true));
        // The event time is a fraction of the clip, not seconds: 0.5 means halfway through its 0.4
        // seconds. The event goes to the unit as a melee attack, and the unit decides whether a
        // skill is still waiting for it.
        var strike = new Clip(0.4f).At(eventTime, _ => unit.OnAniEvent(DragonAnimationEventListener.EventType.MeleeAttack));
        var skill = controller.State("skill", strike).With(new NAnimSyncBehaviour { m_ParamName = "skill_Idx" });
        controller.FromAny(controller.State("dead").With(ParamChangeBehaviour.OnEntering("deathfinish", 1))).When("death");
        idle.To(skill).When("skill_Idx", 1);
        skill.To(idle).AtEnd();
        // This second way out lets the model leave the skill early when skill_Idx is no longer 1,
        // as after a stun.
        skill.To(idle).Unless("skill_Idx", 1);

        unit.Entity.AddChild("model").Add(new Animator { Controller = controller });
        unit.m_Ai.InitAi();
        // This holds for the whole battle, not just for this unit.
        Manager.skip = false;
        return unit;
    }
}
