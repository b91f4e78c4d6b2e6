using Wyrmspin.Engine.Animation;
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Content.Battle;

/// <summary>A UI box that shows live models on a clear background, through a camera and a texture of its own.</summary>
public sealed class ModelView : Component
{
    /// <summary>The layer of everything on a stage. The world's camera leaves it out.</summary>
    public const int StageLayer = 14;

    private const float FieldOfView = 20;
    private const float LookDown = 9;

    [Authored] private Camera camera = null!;
    [Authored] private Image image = null!;

    /// <summary>What the camera sees. Its origin is on the floor, x runs to the right and z into the picture.</summary>
    [Authored] public Entity Stage { get; private set; } = null!;

    /// <summary>Turns a box into a view.</summary>
    /// <param name="box">An entity of the UI without a graphic.</param>
    /// <param name="height">How many world units at the stage's origin fill the box from bottom to top.</param>
    /// <param name="floor">How far up the box, from 0 to 1, that origin lies.</param>
    public static ModelView AddTo(Entity box, float height, float floor = 0.1f)
    {
        var stage = box.AddChild("Stage");
        stage.Layer = StageLayer;

        float distance = height / 2 / MathF.Tan(FieldOfView / 2 * Maths.DegToRad);
        var eye = stage.AddChild("Camera");
        eye.LocalEulerAngles = new Vec3(LookDown, 0, 0);
        eye.LocalPosition = eye.LocalRotation.Rotate(new Vec3(0, (0.5f - floor) * height, -distance));

        // Until the view wakes its camera has no texture, and would draw on the screen.
        var camera = eye.Add(
            new Camera { FieldOfView = FieldOfView, Near = distance / 4, Far = distance * 3, Subject = stage, Enabled = false });
        return box.Add(new ModelView { Stage = stage, camera = camera, image = box.Add(new Image { TakesHits = false }) });
    }

    /// <summary>Adds a spot on the floor that faces the viewer, turned by some degrees towards the viewer's left.</summary>
    public Entity AddSpot(string name, float x = 0, float depth = 0, float turn = 20)
    {
        var spot = Stage.AddChild(name);
        (spot.LocalPosition, spot.LocalEulerAngles) = (new Vec3(x, 0, depth), new Vec3(0, 180 + turn, 0));
        return spot;
    }

    /// <summary>Puts a copy of a model's template on a spot.</summary>
    public static Entity Show(string modelPath, Entity spot)
    {
        var template = Resources.Load<Entity>(modelPath)
            ?? throw new ArgumentException($"There is no model {modelPath}.", nameof(modelPath));
        var model = template.Copy(spot);
        model.Tree(includeInactive: true).ForEach(entity => entity.Layer = StageLayer);
        return model;
    }

    // A texture is an asset, which the copies of a template would share.
    protected override void OnCreated()
    {
        image.Texture = camera.Target = new RenderTexture(Entity.Box.Size);
        camera.Enabled = true;
    }

    protected override void OnResized() => camera.Target!.Resize(Entity.Box.Size);

    // Models that breathed and blinked in step would look like one machine.
    protected override void OnFirstStep()
    {
        OnResized();
        foreach (var (number, animator) in Stage.GetAllBelow<Animator>().Index())
            animator.Advance(number * 1.37f);
    }

    // A popup's growth already scales the picture; it must not also scale what is in it.
    protected override void OnLateFrame()
    {
        if (Stage.WorldScale != Vec3.One)
            Stage.WorldScale = Vec3.One;
    }
}
