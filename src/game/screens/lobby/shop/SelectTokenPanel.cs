using Wyrmspin.Screens.Cards;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Lobby;

/// <summary>Lets the player choose the copies to pay with. The lobby has one, which is filled anew for each price.</summary>
public sealed class SelectTokenPanel : BasicUIPanel
{
    private const int TooFewString = 4063, TooManyString = 4064;

    private static readonly Color Exact = Color.Hex(0x9bec5c), Amiss = Color.Hex(0xff6b5e);

    /// <summary>The first extra of a cell of either list is the label of its count.</summary>
    [Authored] public CardInstanceDataUIList invenList = null!, selectList = null!;

    [Authored] public ItemInstanceDataUI productItemDataUI = null!;
    [Authored] public CardInstanceDataUI productCardDataUI = null!;

    /// <summary>Its first extra is the label of the chosen total.</summary>
    [Authored] public ItemInstanceDataUI currencyItemDataUI = null!;

    [Authored] public Entity counteSelector = null!;
    [Authored] public Label counter = null!, rewardCounter = null!;

    // Cells are pooled and bound anew by position, so the counts belong to the cards and are only copied onto the cells.
    private readonly OrderedDictionary<NCardInstance, int> chosen = [];

    private int maxProduct;
    private int needPerProduct = 15;
    private Action<List<CardInstanceDataUI>, object?>? confirmAction;
    private object? calledObject;
    private IsActive? isTokenActive;

    /// <summary>Whether a cell's card may be paid with.</summary>
    public delegate bool IsActive(CardInstanceDataUI cell);

    public static SelectTokenPanel? Instance { get; private set; }

    /// <summary>The units of the product that the player has chosen to take.</summary>
    public int productCount { get; private set; }

    public int needMaterial => productCount * needPerProduct;

    public int totalSelectec => chosen.Values.Sum();

    /// <summary>The copies chosen of a cell's card, for the cells that a confirm action gets.</summary>
    public static int CountOf(CardInstanceDataUI cell) => (int)cell.CustomValues[0]!;

    /// <summary>Opens it for the price of a dragon.</summary>
    /// <param name="maxProduct">The units that may be taken; below 1 for just one, without a choice.</param>
    public void Init(
        NItemInstance currency, NCardInstance product, int needPerProduct, int maxProduct, IsActive? isTokenActive,
        Action<List<CardInstanceDataUI>, object?>? confirmAction)
    {
        productItemDataUI.Entity.SetActive(false);
        productCardDataUI.Entity.SetActive(true);
        productCardDataUI.Show(product);
        Open(currency, needPerProduct, maxProduct, isTokenActive, confirmAction);
    }

    /// <summary>Opens it for the price of an item. <paramref name="calledObject"/> comes back with the confirm.</summary>
    public void Init(
        NItemInstance currency, NItemInstance product, int needPerProduct, int maxProduct, IsActive? isTokenActive,
        Action<List<CardInstanceDataUI>, object?>? confirmAction, object? calledObject)
    {
        this.calledObject = calledObject;
        productCardDataUI.Entity.SetActive(false);
        productItemDataUI.Entity.SetActive(true);
        productItemDataUI.Show(product);
        Open(currency, needPerProduct, maxProduct, isTokenActive, confirmAction);
    }

    /// <summary>Changes the number of units. The selection stays.</summary>
    public void SetCounter(int add)
    {
        productCount = Math.Clamp(productCount + add, 1, Math.Max(maxProduct, 1));
        counteSelector.SetActive(maxProduct >= 1);
        counter.Text = $"{productCount}/{maxProduct}";
        if (productItemDataUI.Data?.PacketData is { } product)
        {
            long amount = product.count * productCount;
            rewardCounter.Text = product.id == (long)ItemEnum.Coin ? NUtil.ToCoinString(amount) : $"{amount}";
        }

        currencyItemDataUI.Refresh();
    }

    public void Refresh()
    {
        invenList.RefreshList();
        selectList.SetCards(chosen.Keys);
        selectList.RefreshList();
        currencyItemDataUI.Refresh();
    }

    /// <summary>Replaces the selection with as many copies as are needed, taken in the order of the list.</summary>
    public void FillSelection()
    {
        chosen.Clear();
        foreach (var card in invenList.SortedUIList.Where(invenList.ActivedUIList.Contains).Select(cell => cell.Data!))
            Choose(card, (int)Math.Min(needMaterial - totalSelectec, card.PacketData.count));
        Refresh();
    }

    public void OnClickFillSelection() => FillSelection();

    public void OnClickConfirm()
    {
        if (totalSelectec != needMaterial)
        {
            NoticePanel.Show(totalSelectec < needMaterial ? TooFewString : TooManyString);
            return;
        }

        confirmAction?.Invoke([.. selectList.ActivedUIList], calledObject);
        ClosePanel();
    }

    public void ResetSelectList()
    {
        chosen.Clear();
        selectList.SetCards([]);
        selectList.RefreshList();
    }

    public void ResetInvenList() => invenList.UIList.ForEach(cell => cell.CustomValues[0] = 0);

    public override void OnNotify_Close()
    {
        ResetSelectList();
        ResetInvenList();
        base.OnNotify_Close();
    }

    protected override void OnCreated()
    {
        Instance = this;
        currencyItemDataUI.SetRefreshEvent(DrawTotal);
        Wire(selectList, count: (_, taken) => $"{taken}", onTap: card => Choose(card, chosen.GetValueOrDefault(card) - 1));
        Wire(invenList, count: (owned, taken) => taken == 0 ? $"{owned}" : $"{owned - taken}/{owned}", onTap: AddCopy);
        invenList.SetIsActiveEvent(cell => cell.Data?.PacketData.count > 0 && isTokenActive?.Invoke(cell) != false);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
        base.OnDestroyed();
    }

    private void Open(
        NItemInstance currency, int need, int most, IsActive? filter, Action<List<CardInstanceDataUI>, object?>? confirm)
    {
        (needPerProduct, maxProduct, isTokenActive, confirmAction, productCount) = (need, most, filter, confirm, 0);
        currencyItemDataUI.Init(currency);
        Entity.SetActive(true);
        SetCounter(0);
        Refresh();
        Entity.MoveToFront();
    }

    private void Wire(CardInstanceDataUIList list, Func<long, int, string> count, Action<NCardInstance> onTap)
    {
        list.SetCreateEvent(cell => cell.CustomValues.Add(0));
        list.SetOnClickEvent((cell, _) =>
        {
            onTap(cell.Data!);
            Refresh();
        });
        list.SetRefreshEvent(cell =>
        {
            cell.CustomValues[0] = chosen.GetValueOrDefault(cell.Data!);
            cell.Extra<Label>(0).Text = count(cell.Data!.PacketData.count, CountOf(cell));
            return true;
        });
    }

    private void AddCopy(NCardInstance card)
    {
        if (chosen.GetValueOrDefault(card) is var taken && taken < card.PacketData.count && totalSelectec < needMaterial)
            Choose(card, taken + 1);
    }

    private void Choose(NCardInstance card, int copies)
    {
        if (copies > 0)
            chosen[card] = copies;
        else
            chosen.Remove(card);
    }

    private bool DrawTotal(ItemInstanceDataUI currency)
    {
        var total = currency.Extra<Label>(0);
        (total.Text, total.Color) = ($"{totalSelectec}/{needMaterial}", totalSelectec == needMaterial ? Exact : Amiss);
        return true;
    }
}
