/*
 * Holds an entity's position, rotation and scale relative to its parent, and derives the world
 * values from them. World setters convert through the parent and end in the local setters, which
 * mark the cached matrix stale down the tree. LocalToWorld rebuilds that matrix at the next read,
 * while Rotation and WorldScale walk up the parents each time. The UI box is optional and follows
 * position writes.
 */
using System.Numerics;

namespace Wyrmspin.Engine.Objects;

public sealed partial class Entity
{
    private Vec3 localPosition;
    private Quat localRotation = Quat.Identity;
    private Vec3 localScale = Vec3.One;
    private Matrix4x4 localToWorld;
    /// <summary>
    /// While false, localToWorld is stale and must not be read directly.
    /// </summary>
    private bool placementKnown;
    private Box? box;

    /// <summary>Its rectangle in the UI, made at first use.</summary>
    public Box Box
    {
        get
        {
            if (box is null)
            {
                box = new Box(this);
                box.Refresh();
            }

            return box;
        }
    }

    /// <summary>
    /// Asks without making a box, as reading Box would; Copier.Build relies on that.
    /// </summary>
    public bool HasBox => box is not null;

    public Vec3 LocalPosition
    {
        get => localPosition;
        set
        {
            Place(value);
            box?.FollowPosition();
        }
    }

    public Quat LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            InvalidatePlacement();
        }
    }

    public Vec3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            InvalidatePlacement();
        }
    }

    public Vec3 LocalEulerAngles
    {
        get => localRotation.EulerAngles;
        set => LocalRotation = Quat.Euler(value);
    }

    public Vec3 Position
    {
        get => LocalToWorld.Translation;
        // Under an unrotated parent at (10, 0, 0) with scale 2, writing (14, 0, 0) stores the
        // local position (2, 0, 0).
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quat Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        // The conjugate undoes the parent's rotation only for unit quaternions; normalizing keeps
        // rounding errors from building up.
        set => LocalRotation = Parent is null ? value : Quat.Normalize(Quat.Conjugate(Parent.Rotation) * value);
    }

    public Vec3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quat.Euler(value);
    }

    /// <summary>The product of its own and its ancestors' scales. An axis that an ancestor flattens ignores writes.</summary>
    public Vec3 WorldScale
    {
        get => Parent is null ? localScale : Parent.WorldScale * localScale;
        set
        {
            var outer = Parent?.WorldScale ?? Vec3.One;
            // Chosen per axis: with outer (2, 0, 1), local scale (1, 1, 1) and value (4, 4, 4),
            // the result is (2, 1, 4). The division by 0 is computed too but not selected.
            LocalScale = Vec3.ConditionalSelect(Vec3.Equals(outer, Vec3.Zero), localScale, value / outer);
        }
    }

    public Vec3 Forward => Rotation.Rotate(Vec3.Forward);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (placementKnown)
                return localToWorld;

            var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
            local.Translation = localPosition;
            // Own transform first, then the parent's. Reading the parent's matrix also makes it
            // known, which keeps the rule that InvalidatePlacement stops on.
            localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
            placementKnown = true;
            return localToWorld;
        }
    }

    public Vec3 ToWorld(Vec3 localPoint) => Vec3.Transform(localPoint, LocalToWorld);

    /// <summary>A world point in its own space; the origin when a scale of 0 leaves it no space.</summary>
    public Vec3 ToLocal(Vec3 worldPoint) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vec3.Transform(worldPoint, inverse) : Vec3.Zero;

    public void LookAt(Vec3 worldPoint) => Rotation = Quat.Look(worldPoint - Position);

    /// <summary>
    /// Leaves the box untold; the LocalPosition setter adds that step.
    /// </summary>
    internal void Place(Vec3 position)
    {
        localPosition = position;
        InvalidatePlacement();
    }

    /// <summary>
    /// CopyAlone calls this on a new entity whose matrix is still unknown, so writing the fields
    /// needs no invalidation.
    /// </summary>
    private void TakePlacement(Entity source)
    {
        (localPosition, localRotation, localScale) = (source.localPosition, source.localRotation, source.localScale);
        box = source.box?.CopyFor(this);
    }

    private void InvalidatePlacement()
    {
        // A child's placement is only ever known when its parent's is.
        if (!placementKnown)
            return;

        placementKnown = false;
        foreach (var child in children)
            child.InvalidatePlacement();
    }
}
