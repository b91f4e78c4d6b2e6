/*
 * Finds which colliders have entered or left each trigger since the last run and tells the
 * listeners on the trigger's entity. Run gathers the differences of all triggers in Changes, and
 * only then does Tell pass them on, in that order. Each trigger's Touching list carries the state
 * between runs, so a lasting overlap is reported once.
 */
namespace Wyrmspin.Engine.Physics;

/// <summary>A component that hears of the contacts of the triggers on its entity, after each fixed step.</summary>
public interface IContactListener
{
    void OnContactEnter(Collider other);

    void OnContactLeave(Collider other);
}

internal static class Contacts
{
    private static readonly List<(Collider Trigger, Collider Other, bool Entered)> Changes = [];

    public static void Run()
    {
        foreach (var collider in Collider.All)
        {
            if (collider.IsTrigger)
                FindChanges(collider);
        }

        // Told only now, since a listener may switch colliders on and off.
        foreach (var (trigger, other, entered) in Changes)
            Tell(trigger, other, entered);
        Changes.Clear();
    }

    private static void FindChanges(Collider trigger)
    {
        var solid = trigger.Solid;
        // Dropped without a leave call; a collider that runs again while still inside enters anew.
        trigger.Touching.RemoveAll(static other => !other.IsRunning);
        foreach (var other in Collider.All)
        {
            // Other triggers count too, so two that overlap each report the other.
            bool inside = other.Entity != trigger.Entity && solid.Overlaps(other.Solid);
            if (inside == trigger.Touching.Contains(other))
                continue;

            if (inside)
                trigger.Touching.Add(other);
            else
                trigger.Touching.Remove(other);
            Changes.Add((trigger, other, inside));
        }
    }

    private static void Tell(Collider trigger, Collider other, bool entered)
    {
        foreach (var listener in trigger.Entity.GetAll<IContactListener>())
        {
            Action<Collider> hook = entered ? listener.OnContactEnter : listener.OnContactLeave;
            // Tested for each listener, since the one before may have switched either collider
            // off. Touching has changed already, so a skipped call is not made up later.
            if (trigger.IsRunning && other.IsRunning)
                Log.Guard(() => hook(other));
        }
    }
}
