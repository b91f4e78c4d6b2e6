namespace Wyrmspin.Engine.Objects;

// All searches are depth-first in hierarchy order and begin with the entity itself.
public sealed partial class Entity
{
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public List<T> GetAll<T>() where T : class => [.. components.OfType<T>()];

    public T? GetBelow<T>(bool includeInactive = false) where T : class =>
        Tree(includeInactive).Select(entity => entity.Get<T>()).FirstOrDefault(match => match is not null);

    public List<T> GetAllBelow<T>(bool includeInactive = false) where T : class =>
        [.. Tree(includeInactive).SelectMany(entity => entity.components).OfType<T>()];

    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The first entity of that name in its tree, active or not.</summary>
    public Entity? Find(string name) => Tree(includeInactive: true).FirstOrDefault(entity => entity.Name == name);

    /// <summary>Whether it is the other entity or lies below it.</summary>
    public bool IsWithin(Entity other) => this == other || Parent?.IsWithin(other) == true;

    /// <summary>
    /// Itself and all below it. Without <paramref name="includeInactive"/> a child that is switched off is left out with its own.
    /// </summary>
    public List<Entity> Tree(bool includeInactive = false)
    {
        List<Entity> found = [];
        CollectTree(found, includeInactive);
        return found;
    }

    private void CollectTree(List<Entity> found, bool includeInactive)
    {
        found.Add(this);
        foreach (var child in children)
        {
            if (includeInactive || child.ActiveSelf)
                child.CollectTree(found, includeInactive);
        }
    }
}
