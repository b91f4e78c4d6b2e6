/*
 * Checks the camera's conversions and draw list, the split between shared and own materials,
 * skinning on the processor, and the packed layout of a mesh vertex. Most expected values are
 * worked out by hand, and AssertNear allows for rounding. Show puts a one-triangle renderer into
 * the scene for the tests that need something to draw. The two materials are shared by all tests
 * here, so a test must not change them directly.
 */
using System.Numerics;
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Engine.Tests.Rendering;

public sealed class RenderingTests : EngineTest
{
    private static readonly Material Solid = new(new Shader("solid", Look.Toon));
    private static readonly Material Glass = new(new Shader("glass", Look.Blended));

    /// <summary>
    /// Field initialisers run before the base constructor, so this is spawned before EngineTest
    /// starts the engine; the tests reach it through this field.
    /// </summary>
    private readonly Camera camera = Entity.Spawn("camera").Add<Camera>();

    [Fact]
    public void APointToTheRightAndAboveShowsThere()
    {
        camera.FieldOfView = 90;
        camera.Entity.Position = new Vec3(0, 0, -10);

        // At 90 degrees and depth 10 the view reaches 10 up from its centre, which is 480 pixels.
        // So 5 up is 240 and 1 to the right is 48, from the centre at (270, 480). Z holds the
        // depth, which is negative behind the camera.
        AssertNear(new Vec3(270 + 48, 480 + 240, 10), camera.WorldToScreen(new Vec3(1, 5, 0)));
        Assert.True(camera.WorldToScreen(new Vec3(0, 0, -11)).Z < 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ConversionsReverseEachOtherAndAgreeWithTheMatrices(bool orthographic)
    {
        (camera.IsOrthographic, camera.Viewport, camera.Shift) =
            (orthographic, new Rect(0.1f, 0.5f, 0.8f, 0.4f), new Vec2(0.1f, -0.2f));
        (camera.Entity.Position, camera.Entity.EulerAngles) = (new Vec3(3, 6, -9), new Vec3(25, -15, 5));
        var point = new Vec3(1, 2, 0.5f);

        AssertNear(point, camera.ScreenToWorld(camera.WorldToScreen(point)));

        var clip = Vector4.Transform(point, camera.View * camera.Projection);
        // Dividing by W gives -1 to 1; half of that plus 0.5 gives the viewport's 0 to 1.
        AssertNear(camera.WorldToViewport(point).XY.WithZ(0), (clip.AsVector2() / clip.W / 2 + new Vec2(0.5f)).WithZ(0));
    }

    [Fact]
    public void ACameraDrawsSolidThingsFirstAndLeavesOutWhatItCannotSee()
    {
        // The mask is a set of bits, so 1 admits layer 0 and leaves out layer 14.
        camera.LayerMask = 1;
        Show("near glass", Glass, new Vec3(0, 0, 3));
        Show("far glass", Glass, new Vec3(0, 0, 8));
        Show("far", Solid, new Vec3(0, 0, 9));
        Show("near", Solid, new Vec3(0, 0, 4));
        Show("behind", Solid, new Vec3(0, 0, -4));
        Show("aside", Solid, new Vec3(30, 0, 4));
        Show("other layer", Solid, new Vec3(0, 0, 4)).Entity.Layer = 14;
        Show("hidden", Solid, new Vec3(0, 0, 4)).Entity.SetActive(false);

        List<Drawn> list = [];
        camera.Collect(list);

        // Solid things go from near to far, blended ones after them from far to near, so that each
        // blends over what lies behind it.
        Assert.Equal(["near", "far", "far glass", "near glass"], list.Select(item => item.Renderer.Entity.Name));
    }

    [Fact]
    public void ChangingARenderersOwnMaterialLeavesTheOthersAlone()
    {
        var first = Show("first", Solid, Vec3.Zero);
        var second = first.Copy();

        // Reading Material gives the renderer a copy of its own, which SharedMaterial returns from
        // then on.
        first.Material!.Color = Color.Black;

        Assert.Equal(Color.Black, first.SharedMaterial!.Color);
        Assert.Equal(Color.White, second.Material!.Color);
        // White is what an unset colour reads as, so nothing was written into the shared material.
        Assert.False(Solid.Has(Material.MainColor));
    }

    [Fact]
    public void ACopiedSkinFollowsItsOwnBones()
    {
        var model = new Entity("model");
        Entity[] bones = [model.AddChild("hip"), model.AddChild("arm")];
        bones[1].LocalPosition = Vec3.Up;
        var tip = new MeshVertex(new Vec3(1, 1, 0), Vec3.Right, default, Color.White) { Bones = new BoneBlend(0, 1, 0.5f) };
        // The rest pose takes a vertex from the mesh into each bone's space: for the arm, (1, 1,
        // 0) becomes (1, 0, 0).
        var mesh = new Mesh([tip], []) { RestPose = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(-Vec3.Up)] };
        var skin = model.Add(new SkinnedRenderer { Mesh = mesh, Bones = bones }).Copy();
        skin.Entity.Position = new Vec3(50, 0, 0);
        skin.Entity.Find("arm")!.LocalEulerAngles = new Vec3(0, 0, 90);

        var posed = new PosedVertex[1];
        skin.Pose(posed);

        // The hip leaves the vertex at (1, 1, 0); the arm's quarter turn takes it to (0, 2, 0).
        // Half of each gives this point. The model's move by 50 does not show, as the pose is
        // relative to the model.
        AssertNear(new Vec3(0.5f, 1.5f, 0), posed[0].Position);
    }

    [Fact]
    public void AVertexKeepsWhatTheCardSeesInFortyFourBytes()
    {
        var (normal, outline) = (Vec3.Normalize(new Vec3(1, 2, 3)), new Vec3(-1.5f, 0.25f, 2));
        var colour = new Color(0.2f, 0.5f, 1, 0.7f);
        var vertex = new MeshVertex(new Vec3(1234.5f, -0.001f, 7), normal, new Vec2(0.999f, 0.001f), colour)
        {
            Outline = outline,
            Glow = 0.3f,
            Gloss = 1.2f,
            FollowsFrame = true,
            Bones = new BoneBlend(3, 7, 0.35f),
        };

        // A new or wider field changes this size.
        Assert.Equal(44, System.Runtime.CompilerServices.Unsafe.SizeOf<MeshVertex>());
        Assert.Equal((new Vec3(1234.5f, -0.001f, 7), new Vec2(0.999f, 0.001f)), (vertex.Position, vertex.Uv));
        // From the high byte down: alpha 0.7 is b3, blue 1 is ff, green 0.5 is 80 and red 0.2 is
        // 33.
        Assert.Equal(0xb3_ff_80_33u, vertex.PackedColor);
        // Glow is kept in steps of 1/255, so 0.3 reads back as 77/255, and a gloss of 1.2 is cut
        // to 1.
        Assert.Equal((77 / 255f, 1f, true), (vertex.Glow, vertex.Gloss, vertex.FollowsFrame));
        Assert.True(Vec3.Distance(normal, vertex.Normal) < 1e-3f && Vec3.Distance(outline, vertex.Outline) < 1e-3f);
        Assert.Equal((3, 7), (vertex.Bones.First, vertex.Bones.Second));
        Assert.Equal(0.35f, vertex.Bones.Share, 3);
    }

    private static MeshRenderer Show(string name, Material material, Vec3 position)
    {
        var entity = Entity.Spawn(name);
        entity.Position = position;
        MeshVertex[] corners =
            [.. new[] { Vec3.Zero, Vec3.Up, Vec3.Right }.Select(at => new MeshVertex(at, default, default, Color.White))];
        return entity.Add(new MeshRenderer { Mesh = new Mesh(corners, [0, 1, 2]), SharedMaterial = material });
    }

    private static void AssertNear(Vec3 expected, Vec3 actual) =>
        Assert.True(Vec3.Distance(expected, actual) < 0.01f, $"{actual}");
}
