using Wyrmspin.Engine.Input;
using Wyrmspin.Battle;
using Wyrmspin.Slot;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Battle.NBattleGameManager;
using static Wyrmspin.User.NUserManager;

namespace Wyrmspin.Screens.Cards;

/// <summary>
/// Shows both decks before a battle, and lets the player edit their own. It starts nothing by itself: its opener fills the
/// invade deck, calls <see cref="Init"/> and sets <see cref="OnClickFinishCallback"/>.
/// </summary>
public sealed class BattleReadyPanel : BasicUIPanel
{
    private const float CountdownSeconds = 3;

    private const int RaidLevelString = 34533, RaidWoundedString = 34537, LowestLevel = 1;

    /// <summary>Every element has its counter, in the order of the deck page's filters.</summary>
    private static readonly NAttribute[] CountedAttributes =
        [NAttribute.FIRE, NAttribute.WATER, NAttribute.WOOD, NAttribute.EARTH, NAttribute.DARK, NAttribute.LIGHT];

    public static BattleReadyPanel? instance;

    [Authored] public CardInstanceDataUIList enemyDeckUIList = null!;

    /// <summary>The anchor of each enemy slot's cell, so that an empty slot leaves a gap.</summary>
    [Authored] public List<Entity> enemyDeckUIPos = [];

    [Authored] public List<NAbilityDragon> enemyAbiltys = [];
    [Authored] public Label? tx_EnemyDeckPower;
    [Authored] public SkillDataUI? enemySynergySkillDataUI;
    [Authored] public OtherUserDataUI invadeEnemyInfo = null!;
    [Authored] public Entity enemyInfoObj = null!;

    // What only some kinds of battle show. All of it starts hidden.
    [Authored] public Entity bossSet = null!;

    /// <summary>The boss's hint, and the one that takes its place once the last boss has fallen.</summary>
    [Authored] public Entity bossHint = null!, campaignCompleteHint = null!;
    [Authored] public Entity plunderSet = null!;
    [Authored] public Entity raidSet = null!;
    [Authored] public Entity coinDuneonset = null!;
    [Authored] public Entity stoneDuneonset = null!;
    [Authored] public Entity arenaSet = null!;
    [Authored] public Entity arenaRevengeSet = null!;
    [Authored] public Entity betObject = null!;
    [Authored] public DTStringText raidText = null!;
    [Authored] public Image raidBtnImage = null!;
    [Authored] public Label? tx_rewardMoney;

    // The views that the formation panel draws on while it is lent.
    [Authored] public Label tx_MyDeckPower = null!;
    [Authored] public SkillDataUI mySynergySkillDataUI = null!;
    [Authored] public List<Entity> myDeckUIPos = [];
    [Authored] public Entity myDeckSelecter = null!;
    [Authored] public Entity seleclterParent = null!;
    [Authored] public Entity myInventoryParent = null!;
    [Authored] public List<Toggle> deckSelectToggles = [];
    [Authored] public ScrollView cardListScroll = null!;
    [Authored] public Entity invenObj = null!;

    /// <summary>The player is much stronger, stronger, much weaker, weaker.</summary>
    [Authored] public List<Sprite> gapSprites = [];

    [Authored] public Image gapImage = null!;
    [Authored] public List<Label> tx_EnemyDeckAttributeCount = [];
    [Authored] public List<Label> tx_MyDeckAttributeCount = [];
    [Authored] public Entity AutoContinueUI = null!;
    [Authored] public Label AutoContinueText = null!;

    /// <summary>The seconds after which the battle starts by itself under <see cref="autoContinue"/>.</summary>
    [Authored] public float autoTime = 5.5f;

    public bool autoContinue;

    /// <summary>Starts the battle, and closes the panel if it does.</summary>
    public Action? OnClickFinishCallback;

    public Action? OnClickCloseCallback;

    private DeckType deckType = DeckType.None;
    private double enemyPower;
    private float autoTimer;
    private int pressesSeen;

    public enum ReadyType
    {
        Boss,
        Plunder,
        Raid,
        Arena,
        ArenaRevenge,
        CoinDungeon,
        StoneDungeon,
    }

    public static BattleReadyPanel? Instance => instance;

    public ReadyType? LastReadyType { get; private set; }

    public Image RaidBtnImage => raidBtnImage;

    private static NUserManager User => NUserManager.sm_Instance;

    private static CardFormationPanel Formation => CardFormationPanel.Instance!;

    public void Init(ReadyType readyType, long rewradMoney)
    {
        LastReadyType = readyType;
        ShowKindOfBattle(readyType);
        tx_rewardMoney?.Text = $"{rewradMoney:#,0}";
        ShowEnemy();
        Formation.Init(deckType);
        Formation.ChangeGroup(this, OnRefresh);

        // The first drawing may have taken fallen dragons out of the expedition's deck.
        Formation.Refresh();
    }

    public void SetCardListScrollContent(Entity content) => cardListScroll.Content = content;

    public void SetEnableScrollRectCardList(bool enabled) => cardListScroll.Enabled = enabled;

    public void OnClick_Finish() => OnClickFinishCallback?.Invoke();

    /// <summary>Stops the countdown, and the auto-spin that opened the panel.</summary>
    public void OnClickAutoContinue()
    {
        autoContinue = false;
        AutoContinueUI.SetActive(false);
        SceneEnter_Slotmachine.instance.IfExists()?.LeaveAutoSpin();
    }

    public void OnClick_AutoDeck() => Formation.OnClick_AutoFormation();

    public void OnClick_InvenOpen()
    {
        invenObj.SetActive(!invenObj.ActiveSelf);
        cardListScroll.VerticalPosition = 1;
    }

    public void OnChange_InvenToggle(bool isOn)
    {
        Formation.Enabled = isOn;
        if (!isOn)
            Formation.ClearSelection();
    }

    public void OnClickToggle_DeckSelect(bool isOn) => Formation.OnClickToggle_DeckSelect(isOn);

    public void OnClick_EnemySynersyInfo() => Formation.OpenSynersyPopup(enemyDeckUIList.DataList);

    public override void OnNotify_Close()
    {
        OnClickCloseCallback?.Invoke();

        // A battle's start sends its deck, and the arena sends its own on closing. Other edits would be lost with the game's end.
        if (BattleType is BattleTypeEnum.None or BattleTypeEnum.Wave && deckType != DeckType.Arena)
            Formation.SaveEdits();
        Formation.Enabled = false;
        Formation.Init(DeckType.Plunder);
        Formation.ReturnGroup(init: false);
        base.OnNotify_Close();
    }

    protected override void OnCreated()
    {
        pressesSeen = Pointer.Presses;
        NBattleGameManager.sm_Instance.IfExists()?.Enabled = false;
        instance = this;
        enemyDeckUIList.SetOnClickEvent((cell, _) => CardSimpleInfoPanel.Show(cell.Data));
        enemyDeckUIList.SetRefreshEvent(DrawEnemyCell);
        enemyDeckUIPos.ForEach(anchor => enemyDeckUIList.AddUIToList(anchor));
        mySynergySkillDataUI.SetOnClickEvent((cell, command) => Formation.OnClick_SynersyInfo(cell, command));
        enemySynergySkillDataUI?.SetOnClickEvent((_, _) => OnClick_EnemySynersyInfo());
    }

    protected override void OnFirstStep() => AutoContinueUI.SetActive(autoContinue);

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        bool tapped = Pointer.Presses != pressesSeen;
        pressesSeen = Pointer.Presses;
        if (!autoContinue)
            return;

        // A touch anywhere on the panel takes over from auto-spin: one meant for the slot's Stop lands here when the panel
        // comes up under the finger. A quick tap can press and lift between two steps, so its press counts as well.
        if (tapped && IsOnPanel(Pointer.LastPress) || Pointer.IsDown && IsOnPanel(Pointer.Position))
        {
            OnClickAutoContinue();
            return;
        }

        autoTimer += Time.UnscaledDelta;
        if (autoTime - autoTimer is > 0 and < CountdownSeconds and var left)
            AutoContinueText.Text = $"{(int)(left + 1)}";

        if (autoTimer >= autoTime)
        {
            autoTimer = 0;
            OnClickFinishCallback?.Invoke();
        }
    }

    private bool IsOnPanel(Vec2 point) => Pointer.HitTest(point)?.Entity.IsWithin(Entity) == true;

    protected override void OnDestroyed()
    {
        if (SceneEnter_Slotmachine.instance.IfExists()?.forcuced == true)
            NBattleGameManager.sm_Instance.IfExists()?.Enabled = true;
        if (instance == this)
            instance = null;
        base.OnDestroyed();
    }

    private static void CountAttributes(CardInstanceDataUIList deck, List<Label> counters)
    {
        foreach (var (position, counter) in counters.Index())
        {
            var attribute = CountedAttributes.ElementAtOrDefault(position);
            int count = deck.ActivedUIList.Count(cell => cell.Data?.DTData.Attribute == attribute);
            counter.Entity.SetActive(count > 0);
            counter.Text = $"{count}";
        }
    }

    private void ShowKindOfBattle(ReadyType type)
    {
        (DeckType Deck, Entity[] Shown) kind = type switch
        {
            ReadyType.Boss => (DeckType.Plunder, [bossSet]),
            ReadyType.Plunder => (DeckType.Plunder, [enemyInfoObj, plunderSet, betObject]),
            ReadyType.Raid => (DeckType.Raid, [enemyInfoObj, raidSet]),
            ReadyType.Arena => (DeckType.Arena, [enemyInfoObj, arenaSet]),
            ReadyType.ArenaRevenge => (DeckType.Arena, [enemyInfoObj, arenaSet, arenaRevengeSet]),
            ReadyType.CoinDungeon => (DeckType.CoinDungeon, [coinDuneonset]),
            ReadyType.StoneDungeon => (DeckType.StoneDungeon, [stoneDuneonset]),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
        deckType = kind.Deck;
        enemyInfoObj.SetActive(false);
        Array.ForEach(kind.Shown, part => part.SetActive(true));
        deckSelectToggles[0].Entity.Parent!.SetActive(deckType == DeckType.Plunder);

        if (type == ReadyType.Plunder)
        {
            PanelAnimator?.SetBool("plunder", true);
            invadeEnemyInfo.Init(User.m_InvadeInfo);
            invadeEnemyInfo.Refresh(forced: true);
        }
        else if (type == ReadyType.Boss)
        {
            bool isComplete = User.CampaignWaveData.IsComplete;
            bossHint.SetActive(!isComplete);
            campaignCompleteHint.SetActive(isComplete);
        }
        else if (type >= ReadyType.Raid)
        {
            // Every dragon is of level 1 or more, so a need of level 1 is no condition: then only the wounds keep one out.
            int level = User.CampaignWaveData.DTData.GetExpeditionNeedDragonLevel();
            raidText.Init(level > LowestLevel ? RaidLevelString : RaidWoundedString);
            raidText.SetArgs(0, $"{level}", true);
        }
    }

    // An enemy that fell in an earlier try at an expedition's stage is neither shown nor counted. The enemy's synergy counts
    // as the player's does: a deck of three elements against one without would otherwise look weaker than it fights.
    private void ShowEnemy()
    {
        var cards = User.m_InvadeInfo.m_Deck
            .ConvertAll(card => LastReadyType == ReadyType.Raid && card?.PacketData.hpRate <= 0 ? null : card);
        enemyPower = CardFormationPanel.WeighWithSynergy(cards, enemyAbiltys, CardFormationPanel.SynergySkillOf(cards)).Sum();

        tx_EnemyDeckPower?.Text = $"{(long)enemyPower:#,0}";
        enemyDeckUIList.SetCards(cards);
        enemyDeckUIList.RefreshList();
    }

    private bool DrawEnemyCell(CardInstanceDataUI cell)
    {
        cell.ShowWidget<DataUISlider>(CardInstanceDataUI.TextType.HPPerMax, LastReadyType == ReadyType.Raid);
        cell.Entity.SetActive(cell.Data is not null);
        return cell.Data is not null;
    }

    private void OnRefresh()
    {
        ComparePowers();
        CountAttributes(enemyDeckUIList, tx_EnemyDeckAttributeCount);
        CountAttributes(Formation.myDeckUIList, tx_MyDeckAttributeCount);
        enemySynergySkillDataUI?.Init(CardFormationPanel.SynergySkillOf(enemyDeckUIList.DataList));
        enemySynergySkillDataUI?.Refresh();
    }

    private void ComparePowers()
    {
        double mine = Formation.CurMyDeckPowerValue;
        double lead = mine - enemyPower;
        bool isClear = Math.Abs(lead) > mine * CDT_ConstantManager.Get(ConstantType.POWER_COMPARE_FACTOR).FloatValues[0];
        gapImage.Entity.SetActive(lead != 0);
        gapImage.Texture = gapSprites[(lead > 0 ? 0 : 2) + (isClear ? 0 : 1)];
    }
}
