namespace Wyrmspin.Content.Slot;

/// <summary>The eight faces of a reel, in the order of the slot's symbols. <see cref="DrumView"/> shows them.</summary>
public sealed class Drum : Component
{
    [Authored] public List<Sprite> Faces = [];

    /// <summary>How far it has turned about its x axis, in degrees.</summary>
    public float Angle => 2 * MathF.Atan2(Entity.LocalRotation.X, Entity.LocalRotation.W) * Maths.RadToDeg;
}
