namespace Wyrmspin.Engine.Objects;

/// <summary>
/// A piece of behaviour on an entity. A parent's hook may call a child that has not woken yet, so lists belong in field
/// initialisers. An exception in a hook is logged and ends only that call.
/// </summary>
public abstract class Component : EngineObject
{
    [Authored] private bool enabled = true;
    private bool ending;
    private bool ended;
    private bool stepped;

    /// <summary>Not yet set while the constructor runs.</summary>
    public Entity Entity { get; internal set; } = null!;

    /// <summary>
    /// A disabled component gets no steps, but still gets bindings, clip events and messages, and its routines go on.
    /// </summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            SyncRunning();
        }
    }

    /// <summary>True between the enabled hook and the disabled hook.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The place in creation order; 0 until the created hook.</summary>
    internal long Order { get; private set; }

    internal bool HasEnded => ended;

    /// <summary>
    /// Runs a routine up to its first wait. Gives no handle when it ends before that, or the entity is inactive.
    /// </summary>
    public Routine? StartRoutine(IEnumerator steps) => Scheduler.Start(this, steps);

    public void StopAllRoutines() => Scheduler.StopAll(this);

    /// <summary>Takes this component off its entity at the frame's end.</summary>
    public void RemoveFromEntity() => Destruction.Request(this);

    public override string ToString() => $"{GetType().Name} on {Entity}";

    /// <summary>Once, when the entity first becomes active in the scene, even if this component is disabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnDisabled() { }

    /// <summary>Once, before any other step, and never inside the call that made the component.</summary>
    protected virtual void OnFirstStep() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    /// <summary>The entity's box has changed its size.</summary>
    protected virtual void OnResized() { }

    /// <summary>A direct child came, went, moved in the order or was switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnQuit() { }

    /// <summary>If the created hook ever ran. The entity and its children are still alive.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The animators' turn, between the routines and the late hooks.</summary>
    internal virtual void OnAnimate() { }

    /// <summary>The entity stopped being active in the scene, whether or not this component is enabled.</summary>
    internal virtual void OnDeactivated() { }

    internal void Create()
    {
        if (Order != 0 || ending || !Entity.ActiveInScene)
            return;

        Order = Passes.NextOrder();
        Call(Hook.Created);
    }

    internal void SyncRunning()
    {
        bool run = Order != 0 && enabled && !ending && Entity.ActiveInScene;
        if (run == IsRunning)
            return;

        IsRunning = run;
        if (run && !stepped)
            Passes.AwaitFirstStep(this);
        Call(run ? Hook.Enabled : Hook.Disabled);
    }

    internal void TakeFirstStep()
    {
        if (stepped || !IsRunning)
            return;

        stepped = true;
        Passes.Join(this);
        Call(Hook.FirstStep);
    }

    internal void BeginToEnd()
    {
        ending = true;
        SyncRunning();
    }

    internal void End()
    {
        if (ended)
            return;

        BeginToEnd();
        ended = true;
        Call(Hook.Destroyed);
        StopAllRoutines();
    }

    internal void Call(Hook hook)
    {
        if (Order == 0)
            return;

        try
        {
            switch (hook)
            {
                case Hook.Created: OnCreated(); break;
                case Hook.Enabled: OnEnabled(); break;
                case Hook.Disabled: OnDisabled(); break;
                case Hook.FirstStep: OnFirstStep(); break;
                case Hook.FixedStep: OnFixedStep(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.Animate: OnAnimate(); break;
                case Hook.LateFrame: OnLateFrame(); break;
                case Hook.Resized: OnResized(); break;
                case Hook.ChildrenChanged: OnChildrenChanged(); break;
                case Hook.Quit: OnQuit(); break;
                case Hook.Destroyed: OnDestroyed(); break;
            }
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
        }
    }
}
