namespace Wyrmspin.Engine.Objects;

/// <summary>
/// An object of the game: a name, a placement, ordered children and components. A new entity lies in no scene and gets no
/// hooks, which is how templates are built; it wakes when it, or a copy of it, enters the scene.
/// </summary>
public sealed partial class Entity(string name = "") : EngineObject
{
    private readonly List<Entity> children = [];
    private readonly List<Component> components = [];

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";
    public int Layer { get; set; }
    public Entity? Parent { get; private set; }
    public IReadOnlyList<Entity> Children => children;
    public IReadOnlyList<Component> Components => components;
    public Entity Root => Parent?.Root ?? this;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True when it lies in the scene and it and all its ancestors are active.</summary>
    public bool ActiveInScene { get; private set; }

    /// <summary>Its place among its parent's children, or among the scene's roots. A write is clamped.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings || siblings.IndexOf(this) == (value = Math.Clamp(value, 0, siblings.Count - 1)))
                return;

            siblings.Remove(this);
            siblings.Insert(value, this);
            Parent?.Notify(Hook.ChildrenChanged);
        }
    }

    internal bool IsSceneRoot { get; private set; }
    internal bool SurvivesLoads { get; private set; }
    internal bool HasRoutines { get; set; }

    private List<Entity>? Siblings => Parent?.children ?? (IsSceneRoot ? Scenes.RootList : null);

    /// <summary>Makes an empty root in the scene.</summary>
    public static Entity Spawn(string name)
    {
        var entity = new Entity(name);
        entity.SetParent(null);
        return entity;
    }

    /// <summary>Makes an empty last child on the same layer.</summary>
    public Entity AddChild(string name)
    {
        var child = new Entity(name) { Layer = Layer };
        child.SetParent(this, keepWorldPlacement: false);
        return child;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component; on an active entity it wakes inside this call.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Entity is not null)
            throw new InvalidOperationException($"{component} cannot be added to a second entity.");

        component.Entity = this;
        components.Add(component);
        component.Create();
        component.SyncRunning();
        return component;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;

        ActiveSelf = active;
        RefreshActivity([this]);
        Parent?.Notify(Hook.ChildrenChanged);
    }

    /// <summary>Makes it the parent's last child, or without a parent a root of the scene.</summary>
    public void SetParent(Entity? parent, bool keepWorldPlacement = true)
    {
        if (IsDestroyed || (parent is null ? IsSceneRoot : parent == Parent))
            return;
        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
            throw new InvalidOperationException($"{this} cannot be put under {parent}.");

        var former = Parent;
        if (keepWorldPlacement)
        {
            var (position, rotation, scale) = (Position, Rotation, WorldScale);
            Link(parent);
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        }
        else
        {
            Link(parent);
        }

        RefreshActivity([this]);
        former?.Notify(Hook.ChildrenChanged);
        parent?.Notify(Hook.ChildrenChanged);
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Keeps a root, with its children and routines, over scene loads. Does nothing on a child.</summary>
    public void SurviveLoads() => SurvivesLoads = IsSceneRoot;

    /// <summary>Destroys it with its children at the frame's end; until then it is alive and its hooks run.</summary>
    public void Destroy() => Destruction.Request(this);

    /// <summary>Destroys it after some game seconds.</summary>
    public void Destroy(float delay) => Destruction.Request(this, delay);

    /// <summary>
    /// Copies the tree under a parent, or as a root of the scene, with its local placement and active flags. The copy is
    /// completely linked before its first hook runs.
    /// </summary>
    public Entity Copy(Entity? parent = null)
    {
        var copy = Copier.CopyTree(this);
        copy.SetParent(parent, keepWorldPlacement: false);
        return copy;
    }

    /// <summary>Copies the tree to a place in the world, where its first hooks already find it.</summary>
    public Entity Copy(Vec3 position, Quat rotation, Entity? parent = null)
    {
        var copy = Copier.CopyTree(this);
        copy.Link(parent);
        (copy.Position, copy.Rotation) = (position, rotation);
        RefreshActivity([copy]);
        parent?.Notify(Hook.ChildrenChanged);
        return copy;
    }

    /// <summary>Calls the method of that name on every component that has one, if the entity is active.</summary>
    public void Send(string message, object? argument = null)
    {
        if (ActiveInScene)
            Messages.Deliver(this, message, argument);
    }

    /// <summary>The path of names from the root.</summary>
    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>
    /// Brings the trees' activity up to date. All created hooks run before any enabled hook, each in hierarchy order.
    /// </summary>
    internal static void RefreshActivity(ReadOnlySpan<Entity> roots)
    {
        List<Component>? changed = null;
        foreach (var root in roots)
            root.CollectActivityChanges(ref changed);
        if (changed is null)
            return;

        foreach (var component in changed)
            component.Create();
        foreach (var component in changed)
            component.SyncRunning();
    }

    /// <summary>Hangs it into the hierarchy without waking anything.</summary>
    internal void Link(Entity? parent)
    {
        Siblings?.Remove(this);
        Parent = parent;
        IsSceneRoot = parent is null;
        SurvivesLoads = false;
        Siblings!.Add(this);
        InvalidatePlacement();
        box?.Refresh();
    }

    internal Entity CopyAlone()
    {
        var copy = new Entity(Name) { Tag = Tag, Layer = Layer, ActiveSelf = ActiveSelf };
        copy.TakePlacement(this);
        return copy;
    }

    internal void Detach(Component component) => components.Remove(component);

    /// <summary>Marks the tree as gone and takes it out of the hierarchy. Its hooks have run by now.</summary>
    internal void Bury()
    {
        while (children.Count > 0)
            children[^1].Bury();
        foreach (var component in components)
            component.IsDestroyed = true;

        Siblings?.Remove(this);
        (Parent, IsSceneRoot, ActiveInScene, IsDestroyed) = (null, false, false, true);
    }

    internal void Notify(Hook hook)
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i].IsRunning)
                components[i].Call(hook);
        }
    }

    private void CollectActivityChanges(ref List<Component>? changed)
    {
        bool active = ActiveSelf && (Parent?.ActiveInScene ?? IsSceneRoot);
        if (active == ActiveInScene)
            return;

        ActiveInScene = active;
        foreach (var component in components)
        {
            (changed ??= []).Add(component);
            if (active)
                continue;

            component.StopAllRoutines();
            component.OnDeactivated();
        }

        foreach (var child in children)
            child.CollectActivityChanges(ref changed);
    }
}
