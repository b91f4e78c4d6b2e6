namespace Wyrmspin.Engine.Objects;

/// <summary>The numbered scenes and the entities that lie in the current one.</summary>
public static class Scenes
{
    private static readonly Dictionary<int, Action<Entity>> Builders = [];
    private static SceneLoad? pending;

    /// <summary>The number of the current scene; -1 before the first.</summary>
    public static int Current { get; private set; } = -1;

    /// <summary>True while the old scene's last hooks run. Continuations that must not run in a dying scene test it.</summary>
    public static bool IsEnding { get; private set; }

    public static IEnumerable<int> Numbers => Builders.Keys;

    public static IReadOnlyList<Entity> Roots => RootList;

    /// <summary>Every entity that is active in the scene, in hierarchy order.</summary>
    public static IEnumerable<Entity> ActiveEntities => RootList.FindAll(root => root.ActiveSelf).SelectMany(root => root.Tree());

    internal static List<Entity> RootList { get; } = [];

    /// <summary>Names the builder of a scene. The children that it gives the holder become the scene's roots.</summary>
    public static void Add(int number, Action<Entity> build) => Builders[number] = build;

    /// <summary>Builds a scene under a holder without entering it, so nothing in it wakes.</summary>
    public static Entity Build(int number)
    {
        var holder = new Entity($"scene {number}");
        Builders[number](holder);
        return holder;
    }

    /// <summary>Swaps to the scene at the frame's end. The last request wins; the current scene is loaded anew.</summary>
    public static void Load(int number) => LoadInBackground(number).MayActivate = true;

    /// <summary>Prepares a scene, which replaces the current one once the handle allows it.</summary>
    public static SceneLoad LoadInBackground(int number) => pending = Builders.ContainsKey(number)
        ? new SceneLoad(number)
        : throw new ArgumentOutOfRangeException(nameof(number), number, "There is no such scene.");

    public static Entity? Find(string name) => ActiveEntities.FirstOrDefault(entity => entity.Name == name);

    public static T? Find<T>() where T : class =>
        ActiveEntities.SelectMany(entity => entity.Components).OfType<T>().FirstOrDefault();

    public static Entity? FindTagged(string tag) => ActiveEntities.FirstOrDefault(entity => entity.Tag == tag);

    public static List<Entity> FindAllTagged(string tag) => [.. ActiveEntities.Where(entity => entity.Tag == tag)];

    internal static void SwapIfAsked()
    {
        if (pending is not { MayActivate: true } load)
            return;

        pending = null;
        EndCurrent();

        Entity[] roots = [.. Build(load.Number).Children];
        foreach (var root in roots)
            root.Link(null);

        Current = load.Number;
        load.IsDone = true;
        Entity.RefreshActivity(roots);
    }

    internal static void Reset()
    {
        foreach (var root in RootList.ToArray())
            root.Bury();
        Builders.Clear();
        (pending, Current, IsEnding) = (null, -1, false);
    }

    // Everything stays alive until all hooks have run, and what the hooks make meanwhile goes too.
    private static void EndCurrent()
    {
        IsEnding = true;
        while (Doomed().SelectMany(root => root.Tree(includeInactive: true)).SelectMany(entity => entity.Components)
                   .Where(component => !component.HasEnded).ToList() is { Count: > 0 } components)
        {
            foreach (var component in components.Where(IsDoomed))
                component.BeginToEnd();
            foreach (var component in components.Where(IsDoomed))
                component.End();
        }

        Doomed().ForEach(root => root.Bury());
        IsEnding = false;

        static List<Entity> Doomed() => RootList.FindAll(root => !root.SurvivesLoads);
        static bool IsDoomed(Component component) => !component.Entity.Root.SurvivesLoads;
    }
}
