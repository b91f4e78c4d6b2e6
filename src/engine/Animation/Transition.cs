namespace Wyrmspin.Engine.Animation;

/// <summary>A way from one state to another, taken at once when all its conditions hold and its exit time is reached.</summary>
public sealed class Transition
{
    private readonly AnimatorController controller;
    private readonly List<(int Parameter, double Value, bool Equal)> conditions = [];
    private readonly List<int> triggers = [];

    internal Transition(AnimatorController controller, AnimatorState target) => (this.controller, Target) = (controller, target);

    internal AnimatorState Target { get; }
    internal float ExitTime { get; private set; }
    internal float BlendSeconds { get; private set; }
    internal string? Name { get; private set; }
    internal bool HasTrigger => triggers.Count > 0;

    /// <summary>While a bool has the value, or a trigger is set.</summary>
    public Transition When(string parameter, bool value = true) => Require(parameter, value ? 1 : 0, equal: true);

    public Transition When(string parameter, int value) => Require(parameter, value, equal: true);

    public Transition Unless(string parameter, int value) => Require(parameter, value, equal: false);

    /// <summary>Not before this point (0..1) of the clip.</summary>
    public Transition After(float time)
    {
        ExitTime = time;
        return this;
    }

    public Transition AtEnd() => After(1);

    /// <summary>
    /// Eases the placements of the new clip's targets in from where they are. Looks only: the state still switches at once.
    /// </summary>
    public Transition Blend(float seconds, string? name = null)
    {
        (BlendSeconds, Name) = (seconds, name);
        return this;
    }

    internal bool Holds(double[] values, float time)
    {
        foreach (var (parameter, value, equal) in conditions)
        {
            if (values[parameter] == value != equal)
                return false;
        }

        return time >= ExitTime;
    }

    internal void ConsumeTriggers(double[] values)
    {
        foreach (int trigger in triggers)
            values[trigger] = 0;
    }

    private Transition Require(string parameter, double value, bool equal)
    {
        int index = controller.IndexOf(parameter);
        if (index < 0)
            throw new ArgumentException($"The controller has no parameter \"{parameter}\".", nameof(parameter));

        conditions.Add((index, value, equal));
        if (controller.Parameters[index].Kind == ParameterKind.Trigger)
            triggers.Add(index);
        return this;
    }
}
