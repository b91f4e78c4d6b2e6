namespace Wyrmspin.Engine.Animation;

/// <summary>
/// Runs a controller on its entity. Game logic waits on animators, so they run whether or not anything is drawn. Writing an
/// unknown parameter does nothing and reading it gives 0. Writes while the entity is inactive are dropped, and deactivation
/// resets everything.
/// </summary>
public sealed class Animator : Component
{
    // Two states that always lead to each other would otherwise never let the frame end.
    private const int MostSwitchesAtOnce = 16;

    private readonly Dictionary<StateBehaviour, StateBehaviour> ownBehaviours = [];
    private double[]? values;
    private AnimatorState? state;
    private int nextMark;
    private bool posed;

    // Changes with every switch and reset, so that a walk notices when an event has pulled the state from under it.
    private int epoch;

    [Authored]
    public AnimatorController? Controller
    {
        get;
        set
        {
            field = value;
            Reset();
        }
    }

    [Authored] public float Speed { get; set; } = 1;

    /// <summary>Follows real time instead of game time.</summary>
    [Authored] public bool Unscaled { get; set; }

    public string StateName => (state ?? Controller?.States[0])?.Name ?? "";

    /// <summary>How far the current clip has played, 0..1.</summary>
    public float StateTime { get; private set; }

    /// <summary>The name of the transition whose blend is under way.</summary>
    public string? TransitionName => Poser.Blending?.Name;

    public IReadOnlyList<Parameter> Parameters => Controller?.Parameters ?? [];

    private double[] Values => values ??= [.. Parameters.Select(parameter => parameter.Default)];

    private Poser Poser => field ??= new Poser(Entity);

    public bool GetBool(string name) => Read(name) != 0;

    public int GetInt(string name) => (int)Read(name);

    public float GetFloat(string name) => (float)Read(name);

    public void SetBool(string name, bool value) => Write(name, value ? 1 : 0);

    public void SetInt(string name, int value) => Write(name, value);

    public void SetFloat(string name, float value) => Write(name, value);

    public void SetTrigger(string name) => Write(name, 1);

    public void ResetTrigger(string name) => Write(name, 0);

    /// <summary>Puts it into a state at a point (0..1) of its clip. The marks before that point are not fired.</summary>
    public void Play(string stateName, float time = 0)
    {
        if (!Entity.ActiveInScene
            || Controller?.States.FirstOrDefault(candidate => candidate.Name == stateName) is not { } target)
            return;

        if (target != state)
            Switch(target, via: null);
        if (target != state)
            return;

        epoch++;
        SetTime(Maths.Clamp01(time));
        nextMark = StateTime == 0 ? 0 : target.Clip.Marks.Count(mark => mark.Time <= StateTime);
        Pose();
    }

    /// <summary>Returns parameters and state to their defaults, without exit behaviours.</summary>
    public void Reset()
    {
        (values, state, StateTime) = (null, null, 0);
        epoch++;
    }

    /// <summary>Lets time pass by hand, at the animator's speed. Transitions are judged even when none passes.</summary>
    public void Advance(float seconds)
    {
        if (Controller is null || !Entity.ActiveInScene)
            return;

        if (state is null)
            Switch(Controller.States[0], via: null);
        TakeTransitions();

        float passing = seconds * Speed;
        if (passing > 0 && state is not null)
        {
            posed &= Poser.Blending is null;
            Poser.Pass(passing);
            Run(state, passing);
        }

        Pose();
    }

    // Real time also runs on while the machine sleeps or the game waits in the background. Played out in one frame, a
    // looping clip would go round for every second of that, and a lobby full of them held its first frame after a day away.
    internal override void OnAnimate() =>
        Advance(Unscaled ? MathF.Min(Time.UnscaledDelta, (float)Time.LongestFrame) : Time.Delta);

    internal override void OnDeactivated() => Reset();

    internal void Call(string method, object? argument)
    {
        if (!Messages.Deliver(Entity, method, argument))
            Log.Error($"The clip event {method} of {Entity} has no receiver.");
    }

    // Time moves in stretches that end at each exit time, so a long frame never plays past a way out.
    private void Run(AnimatorState current, float seconds)
    {
        int began = epoch;
        var clip = current.Clip;
        float left = clip.Length > 0 ? seconds / clip.Length : 1;
        while (left > 0)
        {
            float from = StateTime;
            float stop = MathF.Min(NextExit(current.Transitions), NextExit(Controller!.AnyStateTransitions));
            float to = MathF.Min(from + left, stop);
            left = to < stop ? 0 : left - (to - from);

            while (nextMark < clip.Marks.Count && clip.Marks[nextMark].Time <= to)
            {
                var mark = clip.Marks[nextMark++];
                SetTime(mark.Time);
                Pose();
                if (epoch == began)
                    mark.Fire(this);
                if (epoch != began)
                    return;
            }

            SetTime(to);
            TakeTransitions();
            if (epoch != began || (to == 1 && !clip.Loops))
                return;
            if (to == 1)
                (StateTime, nextMark, posed) = (0, 0, false);
        }
    }

    private float NextExit(List<Transition> transitions)
    {
        float next = 1;
        foreach (var transition in transitions)
        {
            if (transition.ExitTime > StateTime)
                next = MathF.Min(next, transition.ExitTime);
        }

        return next;
    }

    private void TakeTransitions()
    {
        for (int i = 0; i < MostSwitchesAtOnce && DueTransition() is { } transition; i++)
        {
            // The clip that is left keeps what it alone has written, such as its last pose.
            Pose();
            if (state is null)
                return;

            transition.ConsumeTriggers(Values);
            Switch(transition.Target, transition);
        }
    }

    private Transition? DueTransition()
    {
        if (state is null)
            return null;

        foreach (var transition in Controller!.AnyStateTransitions)
        {
            if ((transition.Target != state || transition.HasTrigger) && transition.Holds(Values, StateTime))
                return transition;
        }

        foreach (var transition in state.Transitions)
        {
            if (transition.Holds(Values, StateTime))
                return transition;
        }

        return null;
    }

    private void Switch(AnimatorState target, Transition? via)
    {
        foreach (var behaviour in state?.Behaviours ?? [])
            Own(behaviour).OnExit(this);

        epoch++;
        (state, nextMark, posed) = (target, 0, false);
        StateTime = target.Clip is { Length: 0, Marks.Count: 0 } ? 1 : 0;
        Poser.Begin(target.Clip, via);

        foreach (var behaviour in target.Behaviours)
            Own(behaviour).OnEnter(this);
    }

    private StateBehaviour Own(StateBehaviour shared)
    {
        if (!ownBehaviours.TryGetValue(shared, out var own))
            ownBehaviours[shared] = own = Copier.CopyRecord(shared);
        return own;
    }

    private void SetTime(float time)
    {
        posed &= time == StateTime;
        StateTime = time;
    }

    // A clip that has come to rest writes nothing more, so it costs nothing and code may move its targets.
    private void Pose()
    {
        if (posed || state is null)
            return;

        posed = true;
        Poser.Pose(state.Clip, StateTime);
    }

    private double Read(string name) => Controller?.IndexOf(name) is int index and >= 0 ? Values[index] : 0;

    private void Write(string name, double value)
    {
        if (Entity.ActiveInScene && Controller?.IndexOf(name) is int index and >= 0)
            Values[index] = value;
    }
}
