/*
 * Adds up game or real frame time until it reaches the lifetime, then destroys the entity and
 * calls the registered action.
 */
namespace Wyrmspin.Shell;

/// <summary>Destroys its object after a lifetime.</summary>
public class NDestory : Component
{
    [Authored] public bool m_RealTime;
    [Authored] public float m_LifeTime;

    protected float m_ProcTime;

    private Action<NDestory>? onDestroy;

    /// <summary>
    /// Setting it to 0 restarts the countdown; a higher value shortens the wait.
    /// </summary>
    public float ProcTime { get => m_ProcTime; set => m_ProcTime = value; }

    public void SetDestroyedAction(Action<NDestory>? action) => onDestroy = action;

    protected override void OnFrame()
    {
        m_ProcTime += m_RealTime ? Time.UnscaledDelta : Time.Delta;
        if (m_ProcTime < m_LifeTime)
            return;

        Entity.Destroy();
        onDestroy?.Invoke(this);
    }
}
