using Wyrmspin.Shell;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Screens.Cards.CardInstanceDataUI;

namespace Wyrmspin.Screens.Cards;

// Choosing a card, and moving it into and out of the deck.
public sealed partial class CardFormationPanel
{
    private const int LastCardString = 506;

    /// <summary>The room below the list's last row, without and with an open action menu.</summary>
    [Authored] public float minBottomMargin;

    [Authored] public float maxBottomMargin = 140;
    [Authored] public ContentSizeFitterCustom itemParentFitter = null!;

    public CardInstanceDataUI? selectedDataUI;

    // The dictionary writes the selected cell directly, so the menu remembers for itself whose it is.
    private (Entity Menu, CardInstanceDataUI Cell)? selectedMenu;

    public enum StateType
    {
        normal,

        /// <summary>The selected card waits for the player to tap its slot.</summary>
        selectDeckpos,
    }

    public StateType state
    {
        get;
        private set
        {
            field = value;
            curMyDeckSelecter?.SetActive(value == StateType.selectDeckpos);
        }
    }

    /// <summary>Takes the selected card out of the deck if it is there, and otherwise begins to place it.</summary>
    public void OnClickUseForSelect()
    {
        if (selectedDataUI is { } cell)
            HandlerOf(cell)(cell, UseCommand);
    }

    /// <summary>Opens the card so many places on from the selected one, among its fellows of the deck or of the list.</summary>
    public void MoveSelectCard(int gap)
    {
        if (selectedDataUI is not { Data: not null } from)
            return;

        var cells = IsInDeck(from)
            ? myDeckUIList.UIList.FindAll(cell => cell.Data is not null)
            : cardInventory.SortedUIList.FindAll(cell => cell == from || cell.Entity.ActiveSelf);
        if (!cells.Contains(from))
            return;

        var to = cells[((cells.IndexOf(from) + gap) % cells.Count + cells.Count) % cells.Count];
        if (to == from)
            return;

        HandlerOf(to)(to, CardCommand);
        HandlerOf(to)(to, InfoCommand);
    }

    /// <summary>Closes the action menu. A card that was being placed stays where it is.</summary>
    public void ClearSelection()
    {
        Select(null);
        state = StateType.normal;
    }

    protected override void OnLateFrame() => KeepMenuOnCell();

    private bool IsInDeck(CardInstanceDataUI cell) => myDeckUIList.UIList.Contains(cell);

    private Action<CardInstanceDataUI, string?> HandlerOf(CardInstanceDataUI cell) =>
        IsInDeck(cell) ? OnClickDeckCell : OnClickListCell;

    /// <summary>Selecting the selected cell deselects it.</summary>
    /// <param name="menuParent">Where the cell's menu goes, to be drawn over the later rows.</param>
    private void Select(CardInstanceDataUI? cell, Entity? menuParent = null)
    {
        if (selectedMenu is var (open, owner))
        {
            open.SetActive(false);
            open.SetParent(owner.Entity, keepWorldPlacement: false);
        }

        selectedDataUI = cell == selectedDataUI ? null : cell;
        selectedMenu =
            selectedDataUI is { EctObjects.Count: > MenuExtra } chosen ? (chosen.Extra<Entity>(MenuExtra), chosen) : null;
        itemParentFitter.SetBottomMargin(selectedMenu is null ? minBottomMargin : maxBottomMargin);
        if (menuParent is not null)
            selectedMenu?.Menu.SetParent(menuParent, keepWorldPlacement: false);
        selectedMenu?.Menu.SetActive(true);
        KeepMenuOnCell();
    }

    private void KeepMenuOnCell()
    {
        if (selectedMenu is var (menu, cell))
            (menu.Position, menu.LocalScale) = (cell.Entity.Position, cell.Entity.LocalScale);
    }

    private void OnClickListCell(CardInstanceDataUI cell, string? command)
    {
        if (subPanelOnClickDataUI_Inventory is { } host)
            host(cell, command);
        else if (cell.Data is { IsOwned: false } stranger)
            CardSimpleInfoPanel.Show(stranger);
        else if (state == StateType.selectDeckpos)
            state = StateType.normal;
        else if (cell.Data is null)
            return;
        else if (command == CardCommand)
            Select(cell, curSeleclterParent);
        else if (command == InfoCommand)
            OpenSelectedCard();
        else if (command == UseCommand)
            state = StateType.selectDeckpos;
    }

    private void OnClickDeckCell(CardInstanceDataUI cell, string? command)
    {
        int slot = myDeckUIList.UIList.IndexOf(cell);
        if (command == CardCommand && state == StateType.selectDeckpos && selectedDataUI?.Data is { } card)
            Place(card, slot);
        else if (cell.Data is null)
            return;
        else if (command == CardCommand)
            Select(cell);
        else if (command == InfoCommand)
            OpenSelectedCard();
        else if (command == UseCommand)
            Remove(slot);
    }

    private void OpenSelectedCard()
    {
        if (!TryClick() || selectedDataUI is not { } cell)
            return;

        var panel = CardInfoPanel.FindOrOpen();
        panel.Init(cell);
        panel.Refresh();
    }

    /// <summary>The card that held the slot leaves the deck.</summary>
    private void Place(NCardInstance card, int slot)
    {
        if (myDeck.IndexOf(card.DTData.Id) is >= 0 and var former)
            myDeck[former] = 0;
        SetSlot(slot, card.DTData.Id);
    }

    private void Remove(int slot)
    {
        if (myDeck.Count(id => User.FindCard(id) is not null) > 1)
            SetSlot(slot, 0);
        else
            NoticePanel.Show(LastCardString);
    }

    private void SetSlot(int slot, long id)
    {
        myDeck[slot] = id;
        Refresh();
        ClearSelection();
        deckChanged = true;
    }

    private bool DrawListCell(CardInstanceDataUI cell)
    {
        cell.Extra<Entity>(DictionaryExtra).SetActive(false);
        if (subPanelOnRefreshDataUI_Inventory is { } host)
            return host(cell);
        if (cell.Data is not { } card)
            return false;

        cell.ShowWidget<DataUIStringText>(TextType.Level, true);
        cell.ShowWidget<DataUIIntObjectActivate>(TextType.GetCanGrowthStep, true);
        cell.Extra<Entity>(InDeckExtra).SetActive(false);
        cell.ShowWidget<DataUISlider>(TextType.HPPerMax, IsRaid);
        cell.Portrait?.Paint = HasFallen(card) ? NConstants.sm_Instance.material.UICandidGrayscale : Paint.Normal;
        return true;
    }

    private bool DrawDeckCell(CardInstanceDataUI cell)
    {
        cell.Extra<Entity>(DictionaryExtra).SetActive(false);
        if (cell.Data is { } card && HasFallen(card))
        {
            myDeck[myDeckUIList.UIList.IndexOf(cell)] = 0;
            cell.Init(null);
        }

        bool isFilled = cell.Data is not null;
        cell.ShowWidget<DataUISlider>(TextType.HPPerMax, IsRaid && isFilled);
        cell.ShowWidget<DataUISlider>(TextType.CountPerNeed, isFilled);
        cell.Portrait?.Color = isFilled ? Color.White : Color.Clear;
        return true;
    }

    private bool HasFallen(NCardInstance card) => IsRaid && card.PacketData.hpRate <= 0;
}
