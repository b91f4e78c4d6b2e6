using Wyrmspin.Battle;
using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;
using static Wyrmspin.User.NUserManager;

namespace Wyrmspin.Screens.Cards;

/// <summary>
/// The expedition's screen: fifteen stages from the bottom up, the picks between them, the boxes, the reset and the way
/// into the next stage's battle. Each battle of the expedition opens it again.
/// </summary>
public sealed partial class Ticket_ExpeditionsEnterPanel : BasicUIPanel
{
    public const int stageCnt = 15;

    private const int StagesPerPick = 3;
    private const int PickCount = stageCnt / StagesPerPick - 1;
    private const int GoldExtra = 0, PotionExtra = 1, CurrentExtra = 2, BoxExtra = 3;

    // The rival's power, which no widget shows: the screen weighs the cards itself.
    private const int PowerExtra = 4;

    private static DT_Constant_Info? pontInit, pontFactor1, pontFactor2, LEVEL_SECTION, LEVEL_SECTION_TO_REWARD;
    private static Ticket_ExpeditionsEnterPanel? instance;

    /// <summary>Where the rows are made, the newest first.</summary>
    [Authored] public Entity parent = null!;

    [Authored] public ExpeditionsDataUI expeditionPrefab = null!;
    [Authored] public ExpeditionsDataUI buffPrefab = null!;
    [Authored] public Slider stageSlider = null!;
    [Authored] public ScrollView scrollrect = null!;
    [Authored] public Entity expeditionList = null!;
    [Authored] public Entity openExpeditionButton = null!;

    /// <summary>On the bar, one for each box from stage 3 up, shown once that box is open.</summary>
    [Authored] public List<Entity> openedBoxMarks = [];

    /// <summary>A bare ability, out of battle, that weighs the rival's cards.</summary>
    [Authored] public NAbilityDragon abilityForCalc = null!;

    public List<ExpeditionsDataUI> expeditionDatauis = [];
    public List<ExpeditionsDataUI> buffDatauis = [];

    /// <summary>The constant row whose floats give each stage's share of the top spin prize.</summary>
    public DT_Constant_Info? EXPEDITION_REWARD_MONEY_SECTION;

    public Entity? selectedTransform;
    public int cnt;

    private int lastWaveStage = -1;

    public static Ticket_ExpeditionsEnterPanel? Instance => instance;

    private static NUserManager User => NUserManager.sm_Instance;

    private static CardFormationPanel? Formation => CardFormationPanel.Instance.IfExists();

    private static GetRaidRecv? Run => User.RaidDatas;

    /// <summary>Fetches the run and shows it.</summary>
    /// <param name="open">
    /// The player has just come to the screen: a run without a win starts with whole cards and a new deck.
    /// </param>
    public void Refresh_Data(bool open) => NSession.CoSend(new GetRaidSend().OnReply(reply =>
    {
        (User.RaidDatas, User.RaidStage) = (reply, reply.info.raidStage);

        // Every battle of the run reopens the screen, and only a run that has not begun may heal or change the deck.
        bool fresh = open && reply.info.raidStage == 0;
        if (fresh)
        {
            ClearRaidDeck();
            RseetHp();
        }

        Refresh();
        if (fresh)
            Formation?.OnClick_AutoFormation(DeckType.Raid);
    }));

    public void Refresh()
    {
        if (Run is not { } run)
            return;

        stageSlider.Value = run.info.raidStage;
        while (expeditionDatauis.Count < stageCnt)
            expeditionDatauis.Add(null!);
        while (buffDatauis.Count < PickCount)
            buffDatauis.Add(null!);

        for (int index = 0; index < stageCnt; index++)
        {
            if (index > 0 && index % StagesPerPick == 0)
                Show(buffDatauis, index / StagesPerPick - 1, buffPrefab, index, OnRefreshDataUI_ExpeditionBuff,
                    OnClickDataUI_ExpeditionBuff_Buff);
            Show(expeditionDatauis, index, expeditionPrefab, index, OnRefreshDataUI_ExpeditionStage,
                OnClickDataUI_ExpeditionsStage);
        }

        foreach (var (box, mark) in openedBoxMarks.Index())
            mark.SetActive(run.matchInfos.ElementAtOrDefault(StagesPerPick * (box + 1) - 1)?.bonusReward == BoxTaken);

        cnt = 0;
        ScrollToSelected();
        expeditionList.SetActive(true);
        openExpeditionButton.SetActive(false);
    }

    public void CloseExpedition()
    {
        expeditionList.SetActive(false);
        openExpeditionButton.SetActive(true);
    }

    /// <summary>Makes every owned card whole.</summary>
    public static void RseetHp()
    {
        foreach (var card in User.OwnedCards)
            card.PacketData.hpRate = 1;
    }

    /// <summary>The reward section of the player's current campaign stage; kept while no section fits.</summary>
    public DT_Constant_Info? GetConst()
    {
        int waveId = User.CampaignWaveData.ID;
        if (waveId == lastWaveStage && EXPEDITION_REWARD_MONEY_SECTION is not null)
            return EXPEDITION_REWARD_MONEY_SECTION;

        lastWaveStage = waveId;
        LEVEL_SECTION ??= CDT_ConstantManager.Get(ConstantType.LEVEL_SECTION);
        LEVEL_SECTION_TO_REWARD ??= CDT_ConstantManager.Get(ConstantType.LEVEL_SECTION_TO_REWARD);
        int section = LEVEL_SECTION.IntValues.FindIndex(last => last >= waveId) is >= 0 and var found
            ? found
            : LEVEL_SECTION.IntValues.Count;
        if (LEVEL_SECTION_TO_REWARD.IntValues.ElementAtOrDefault(section) is > 0 and var rowId)
            EXPEDITION_REWARD_MONEY_SECTION = CDT_ConstantManager.Instance.GetInfo(rowId) ?? EXPEDITION_REWARD_MONEY_SECTION;
        return EXPEDITION_REWARD_MONEY_SECTION;
    }

    public void OnClick_OpenExpedition() => Refresh_Data(open: true);

    public void OnClick_OpenStatusPanel() =>
        SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.Ticket_ExpeditionStatusPanel);

    /// <summary>The page scroller has brought the screen into view.</summary>
    public void OnScrollMoveStart() => ScrollToSelected();

    protected override void OnCreated() => instance = this;

    protected override void OnFirstStep()
    {
        if (TimerManager.Instance.GetTimer(TimerManager.TimerType.Raid) is not null)
            Refresh_Data(open: false);
        else
            OnClick_OpenExpedition();
    }

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        if (cnt > 1)
            return;

        cnt++;
        if (cnt == 2)
            ScrollToSelected();
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
        base.OnDestroyed();
    }

    private static void ClearRaidDeck()
    {
        var deck = User.decks[DeckType.Raid][0];
        for (int slot = 0; slot < deck.m_Deck.Count; slot++)
            deck.m_Deck[slot] = 0;
        deck.instaceDeck.Clear();
    }

    private void Show(
        List<ExpeditionsDataUI> rows, int position, ExpeditionsDataUI template, int stageIndex,
        BaseUIElement<ExpeditionsDataUI>.UiBoolEvent onRefresh, BaseUIElement<ExpeditionsDataUI>.UIEvent onClick)
    {
        var row = rows[position];
        if (!row.Exists())
        {
            row = rows[position] = template.Copy(parent);
            row.Entity.SetActive(true);
            row.SetRefreshEvent(onRefresh);
            row.SetOnClickEvent(onClick);
        }

        row.Entity.SiblingIndex = 0;
        var records = Run!.matchInfos;
        row.SetIndex(stageIndex);
        row.Init(stageIndex < records.Count ? records[stageIndex] : null);
        row.Refresh();
    }

    // The first and last stages cannot come to the middle of the view: the list stops at its end, which still shows them.
    private void ScrollToSelected()
    {
        if (scrollrect.Exists() && selectedTransform.Exists() && scrollrect.Viewport.Exists() && scrollrect.Content.Exists())
            scrollrect.VerticalPosition = Math.Clamp(scrollrect.GetNomalValue(selectedTransform), 0, 1);
    }
}
