/*
 * Keeps a creation-ordered list of components for each of four step hooks, so that a step visits
 * only types that override it. New components wait in a queue until RunFirstSteps; Join files a
 * component under the passes of its type. Run empties that queue first, then walks the list of the
 * given hook and calls the components that are running.
 */
using System.Reflection;

namespace Wyrmspin.Engine.Objects;

/// <summary>Walks the components that override a step, in creation order.</summary>
internal static class Passes
{
    private static readonly Comparer<Component> ByCreation = Comparer<Component>.Create((a, b) => a.Order.CompareTo(b.Order));
    private static readonly Pass[] All = [new(Hook.FixedStep), new(Hook.Frame), new(Hook.Animate), new(Hook.LateFrame)];
    private static readonly Dictionary<Type, Pass[]> ByType = [];
    /// <summary>
    /// Swapped with stepping for each round, so a component that arrives during a first step lands
    /// in the other list and not in the one being enumerated.
    /// </summary>
    private static List<Component> awaiting = [];
    private static List<Component> stepping = [];
    private static long lastOrder;

    public static long NextOrder() => ++lastOrder;

    public static void AwaitFirstStep(Component component) => awaiting.Add(component);

    /// <summary>Goes on until none is left, since a first step may make further components.</summary>
    public static void RunFirstSteps()
    {
        while (awaiting.Count > 0)
        {
            (stepping, awaiting) = (awaiting, stepping);
            stepping.Sort(ByCreation);
            foreach (var component in stepping)
                component.TakeFirstStep();
            stepping.Clear();
        }
    }

    public static void Join(Component component)
    {
        var type = component.GetType();
        if (!ByType.TryGetValue(type, out var passes))
            ByType[type] = passes = Array.FindAll(All, pass => Overrides(type, pass.Hook));

        // BinarySearch gives the complement of the insertion index for a missing item: among
        // orders 1, 4, 9, order 6 yields -3, and ~ turns it into 2. A component already in the
        // list would give a negative index and make Insert throw.
        foreach (var pass in passes)
            pass.Members.Insert(~pass.Members.BinarySearch(component, ByCreation), component);
    }

    public static void Run(Hook hook)
    {
        // Members join only here, with their first step, so the list stands still during the walk below.
        RunFirstSteps();
        foreach (var pass in All)
        {
            if (pass.Hook != hook)
                continue;

            // Components destroyed since the last walk are dropped here, not during the loop,
            // which must not change the list.
            pass.Members.RemoveAll(static component => component.IsDestroyed);
            foreach (var component in pass.Members)
            {
                if (component.IsRunning)
                    component.Call(hook);
            }
        }
    }

    public static void Reset()
    {
        awaiting.Clear();
        // ByType can stay, as it refers to these same Pass objects.
        foreach (var pass in All)
            pass.Members.Clear();
    }

    /// <summary>
    /// An override is declared by a type other than Component, at whatever level below it.
    /// </summary>
    private static bool Overrides(Type type, Hook hook) =>
        type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(
            Component);

    private sealed record Pass(Hook Hook)
    {
        public List<Component> Members { get; } = [];
    }
}
