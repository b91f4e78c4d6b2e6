/*
 * Writes m_Value to the named parameter on entering or leaving an animator state, as m_AnimState
 * selects. Entering also records the parameter's value, which leaving compares; OnTime writes at
 * neither moment.
 */
using Wyrmspin.Battle;
using Wyrmspin.Engine.Animation;

namespace Wyrmspin.BattleView;

/// <summary>Sets an int parameter with its state; on leaving, only if nobody else has changed it meanwhile.</summary>
public sealed class NAnimSyncBehaviour : StateBehaviour
{
    public NAnimState m_AnimState = NAnimState.OnExit;
    public string m_ParamName = "";
    public int m_Value;
    public int m_InitValue;
    public NPlayer? m_Player;

    public enum NAnimState
    {
        OnEnter = 0,
        OnExit = 1,
        OnTime = 2,
    }

    public override void OnEnter(Animator animator)
    {
        m_Player = m_Player.IfExists() ?? animator.Entity.Parent?.Get<NPlayer>();
        // Must be read before the write below. If it is 2 here and still 2 on leaving, OnExit mode
        // writes m_Value; if it has become 5, that stays.
        m_InitValue = animator.GetInt(m_ParamName);
        if (m_AnimState == NAnimState.OnEnter)
            animator.SetInt(m_ParamName, m_Value);
    }

    public override void OnExit(Animator animator)
    {
        if (m_AnimState == NAnimState.OnExit && animator.GetInt(m_ParamName) == m_InitValue)
            animator.SetInt(m_ParamName, m_Value);
    }
}
