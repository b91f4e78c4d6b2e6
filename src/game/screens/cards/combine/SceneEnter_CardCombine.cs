/*
 * Lets the player pick a goal grade and fill a gauge with cards, then asks the server to combine
 * them. OnScrollMoveStart takes the card list from CardFormationPanel and chooses a goal; the
 * methods ending in _Inventory then filter, mark and select its cells. Each selection changes
 * selectedList, from which Quote is worked out anew. OnClick_Combine sends the goal and card ids,
 * and OnCombined applies the reply. OnScrollLeave must hand the list back, and OnFixedStep calls
 * it when the page was never reached.
 */
using Wyrmspin.Net;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;
using static Wyrmspin.Screens.Cards.CardInstanceDataUI;
using static Wyrmspin.Screens.Cards.CombineQuote;

namespace Wyrmspin.Screens.Cards;

/// <summary>The lobby page on which whole dragons are combined into a new one. It borrows the deck page's card list.</summary>
public sealed class SceneEnter_CardCombine : BasicUIPanel
{
    /// <summary>The command of a click that the player did not make, which a full gauge ignores in silence.</summary>
    public const string SkipCommand = "skip";

    private const int InDeckString = 1402, FullString = 1403, LockedString = 1842, NoPotionsString = 1860, NotFullString = 1861;
    private const int GradeString = 36900, AttributeString = 36901, CoinsString = 36902;

    /// <summary>For the goals from the lowest up.</summary>
    [Authored] public List<Toggle> targeGradeToggles = [];

    /// <summary>One for each toggle, shown while its goal is locked.</summary>
    [Authored] public List<Entity> lockMarks = [];

    [Authored] public Entity myInventoryParent = null!;
    [Authored] public Label tx_pointCnt = null!, tx_rewardText = null!, tx_needPotionText = null!;
    [Authored] public Slider sl_pointCnt = null!;

    /// <summary>Shown while the gauge is full.</summary>
    [Authored] public Entity readyMark = null!;

    /// <summary>
    /// Holds cells of the borrowed list, not copies of cards, so it is emptied before that list
    /// goes back.
    /// </summary>
    private readonly List<CardInstanceDataUI> selectedList = [];
    /// <summary>
    /// Not null while this page holds the list; OnScrollReturn, OnScrollLeave and OnFixedStep go by
    /// that.
    /// </summary>
    private CardInstanceDataUIList? cardInventory;

    public static SceneEnter_CardCombine? Instance { get; private set; }

    /// <summary>0 while no goal is chosen.</summary>
    public int targetGrade { get; private set; }

    /// <summary>For the chosen goal and materials.</summary>
    public CombineQuote Quote => new(Math.Max(targetGrade, LowestGoal), selectedList.ConvertAll(cell => cell.Data!));

    private static NUserManager User => NUserManager.sm_Instance;

    private static CardFormationPanel Formation => CardFormationPanel.Instance!;

    public void OnScrollMoveStart()
    {
        (Enabled, targetGrade, cardInventory) = (true, 0, Formation.cardInventory);
        // With targetGrade at 0, a toggle still on from an earlier visit counts as a new choice,
        // so its goal is taken up here.
        ToggleCheck();
        Formation.ChangeGroup(this, onRefresh: null);
        foreach (var (index, mark) in lockMarks.Index())
            mark.SetActive(!IsOpen(LowestGoal + index));
        // Turns on the highest open goal: if 3 and 4 are open and 5 is locked, that is 4. If none
        // is open it falls back to the lowest.
        ToggleOf(Enumerable.Range(LowestGoal, HighestGoal - LowestGoal + 1).LastOrDefault(IsOpen, LowestGoal)).IsOn = true;
    }

    /// <summary>The player may turn back before the next page has arrived, when the list has already gone.</summary>
    public void OnScrollReturn()
    {
        // While the list is still held, the selection and goal are left as they are.
        if (cardInventory is null)
            OnScrollMoveStart();
    }

    public void OnScrollLeave()
    {
        // The chosen marks sit on the shared cells, so they must be cleared before the deck page
        // has them back.
        ClearSelect();
        if (cardInventory is not null)
            Formation.ReturnGroup(init: false);
        (Enabled, cardInventory) = (false, null);
    }

    public void OnToggleChage_Mask(bool on)
    {
        // Only the toggle that goes on names a goal; one going off needs no answer.
        if (!on)
            return;

        ToggleCheck();
        Formation.Refresh();
    }

    public void OnClick_AutoSelect()
    {
        if (Quote.IsFull)
        {
            NoticePanel.Show(FullString);
            return;
        }

        // The deck's dragons are not on offer, so it passes them by; it tells of them only when they are all that is left, as
        // telling while it chooses others read as if it chose them anyway.
        var offered = cardInventory?.SortedUIList.FindAll(cell => cell.Entity.ActiveSelf && !selectedList.Contains(cell)) ?? [];
        var free = offered.FindAll(cell => !IsInDeck(cell));
        if (free.Count == 0 && offered.Count > 0)
            NoticePanel.Show(InDeckString);
        // TakeWhile is lazy, so the gauge is read again after each card is added. If 100 points
        // are needed and each card gives 40, it takes three, reaching 120, and stops.
        foreach (var cell in free.TakeWhile(_ => !Quote.IsFull))
            OnClickDataUI_Inventory(cell, SkipCommand);
    }

    public void OnClick_Combine()
    {
        if (!TryClick())
            return;

        var quote = Quote;
        // Taken before sending, so that OnCombined removes the cards that were sent even if the
        // selection has changed by then.
        int[] ids = [.. quote.Materials.Select(card => card.DTData.Id)];
        if (!quote.IsFull)
            NoticePanel.Show(NotFullString);
        else if (User.DragonPotion.Count < quote.Potions)
            NoticePanel.Show(NoPotionsString);
        else
            NSession.CoSend(new DragonCombineSend(quote.Goal, ids).OnReply(reply => OnCombined(ids, reply)));
    }

    /// <summary>
    /// Offers owned cards up to the goal's own grade: for goal 4, grades 1 to 4.
    /// </summary>
    public bool OnDataUI_IsActive_Inventory(CardInstanceDataUI dataui) =>
        dataui.Data is { IsOwned: true } card && card.Grade <= targetGrade;

    public bool OnRefreshDataUI_Inventory(CardInstanceDataUI dataui)
    {
        dataui.Extra<Entity>(InDeckExtra).SetActive(IsInDeck(dataui));
        return true;
    }

    /// <summary>
    /// A chosen cell is tested first, so it can be taken back even when the gauge is full. A card
    /// is accepted whenever the gauge is not yet full, so the last one may overshoot.
    /// </summary>
    public void OnClickDataUI_Inventory(CardInstanceDataUI dataui, string? command)
    {
        if (selectedList.Contains(dataui))
            Mark(dataui, chosen: false);
        else if (IsInDeck(dataui))
            NoticePanel.Show(InDeckString);
        else if (!Quote.IsFull)
            Mark(dataui, chosen: true);
        else if (command != SkipCommand)
            NoticePanel.Show(FullString);
    }

    protected override void OnCreated() => Instance = this;

    // A page that was headed for and never reached is not told that it has been left.
    protected override void OnFixedStep()
    {
        // Waits until the pager rests on another page with no pointer down, or the list would be
        // given up while the player is still dragging.
        if (cardInventory is not null && SceneEnterMainPanel.Instance?.mainScroll is { IsScroll: false } pager
            && pager.GetCenter() != Entity && !Pointer.IsDown)
        {
            OnScrollLeave();
        }
    }

    protected override void OnDestroyed()
    {
        // Leaves Instance alone if another page has taken it over.
        if (Instance == this)
            Instance = null;
        base.OnDestroyed();
    }

    private static bool IsOpen(int goal) => User.CampaignWaveData.ID >= UnlockStageOf(goal);

    private static bool IsInDeck(CardInstanceDataUI cell) =>
        cell.Data is { } card && User.decks.Values.Any(decks => decks.Any(deck => deck.m_Deck.Contains(card.DTData.Id)));

    private static string Worded(int stringId, object value) => CDT_StringManager.Instance.Require(stringId).GetString1(value);

    private Toggle ToggleOf(int goal) => targeGradeToggles[goal - LowestGoal];

    private void ToggleCheck()
    {
        // With no toggle on, FindIndex gives -1 and the goal becomes 2, which the next test turns
        // away. The second toggle gives 1 + 3 = 4.
        int goal = targeGradeToggles.FindIndex(toggle => toggle.IsOn) + LowestGoal;
        if (goal < LowestGoal || goal == targetGrade)
            return;

        if (IsOpen(goal))
        {
            targetGrade = goal;
            // Cards chosen for a higher goal may be above the new one, so the selection starts
            // afresh.
            ClearSelect();
            RefreshCntUI();
            return;
        }

        var stage = CDT_CampaignManager.Instance.Require(UnlockStageOf(goal));
        SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.NoticePanel)
            .Init(LockedString, $"{stage.World}", $"{stage.Stage}");
        // Goes back to the goal in force. As it equals targetGrade, a further ToggleCheck returns
        // early and the selection is kept.
        if (targetGrade != 0)
            ToggleOf(targetGrade).IsOn = true;
    }

    private void Mark(CardInstanceDataUI cell, bool chosen)
    {
        if (chosen)
            selectedList.Add(cell);
        else
            selectedList.Remove(cell);
        cell.Extra<Entity>(ChosenExtra).SetActive(chosen);
        RefreshCntUI();
    }

    private void ClearSelect()
    {
        // Marks go first, since the list is what tells which cells carry one. The gauge is not
        // redrawn here; callers that stay on the page call RefreshCntUI.
        selectedList.ForEach(cell => cell.Extra<Entity>(ChosenExtra).SetActive(false));
        selectedList.Clear();
    }

    private void RefreshCntUI()
    {
        var quote = Quote;
        tx_pointCnt.Text = $"{quote.Points}/{quote.NeededPoints}";
        (sl_pointCnt.Max, sl_pointCnt.Value) = (quote.NeededPoints, quote.Points);
        readyMark.SetActive(quote.IsFull);
        tx_needPotionText.Text = $"{quote.Potions:#,0}";
        // Quote.Copies is at least 1 even with no materials, so the count is left out until
        // something is chosen. The attribute appears only when all materials share it.
        tx_rewardText.Text = $"{Worded(GradeString, quote.Goal)} "
            + (quote.Attribute is { } attribute ? Worded(AttributeString, CDT_CardDataManager.GetAttributeString(attribute)) : "")
            + (quote.Materials.Count > 0 ? $" x {quote.Copies:#,0}" : "")
            + (quote.Coins > 0 ? $"\n{Worded(CoinsString, $"{quote.Coins:#,0}")}" : "");
    }

    private void OnCombined(int[] materialIds, DragonCombineRecv reply)
    {
        foreach (int id in materialIds)
            User.RemoveCard(id);
        User.ResetToken();
        // The reply carries the new total, not the amount spent, so it replaces the count.
        User.DragonPotion.Count = reply.totalDragonPotion;
        // The selected cells stand for cards just removed, so they are dropped before the gauge
        // and the list are drawn again.
        ClearSelect();
        RefreshCntUI();
        Formation.Refresh();
        SceneEnterMainPanel.Open(NConstants.sm_Instance.panels.ChestOpenPanel)?.Init(
            reply.chestId, reply.chest.normals, onDestroy: null);
    }
}
