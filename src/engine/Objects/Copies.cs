namespace Wyrmspin.Engine.Objects;

public static class Copies
{
    /// <summary>
    /// Copies the component's whole entity (see <see cref="Entity.Copy(Entity)"/>) and gives the copy's counterpart.
    /// </summary>
    public static T Copy<T>(this T source, Entity? parent = null) where T : Component
    {
        int index = source.Entity.Components.Index().First(pair => pair.Item == source).Index;
        return (T)source.Entity.Copy(parent).Components[index];
    }
}
