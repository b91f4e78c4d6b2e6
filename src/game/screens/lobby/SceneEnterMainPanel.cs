using Wyrmspin.Engine.Animation;
using Wyrmspin.Net;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Shell;
using Wyrmspin.Slot;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Lobby;

/// <summary>
/// The frame around the lobby's pages: the pager, the menu buttons and their red dots. It lives as long as the scene, and is
/// hidden during every battle but the waves.
/// </summary>
public sealed partial class SceneEnterMainPanel : BasicUIPanel
{
    public static SceneEnterMainPanel? instance;

    /// <summary>Covers the lobby during the first tutorial.</summary>
    [Authored] public Entity TutoBlock = null!;

    [Authored] public MagneticScrollRect mainScroll = null!;

    /// <summary>The pages, in the order of <see cref="LobbyPage"/>.</summary>
    [Authored] public List<Entity> scrollObjects = [];

    [Authored] public Mask mask = null!;
    [Authored] public Animator menuPanelAnimator = null!;

    /// <summary>Shows the current campaign stage.</summary>
    [Authored] public StageDataUI paytable = null!;

    [Authored] public List<Animator> WaveTimeRewardBoxs = [];
    [Authored] public Entity submenuPopup = null!;
    [Authored] public Entity submenuOpenButton = null!;

    /// <summary>Shows while a mail of the game's own is unclaimed.</summary>
    [Authored] public Entity? submenuAlarm;

    /// <summary>Shows while any mail is unclaimed.</summary>
    [Authored] public Entity? friendAlarm;

    [Authored] public Entity? newbieQuestOpenButton;
    [Authored] public List<Entity> QuestRedDotList = [];
    [Authored] public List<Entity> NewbieQuestRedDotList = [];
    [Authored] public List<Entity?> globalObjects = [];
    [Authored] public List<Entity?> koreaObjects = [];
    [Authored] public ProductDataUI? GemBuffProduct;
    [Authored] public ProductDataUI? AdBuffProduct;

    /// <summary>The hint that holding the spin button spins on. It hides itself.</summary>
    [Authored] public Animator NudgeAnimation = null!;

    private float nudgeCounter;
    private int? awaitedPage;

    public static SceneEnterMainPanel? Instance => instance;

    public MagneticScrollRect MainScroll => mainScroll;

    public Animator MenuPanelAnimator => menuPanelAnimator;

    public IReadOnlyList<Entity> ScrollObjects => scrollObjects;

    private static NUserManager User => NUserManager.sm_Instance;

    private static NConstants.PanelStruct Panels => NConstants.sm_Instance.Panels;

    private static SceneEnter_Slotmachine? SlotPanel => SceneEnter_Slotmachine.instance.IfExists();

    /// <summary>The ids of the coin buff for a video and of the one for gems.</summary>
    private static List<int> BuffProducts => CDT_ConstantManager.Get(ConstantType.POPUP_STORE_LINK_COINBUFF).IntValues;

    public void RefreshRedDot()
    {
        QuestRedDotList.ForEach(dot => dot.SetActive(User.haveMainQuestReward || User.haveDayliQuestReward));
        NewbieQuestRedDotList.ForEach(dot => dot.SetActive(User.haveNewbieQuestRewar));
    }

    public void RefreshNewbiePanelOpenButton()
    {
        foreach (var quest in User.questInstances)
        {
            if (quest.DTData is { Type: NQuestType.Tutorial_bonus, QuestOpenCondition: NQuestCondition.BonusTutorialClearCount })
                newbieQuestOpenButton?.SetActive(IsOnOffer(quest));
        }
    }

    /// <summary>
    /// Moves to a page, whatever is going on. During a battle it waits, since hidden pages would not hear of it.
    /// </summary>
    public void MoveToTargetIndex(int index)
    {
        awaitedPage = Entity.ActiveInScene ? null : index;
        if (awaitedPage is null)
            mainScroll.MoveToTargetIndex(index);
    }

    public void SetBuffProduct(int id, ProductDataUI? dataUI, int purchaseCount)
    {
        if (GemBuffProduct?.DtData?.Id == BuffProducts[0])
            return;

        var product = new PacketDatas.ProductData(id) { purchaseCount = purchaseCount };
        dataUI?.Init(product, CDT_ProductDataManager.Instance.GetInfo(id), null);
    }

    public void WaveEffRechedRewardBox()
    {
        foreach (var box in WaveTimeRewardBoxs.Where(box => box.Entity.ActiveInScene && box.HaveParam("pong")))
            box.SetTrigger("pong");
    }

    /// <summary>Copies a panel of the scene constants onto the canvas.</summary>
    internal static T Open<T>(T template) where T : BaseUI => SceneGUIManager.Instantiate(template);

    protected override bool TryClick(string? command = null) =>
        SlotPanel?.IsPlayForTryUIClick() != false && base.TryClick(command);

    protected override void OnCreated()
    {
        instance = this;
        mainScroll.CanScroll = static () => NSlotGameManager.sm_Instance.IfExists()?.IsRolling() != true;
        submenuPopup.SetActive(false);
        Open(Panels.CardSimpleInfoPanel)?.Entity.SetActive(false);
        mask.Enabled = true;
    }

    protected override void OnFirstStep()
    {
        if (User.TutorialState)
        {
            TutoBlock.SetActive(true);
            submenuOpenButton.SetActive(false);
        }

        // On the manager, so that it goes on while a battle hides this panel.
        NEnterManager.sm_Instance!.StartRoutine(StartRoutine());
        SetDailyQuestTimer(null);
        SetCoinDungeonTimer(null);
        SetArenaTimer(null);

        // The mailbox sleeps until it is opened, but its count shows in the menu.
        MailPanel.Instance?.Refresh(-1);
        paytable.Init(User.CampaignWaveData.DTData);
        paytable.Refresh();
        RefreshRedDot();
        ShowForSymbol(globalObjects, "global");
        ShowForSymbol(koreaObjects, "korea");
        SetBuffProduct(BuffProducts[1], GemBuffProduct, purchaseCount: 0);
        SetBuffProduct(BuffProducts[0], AdBuffProduct, purchaseCount: 0);
    }

    protected override void OnFixedStep()
    {
        if (awaitedPage is { } page)
            MoveToTargetIndex(page);
        UpdateSubmenuAlarm();
        UpdateEvent();
        UpdateNudge();
        base.OnFixedStep();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (instance == this)
            instance = null;
    }

    private static bool IsOnOffer(QuestInstance newbieQuest) =>
        !User.TutorialState && newbieQuest.packetData is { step: not 0, isFinish: false };

    private static void ShowForSymbol(List<Entity?> objects, string symbol) =>
        objects.ForEach(entity => entity?.SetActive(ConfigManager.Config.plagSymbols.Contains(symbol)));

    private static bool IsUnclaimed(PacketDatas.Mail mail) => mail.state == 0;

    private void UpdateSubmenuAlarm()
    {
        bool hasMail = User.MailData.mails.Exists(IsUnclaimed);
        submenuAlarm?.SetActive(hasMail && User.MailData.GetInGameMails().Exists(IsUnclaimed));
        friendAlarm?.SetActive(hasMail);
    }

    private void UpdateNudge()
    {
        var condition = CDT_ConstantManager.Get(ConstantType.NUDGE_AUTOSPIN_CONDITION).IntValues;
        var (leastSpins, seconds) = (condition[0], condition[1]);
        if (NudgeAnimation.IsRunning)
        {
            nudgeCounter = 0;
        }
        else if (tutorialState != TutoInitType.None || User.Spin < leastSpins
            || SlotPanel?.State == SceneEnter_Slotmachine.StateType.Hold)
        {
            nudgeCounter = 0;
            NudgeAnimation.SetBool(CloseTrigger, true);
        }
        else if ((nudgeCounter += Time.Delta) >= seconds)
        {
            nudgeCounter = 0;
            NudgeAnimation.Entity.SetActive(true);
        }
    }
}
