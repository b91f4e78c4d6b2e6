/*
 * Checks the dragons' models, animations and portraits against the card table and the roster. The
 * animation tests copy a model onto the stage through Spawn, set the animator's parameters as a
 * battle would, and step frames until the state should have changed. AssertSound examines a
 * model's mesh and bones as loaded, without a copy. CleanUp destroys the stage and with it the
 * copies placed there.
 */
using Wyrmspin.Content.Battle;
using Wyrmspin.Content.Battle.Dragons;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Engine.Rendering;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using static Wyrmspin.Content.Battle.Dragons.Motion.DragonController;

namespace Wyrmspin.Game.Tests.Battle;

public sealed class DragonModelTests : GameTest
{
    private readonly Entity stage = Entity.Spawn("Stage");

    /// <summary>
    /// Keeps the first dragon of each plan, so the theory runs once for each plan and not for the
    /// whole roster.
    /// </summary>
    public static TheoryData<string> OneOfEachPlan =>
        [.. Roster.All.DistinctBy(dragon => dragon.Plan).Select(dragon => dragon.Name)];

    [Fact]
    public void EveryCardHasALookOfItsJobAndGrade()
    {
        // The rows come from the loaded tables, so this has to precede the loop.
        CDataManagerNavigator.Instance.Load();
        foreach (var card in CDT_CardDataManager.Instance.Rows)
        {
            var dragon = Roster.Named(card.IconSpriteName[0]);

            // The job's name is in capitals, so the plan's name is raised to match.
            Assert.Equal((card.JobType.ToString(), card.Grade), (dragon.Plan.ToString().ToUpperInvariant(), dragon.Grade));
            Assert.NotNull(Loader.LoadAsset<Animator>(card.ModelPath[0]));
            Assert.NotNull(Loader.LoadAsset<Animator>(card.UiModelPrefapPath[0]));
            Assert.IsType<Portrait>(card.GetPortraitSprite());
        }
    }

    [Fact]
    public void EveryModelKeepsToItsBudgetAndStandsOnItsBones()
    {
        // Assert.All goes on after a failure, so one run names all the unsound models.
        Assert.All(Roster.All, dragon =>
        {
            AssertSound(dragon.ModelPath, DragonShape.BattleTriangles);
            AssertSound(dragon.ScreenModelPath, DragonShape.ScreenTriangles);
        });
    }

    [Theory]
    [MemberData(nameof(OneOfEachPlan))]
    public void ASkillEndsByItselfAndAHitDoesNotCutItShort(string name)
    {
        var animator = Spawn(name);
        // Both skills use the same animator, so the second also proves that the first left it fit
        // for another.
        foreach (int skill in (int[])[1, 2])
        {
            animator.SetInt(Skill, skill);
            // The hit is raised together with the skill, and 25 steps later the skill has to be
            // playing still.
            animator.SetTrigger(Damage);
            Step(25);
            Assert.Equal($"skill{skill}", animator.StateName);

            Step(100);
            // The skill itself puts the parameter back to 0; nothing here does.
            Assert.Equal(("idle", 0), (animator.StateName, animator.GetInt(Skill)));
        }
    }

    [Fact]
    public void AnAbortedSkillDoesNotCancelTheNext()
    {
        var animator = Spawn("cinder");
        animator.SetInt(Skill, 1);
        Step(5);

        // Breaks off skill 1 in its course. If leaving it cleared the parameter as a normal end
        // does, the 2 written here would be lost.
        animator.SetInt(Skill, 2);
        Step();

        Assert.Equal(("skill2", 2), (animator.StateName, animator.GetInt(Skill)));
    }

    [Fact]
    public void DeathIsReportedAfterTheFallAndTakenBackByARevival()
    {
        var animator = Spawn("cinder");
        animator.SetInt(Skill, 2);
        Step(5);

        animator.SetBool(Death, true);
        // A hit raised with the death must not win over it, and the skill under way has to be
        // cleared.
        animator.SetTrigger(Damage);
        Step(5);
        // After 5 steps the fall is still going on, so its end is not reported yet.
        Assert.Equal(("death", 0, 0), (animator.StateName, animator.GetInt(Skill), animator.GetInt(DeathFinished)));

        Step(60);
        Assert.Equal(1, animator.GetInt(DeathFinished));

        animator.SetBool(Death, false);
        Step();
        Assert.Equal(0, animator.GetInt(DeathFinished));
    }

    [Theory]
    [InlineData(40)]
    [InlineData(150)]
    public void APortraitShowsTheDragonOnAClearBackground(int size)
    {
        var portrait = new Portrait(Roster.Named("drizzle")).Rasterise(size, size);

        Assert.Equal((size, size), (portrait.Width, portrait.Height));
        // The first four bytes are one corner pixel, here fully transparent.
        Assert.Equal([0, 0, 0, 0], portrait.Pixels[..4]);
        // Looks at the pixel two fifths down the rows and halfway across. For size 40 that is row
        // 16, column 20: (16 * 40 + 20) * 4 = byte 2640. Dividing before the second multiplication
        // keeps the row a whole number.
        Assert.True(portrait.Pixels.AsSpan((size * 2 / 5 * size + size / 2) * 4, 4) is [< 180, _, > 200, 255], "a blue brow");
    }

    [Fact]
    public void CopiesOfAViewDrawTheirOwnModelsIntoTheirOwnTextures()
    {
        var template = new Entity("View");
        DragonGroup.Add(template, "cinder");
        var (first, second) = (template.Copy(stage).GetBelow<Camera>()!, template.Copy(stage).GetBelow<Camera>()!);
        Step();

        List<Drawn> seen = [];
        first.Collect(seen);

        Assert.NotSame(first.Target, second.Target);
        // With two copies alive, one body and one shadow show that the first camera does not pick
        // up the second's model.
        Assert.Equal([DragonModels.Body, "shadowQuad"], seen.Select(item => item.Renderer.Entity.Name));
        Assert.All(seen, item => Assert.Equal(ModelView.StageLayer, item.Renderer.Entity.Layer));
    }

    protected override void CleanUp()
    {
        stage.Destroy();
        // Lets a frame pass after the destruction, before the next test begins.
        Step();
    }

    private static void AssertSound(string path, int budget)
    {
        // Nothing has animated the loaded model, so its bones are at rest, as the comparison below
        // requires.
        var skin = Resources.Load<Entity>(path)!.GetBelow<SkinnedRenderer>()!;
        var mesh = skin.Mesh!;
        var posed = new PosedVertex[mesh.Vertices.Length];
        skin.Pose(posed);

        // The count may not fall below half the budget either, so a model that lost its parts
        // fails too.
        Assert.InRange(mesh.TriangleCount, budget / 2, budget);
        Assert.InRange(mesh.Bounds.Max.Y, 1.45f, 2.45f);
        Assert.InRange(mesh.Bounds.Min.Y, -0.06f, 0.2f);
        // Vertices and poses are paired by index, so Pose has to keep the mesh's order.
        foreach (var (vertex, pose) in mesh.Vertices.ToArray().Zip(posed))
        {
            Assert.True(Vec3.Distance(vertex.Position, pose.Position) < 1e-4f, "at rest the bones move nothing");
            Assert.True(
                MathF.Abs(vertex.Normal.Length() - 1) < 0.01f && float.IsFinite(vertex.Outline.Length()), "sound normals");

            // A joint that was never placed lies at the feet, and would swing its part round them.
            var bone = (Bone)vertex.Bones.First;
            // The base bone is exempt, as it may rightly lie at the origin.
            Assert.True(bone == Bone.Base || skin.Bones[(int)bone].Position != Vec3.Zero, $"{bone} has a joint");
        }
    }

    private Animator Spawn(string name) => Resources.Load<Entity>(Roster.Named(name).ModelPath)!.Copy(stage).Get<Animator>()!;
}
