using Wyrmspin.Shell;

namespace Wyrmspin.BattleView;

/// <summary>Sits on an effect and gives the main rig a camera effect once in its life, after a delay in game time.</summary>
public abstract class CameraTrigger : Component
{
    private float m_ProcTime;

    protected abstract float Delay { get; }
    protected abstract ref bool IsPending { get; }

    protected abstract void Fire(NMainCamera rig);

    protected override void OnFrame()
    {
        if (IsPending && m_ProcTime >= Delay)
        {
            IsPending = false;
            if (NUtil.GetMainCameraSystem() is { } rig)
                Fire(rig);
        }

        m_ProcTime += Time.Delta;
    }
}
