/*
 * Destroy calls only queue up here, entities with a delay under a due time on the scaled clock.
 * Run moves the due ones into the main queue and then drains it, including requests that hooks add
 * meanwhile. Trees end through EndTree, children before the final Bury; single components are
 * ended, marked and detached.
 */
namespace Wyrmspin.Engine.Objects;

/// <summary>Collects the frame's destruction requests and serves them at its end.</summary>
internal static class Destruction
{
    private static readonly Queue<EngineObject> Requests = [];
    private static readonly PriorityQueue<Entity, double> Delayed = new();

    public static void Request(EngineObject target) => Requests.Enqueue(target);

    public static void Request(Entity target, float delay) => Delayed.Enqueue(target, Time.Scaled + delay);

    public static void Run()
    {
        while (Delayed.TryPeek(out _, out double due) && due <= Time.Scaled)
            Requests.Enqueue(Delayed.Dequeue());

        while (Requests.TryDequeue(out var target))
        {
            // A target queued twice, or already gone with its tree, matches neither case and is
            // dropped.
            if (target is Entity { IsDestroyed: false } entity)
            {
                // Read before EndTree, because Bury clears Parent.
                var parent = entity.Parent;
                EndTree(entity);
                parent?.Notify(Hook.ChildrenChanged);
            }
            else if (target is Component { IsDestroyed: false } component)
            {
                component.End();
                component.IsDestroyed = true;
                component.Entity.Detach(component);
            }
        }
    }

    public static void Reset()
    {
        Requests.Clear();
        Delayed.Clear();
    }

    private static void EndTree(Entity entity)
    {
        // Two loops, so each component gets BeginToEnd before the first End.
        for (int i = 0; i < entity.Components.Count; i++)
            entity.Components[i].BeginToEnd();
        for (int i = 0; i < entity.Components.Count; i++)
            entity.Components[i].End();

        // Read only now: a hook may have moved a child out to keep it.
        while (entity.Children.Count > 0)
            EndTree(entity.Children[0]);
        entity.Bury();
    }
}
