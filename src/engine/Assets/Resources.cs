namespace Wyrmspin.Engine.Assets;

/// <summary>
/// The index from path and kind to asset. Paths have no extension and ignore case. They are only ever keys of this index and
/// never reach the file system, since downloaded table rows supply them.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, List<Entry>> Index = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Adds an asset that is made at its first use, replacing one of the same path and kind.</summary>
    public static void Add<T>(string path, Func<T> make) where T : Asset => Put(path, typeof(T), () =>
    {
        var asset = make();
        if (asset.Name == "")
            asset.Name = path[(path.LastIndexOf('/') + 1)..];
        return asset;
    });

    /// <summary>Adds a template: a tree that is built at its first use, lies in no scene and so gets no hooks.</summary>
    public static void AddTemplate(string path, Func<Entity> build) => Put(path, typeof(Entity), build);

    /// <summary>Makes everything at <paramref name="path"/> answer to a second path too.</summary>
    public static void AddAlias(string alias, string path) => Index[alias] = Index[path];

    /// <summary>
    /// The asset or template at a path, always the same object, or none. A component kind gives that component of the
    /// template's root, uncopied.
    /// </summary>
    public static T? Load<T>(string? path) where T : EngineObject
    {
        if (path is null || !Index.TryGetValue(path, out var entries))
            return null;

        if (typeof(T).IsAssignableTo(typeof(Component)))
            return Load<Entity>(path)?.Get<T>();

        return entries.Find(entry => entry.Kind.IsAssignableTo(typeof(T)))?.Value as T;
    }

    /// <summary>Every path that holds something of a kind.</summary>
    public static IEnumerable<string> Paths<T>() where T : EngineObject =>
        Index.Where(pair => pair.Value.Exists(entry => entry.Kind.IsAssignableTo(typeof(T)))).Select(pair => pair.Key);

    internal static void Reset() => Index.Clear();

    private static void Put(string path, Type kind, Func<EngineObject> make)
    {
        if (!Index.TryGetValue(path, out var entries))
            Index[path] = entries = [];

        entries.RemoveAll(entry => entry.Kind == kind);
        entries.Add(new Entry(kind, make));
    }

    private sealed class Entry(Type kind, Func<EngineObject> make)
    {
        public Type Kind => kind;
        public EngineObject Value => field ??= make();
    }
}
