/*
 * Checks the effects shown in battle: the shipped effect prefabs, the sound and blur that some set
 * off, and the components that attach, speed up, fade or trail them. Everything is built below one
 * scene entity, advanced with Step and removed by CleanUp. Two tests switch the static battle type
 * while they copy a prefab and put it back at once, because the type decides whether the effect
 * may be heard or blur the view.
 */
using Wyrmspin.Battle;
using Wyrmspin.BattleView;
using Wyrmspin.Content.Sound;
using Wyrmspin.Engine.Audio;
using Wyrmspin.Engine.Particles;
using Wyrmspin.Engine.Rendering;
using Wyrmspin.Shell;

namespace Wyrmspin.Game.Tests.BattleView;

public sealed class EffectTests : GameTest
{
    private readonly Entity scene;

    public EffectTests() => scene = Entity.Spawn("scene");

    [Fact]
    public void EveryEffectShowsSomethingAndEndsItselfOrWithItsBuff()
    {
        string[] folders = ["hit", "skill", "explosion", "synergy", "buff", "departure"];
        // The list of paths is completed before the first prefab is loaded. Each match is copied
        // into the scene and so starts playing there.
        List<Entity> effects =
        [
            .. from path in Resources.Paths<Entity>().ToList()
               where folders.Any(folder => path.StartsWith(Loader.ResourcePath($"effect/{folder}")))
               select Resources.Load<Entity>(path)!.Copy(scene),
        ];
        Step(10);
        // Effects named Buff are left out here and checked below, after more steps.
        Assert.All(effects.Where(effect => effect.Name != "Buff"), effect => Assert.True(Shows(effect)));

        Step(100);
        var lasting = effects.FindAll(effect => effect.Exists());
        // Without this the next check would pass on an empty list.
        Assert.NotEmpty(lasting);
        Assert.All(lasting, effect => Assert.Equal(("Buff", true), (effect.Name, Shows(effect))));

        // Buff effects do not end by themselves. Ending them here and finding the scene empty also
        // proves that all the others have removed themselves.
        lasting.ForEach(BuffEffects.Destroy);
        Step(25);
        Assert.Empty(scene.Children);

        // One living particle in any system below the effect is enough.
        static bool Shows(Entity effect) => effect.GetAllBelow<ParticleSystem>().Exists(system => system.Particles.Length > 0);
    }

    [Theory]
    [InlineData(NBattleGameManager.BattleTypeEnum.Wave, 0)]
    [InlineData(NBattleGameManager.BattleTypeEnum.Boss, 1)]
    public void HitsOfOneMomentSoundOnceAndNeverBehindTheLobby(NBattleGameManager.BattleTypeEnum type, int sounds)
    {
        // The clip is prepared in the background, and a hit that comes too early would not sound
        // in time to be counted.
        SpinWait.SpinUntil(() => GameSounds.HitFire.Load().IsCompleted);
        var before = NBattleGameManager.BattleType;

        // An earlier test's hit may still be sounding, if its clip was still being mixed when it came.
        int sounding = Sounding();
        // Wave is the battle that runs behind the lobby. The type matters only while the copies
        // are made, so it is restored before any assertion can fail.
        NBattleGameManager.BattleType = type;
        for (int i = 0; i < 3; i++)
            Loader.LoadAsset<Entity>("effect/hit/fire")!.Copy(scene);
        NBattleGameManager.BattleType = before;

        // Three hits in the same moment give one sound in a Boss battle and none in Wave.
        Assert.Equal(sounds, Sounding() - sounding);
        Step(40);

        // Sounds play on root entities of their own, not below the scene, so they are looked for
        // among the roots.
        static int Sounding() => Scenes.Roots.Count(root => root.Get<AudioSource>()?.Clip == GameSounds.HitFire);
    }

    [Theory]
    [InlineData(NBattleGameManager.BattleTypeEnum.Wave, false)]
    [InlineData(NBattleGameManager.BattleTypeEnum.Boss, true)]
    public void AnActiveSkillBlursTheBattleForAMomentAndNeverTheLobby(NBattleGameManager.BattleTypeEnum type, bool blurs)
    {
        var holder = scene.AddChild("rig");
        // The tag marks this rig as the main camera, the one that the effect blurs.
        holder.Tag = Camera.MainTag;
        var eye = holder.AddChild("eye");
        eye.Add<Camera>();
        var blur = eye.Add(new Radialblur2 { Enabled = false });
        holder.Add(new NMainCamera { m_RadialBlur = blur });
        Step();
        var before = NBattleGameManager.BattleType;
        NBattleGameManager.BattleType = type;
        Loader.LoadAsset<Entity>("effect/skill/fire")!.Copy(scene);
        NBattleGameManager.BattleType = before;

        // Three steps are enough for the blur to start; after 40 more, 0.8 seconds, it must be off
        // again.
        Step(3);
        Assert.Equal(blurs, blur.Enabled);
        Step(40);
        Assert.False(blur.Enabled);
    }

    [Fact]
    public void AFollowerTakesTheFirstPartThatExistsAndCanKeepTheFloorsHeight()
    {
        var model = scene.AddChild("model");
        var hand = model.AddChild("B");
        hand.Position = new Vec3(1, 2, 3);
        var follower =
            scene.AddChild("effect").Add(new NAttachParent { m_AttachNodeNameList = ["A", "", "B"], m_AttachPos = true });

        follower.SetAttachObj(model);
        // The place is taken within SetAttachObj, with no step in between. A does not exist below
        // the model, so the follower goes to B.
        Assert.Equal(hand.Position, follower.Entity.Position);

        (follower.m_LockYPos, model.Position) = (true, new Vec3(1, 1, 0));
        Step();
        // Moving the model puts the hand at (2, 3, 3). The follower takes x and z from it but
        // stays at the model's own height of 1.
        Assert.Equal(new Vec3(2, 1, 3), follower.Entity.Position);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0.32f, 3)]
    public void AnUpdaterDrivesItsParticlesOnlyInSlowMotionAndEachSystemOnce(float timeScale, float pace)
    {
        Time.Scale = timeScale;
        scene.Add(new ParticleSystem());
        // The long lifetime keeps the particle alive so that its age can be read.
        var inner = scene.AddChild("inner").Add(new ParticleSystem { Lifetime = 9 });
        inner.Emit(1);
        scene.Add(new NZeroTimeUpdater { TimeScale = 3 }).StartZeroTimeUpdater();
        Step(10);

        // Ten steps are 0.2 seconds. At full speed the updater adds nothing; at 0.32 it makes up
        // for the slow motion with a pace of 3, which gives 0.192. The inner system is also
        // reached through the one on the scene, and driving it twice would make it too old.
        Assert.Equal(0.2f * timeScale * pace, inner.Particles[0].Age, 1e-4f);
    }

    [Fact]
    public void AMaterialValueFadesAfterItsDelayAndThenRests()
    {
        var renderer = scene.Add(new MeshRenderer { SharedMaterial = new Material(new Shader("any", Look.Blended)) });
        var fade = scene.Add(new NcShaderParam { m_ParamName = "_Cutoff", m_fDelayTime = 0.2f });

        // The delay takes 10 of these 26 steps, and the value is halfway down at the end of them.
        Step(26);
        Assert.Equal(0.5f, renderer.Material!.GetFloat("_Cutoff"), 1e-3f);
        Step(16);
        // Once it reaches 0 the component switches itself off.
        Assert.Equal((0f, false), (renderer.Material.GetFloat("_Cutoff"), fade.Enabled));
    }

    [Fact]
    public void ATrailFollowsItsNodeShrinksBehindItAndStartsAfreshFromThePool()
    {
        var shot = scene.AddChild("shot");
        var ribbon = shot.AddChild("trail").Add<MeshRenderer>();
        ribbon.Entity.Add(new NWeaponTrail { m_AttackNode = shot, m_ProcTrail = true, time = 0.5f, desiredTime = 0.5f });
        Fly(from: 0);
        // The node went from x 0 to 2, and the ribbon spans just that.
        Assert.Equal(2, ribbon.Bounds.Size.X, 0.2f);

        // What a pool does between two uses. If the old points survived, the ribbon would stretch
        // from x 2 to 50.
        shot.SetActive(false);
        shot.SetActive(true);
        Fly(from: 50);
        Assert.Equal(50, ribbon.Bounds.Min.X, 0.01f);

        // 30 steps are 0.6 seconds, longer than the 0.5 that a point of the trail lives.
        Step(30);
        Assert.Equal(0, ribbon.Mesh!.TriangleCount);

        // Moves the node by 1 before each step, so that the trail gets three separate points.
        void Fly(float from)
        {
            for (int i = 0; i < 3; i++)
            {
                shot.Position = Vec3.Right * (from + i);
                Step();
            }
        }
    }

    protected override void CleanUp()
    {
        Time.Scale = 1;
        scene.Destroy();
        Step();
    }
}
