using System.Numerics;
using Wyrmspin.Engine.Particles;

namespace Wyrmspin.Engine.Rendering;

/// <summary>Looks along its entity's z axis and draws what it sees onto the screen, below the UI, or into a texture.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> Running = [];

    /// <summary>The running cameras in the order in which they draw.</summary>
    public static IReadOnlyList<Camera> All
    {
        get
        {
            Running.RemoveAll(static camera => camera.IsDestroyed);
            Running.Sort(static (a, b) => (a.DrawOrder, a.Order).CompareTo((b.DrawOrder, b.Order)));
            return Running;
        }
    }

    /// <summary>The first running camera whose entity has the <see cref="MainTag"/>.</summary>
    public static Camera? Main => All.FirstOrDefault(camera => camera.Entity.Tag == MainTag);

    [Authored] public bool IsOrthographic { get; set; }

    /// <summary>The angle from the bottom of a perspective view to its top, in degrees.</summary>
    [Authored] public float FieldOfView { get; set; } = 60;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    [Authored] public float HalfHeight { get; set; } = 5;

    [Authored] public float Near { get; set; } = 0.3f;
    [Authored] public float Far { get; set; } = 1000;
    [Authored] public int LayerMask { get; set; } = Layers.Everything;

    /// <summary>
    /// With one, it sees only what lies below that entity, so that views which share a layer need no places apart.
    /// </summary>
    [Authored] public Entity? Subject { get; set; }

    /// <summary>A camera with a higher number draws over one with a lower.</summary>
    [Authored] public int DrawOrder { get; set; }

    /// <summary>Fills the viewport first. Without one, what earlier cameras drew stays behind.</summary>
    [Authored] public Color? Background { get; set; }

    /// <summary>The part of the screen or texture that it draws on, 0..1 from the bottom left.</summary>
    [Authored] public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Moves the picture within the viewport, in parts of its size, without turning the camera.</summary>
    [Authored] public Vec2 Shift { get; set; }

    /// <summary>None for the screen.</summary>
    [Authored] public RenderTexture? Target { get; set; }

    /// <summary>The viewport in units of the screen, or of the target.</summary>
    public Rect ScreenRect
    {
        get
        {
            var whole = Target?.Size ?? Screen.Size;
            return new Rect(Viewport.Min * whole, Viewport.Size * whole);
        }
    }

    /// <summary>Stands for the viewport's own width over height; the picture is stretched to fit.</summary>
    public float? FixedAspect { get; set; }

    public float Aspect => FixedAspect ?? (ScreenRect is { IsEmpty: false } rect ? rect.Width / rect.Height : 1);

    /// <summary>From the world to the camera's own space. The entity's scale plays no part.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Entity.Position) * Matrix4x4.CreateFromQuaternion(Quat.Conjugate(Entity.Rotation));

    /// <summary>From the camera's own space to clip space, which spans -1..1 on all three axes.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var (scale, shift, range) = (Vec2.One / HalfView, Shift * 2, Far - Near);
            return IsOrthographic
                ? new Matrix4x4(
                    scale.X, 0, 0, 0, 0, scale.Y, 0, 0, 0, 0, 2 / range, 0, shift.X, shift.Y, -(Far + Near) / range, 1)
                : new Matrix4x4(
                    scale.X, 0, 0, 0, 0, scale.Y, 0, 0, shift.X, shift.Y, (Far + Near) / range, 1, 0, 0, -2 * Far * Near / range,
                    0);
        }
    }

    // For a perspective view, at a depth of 1.
    private Vec2 HalfView => new Vec2(Aspect, 1) * (IsOrthographic ? HalfHeight : MathF.Tan(FieldOfView * Maths.DegToRad / 2));

    /// <summary>A world point as 0..1 of the viewport, with z its depth in front of the camera in world units.</summary>
    public Vec3 WorldToViewport(Vec3 point)
    {
        var seen = Vec3.Transform(point, View);
        var flat = IsOrthographic ? seen.XY : seen.Z == 0 ? Vec2.Zero : seen.XY / seen.Z;
        return (flat / HalfView / 2 + new Vec2(0.5f) + Shift).WithZ(seen.Z);
    }

    /// <summary>The reverse of <see cref="WorldToViewport"/>.</summary>
    public Vec3 ViewportToWorld(Vec3 point)
    {
        var flat = (point.XY - new Vec2(0.5f) - Shift) * 2 * HalfView;
        return Entity.Position + Entity.Rotation.Rotate((IsOrthographic ? flat : flat * point.Z).WithZ(point.Z));
    }

    /// <summary>
    /// A world point in screen units from the bottom left, with z its depth in front of the camera in world units.
    /// </summary>
    public Vec3 WorldToScreen(Vec3 point)
    {
        var seen = WorldToViewport(point);
        return (ScreenRect.Min + seen.XY * ScreenRect.Size).WithZ(seen.Z);
    }

    /// <summary>The reverse of <see cref="WorldToScreen"/>.</summary>
    public Vec3 ScreenToWorld(Vec3 point) => ViewportToWorld(((point.XY - ScreenRect.Min) / ScreenRect.Size).WithZ(point.Z));

    /// <summary>Fills the list with what it sees now, in drawing order.</summary>
    public void Collect(List<Drawn> list)
    {
        list.Clear();
        MeshRenderer.Collect(this, list);
    }

    /// <summary>Fills the list with the particles that it sees now, in drawing order.</summary>
    public void Collect(List<Billboard> list)
    {
        list.Clear();
        ParticleRenderer.Collect(this, list);
    }

    internal bool Sees(Entity entity) => Layers.IsIn(entity.Layer, LayerMask) && (Subject is null || entity.IsWithin(Subject));

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
