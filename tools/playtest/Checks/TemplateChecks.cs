using Wyrmspin.Engine.Animation;
using Wyrmspin.UI;

namespace Wyrmspin.Playtest.Checks;

/// <summary>Visits every template and scene, so that a new one is covered as soon as it is registered.</summary>
public static class TemplateChecks
{
    public static IEnumerable<string> AllBuild() => EachTree(root =>
    {
        // Under a holder outside the scene the copy does not wake.
        root.Copy(new Entity());
        return [];
    });

    public static IEnumerable<string> BindingsHaveTargets() => EachTree(StrayBindings);

    public static IEnumerable<string> ClipsHaveTargets() => EachTree(root =>
        from animator in root.GetAllBelow<Animator>(includeInactive: true)
        from state in animator.Controller?.States ?? []
        from missing in MissingFor(state.Clip, animator.Entity)
        select $"{animator} lacks {missing} for its state \"{state.Name}\"");

    /// <summary>A widget whose key its element does not serve shows nothing and logs nothing.</summary>
    public static IEnumerable<string> WidgetsAreServed() => EachTree(root =>
        from widget in root.GetAllBelow<BaseDataUIBehaviour>(includeInactive: true)
        let fault = widget.FindFault()
        where fault is not null
        select $"{widget}: {fault}");

    /// <summary>The bindings of a tree that a copy could not aim at its own components.</summary>
    public static IEnumerable<string> StrayBindings(Entity root) =>
        from component in root.GetAllBelow<Component>(includeInactive: true)
        from bound in AuthoredDelegates(component, new HashSet<object>(ReferenceEqualityComparer.Instance))
        where bound.Target is EngineObject target and not Asset
            && (target as Entity ?? ((Component)target).Entity)?.IsWithin(root) != true
        select $"{component} is bound to {bound.Method.Name} of {bound.Target!.GetType().Name}, which is not in the same tree";

    /// <summary>
    /// The faults that <paramref name="find"/> sees in the root of each template and in the holder of each scene.
    /// </summary>
    public static IEnumerable<string> EachTree(Func<Entity, IEnumerable<string>> find)
    {
        HashSet<Entity> seen = [];
        return Resources.Paths<Entity>().ToList()
            .SelectMany(path => Faults.Of(
                path, () => Resources.Load<Entity>(path) is { } root && seen.Add(root) ? find(root) : []))
            .Concat(Scenes.Numbers.SelectMany(number => Faults.Of($"scene {number}", () => find(Scenes.Build(number)))));
    }

    private static IEnumerable<string> MissingFor(Clip clip, Entity animated) =>
    [
        .. clip.Tracks.Where(track => track.FindTarget(animated) is null).Select(track => $"a child \"{track.Target}\""),
        .. clip.Marks.Where(mark => mark.Method is { } method && !Messages.HasReceiver(animated, method, mark.Argument))
            .Select(mark => $"a receiver of {mark.Method}"),
    ];

    private static IEnumerable<Delegate> AuthoredDelegates(object owner, HashSet<object> seen)
    {
        var members = owner is ICollection items and not Component
            ? items.Cast<object?>()
            : Copier.AuthoredFields(owner.GetType()).Select(field => field.GetValue(owner));
        return members.SelectMany(member => member switch
        {
            Delegate call => [call],
            null or EngineObject or Box or string or Type or Enum => [],
            _ => member.GetType().IsPrimitive || !seen.Add(member) ? [] : AuthoredDelegates(member, seen),
        });
    }
}
