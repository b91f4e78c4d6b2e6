/*
 * Lists dragons with a sort order and an attribute filter, and ties the chosen cell to the details
 * panel. OnCreated connects the list's click and refresh events and applies the kept sort order;
 * later the toggle and dropdown handlers change the list's settings and then call Refresh.
 * MoveSelectCard goes through OnClickDataUI as a tap does, so both move the marker and fill the
 * details.
 */
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Cards;

/// <summary>The player's dragons as a panel of their own, in which a tap opens a dragon's details.</summary>
public sealed class CardInvenPanel : BasicUIPanel
{
    public static CardInvenPanel? instance;

    /// <summary>Kept from one opening to the next.</summary>
    public static SortType Sort;

    [Authored] public CardInstanceDataUIList cardList = null!;
    [Authored] public Dropdown sortDropDown = null!;
    [Authored] public List<Toggle> maskToggles = [];

    private CardInstanceDataUI? selectedUI;
    private NCardInstance? selectedInst;
    /// <summary>
    /// True only while OnCreated runs, so that applying the sort order there does not refresh the
    /// list.
    /// </summary>
    private bool awakeState;

    public enum SortType
    {
        LevelUpToDown,
        LevelDownToUp,
        StarUpToDown,
        StarDownToUp,
    }

    public static CardInvenPanel? Instance => instance.IfExists();

    public CardInstanceDataUIList CardList => cardList;

    public Dropdown SortDropDown => sortDropDown;

    public List<Toggle> MaskToggles => maskToggles;

    public void Refresh()
    {
        if (!awakeState)
            cardList.RefreshList();
    }

    public void MoveSelectCard(int gap)
    {
        var cells = cardList.SortedUIList;
        if (cells.Count == 0)
            return;

        int from = cells.FindIndex(cell => cell.Shows(selectedInst));
        // A step past either end lands on the opposite end, whatever its size: with 5 cells, 4 + 1
        // gives 0 and 0 - 1 gives 4. A selection that is not listed leads to cell 0.
        int to = from < 0 || from + gap >= cells.Count ? 0 : from + gap < 0 ? cells.Count - 1 : from + gap;
        OnClickDataUI(cells[to], CardInstanceDataUI.CardCommand);
    }

    public void OnClickDataUI(CardInstanceDataUI cell, string? command)
    {
        if (!TryClick())
            return;

        // The old marker goes off before the new one comes on, so a second tap on the same cell
        // leaves it marked.
        selectedUI?.Extra<Entity>(0).SetActive(false);
        (selectedUI, selectedInst) = (cell, cell.Data);
        var details = CardInfoPanel.FindOrOpen();
        details.Init(cell);
        details.Refresh();
        cell.Extra<Entity>(0).SetActive(true);
    }

    public void OnToggleChage_Mask(bool isOn)
    {
        // The first lit toggle that names an attribute wins; with none lit, every attribute shows.
        cardList.ActiveMaskFalg = maskToggles.Where(toggle => toggle.IsOn).Select(CardInstanceDataUIList.MaskOf)
            .FirstOrDefault(mask => mask != CardInstanceDataUIList.ActiveFlagType.All, CardInstanceDataUIList.ActiveFlagType.All);
        Refresh();
    }

    public void OnDropDownSelect_Sort(int index)
    {
        Sort = (SortType)index;
        // The index is cast to both enums, so their numbers must agree with the dropdown's order.
        cardList.SetSortOrder((CardFormationPanel.SortType)index);
        Refresh();
    }

    /// <summary>There is nothing to buy: the inventory has room for every dragon.</summary>
    public void OnClick_InventoryExpansion()
    {
    }

    protected override void OnCreated()
    {
        (awakeState, instance) = (true, this);
        cardList.SetOnClickEvent(OnClickDataUI);
        cardList.SetRefreshEvent(MarkSelected);
        sortDropDown.Value = (int)Sort;
        OnDropDownSelect_Sort((int)Sort);
        awakeState = false;
    }

    private bool MarkSelected(CardInstanceDataUI cell)
    {
        if (selectedInst is not null)
            cell.Extra<Entity>(0).SetActive(cell.Shows(selectedInst));
        return true;
    }
}
