namespace Wyrmspin.Playtest.Playing;

/// <summary>For the tool's own pages.</summary>
internal static class Pages
{
    /// <summary>Adds an empty box, placed from its parent's middle.</summary>
    public static Entity AddBox(Entity parent, string name, Vec2 position, Vec2 size)
    {
        var entity = parent.AddChild(name);
        (entity.Box.AnchoredPosition, entity.Box.ExtraSize) = (position, size);
        return entity;
    }
}
