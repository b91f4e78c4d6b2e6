namespace Wyrmspin.Engine.UI;

/// <summary>Places the children of layout groups and sizes self-sizing entities: first all widths, then all heights.</summary>
public static class Layout
{
    // Layouts that keep changing each other are left for the next frame, so that they cannot hang this one.
    private const int MostRounds = 8;

    private static readonly HashSet<Entity> Dirty = [];
    private static readonly List<Entity> Round = [];
    private static int rebuilding;

    /// <summary>Has the layout that the entity takes part in rebuilt before this frame is drawn.</summary>
    public static void MarkDirty(Entity entity)
    {
        while (entity.Parent?.Get<LayoutGroup>() is { Enabled: true })
            entity = entity.Parent;
        if (entity.ActiveInScene && (entity.Get<LayoutGroup>() is not null || entity.Get<SelfSizing>() is not null))
            Dirty.Add(entity);
    }

    /// <summary>Lays out an entity and everything below it at once.</summary>
    public static void Rebuild(Entity root)
    {
        foreach (var entity in root.Tree())
        {
            if (entity == root || entity.Parent?.Get<LayoutGroup>() is not { Enabled: true })
                RebuildGroups(entity);
        }
    }

    /// <summary>Brings every layout that has changed up to date at once.</summary>
    public static void RebuildAll()
    {
        for (int round = 0; round < MostRounds && Dirty.Count > 0 && rebuilding == 0; round++)
        {
            Round.AddRange(Dirty);
            Dirty.Clear();
            foreach (var root in Round)
            {
                if (root.ActiveInScene)
                    RebuildGroups(root);
            }

            Round.Clear();
        }
    }

    /// <summary>The room that an entity's content asks for; none if nothing on it can tell.</summary>
    public static Extent? Measure(Entity entity, Axis axis)
    {
        Extent? found = null;
        for (int i = 0; i < entity.Components.Count && found is null; i++)
        {
            if (entity.Components[i] is IMeasurable content and Component { Enabled: true })
                found = content.Measure(axis);
        }

        return entity.Get<LayoutElement>() is { Enabled: true } element ? element.Override(found, axis) : found;
    }

    internal static void Reset() => Dirty.Clear();

    private static void RebuildGroups(Entity root)
    {
        rebuilding++;
        try
        {
            foreach (var axis in (ReadOnlySpan<Axis>)[Axis.Horizontal, Axis.Vertical])
            {
                FitFromBelow(root, axis);
                Arrange(root, axis);
            }
        }
        catch (Exception error)
        {
            Log.Exception(error, root);
        }

        rebuilding--;
    }

    private static void FitFromBelow(Entity entity, Axis axis)
    {
        if (entity.Get<LayoutGroup>() is { Enabled: true })
            ForActiveChildren(entity, axis, FitFromBelow);
        if (entity.Get<SelfSizing>() is { Enabled: true } sizing && sizing.Fits(axis))
            sizing.Fit(axis);
    }

    private static void Arrange(Entity entity, Axis axis)
    {
        if (entity.Get<LayoutGroup>() is not { Enabled: true } group)
            return;

        group.Arrange(axis);
        ForActiveChildren(entity, axis, Arrange);
    }

    private static void ForActiveChildren(Entity entity, Axis axis, Action<Entity, Axis> pass)
    {
        for (int i = 0; i < entity.Children.Count; i++)
        {
            if (entity.Children[i].ActiveSelf)
                pass(entity.Children[i], axis);
        }
    }
}
