namespace Wyrmspin.Screens.Cards;

// Which cards the list shows, and in what order.
public sealed partial class CardFormationPanel
{
    private const int AllAttributesToggle = 6;

    [Authored] public Dropdown sortDropDown = null!;

    /// <summary>The six attributes, known by their entities' names, and then the one for all.</summary>
    [Authored] public List<Toggle> maskToggles = [];

    /// <summary>Whether the list leaves out the cards of the edited deck.</summary>
    public bool cullingDeck = true;

    private List<Toggle> curMaskToggles = [];

    // One tap switches two toggles, and each of them tells.
    private bool checkOnce;

    public enum SortType
    {
        LevelUpToDown,
        LevelDownToUp,
        StarUpToDown,
        StarDownToUp,
    }

    public SortType Sort { get; private set; }

    public Dropdown SortDropDown => sortDropDown;

    private CardInstanceDataUIList.ActiveFlagType ChosenMask =>
        CardInstanceDataUIList.MaskOf(curMaskToggles.Find(toggle => toggle.IsOn));

    public void OnDropDownSelect_Sort(int index)
    {
        SetSortType((SortType)index);
        cardInventory.RefreshList();
    }

    public void OnToggleChage_Mask(bool isOn)
    {
        if (checkOnce || ChosenMask == cardInventory.ActiveMaskFalg)
            return;

        checkOnce = true;
        ClearSelection();
        MaskSelect(ChosenMask);
    }

    protected override void OnEnabled() => checkOnce = false;

    protected override void OnFixedStep() => checkOnce = false;

    private void MaskSelect(CardInstanceDataUIList.ActiveFlagType mask)
    {
        cardInventory.ActiveMaskFalg = mask;
        cardInventory.RefreshList();
    }

    private void SetSortType(SortType sort)
    {
        Sort = sort;
        cardInventory.SetSortOrder(sort, byHealthFirst: IsRaid);
    }

    private bool IsListed(CardInstanceDataUI cell) =>
        cell.Data is { } card && !(cullingDeck && myDeck.Contains(card.DTData.Id)) && card.PacketData.level >= needLevel;

    private bool IsOwnedAndListed(CardInstanceDataUI cell) => cell.Data?.IsOwned == true && IsListed(cell);
}
