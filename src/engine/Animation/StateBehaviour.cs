namespace Wyrmspin.Engine.Animation;

/// <summary>Code that runs when a state is entered or left. Each animator works on a copy of its own.</summary>
public abstract class StateBehaviour
{
    public virtual void OnEnter(Animator animator) { }

    public virtual void OnExit(Animator animator) { }
}
