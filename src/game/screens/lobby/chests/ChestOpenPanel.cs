using Wyrmspin.Battle;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Shell;
using Wyrmspin.Slot;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using Wyrmspin.User;
using Wyrmspin.Util;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Lobby;

/// <summary>
/// The screen on which every chest is opened. It adds the contents to the inventory itself, once the server has confirmed the
/// chest, so a caller never does. Call one of the Init methods right after making it.
/// </summary>
public sealed partial class ChestOpenPanel : BasicUIPanel
{
    private const string RedrawEvent = "Tutorial_240_redraw";

    [Authored] public Label tx_step = null!;
    [Authored] public Entity Btn_Close = null!;
    [Authored] public Entity Btn_TutorialChestInfo = null!;
    [Authored] public Entity Btn_TutorialChestRety = null!;
    [Authored] public Entity Btn_Confirm = null!;
    [Authored] public Entity skipButton = null!;

    /// <summary>The templates of the result grid, which is their parent, and of the choices.</summary>
    [Authored] public ItemInstanceDataUI resultItemDataUIPrefab = null!;
    [Authored] public CardInstanceDataUI resultDragonDataUIPrefab = null!;

    /// <summary>Stands in for a chest without a model, and marks the place of one that has it.</summary>
    [Authored] public Entity chestObj = null!;

    private DT_Chest_Info dtData = null!;
    private List<ItemData> rewardChestItems = [];
    private Action? onDestroy;
    private bool closing;

    public static ChestOpenPanel? Instance { get; private set; }

    private static NUserManager User => NUserManager.sm_Instance;

    private Animator Animator => PanelAnimator!;

    private Entity ResultGrid => resultItemDataUIPrefab.Entity.Parent!;

    /// <summary>Opens a plain chest. <paramref name="onDestroy"/> runs when the player holds its contents.</summary>
    public void Init(int chestId, List<ItemData> rewardChestItems, Action? onDestroy)
    {
        this.rewardChestItems = rewardChestItems;
        Begin(chestId, rewardChestItems.Count, hasChoices: false, onDestroy);
        if (autoContinue)
            AutoContinueUI.SetActive(true);

        if (dtData.Type == ChestTypeEnum.Store_Gacha_Retry)
        {
            Btn_Close.SetActive(false);
            Btn_TutorialChestInfo.SetActive(true);
            Btn_TutorialChestRety.SetActive(true);
            Btn_Confirm.SetActive(true);
        }

        rewardChestItems.ForEach(AddResult);
    }

    /// <summary>Confirms the chest and closes. It acts once, and again only after the confirm has failed.</summary>
    public override void ClosePanel()
    {
        if (closing)
            return;

        closing = true;
        if (User.TutorialState)
        {
            TakeContents(offerDragons: false);
            return;
        }

        NSession.CoSend(new ConfirmChestSend(dtData.Id, [.. userSelection])
            .OnReply(_ => TakeContents(offerDragons: checkAddProduct))
            .OnFail(() => closing = false));
    }

    public override void OnNotify_Close()
    {
        // The continuation may have opened the next chest, behind which the battle stays frozen.
        if (Instance == this && SceneEnter_Slotmachine.instance.IfExists()?.forcuced != false)
            NBattleGameManager.sm_Instance.IfExists()?.Enabled = true;

        CardInfoPanel.Instance.IfExists()?.Refresh();
        CardFormationPanel.Instance.IfExists()?.Refresh();
        base.OnNotify_Close();
    }

    /// <summary>Throws the tutorial's draw away for a new one, which takes over the continuation.</summary>
    public void OnClickBtn_TutorialChestRety() => NSession.CoSend(new TutorialGachaSend().OnReply(draw =>
    {
        Attribution.LogEvent(RedrawEvent);
        Analytics.LogEvent(RedrawEvent);
        closing = true;
        base.ClosePanel();
        SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.ChestOpenPanel).Init(draw.chestId, draw.chest, onDestroy);
    }));

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
        base.OnDestroyed();
    }

    private static bool IsDragon(ItemData reward) => CDT_CardDataManager.Instance.GetInfo(reward.id) is not null;

    private static void Show<TWidget, TData>(BaseDataUI<TWidget, TData> widget, TData? data)
        where TWidget : BaseDataUI<TWidget, TData>
    {
        widget.Init(data);
        widget.Entity.SetActive(true);
        widget.Refresh();
    }

    private void Begin(int chestId, int boxes, bool hasChoices, Action? continuation)
    {
        NBattleGameManager.sm_Instance.IfExists()?.Enabled = false;
        (dtData, onDestroy) = (CDT_ChestManager.Instance.Require(chestId), continuation);
        (cardIndex, boxCount) = (0, boxes);
        CreateChest();
        ShowStep();
        skipButton.SetActive(!hasChoices);
        Animator.SetBool(ChoicesParameter, hasChoices);
        ShowRebuy(false);
    }

    private void CreateChest()
    {
        if (dtData.GetModelPrefab() is not { } model)
            return;

        model.Copy(chestObj.Parent).Get<SyncTransform>()!.Init(chestObj);
        chestObj.SetActive(false);
    }

    private void AddResult(ItemData reward)
    {
        if (!IsDragon(reward))
        {
            Show(resultItemDataUIPrefab.Copy(ResultGrid), new NItemInstance(reward));
            return;
        }

        // A new dragon comes with the reward's copies besides itself, which its reveal counts too: the tile says the same.
        bool isNew = User.FindCard(reward.id) is null;
        var (tile, won) = (resultDragonDataUIPrefab.Copy(ResultGrid), NCardInstance.Create(reward));
        Show(tile, isNew ? NCardInstance.Create(new ItemData(reward) { count = reward.count + 1 }) : won);
        MarkOpenChoice(tile, false);
        tile.Extra<Entity>(NewMarkExtra).SetActive(isNew);
        tile.SetOnClickEvent((_, _) => CardSimpleInfoPanel.Show(won));
    }

    private void TakeContents(bool offerDragons)
    {
        User.AddItems(rewardChestItems, checkDailyQuest: false);
        base.ClosePanel();
        onDestroy?.Invoke();
        if (offerDragons && dragonAddProductList.Count > 0)
            SceneEnter_Shop.Instance.IfExists()?.OpenDragonAddProductPopup(dragonAddProductList);
        User.ResetToken();
    }
}
