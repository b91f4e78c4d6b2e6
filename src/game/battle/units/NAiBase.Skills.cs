using Wyrmspin.Battle.Script;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Battle;

// Choosing, starting and playing skills.
public partial class NAiBase
{
    public const int ActiveSkillMana = 100;

    private const int ManaForBaseAttack = 50;
    private const string ActiveSkillTrigger = "on";

    /// <summary>What the mana above its cost adds to the damage factor of the current skill.</summary>
    public float ActiveSkillManaBoost;

    private int m_LastBaseSkillIdx;
    private bool m_SetSyncPlay;

    public List<NPlayer> TargetList { get; } = [];

    /// <summary>The skill being performed, base attacks included; none while idle.</summary>
    public DT_SkillData_Info? ActiveSkillData { get; private set; }

    public bool TryUseActiveSkill()
    {
        if (Ability.ActiveSkills is not [var skill, ..]
            || Ability.Mana < ActiveSkillMana
            || Ability.Hp < skill.DTData?.SpendHp
            || Ability.GetState(DragonStateEffectType.DiableActiveAttack)
            || !SetAiState_Skill(skill, isActive: true))
        {
            return false;
        }

        var used = new VEZEvent.UseActiveSkill.Param { ActivePlayer = m_Player, ActivedSkill = skill };
        VEZManager.VEZEventCast(VEZEvent.PlayerEvent.UseActiveSkill, used);
        return true;
    }

    /// <summary>Starts the next base attack in rotation. A unit that may not attack passes, which counts as success.</summary>
    public bool UseBaseSkill()
    {
        if (Ability.GetState(DragonStateEffectType.DiableBaseAttack))
            return true;

        var attacks = Ability.BaseAttackSkillInsts;
        if (attacks.Count == 0)
        {
            Log.Error($"cardDT ID : {m_Player.CardInst?.DTData.Id} | m_Player.m_Ability.BaseSkills is empty.");
            return false;
        }

        int index = m_LastBaseSkillIdx < attacks.Count ? m_LastBaseSkillIdx : 0;
        m_LastBaseSkillIdx = index + 1;
        if (!SetAiState_Skill(attacks[index], isActive: false))
            return false;

        m_Player.MPRecovery(ManaForBaseAttack);
        return true;
    }

    /// <summary>Starts a skill on the given targets or on its own. In a skipped battle it is over when this returns.</summary>
    /// <returns>False when it has no target.</returns>
    public virtual bool SetAiState_Skill(NSkillInstance skill, bool isActive, List<NPlayer>? targets = null)
    {
        if (skill.DTData is not { } row || !ChooseTargets(row, targets))
            return false;

        for (int i = 0; i < row.SelfBuffDataList.Count; i++)
            Ability.AddBuffInstance(row.SelfBuffDataList[i], new BattleEvent(NBattleEventType.None, skill, m_Player, m_Player));

        ActiveSkillManaBoost = isActive ? SpendMana() : 0;

        // Felled or stunned by its own buffs, the unit has been put to rest and would never leave a skill state.
        if (m_Player.m_PlayerState != NPlayerState.Enable || !Ability.GetEnableState())
            return true;

        if (Manager?.skip == true)
            DeliverAtOnce(skill, row);
        else
            BeginToPlay(row, isActive);
        return true;
    }

    public void RefreshTargetList()
    {
        if (ActiveSkillData is not null)
            ChooseTargets(ActiveSkillData, given: null);
    }

    /// <summary>Whether the skill is one of the card's own beyond its base attacks.</summary>
    public bool IsActiveSkill(DT_SkillData_Info? skillData) =>
        m_Player.CardInst?.DTData.ActiveSkillDatas?.Any(row => row.Id == skillData?.Id) == true;

    /// <summary>No skill of a unit plays in step with another's.</summary>
    public bool IsActiveSkillSync() => false;

    public bool IsActiveSkillSync(DT_SkillData_Info? skillData) => false;

    /// <summary>Skills reach their targets wherever they stand, so a unit needs no range.</summary>
    public float GetAttackRange() => 0;

    public void OnPostSkill(DT_SkillData_Info? skillData)
    {
        if (skillData is not null)
            m_Player.IfExists()?.m_Ability.IfExists()?.OnBuffNotify_OnPostSkill(skillData, AniState_Integer(SkillParameter));
    }

    protected virtual void UpdateAi_Skill()
    {
        if (ActiveSkillData is not { } row)
        {
            Util.Debug.Log("UpdateAi_Attack::m_ActiveSkillData is null");
            SetAiState_None();
        }
        else if (m_SetSyncPlay && !IsSkillSync())
        {
            if (row.TargetingType == NTargetingType.Melee)
                ChangeAiState(NAiState.AiState_SkillBack);
            else
                FinishSkill();
        }
        else if (Ability.GetEnableState() && KeepTargets() && !m_CalcRot)
        {
            RequestClip(row.GetAnim(0));
        }
    }

    private static bool IsTargetable(NPlayer unit) =>
        unit.m_Ability.IfExists() is { Hp: > 0 } ability && ability.GetTargetEnableState();

    private bool ChooseTargets(DT_SkillData_Info row, List<NPlayer>? given)
    {
        TargetList.Clear();
        if (given is not null)
            TargetList.AddRange(given);
        else
            Manager?.GetAppyPlayerList(m_Player, TargetList, row.ApplyType);
        return TargetList.Count > 0;
    }

    private float SpendMana()
    {
        float boost = (Ability.Mana - ActiveSkillMana) / (float)ActiveSkillMana;
        Ability.Mana = 0;
        return boost;
    }

    private void DeliverAtOnce(NSkillInstance skill, DT_SkillData_Info row)
    {
        ActiveSkillData = row;

        // Copies, because a hit may provoke this unit into another skill.
        var (targets, boost) = (TargetList.ToArray(), ActiveSkillManaBoost);
        for (int i = 0; i < targets.Length; i++)
        {
            var hit = m_Player.NewHit(targets[i], skill, boost, i);
            if (row.TargetingType == NTargetingType.Projectile)
                m_Player.AnnounceShot(targets[i], skill, boost, projectile: null);
            m_Player.ApplySkill(hit, Vec3.Zero);
        }

        ActiveSkillData = null;
    }

    private void BeginToPlay(DT_SkillData_Info row, bool isActive)
    {
        (m_SetSyncPlay, m_WaitForSkill) = (false, true);
        if (row.TargetingType == NTargetingType.Melee)
        {
            ChangeAiState(NAiState.AiState_SkillMove);
            InfoOf(NAiState.AiState_SkillMove).targetForMove = FindMeleePoint();
        }
        else
        {
            ChangeAiState(NAiState.AiState_Skill);
        }

        StartLookAtTarget();
        ActiveSkillData = row;
        InfoOf(NAiState.AiState_Skill).m_MoveSignal = true;
        SetAniSacle(1);
        if (isActive)
            SignalActiveSkill();
    }

    private void SignalActiveSkill()
    {
        if (m_Player.VitalGaugeGui.IfExists()?.Entity is not { } gauge)
            return;

        if (gauge.ActiveInScene)
            m_Player.PortraitGaugeAnimator.IfExists()?.SetTrigger(ActiveSkillTrigger);
        gauge.Get<Animator>()?.SetTrigger(ActiveSkillTrigger);
    }

    /// <summary>Drops the targets when none is left to act on, and seeks new ones in the step after that.</summary>
    private bool KeepTargets()
    {
        if (TargetList.Count == 0)
        {
            RefreshTargetList();
            if (TargetList.Count == 0)
                SetAiState_None();
        }
        else
        {
            TargetList.RemoveAll(static unit => !unit.Exists());
            if (!TargetList.Exists(IsTargetable))
            {
                TargetList.Clear();
                m_WaitForSkill = false;
            }
        }

        return TargetList.Count > 0;
    }

    private void RequestClip(int number)
    {
        AniState_Social(0);
        AniState_Speed(0);
        SetAniSacle(1);
        AniState_Skill(number);
        if (number == 0)
        {
            Util.Debug.Log("UpdateAi_Attack:: skillAnim is 0.");
            m_WaitForSkill = false;
        }

        m_SetSyncPlay = true;
    }

    private void FinishSkill()
    {
        OnPostSkill(ActiveSkillData);
        SetAiState_None();
    }
}
