using Wyrmspin.Content.Battle.Dragons.Motion;
using Wyrmspin.Content.Battle.Effects;
using Wyrmspin.Content.Battle.Modelling;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Content.Battle.Dragons;

/// <summary>The templates and portraits of all dragons. A model faces +z with its feet at the origin.</summary>
public static class DragonModels
{
    /// <summary>The child with the skinned mesh.</summary>
    public const string Body = "body";

    /// <summary>The point in front of the snout where a breath or a shot starts.</summary>
    public const string Mouth = "mouth";

    private const float ScreenOutline = 0.021f;
    private const float BattleOutline = 0.033f;

    private static readonly Dictionary<Dragon, Lazy<DragonShape>> BattleShapes =
        Roster.All.ToDictionary(dragon => dragon, dragon => new Lazy<DragonShape>(() => DragonShape.ForBattle(dragon)));

    private static readonly Dictionary<Dragon, Lazy<DragonShape>> ScreenShapes =
        Roster.All.ToDictionary(dragon => dragon, dragon => new Lazy<DragonShape>(() => DragonShape.ForScreen(dragon)));

    /// <summary>
    /// Sculpts in the background the title's dragons, which would hold up every start, and then the battle models, since a
    /// battle spawns ten in one frame. Last it sculpts the dragons of the other screens, so that a dragon first met hours into
    /// play costs no more than one met at once. The hides are painted where they are first shown, on worker threads.
    /// </summary>
    internal static void WarmUp() => Task.Run(async () =>
    {
        // A faulty dragon ends this early, and fails again where its model is used.
        var title = DragonGroup.Mascots.Select(name => ScreenShapes[Roster.Named(name)]).ToList();
        foreach (var shape in title.Concat(BattleShapes.Values))
            _ = shape.Value;

        // The collections that the sculpting brings would hold the way to the lobby up.
        await Task.Delay(GameContent.AfterTheStart);
        foreach (var shape in ScreenShapes.Values.Except(title))
            _ = shape.Value;
    });

    /// <summary>Sculpts every dragon at once, as <see cref="WarmUp"/> does: for a game without a window.</summary>
    internal static void Sculpt()
    {
        foreach (var shape in BattleShapes.Values.Concat(ScreenShapes.Values))
            _ = shape.Value;
    }

    internal static void Register()
    {
        foreach (var dragon in Roster.All)
        {
            Resources.AddTemplate(
                dragon.ModelPath, () => DragonCues.Arm(Build(dragon, BattleShapes[dragon].Value, BattleOutline), dragon));
            Resources.AddTemplate(dragon.ScreenModelPath, () => Build(dragon, ScreenShapes[dragon].Value, ScreenOutline));
            Resources.Add<Sprite>(dragon.PortraitPath, () => Portrait.Of(dragon));
        }
    }

    private static Entity Build(Dragon dragon, DragonShape shape, float outline)
    {
        var model = new Entity(dragon.Name);
        model.Add(new Animator { Controller = DragonController.For(dragon, shape) });
        DragonCues.AddListener(model);

        var body = model.AddChild(Body);
        var bones = AddBones(model, dragon.Plan, shape);
        var material = ModelShaders.Outlined(outline, shape.Hide);
        body.Add(new SkinnedRenderer { Mesh = shape.Mesh, Bones = bones, SharedMaterial = material });
        bones[(int)Bone.Head].AddChild(Mouth).Position = shape.HeadCentre + new Vec3(0, -0.5f, 1.4f) * shape.HeadRadius;

        var footprint = dragon.Size * dragon.Plan switch
        {
            BodyPlan.Warrior => new Vec2(1.3f, 1.15f),
            BodyPlan.Mage => new Vec2(1.45f, 1.45f),
            BodyPlan.Assassin => new Vec2(0.9f, 1.4f),
            _ => new Vec2(0.95f, 0.9f),
        };
        BlobShadow.Add(model, footprint.X, footprint.Y);
        return model;
    }

    private static Entity[] AddBones(Entity model, BodyPlan plan, DragonShape shape)
    {
        var bones = new Entity[Skeleton.Bones.Length];
        foreach (var bone in Skeleton.Bones)
        {
            var parent = Skeleton.ParentOf(bone, plan) is { } above ? bones[(int)above] : model;
            bones[(int)bone] = parent.AddChild(bone.ToString());
            bones[(int)bone].Position = shape.Joints[(int)bone];
        }

        return bones;
    }
}
