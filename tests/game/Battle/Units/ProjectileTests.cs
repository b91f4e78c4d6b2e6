/*
 * Flies projectiles and blasts across the small field of UnitTest and checks whom they hurt, where
 * they stop and whether they return to their pool. A test spawns units, takes a shot from the
 * shared pool through Launch, advances time with Step and then compares Lost and pool.Count. A
 * default step lasts 0.02 seconds, so a shot of speed 10 moves 0.2 and the step counts follow from
 * the distances. Allies stand at z -4 and enemies at z 4 unless a test moves them.
 */
using Wyrmspin.Battle;
using Wyrmspin.BattleView;
using Wyrmspin.Engine.Physics;
using Wyrmspin.Tables.Combat;
using Wyrmspin.Util;

namespace Wyrmspin.Game.Tests.Battle.Units;

public sealed class ProjectileTests : UnitTest
{
    /// <summary>
    /// Layer 9 as a bit, 512. Shots and blasts touch only what carries this layer, and
    /// UnitTest.Spawn puts it on the unit bodies.
    /// </summary>
    private const int UnitMask = 1 << UnitLayer;

    /// <summary>
    /// Its Count is the number of shots that are out: 0 once all are back, 1 while one still flies.
    /// </summary>
    private readonly ObjectPool<Entity> pool;

    /// <summary>
    /// The copies hang below Field, so the base class's CleanUp destroys them with it.
    /// </summary>
    public ProjectileTests() => pool = new ObjectPool<Entity>(() => Shot().Copy(Field));

    [Theory]
    [InlineData(NApplyType.EnemyAll)]
    [InlineData(NApplyType.EnemyLowestHp)]
    public void AClipShootsOnceAtEachStandingTargetAndSeeksNewOnesWhenAllHaveFallen(NApplyType targets)
    {
        // These cells override the melee defaults of Skill, because the first cell of a column
        // wins.
        var ally = Ally(new Card(Attacks: [Skill(100, ("TargetingType", NTargetingType.Projectile), ("ApplyType", targets))]));
        var (weakest, weak, strong) = (Enemy(new Card(Health: 1)), Enemy(new Card(Health: 5000)), Enemy());
        var listener = ally.AniEventListener = ally.Entity.AddChild("model").Add(new DragonAnimationEventListener { obj = ally });
        listener.effectPrefabs.Add(new AnimationEventListener.Spawn { Prefab = Shot(), SpawnPos = listener.Entity });
        // The base constructor turned skipping on; here the turn has to wait for the clip's event.
        Manager.skip = false;
        TakeTurn(ally);
        Step();

        // The weakest had 1 health and falls between the start of the turn and the clip's shot.
        // For EnemyLowestHp it was the chosen target, so the shot has to seek again and finds the
        // one with 5000 health. For EnemyAll the two that still stand get one shot each.
        weakest.TakeDamage(new AttackEvent(NBattleEventType.Hit, 1, null, weakest));
        // Plays the part of the animation clip's event, which would call this for the first prefab
        // in the list.
        listener.SpawnEffect(0);
        Step(60);

        Assert.Equal((1000, targets == NApplyType.EnemyAll ? 1000 : 0), (Lost(weak), Lost(strong)));
        Assert.Equal(0, listener.effectPool[0].Count);
    }

    [Fact]
    public void AShotPassesOtherUnitsLandsOnItsTargetsColliderAndGoesBackToItsPool()
    {
        var (ally, screen, target) = (Ally(), Enemy(), Enemy());
        (screen.Entity.Position, target.Entity.Position) = (Vec3.Zero, new Vec3(0, 0, 4));
        var shot = Launch(ally, target);

        // It has 7.5 to fly, at 0.2 a step, and reaches 0.3 ahead.
        Step(35);
        Assert.Equal(0, Lost(target));
        Step(5);

        Assert.Equal((0, 1000, 0), (Lost(screen), Lost(target), pool.Count));
        // The front face of the target's box, which is 1 deep and centred on z 4.
        Assert.Equal(3.5f, shot.Entity.Position.Z, 0.001f);
    }

    [Fact]
    public void AShotWithExtraHitsFliesStraightAndEndsAtTheFirstUnitInItsWay()
    {
        var (ally, screen, target) = (Ally(), Enemy(), Enemy());
        (screen.Entity.Position, target.Entity.Position) = (Vec3.Zero, new Vec3(3, 0, 4));
        var shot = pool.GetObject();
        // The pool hands out the shot it got back last, so the count set here is still on the shot
        // that Launch fires. Assert.Same guards that.
        shot.Get<NProjectile>()!.m_AddHitCount = 1;
        pool.ReturnToPool(shot);
        Assert.Same(shot, Launch(ally, target).Entity);

        // Clear of its owner's body, which a shot that may hit more than its target would touch first.
        shot.Position += new Vec3(0, 0, 2);
        // The shot starts at z -2 and meets the screen's face at z -0.5 after 1.5, about 8 steps;
        // 25 leave room.
        Step(25);

        // What it touches only ends it: the carried hit still lands on the target.
        Assert.Equal((0, 1000), (Lost(screen), Lost(target)));
        // An x of 0 shows that it did not turn towards the target at x 3.
        Assert.Equal(new Vec3(0, 1, -0.5f), shot.Position);
    }

    [Fact]
    public void AShotWhoseTargetFallsFliesOnThroughTheOthersUntilItsTimeIsUp()
    {
        var (ally, target, behind) = (Ally(), Enemy(), Enemy());
        behind.Entity.Position = new Vec3(0, 0, 7);
        var shot = Launch(ally, target);
        Step(5);

        // Takes the target out in mid-flight without any damage.
        target.SetPlayerState(NPlayerState.Disable);
        target.OnDeath();
        Step(100);

        Assert.Equal((0, 0), (Lost(behind), pool.Count));
        // A life of 2 seconds at speed 10 carries the shot 20 from z -4 to about 16, right through
        // the unit at z 7. The range allows for a step or two more.
        Assert.InRange(shot.Entity.Position.Z, 15.9f, 16.5f);
    }

    [Fact]
    public void AShotThatFlewBackToItsOwnerHitsAgainOnItsNextFlight()
    {
        var (ally, target) = (Ally(), Enemy());
        var shot = Launch(ally, target);
        shot.m_ReturnChase = true;
        // Some 38 steps out and 35 back to the owner's front face at z -3.5, so the shot is home
        // well within 90.
        Step(90);
        Assert.Equal((0, 1000, 0), (Lost(ally), Lost(target), pool.Count));
        Assert.Equal(-3.5f, shot.Entity.Position.Z, 0.001f);

        Assert.Same(shot, Launch(ally, target));
        Step(45);

        // After 45 steps the second hit has landed but the shot is still on its way back, hence a
        // Count of 1. The 2000 is the sum of both flights, so the first hit must not keep the shot
        // from striking the same target again.
        Assert.Equal((2000, 1), (Lost(target), pool.Count));
    }

    [Fact]
    public void APooledShotThatIsNeverLaunchedGoesBackAtOnce()
    {
        var target = Enemy();
        Launch(Ally(), target);
        Step(45);

        // The shot still carries what its first flight left in it. Activated without
        // InitProjectile, it must return on the next step and not strike again.
        pool.GetObject().SetActive(true);
        Step();

        Assert.Equal((1000, 0), (Lost(target), pool.Count));
    }

    [Theory]
    [InlineData(true, 3000)]
    [InlineData(false, 0)]
    public void AnExplosionsAreaDeliversItsEventOncePerWindowAndWithoutOneNothing(bool hasEvent, int damage)
    {
        var (ally, target) = (Ally(), Enemy());
        var blast = Field.AddChild("blast");
        // A life of 1 second is 50 steps, so after 55 the blast has removed its own entity. The
        // three windows of 0.1 seconds fit well inside it.
        var explosion = blast.Add(new NExplosion { m_LifeTime = 1, m_HitMask = UnitMask, m_EnableApplySkill = true });
        blast.Add(new NExplosionAreaSerch
        {
            m_Explosion = explosion,
            m_SphereCollider = blast.Add(new SphereCollider { IsTrigger = true }),
            m_ColliderScaleTo = new Vec3(20),
            m_CollideDuration = 0.1f,
            m_CollideRepeat = true,
            m_CollideRepeatCount = 3,
        });
        explosion.InitExplosion(Hit(ally, target));
        // InitExplosion gets an event in both cases, so it has to be taken away afterwards for the
        // case without one. With it, three windows deliver 1000 each.
        explosion.battleEvent = hasEvent ? Hit(ally, target) : null;

        Step(55);

        Assert.Equal(damage, Lost(target));
        Assert.False(blast.Exists());
    }

    /// <summary>
    /// Start and top speed are equal, so the flight is even and distances can be counted in steps.
    /// </summary>
    private static Entity Shot() => new Entity("shot").Add(new NProjectile
    {
        m_Chase = true,
        m_EnableDamage = true,
        m_HitMask = UnitMask,
        m_StartSpeed = 10,
        m_SpeedMax = 10,
        m_LifeTime = 2,
    }).Entity;

    /// <summary>
    /// Uses the caster's first base attack, so the caster needs at least one; a Card without
    /// Attacks gets a default one.
    /// </summary>
    private static AttackEvent Hit(NPlayer caster, NPlayer target) =>
        new(NBattleEventType.Hit, caster, target, caster.m_Ability.BaseAttackSkillInsts[0], 0);

    /// <summary>
    /// InitProjectile has to follow before the next Step, since an active shot that was not
    /// launched goes straight back to the pool.
    /// </summary>
    private NProjectile Launch(NPlayer caster, NPlayer target)
    {
        var shot = pool.GetObject().Get<NProjectile>()!;
        shot.Entity.SetActive(true);
        shot.Entity.Position = caster.GetHitPosition();
        shot.InitProjectile(Hit(caster, target), null, Vec3.Zero, pool);
        return shot;
    }
}
