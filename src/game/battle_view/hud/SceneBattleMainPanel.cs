using Wyrmspin.Battle;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Battle.NBattleGameManager;

namespace Wyrmspin.BattleView;

/// <summary>
/// The display over every battle but the waves, and its result screens. There is one in the lobby scene; the battle manager
/// shows it and hides it.
/// </summary>
public sealed partial class SceneBattleMainPanel : BasicUIPanel
{
    private const int SkipLockedString = 537;
    private const int SpeedLockedString = 33090;

    private static readonly float[] Speeds = [1.2f, 1.8f, 2.4f];

    /// <summary>Its parent is the speed button.</summary>
    [Authored] public Label tx_BattleSpeed = null!;

    [Authored] public Entity skipButton = null!;
    [Authored] public Entity bossStageInfo = null!;
    [Authored] public Label? m_TxBattleTime;
    [Authored] public Label tunProgress = null!;
    [Authored] public Label? m_TxRound;
    [Authored] public string roundTextFormat = "{0}<color=white>/{1}</color>";
    [Authored] public List<Slider?> m_MyLifeSlider = [];

    /// <summary>They fill as the enemy loses health.</summary>
    [Authored] public List<Slider?> m_EnemyLifeSlider = [];

    [Authored] public Label m_EnemyLifePer = null!;

    /// <summary>The plunder meter.</summary>
    [Authored] public Label? m_TxPer;

    [Authored] public List<Label> m_TxInvadedGold = [];

    /// <summary>Extra 0 is its tooltip.</summary>
    [Authored] public SkillDataUI synergyDataUI = null!;

    public static SceneBattleMainPanel? Instance { get; private set; }

    private static NUserManager User => NUserManager.sm_Instance;

    private static NBattleGameManager Manager => sm_Instance!;

    public void OnClick_Speed()
    {
        if (!User.CampaignWaveData.CanCangeBattleSpeed)
        {
            OpenNotice().Init(SpeedLockedString);
        }
        else if (Array.IndexOf(Speeds, SettingManager.BattleSpeed) is >= 0 and var gear)
        {
            SettingManager.BattleSpeed = Speeds[(gear + 1) % Speeds.Length];
            ShowSpeed();
        }
    }

    public void OnClick_Skip()
    {
        // Only a running fight clears the flag, so after the last blow it would skip the next battle.
        if (Manager.BattleGameStep >= NBattleGameStep.GameClearWait)
            return;

        if (User.CampaignWaveData.CanBattleSkip)
            Manager.skip = true;
        else
            OpenNotice().Init(SkipLockedString);
    }

    protected override void OnCreated()
    {
        Instance = this;
        if (User.TutorialState)
            Show(false, bossStageInfo, skipButton, tx_BattleSpeed.Entity.Parent);
        FillPools();
    }

    // These stand still until the fight begins, and would show the last battle's end throughout the intro.
    protected override void OnEnabled()
    {
        SetBars(m_EnemyLifeSlider, 0, 1);
        (m_EnemyLifePer.Text, tunProgress.Text) = ("(0%)", "");
        m_TxBattleTime?.Text = NUtil.GetTimeSimpleString(TimeSpan.Zero);
    }

    protected override void OnFirstStep()
    {
        synergyDataUI.SetOnClickEvent(ShowSynergyTooltip);
        ShowSpeed();

        // Made late, the panel takes its first step in a battle's intro, where a full bar would read as a beaten enemy.
        if (BattleType != BattleTypeEnum.None)
            return;

        SetBars(m_MyLifeSlider.Concat(m_EnemyLifeSlider), 1, 1);
        m_EnemyLifePer.Text = "0%";
    }

    protected override void OnFixedStep()
    {
        if (resultPanel.ActiveSelf)
            ResultUpdate();
        if (!sm_Instance.Exists())
            return;

        ShowProgress();
        ShowHealth();
        base.OnFixedStep();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
        base.OnDestroyed();
    }

    private static NoticePanel OpenNotice() => SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.NoticePanel);

    private static void Show(bool shown, params ReadOnlySpan<Entity?> entities)
    {
        foreach (var entity in entities)
            entity?.SetActive(shown);
    }

    private static void SetBars(IEnumerable<Slider?> bars, long value, long max)
    {
        foreach (var bar in bars.OfType<Slider>())
            (bar.Max, bar.Value) = (max, value);
    }

    private static void ShowSynergyTooltip(SkillDataUI synergy, string? command)
    {
        if (synergy.Data is not null)
            synergy.Extra<Entity>(0).SetActive(true);
    }

    private void ShowSpeed()
    {
        if (Array.IndexOf(Speeds, SettingManager.BattleSpeed) is >= 0 and var gear)
            tx_BattleSpeed.Text = $"X{gear + 1}";
    }

    private void ShowProgress()
    {
        if (Manager.BattleGameStep == NBattleGameStep.BattleBegin)
        {
            m_TxBattleTime?.Text = NUtil.GetTimeSimpleString(TimeSpan.FromSeconds(Math.Floor(Manager.BattleTime)));
            tunProgress.Text = $"{Manager.turnedPlayers.Count} / {Manager.turnablePlayer}";
        }

        int limit = CDT_ConstantManager.Get(ConstantType.GAMERULE_TIMEOVER).IntValues[Math.Max(0, (int)BattleType - 1)];

        // Until the fight begins, the manager's count is still that of the waves.
        int round = Manager.BattleGameStep < NBattleGameStep.BattleBegin ? 1 : Manager.round + 1;
        m_TxRound?.Text = string.Format(roundTextFormat, limit > 0 ? Math.Min(round, limit) : round, limit);
    }

    private void ShowHealth()
    {
        var (mine, enemy) = (TeamHealth.Of(NTeamFlag.User), TeamHealth.Of(NTeamFlag.Enemy));
        SetBars(m_MyLifeSlider, mine.Left, mine.Max);
        if (Manager.BattleGameStep is NBattleGameStep.BattleBegin or NBattleGameStep.GameClearWait)
        {
            SetBars(m_EnemyLifeSlider, enemy.Lost, enemy.Max);
            m_EnemyLifePer.Text = $"({enemy.LostPercent}%)";
        }

        long meter = enemy.Max == 0 ? 1 : enemy.LostPercent;
        m_TxPer?.Text = $"X {meter}%";
        string haul = NUtil.GetMoneyString(User.m_InvadeInfo.m_UserGold * meter / 100);
        foreach (var label in m_TxInvadedGold)
            label.Text = haul;
    }
}
