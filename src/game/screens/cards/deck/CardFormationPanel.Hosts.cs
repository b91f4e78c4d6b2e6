using Wyrmspin.Screens.Lobby;
using static Wyrmspin.UI.BaseUIElement<Wyrmspin.Screens.Cards.CardInstanceDataUI>;

namespace Wyrmspin.Screens.Cards;

// Lending the card list and the deck cells to another screen, one at a time. A "cur" view is the page's own or the host's.
public sealed partial class CardFormationPanel
{
    [Authored] public ScrollView cardListScrollRect = null!;
    [Authored] public Label? tx_MyDeckPower;
    [Authored] public SkillDataUI? synergySkillDataUI;

    /// <summary>The anchor of each slot's cell.</summary>
    [Authored] public List<Entity> myDeckUIPos = [];

    /// <summary>Shown while a card waits for its slot. It must leave the cells touchable.</summary>
    [Authored] public Entity myDeckSelecter = null!;

    /// <summary>Takes the open action menu of a cell of the list.</summary>
    [Authored] public Entity seleclterParent = null!;

    [Authored] public List<Toggle> deckSelectToggles = [];

    private Entity myInventoryParent = null!;
    private Label? curMyDeckPower;
    private SkillDataUI? curSynergySkillDataUI;
    private List<Entity> curMyDeckUIPos = [];
    private Entity? curMyDeckSelecter;
    private Entity? curSeleclterParent;
    private List<Toggle>? curDeckSelectToggles;
    private Action? onRefreshAction;

    // A row keeps the handlers that it was made with, so those are the panel's own, which pass on to these.
    private UIEvent? subPanelOnClickDataUI_Inventory;
    private UiBoolEvent? subPanelOnRefreshDataUI_Inventory;

    public void ChangeGroup(CardDictionaryPanel host)
    {
        ClearSelection();
        cardInventory.ListTypeEnum = CardInstanceDataUIList.SouruceType.Dictionary;
        SetListHandlers(host.OnDataUI_IsActive_Inventory, host.OnRefreshDataUI_Inventory, host.OnClickDataUI_Inventory);
        curMaskToggles = host.MaskToggles;
        Lend(host.listParent, SortType.StarUpToDown);
    }

    public void ChangeGroup(Ticket_ExpeditionStatusPanel host)
    {
        ClearSelection();
        cullingDeck = false;
        Lend(host.myInventoryParent, SortType.LevelUpToDown);
    }

    public void ChangeGroup(SceneEnter_CardCombine host, Action? onRefresh)
    {
        ClearSelection();
        onRefreshAction = onRefresh;
        SetListHandlers(host.OnDataUI_IsActive_Inventory, host.OnRefreshDataUI_Inventory, host.OnClickDataUI_Inventory);
        Lend(host.myInventoryParent, SortType.StarDownToUp);
    }

    public void ChangeGroup(BattleReadyPanel host, Action? onRefresh)
    {
        ClearSelection();
        onRefreshAction = onRefresh;
        (curMyDeckPower, curSynergySkillDataUI) = (host.tx_MyDeckPower, host.mySynergySkillDataUI);
        (curMyDeckUIPos, curMyDeckSelecter, curSeleclterParent) = (host.myDeckUIPos, host.myDeckSelecter, host.seleclterParent);
        host.SetCardListScrollContent(cardInventory.Entity);
        host.SetEnableScrollRectCardList(true);
        SetListHandlers(IsOwnedAndListed);
        synergyInfoToolTip.SetParent(host.Entity, keepWorldPlacement: false);
        Lend(host.myInventoryParent, SortType.LevelUpToDown, host.deckSelectToggles);
    }

    /// <summary>
    /// Takes everything back onto the page. The edited deck stays: a host that chose another calls <see cref="Init"/> first.
    /// </summary>
    /// <param name="init">The panel is being created, and nothing has been lent yet.</param>
    public void ReturnGroup(bool init)
    {
        (cullingDeck, onRefreshAction) = (true, null);
        if (!init)
            ClearSelection();

        BattleReadyPanel.Instance.IfExists()?.SetEnableScrollRectCardList(false);
        (curMyDeckPower, curSynergySkillDataUI) = (tx_MyDeckPower, synergySkillDataUI);
        (curMyDeckUIPos, curMyDeckSelecter, curSeleclterParent) = (myDeckUIPos, myDeckSelecter, seleclterParent);
        (curMaskToggles, curDeckSelectToggles) = (maskToggles, deckSelectToggles);
        cardInventory.ListTypeEnum = CardInstanceDataUIList.SouruceType.Dictionary;
        SetListHandlers(IsListed);
        synergyInfoToolTip.SetActive(false);
        synergyInfoToolTip.SetParent(SceneEnterMainPanel.Instance.IfExists()?.Entity ?? Entity, keepWorldPlacement: false);
        cardListScrollRect.Enabled = true;
        Arrange(myInventoryParent, ChosenMask, (SortType)sortDropDown.Value);
    }

    private void SetListHandlers(UiBoolEvent isActive, UiBoolEvent? onRefresh = null, UIEvent? onClick = null)
    {
        cardInventory.SetIsActiveEvent(isActive);
        (subPanelOnRefreshDataUI_Inventory, subPanelOnClickDataUI_Inventory) = (onRefresh, onClick);
    }

    private void Lend(Entity listHolder, SortType sort, List<Toggle>? deckToggles = null)
    {
        // The page's scroll view would go on moving the list about in its host.
        cardListScrollRect.Enabled = false;
        curDeckSelectToggles = deckToggles;
        Arrange(listHolder, CardInstanceDataUIList.ActiveFlagType.All, sort);
    }

    private void Arrange(Entity listHolder, CardInstanceDataUIList.ActiveFlagType mask, SortType sort)
    {
        var list = cardInventory.Entity;
        cardListScrollRect.StopMoving();
        list.SetParent(listHolder, keepWorldPlacement: false);
        list.SiblingIndex = 0;

        // Along the holder's top, whatever a scroll view or the last host's layout has made of it.
        list.Box.Set(Vec2.UnitY, Vec2.One, Align.Top.Point, Vec2.Zero, new Vec2(0, list.Box.Size.Y));
        foreach (var (cell, anchor) in myDeckUIList.UIList.Zip(curMyDeckUIPos))
        {
            cell.Entity.SetParent(anchor, keepWorldPlacement: false);
            (cell.Entity.LocalScale, cell.Entity.LocalPosition) = (Vec3.One, Vec3.Zero);
        }

        cardInventory.ActiveMaskFalg = mask;
        SetSortType(sort);
        Refresh();
    }
}
