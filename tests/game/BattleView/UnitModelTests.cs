/*
 * Tests units with their real models: attacks and their projectiles, model loading, materials,
 * fading and burning. The constructor puts a manager of the test's own into the static instance
 * and CleanUp puts the old one back, because other tests share that state. Spawn places a unit
 * under the field entity and enters it in the manager's lists, where an attacker can find its
 * targets. Since this manager hands out no turns, PlayTurn drives a unit's AI by hand, one update
 * and one frame at a time.
 */
using Wyrmspin.Battle;
using Wyrmspin.Engine.Rendering;
using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.User;

namespace Wyrmspin.Game.Tests.BattleView;

/// <summary>Real units in the shipped models, under a manager that gives no turns.</summary>
public sealed class UnitModelTests : GameTest
{
    /// <summary>
    /// Cinder attacks without a projectile and Wick with one; Flarewing strikes three targets in a
    /// volley, and Pebble serves as the target.
    /// </summary>
    private const int Cinder = 120001, Wick = 120002, Flarewing = 130003, Pebble = 320001;

    /// <summary>
    /// Field initialisers run before the base constructor, and so perhaps before GameTest has
    /// started the game. Entity.Spawn for the field therefore waits for the constructor's body.
    /// </summary>
    private readonly NBattleGameManager manager = new Entity("manager").Add<NBattleGameManager>();
    private readonly (NBattleGameManager?, NBattleGameManager.BattleTypeEnum) before;
    private readonly Entity field;

    public UnitModelTests()
    {
        field = Entity.Spawn("field");
        // Must be read before the next line overwrites both values.
        before = (NBattleGameManager.sm_Instance, NBattleGameManager.BattleType);
        (NBattleGameManager.sm_Instance, NBattleGameManager.BattleType) = (manager, NBattleGameManager.BattleTypeEnum.Wave);
        manager.SetBattleGameStep(NBattleGameManager.NBattleGameStep.BattleBegin);
    }

    [Theory]
    [InlineData(Cinder, 0)]
    [InlineData(Wick, 1)]
    public void EachAttackLandsWithinItsTurnAndLeavesNothingBehind(int card, int pooledShots)
    {
        var (attacker, target) = (Spawn(card, NTeamFlag.User), Spawn(Pebble, NTeamFlag.Enemy));
        Entity[] roots = [.. Scenes.Roots];
        for (int turn = 0; turn < 2; turn++)
        {
            long taken = target.totalTakeDamage;
            // Emptied before each turn, so that both turns start alike and mana gained in the
            // first cannot change the second.
            attacker.m_Ability.Mana = 0;
            PlayTurn(attacker);
            // Read as soon as the AI is idle again, so a hit that lands after the turn would fail
            // here.
            Assert.True(target.totalTakeDamage > taken);
        }

        Step(100);
        Assert.Empty(Scenes.Roots.Except(roots));
        // Two turns leave Wick with one shot, not two: the second attack uses the first one's
        // again. Inactive shots count too, or one at rest would be missed.
        Assert.Equal(pooledShots, field.GetAllBelow<NProjectile>(includeInactive: true).Count);
        Assert.All(attacker.AniEventListener!.effectPool, pool => Assert.Equal(0, pool.Count));
    }

    [Fact]
    public void AVolleyTakesOneShotForEachTargetAndTheyGoWithTheirModel()
    {
        var archer = Spawn(Flarewing, NTeamFlag.User);
        NPlayer[] targets = [.. Enumerable.Range(0, 3).Select(_ => Spawn(Pebble, NTeamFlag.Enemy))];
        archer.m_Ability.Mana = 200;
        PlayTurn(archer);

        Assert.All(targets, target => Assert.True(target.totalTakeDamage > 0));
        Assert.Equal(3, field.GetAllBelow<NProjectile>(includeInactive: true).Count);

        archer.BuildPlayer(CardOf(Cinder), battle: true);
        // The old animator is off the list at once, while the old model's projectiles are only
        // required to be gone a frame later.
        Assert.Single(archer.m_Ai.m_Animators);
        Step();
        Assert.Empty(field.GetAllBelow<NProjectile>(includeInactive: true));
    }

    [Fact]
    public void AModelIsLoadedOnceForItsPathAndAMissingOneLeavesTheUnitBare()
    {
        var unit = Spawn(Cinder, NTeamFlag.User);
        int built = 0;
        // Spawn has already built Cinder for battle, so of these two further builds only one may
        // load a model and call back.
        unit.BuildPlayer(CardOf(Cinder), battle: true, _ => built++);
        unit.BuildPlayer(CardOf(Cinder), battle: false, _ => built++);
        Assert.Equal((1, unit.Entity.Layer), (built, unit.MainMesh!.Entity.Layer));

        unit.ClearModel();
        unit.StartRoutine(unit.LoadModelCo("", 0, mirror: false, force: false));
        Assert.Empty(unit.ModelObjList);
        // Taking the error is part of the test, as Dispose fails on any that is left.
        Assert.Equal(["NPlayer::LoadModel - modelPath is empty"], TakeErrors());
    }

    [Fact]
    public void AFlashAndAStunChangeOnlyTheirOwnUnitAndWearOff()
    {
        var (unit, twin) = (Spawn(Cinder, NTeamFlag.User), Spawn(Cinder, NTeamFlag.Enemy));
        var flash = new Color(5, 2.5f, 2.5f);
        unit.SetGrayShader();
        unit.SetFlash(flash, 0.2f);
        Step(6);
        // Renews the flash after 6 frames, or 0.12 s. At 0.24 s the first flash would be over, but
        // the second lasts until 0.32 s, so the colour must still show; the 6 frames after
        // RecoverShader reach 0.36 s, past its end.
        unit.SetFlash(flash, 0.2f);
        Step(6);
        Assert.Equal([(Look.Gray, flash), (Look.Toon, Color.White)], [LookOf(unit), LookOf(twin)]);

        unit.RecoverShader();
        Step(6);
        Assert.Equal((Look.Toon, Color.White), LookOf(unit));
    }

    [Fact]
    public void TheLatestPaintShowsAndTheUnitsOwnComesBackLast()
    {
        var unit = Spawn(Cinder, NTeamFlag.User);
        var own = unit.MainMesh!.SharedMaterial!;
        var (ice, gold) = (own.Copy(), own.Copy());
        unit.SetMetarial(ice, ice);
        unit.SetMetarial(gold, gold);
        Assert.Same(gold, unit.MainMesh.SharedMaterial);
        // Paints come off in the reverse order here, and each return uncovers the one below.
        unit.ReturnMaterial(gold);
        Assert.Same(ice, unit.MainMesh.SharedMaterial);
        unit.ReturnMaterial(ice);
        Assert.Same(own, unit.MainMesh.SharedMaterial);
    }

    [Fact]
    public void AFadeHidesTheModelAndABurnDestroysTheUnit()
    {
        var (fading, burning) = (Spawn(Cinder, NTeamFlag.User), Spawn(Cinder, NTeamFlag.Enemy));
        fading.StartFade(NPlayer.FadeStep.BeginOut, 1);
        burning.SetBurnModel(1);
        Step(25);
        // 25 frames of 0.02 s are half of the one second given, so half the opacity is left; the
        // tolerance covers about a frame and a half.
        Assert.All([fading, burning], unit => Assert.Equal(0.5f, unit.MainMesh!.Material!.Tint.A, 0.03f));

        Step(30);
        // The fade stops only the mesh and leaves the model object active, whereas the burn
        // removes the whole unit.
        Assert.Equal((false, true), (fading.MainMesh!.IsRunning, fading.ModelObjList[0].ActiveInScene));
        Assert.False(burning.Exists());
    }

    protected override void CleanUp()
    {
        field.Destroy();
        // Two seconds for whatever the test left running to end. The old manager returns only
        // afterwards, so code that runs in these frames still meets the one it started with.
        Step(100);
        (NBattleGameManager.sm_Instance, NBattleGameManager.BattleType) = before;
    }

    private static NCardInstance CardOf(int id) => NCardInstance.Create(new PacketDatas.ItemData { id = id, level = 1 })!;

    private static (Look, Color) LookOf(NPlayer unit) => (unit.MainMesh!.Material!.Shader.Look, unit.MainMesh.Material.Color);

    private static void PlayTurn(NPlayer unit)
    {
        unit.m_Ai.DoTurnActionByQueue();
        // The limit of 200 frames, or 4 s, turns an AI that never comes to rest into a failure
        // instead of an endless loop.
        for (int steps = 0; unit.m_Ai.AiState != NAiState.AiState_None; steps++)
        {
            Assert.True(steps < 200, "The turn does not end.");
            unit.m_Ai.UpdateAi();
            Step();
        }
    }

    // The two sides stand as far apart as any two dragons do on the field.
    private NPlayer Spawn(int card, NTeamFlag team)
    {
        var (slots, meleePoints, side) = team == NTeamFlag.User
            ? (manager.userPosList, manager.userMeleePosList, -1)
            : (manager.enemyPosList, manager.enemyMeleePosList, 1);
        // The user's side stands at x = -4.5 and the enemy's at 4.5, facing each other, with melee
        // points 1.5 in front, at -3 and 3. The count is read before the slot is added, so the
        // units of a side stand at z = 0, 2, 4.
        var (slot, meleePoint) = (field.AddChild("slot"), field.AddChild("melee point"));
        (slot.Position, slot.Rotation) = (new Vec3(4.5f * side, 0, 2 * slots.Count), Quat.Look(-Vec3.Right * side));
        meleePoint.Position = slot.Position + slot.Forward * 1.5f;

        var unit = NConstants.sm_Instance.m_PlayerPrefab!.Copy(slot);
        unit.m_TeamFlag = team;
        slots.Add(slot);
        meleePoints.Add(meleePoint);
        unit.BuildPlayer(CardOf(card), battle: true);
        // Set after the build, so that no hit can kill a unit; the tests read the damage from
        // totalTakeDamage.
        unit.m_Ability.Hp = long.MaxValue;
        manager.Players.Add(unit);
        (team == NTeamFlag.User ? manager.m_UserFrontPlayers : manager.m_EnemyFrontPlayers).Add(unit);
        Step();
        return unit;
    }
}
