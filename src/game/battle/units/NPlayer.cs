using Wyrmspin.Tables.Combat;
using Wyrmspin.User;

namespace Wyrmspin.Battle;

/// <summary>One dragon on the battlefield, or on show in a screen. Its template links it with its AI and its ability.</summary>
public partial class NPlayer : Component
{
    private const float CorpseWait = 2, BurnSeconds = 3;

    [Authored] public DisplayType displayType;
    [Authored] public NAiBase m_Ai = null!;
    [Authored] public NAbilityBase m_Ability = null!;

    public NCardInstance? m_CardInst;
    public int m_DeckPos;
    public DeckLineType m_DeckLine;
    public NAttribute m_Attribute = NAttribute.Max;
    public NTeamFlag m_TeamFlag;

    /// <summary>Called when a build has loaded a model, so not by a build that keeps the one it has.</summary>
    public Action<NPlayer>? onBuildFinish;

    public enum DisplayType
    {
        Ingame,
        UI,
    }

    public enum DeckLineType
    {
        None,
        Front,
        Back,
    }

    public NCardInstance? CardInst => m_CardInst;
    public NAttribute Attribute => m_Attribute;
    public NPlayerState m_PlayerState { get; protected set; }

    /// <summary>The side that it was spawned for; <see cref="GetTeamFlag"/> is the one that it fights for.</summary>
    public NTeamFlag TeamFlag => m_TeamFlag;

    /// <summary>Game seconds until it removes itself; 0 for no limit.</summary>
    public float LifeTime { get; set; }

    private static NBattleGameManager? Manager => NBattleGameManager.sm_Instance.IfExists();

    private DT_CardData_Info? CardRow => m_CardInst?.DTData;

    /// <summary>Makes it that card's dragon, with the battle model or the finer one for screens.</summary>
    public void BuildPlayer(NCardInstance card, bool battle, Action<NPlayer>? onBuildFinish = null)
    {
        this.onBuildFinish = onBuildFinish;
        SetPlayerState(NPlayerState.Enable);
        (m_CardInst, m_xNeg, m_Attribute) = (card, false, card.DTData.Attribute);
        ShowModel(card.GetModelPath(battle));
        m_Ability.IfExists()?.BuildAbility(card);
    }

    public void SetTeamFlag(NTeamFlag teamFlag) => m_TeamFlag = teamFlag;

    /// <summary>The side that it fights for: the other one while it is made to betray its own.</summary>
    public NTeamFlag GetTeamFlag() => m_Ability.IfExists()?.GetTeamEnableState() != false ? m_TeamFlag : m_TeamFlag switch
    {
        NTeamFlag.User => NTeamFlag.Enemy,
        NTeamFlag.Enemy => NTeamFlag.User,
        _ => m_TeamFlag,
    };

    public virtual void SetPlayerState(NPlayerState state)
    {
        if (state == m_PlayerState)
            return;

        m_PlayerState = state;
        switch (state)
        {
            case NPlayerState.Enable:
                m_VitalGaugeGui.IfExists()?.Entity.SetActive(true);
                GrayPortrait(false);
                break;
            case NPlayerState.Disable:
                m_Ability.IfExists()?.FlushBuffInst();
                if (m_DestroyOnDeath)
                    StartRoutine(DestroyPlayer(CorpseWait));
                break;
            case NPlayerState.Destroy:
                m_DestroyOnDeath = true;
                m_Ability.IfExists()?.FlushBuffInst();
                Entity.Destroy();
                break;
        }

        m_Ai.IfExists()?.OnAiNotify_PlayerState(state);
    }

    /// <summary>Its death has been played out: it loses all buffs and leaves the field.</summary>
    public void OnDeath()
    {
        m_Ability.IfExists()?.ClearBuff();
        Entity.SetActive(false);
    }

    public IEnumerator DestroyPlayer(float waitTime)
    {
        if (waitTime > 0)
            yield return Wait.Seconds(waitTime);
        SetBurnModel(BurnSeconds);
    }

    public void Notify_PlayerGameEvent(BattleEvent gameEvent) => m_Ability.IfExists()?.ClassifySituation_GameEvent(gameEvent);

    /// <summary>The box by which the camera frames it.</summary>
    public Vec3 GetSize() => CardRow is { } row ? new Vec3(row.Radius, row.Height, row.Radius) : Vec3.One;

    public float GetRadius() => CardRow is { } row ? row.Radius * row.Scale : 0.5f;

    /// <summary>Where projectiles aim.</summary>
    public Vec3 GetHitPosition() =>
        Entity.Position + Entity.Rotation.Rotate(Vec3.Up) * ((CardRow?.HitHeight ?? 1.3f) * Entity.WorldScale.Y);

    public Vec3 GetViewPosition() => Entity.Position + Vec3.Up * (CardRow is { } row ? row.ViewHeight * row.Scale : 1.5f);

    protected override void OnFixedStep()
    {
        UpdateLooks();
        UpdateLifeTime();
    }

    protected override void OnLateFrame()
    {
        if (m_Ability.Exists())
            m_Ability.CriticalUsed = 0;
    }

    protected override void OnDestroyed()
    {
        ReturnPortraitAndGauge();
        m_Ability.IfExists()?.ClearBuff();
    }

    private void UpdateLifeTime()
    {
        if (LifeTime <= 0)
            return;

        LifeTime = MathF.Max(0, LifeTime - Time.Delta);
        if (LifeTime > 0 || m_PlayerState != NPlayerState.Enable)
            return;

        if (m_Ability.Exists())
            m_Ability.Hp = 0;
        SetPlayerState(NPlayerState.Destroy);
    }
}
