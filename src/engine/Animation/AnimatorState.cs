/*
 * Ties a clip to its ways out and to the behaviours told of entry and exit. To returns the new
 * transition, With the state itself, so calls can be chained.
 */
namespace Wyrmspin.Engine.Animation;

public sealed class AnimatorState
{
    private readonly AnimatorController controller;

    internal AnimatorState(AnimatorController controller, string name, Clip clip) =>
        (this.controller, Name, Clip) = (controller, name, clip);

    public string Name { get; }
    public Clip Clip { get; }

    internal List<Transition> Transitions { get; } = [];
    /// <summary>
    /// Shared through the controller; Animator calls its own copy of each.
    /// </summary>
    internal List<StateBehaviour> Behaviours { get; } = [];

    /// <summary>Adds a way out. Transitions are judged in the order in which they were added.</summary>
    public Transition To(AnimatorState target)
    {
        Transitions.Add(new Transition(controller, target));
        return Transitions[^1];
    }

    public AnimatorState With(StateBehaviour behaviour)
    {
        Behaviours.Add(behaviour);
        return this;
    }
}
