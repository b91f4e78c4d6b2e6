namespace Wyrmspin.Battle;

/// <summary>
/// Carries out a unit's actions. The battle manager gives it the turn and steps it; the turn is over when it is back in
/// <see cref="NAiState.AiState_None"/>.
/// </summary>
public partial class NAiBase : Component
{
    [Authored] public NPlayer m_Player = null!;
    [Authored] public NAiState m_AiState;

    public NAiState m_LastAiState;
    public float m_TurnQueueProcTime;

    private readonly NAiStateInfo[] m_AiStateInfoList =
        [.. Enumerable.Range(0, (int)NAiState.AiState_Max).Select(_ => new NAiStateInfo())];

    private bool m_WaitForSkill;

    public NAiState AiState => m_AiState;

    /// <summary>Skill locks, authored per unit; nothing in the battle reads them yet.</summary>
    [Authored] public int[] m_LockSkillList = [];

    /// <summary>While set, the unit never asks for a turn.</summary>
    public bool LockBaseAttack { get; set; }

    /// <summary>A lock on the active skill, held for scripts; the turn does not read it.</summary>
    public bool LockSkillAttack { get; set; }

    /// <summary>Where the unit means to go next; held, not acted on.</summary>
    public Vec3 NextMovePos { get; set; }

    public float UseSkillWaitTime { get; set; }

    /// <summary>The rate of <see cref="m_TurnQueueProcTime"/>.</summary>
    public float TurnQueueProcRatio { get; set; } = 1;

    private static NBattleGameManager? Manager => NBattleGameManager.sm_Instance.IfExists();

    private NAbilityBase Ability => m_Player.m_Ability;

    public NAiStateInfo? GetAiStateInfo() => GetAiStateInfo(m_AiState);

    public NAiStateInfo? GetAiStateInfo(NAiState state) =>
        (uint)state < m_AiStateInfoList.Length ? m_AiStateInfoList[(int)state] : null;

    /// <summary>Gives every skill lock that is still open the value.</summary>
    public void SetLockSkillList(int value)
    {
        for (int i = 0; i < m_LockSkillList.Length; i++)
        {
            if (m_LockSkillList[i] == 0)
                m_LockSkillList[i] = value;
        }
    }

    public void TryAddTurnQueue()
    {
        bool isEngaged = m_WaitForSkill || m_AiState is NAiState.AiState_Move or NAiState.AiState_Skill or NAiState.AiState_Hold;
        if (!isEngaged && !LockBaseAttack && m_Player.m_PlayerState == NPlayerState.Enable)
            Manager?.AddTurnQueue(m_Player);
    }

    /// <summary>Uses the active skill if it can, else a base attack. The turn is spent either way.</summary>
    public virtual bool DoTurnActionByQueue()
    {
        bool canAct = Manager?.BattleGameStep == NBattleGameManager.NBattleGameStep.BattleBegin && Ability.GetEnableState();
        if (canAct && !TryUseActiveSkill())
            UseBaseSkill();
        return true;
    }

    public virtual void ChangeAiState(NAiState state)
    {
        (m_LastAiState, m_AiState) = (m_AiState, state);
        OnChangeAiState();
    }

    public virtual void UpdateAi()
    {
        if (m_Player.IfExists() is { m_PlayerState: not NPlayerState.Enable })
        {
            if (AniState_Integer(DeathFinishParameter) == 1)
                m_Player.OnDeath();
            return;
        }

        switch (m_AiState)
        {
            case NAiState.AiState_None: UpdateAi_None(); break;
            case NAiState.AiState_Hold: UpdateAi_Hold(); break;
            case NAiState.AiState_Move: UpdateAi_Move(); break;
            case NAiState.AiState_Skill: UpdateAi_Skill(); break;
            case NAiState.AiState_SkillMove: UpdateAi_SkillMove(); break;
            case NAiState.AiState_SkillBack: UpdateAi_SkillBack(); break;
            case NAiState.AiState_Sync: UpdateAi_Sync(); break;
            case NAiState.AiState_Anim: UpdateAi_Anim(); break;
        }
    }

    /// <summary>Ends the action and puts the unit back into its slot. It keeps its targets, to face them.</summary>
    public virtual bool SetAiState_None()
    {
        m_WaitForSkill = false;
        ChangeAiState(NAiState.AiState_None);
        (ActiveSkillData, moveTimer) = (null, 0);
        SetAniSacle(1);
        m_Player.Entity.LocalPosition = Vec3.Zero;
        return true;
    }

    /// <summary>A unit is moved only by its skills, so this leaves it as it is.</summary>
    public virtual bool SetAiState_Move(Vec3 target) => true;

    public virtual bool SetAiState_Hold()
    {
        ChangeAiState(NAiState.AiState_Hold);
        (ActiveSkillData, m_CalcRot) = (null, false);
        TargetList.Clear();
        SetAniSacle(1);
        return true;
    }

    public void OnAiNotify_PlayerState(NPlayerState state)
    {
        if (state == NPlayerState.Enable)
        {
            AniState_Death(false);
            return;
        }

        SetAiState_None();
        Manager?.RemoveTurnQueue(m_Player);
        StopClips();
        AniState_Stand(0);
        AniState_Death(true);
    }

    /// <summary>Breaks off the action and its clip.</summary>
    public void Interrupt()
    {
        SetAiState_None();
        StopClips();
    }

    protected override void OnFirstStep() => InitAi();

    protected override void OnEnabled()
    {
        // A turn that was under way ended with the entity's routines, and would be waited for in vain.
        m_CalcRot &= rotateCoroutine is { IsDone: false };
        if (m_AiState == NAiState.AiState_Move)
            InfoOf(NAiState.AiState_Move).m_MoveSignal = true;
        if (m_Player.IfExists()?.m_PlayerState == NPlayerState.Disable)
            AniState_Death(true);
    }

    protected virtual void OnChangeAiState()
    {
        if (m_AiState == NAiState.AiState_None)
            StartLookAtTarget();
    }

    protected virtual void UpdateAi_None()
    {
    }

    protected virtual void UpdateAi_Hold()
    {
    }

    protected virtual void UpdateAi_Sync()
    {
        if (!InfoOf(NAiState.AiState_Sync).m_MoveSignal)
            SetAiState_None();
    }

    protected virtual void UpdateAi_Anim()
    {
        var info = InfoOf(NAiState.AiState_Anim);
        if (info.m_MoveSignal)
            return;

        AniState_Integer(info.m_SyncPath, info.m_AnimInt);
        SetAiState_None();
    }

    private NAiStateInfo InfoOf(NAiState state) => m_AiStateInfoList[(int)state];

    /// <summary>What one state works with.</summary>
    public sealed class NAiStateInfo
    {
        public bool m_MoveSignal;

        /// <summary>Where the state moves the unit.</summary>
        public Entity? targetForMove;

        /// <summary>An int parameter of the animators, and the value for it.</summary>
        public Quat m_TarMoveRot = Quat.Identity;

        public string m_SyncPath = "";
        public int m_AnimInt;
    }
}
