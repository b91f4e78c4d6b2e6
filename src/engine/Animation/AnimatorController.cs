namespace Wyrmspin.Engine.Animation;

public enum ParameterKind
{
    Float = 1,
    Int = 3,
    Bool = 4,
    Trigger = 9,
}

public sealed record Parameter(string Name, ParameterKind Kind, double Default);

/// <summary>A state machine of clips, shared by any number of animators. The first state is the default.</summary>
public sealed class AnimatorController : Asset
{
    private readonly List<Parameter> parameters = [];
    private readonly List<AnimatorState> states = [];

    public IReadOnlyList<Parameter> Parameters => parameters;
    public IReadOnlyList<AnimatorState> States => states;

    internal List<Transition> AnyStateTransitions { get; } = [];

    /// <summary>A controller that only plays one clip.</summary>
    public static AnimatorController Of(Clip clip)
    {
        var controller = new AnimatorController();
        controller.State("play", clip);
        return controller;
    }

    public AnimatorController Bool(string name, bool initial = false) => Declare(name, ParameterKind.Bool, initial ? 1 : 0);

    public AnimatorController Int(string name, int initial = 0) => Declare(name, ParameterKind.Int, initial);

    public AnimatorController Float(string name, float initial = 0) => Declare(name, ParameterKind.Float, initial);

    /// <summary>A trigger stays set until a transition consumes it.</summary>
    public AnimatorController Trigger(string name) => Declare(name, ParameterKind.Trigger, 0);

    /// <summary>Adds a state. One without a clip is at its end from the start.</summary>
    public AnimatorState State(string name, Clip? clip = null)
    {
        states.Add(new AnimatorState(this, name, clip ?? new Clip(0)));
        return states[^1];
    }

    /// <summary>A transition that is judged before each state's own. Only a trigger leads from the target to itself.</summary>
    public Transition FromAny(AnimatorState target)
    {
        AnyStateTransitions.Add(new Transition(this, target));
        return AnyStateTransitions[^1];
    }

    internal int IndexOf(string parameter)
    {
        for (int i = 0; i < parameters.Count; i++)
        {
            if (parameters[i].Name == parameter)
                return i;
        }

        return -1;
    }

    private AnimatorController Declare(string name, ParameterKind kind, double initial)
    {
        parameters.Add(new Parameter(name, kind, initial));
        return this;
    }
}
