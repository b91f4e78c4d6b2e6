namespace Wyrmspin.Engine.Physics;

/// <summary>A shape that rays and triggers find. It follows its entity at once and counts only while it is running.</summary>
public abstract class Collider : Component
{
    /// <summary>In the entity's own space.</summary>
    [Authored] public Vec3 Centre { get; set; }

    /// <summary>A trigger tells each <see cref="IContactListener"/> on its entity what enters and leaves it.</summary>
    [Authored] public bool IsTrigger { get; set; }

    internal static List<Collider> All { get; } = [];

    /// <summary>What a trigger has reported as inside.</summary>
    internal List<Collider> Touching => field ??= [];

    internal abstract Solid Solid { get; }

    protected override void OnEnabled() => All.Add(this);

    protected override void OnDisabled()
    {
        All.Remove(this);
        if (IsTrigger)
            Touching.Clear();
    }
}

public sealed class BoxCollider : Collider
{
    [Authored] public Vec3 Size { get; set; } = Vec3.One;

    internal override Solid Solid => new(Entity.ToWorld(Centre), Entity.Rotation, Vec3.Abs(Size * Entity.WorldScale) / 2, 0);
}

/// <summary>It stays round under an uneven scale, and follows the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    [Authored] public float Radius { get; set; } = 0.5f;

    internal override Solid Solid
    {
        get
        {
            var scale = Vec3.Abs(Entity.WorldScale);
            float largest = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
            return new(Entity.ToWorld(Centre), Quat.Identity, Vec3.Zero, Radius * largest);
        }
    }
}
