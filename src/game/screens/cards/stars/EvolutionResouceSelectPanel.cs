/*
 * Lets the player tick owned dragons for one recipe slot, up to the number the slot needs. The
 * slot's view carries its recipe, needed number and earlier choice in CustomValues, which Init
 * reads. OnCreated wires the list's click, draw and filter handlers, which work on the chosen list
 * that Init fills. Clicks change that working list, and OnClick_Apply stores it in the slot and
 * has EvolutionPanel redraw.
 */
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.User.NUserManager;

namespace Wyrmspin.Screens.Cards;

/// <summary>Lets the player choose whole dragons for one slot of a recipe. No recipe of the game has such slots.</summary>
public sealed class EvolutionResouceSelectPanel : BasicUIPanel
{
    private const int EnoughChosenString = 1083, InDeckString = 1965;
    private const int AttributeUnit = 100;

    /// <summary>The positions among the custom values of a slot's view.</summary>
    private const int RecipeValue = 0, NeededValue = 1, ChosenValue = 2;

    [Authored] public CardInstanceDataUIList resourceCardListUI = null!;
    [Authored] public Label tx_cnt = null!;
    [Authored] public DTStringText tx_desc = null!;

    /// <summary>
    /// The working choice of this panel, separate from the slot's own list until it is applied.
    /// </summary>
    private readonly List<NCardInstance> selecteList = [];
    private List<NCardInstance> selectedCards = [];
    private CardInstanceDataUI currentDataUi = null!;

    public static EvolutionResouceSelectPanel? Instance { get; private set; }

    /// <summary>
    /// Read from the slot's view, so it cannot be used before Init has set currentDataUi.
    /// </summary>
    private int Needed => (int)currentDataUi.CustomValues[NeededValue]!;

    /// <param name="selected">What the slot holds so far.</param>
    /// <param name="selectedCards">What all slots hold, which is not offered again.</param>
    public void Init(
        NCardInstance evolutionInst, CardInstanceDataUI currentDataUi, List<NCardInstance> selected,
        List<NCardInstance> selectedCards)
    {
        int recipe = (int)currentDataUi.CustomValues[RecipeValue]!;
        (this.currentDataUi, this.selectedCards) = (currentDataUi, selectedCards);
        (resourceCardListUI.EvolutionCard, resourceCardListUI.RecipeValue) = (evolutionInst, recipe);
        // Copies the entries, so closing without applying leaves the slot's earlier choice as it
        // was. The selected parameter serves when the slot has stored none.
        selecteList.AddRange(currentDataUi.CustomValues[ChosenValue] as List<NCardInstance> ?? selected);
        // The recipe packs two values. For 302 the remainder 302 % 100 is 2, and 302 - 2 leaves
        // 300 as the attribute.
        tx_desc.SetArgs(0, recipe % AttributeUnit, update: false);
        tx_desc.SetArgs(1, (NAttribute)(recipe - recipe % AttributeUnit), update: false);
        // The first two arguments hold back the update, and this last one lets the text be drawn
        // with all three.
        tx_desc.SetArgs(2, Needed);
        ShowCount();
        // Comes last, because the list's handlers read the fields set above.
        resourceCardListUI.RefreshList();
    }

    public void OnClick_Apply()
    {
        ClosePanel();
        // Hands the slot the list itself, so a later Init for that slot finds the choice here.
        currentDataUi.CustomValues[ChosenValue] = selecteList;
        EvolutionPanel.Instance.IfExists()?.Refesh();
    }

    protected override void OnCreated()
    {
        Instance = this;
        resourceCardListUI.SetOnClickEvent(OnClickCell);
        resourceCardListUI.SetRefreshEvent(DrawCell);
        // Hides dragons held by other slots, but keeps those chosen for this one visible so they
        // can be unticked.
        resourceCardListUI.SetIsActiveEvent(cell => selecteList.Contains(cell.Data!) || !selectedCards.Contains(cell.Data!));
        // Switched off while this panel exists; OnDestroyed switches it back on.
        CardInfoPanel.Instance.IfExists()?.SetActiveTexturCameraArea(false);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
        CardInfoPanel.Instance.IfExists()?.SetActiveTexturCameraArea(true);
        base.OnDestroyed();
    }

    /// <summary>
    /// Looks through the Plunder decks alone, and compares the card's table id, not the id of the
    /// owned card.
    /// </summary>
    private static bool IsInDeck(NCardInstance card) =>
        NUserManager.sm_Instance.decks[DeckType.Plunder].Any(deck => deck.m_Deck.Contains(card.DTData.Id));

    private void ShowCount() => tx_cnt.Text = $"({selecteList.Count}/{Needed}) ";

    private bool DrawCell(CardInstanceDataUI cell)
    {
        cell.Extra<Entity>(CardInstanceDataUI.InDeckExtra).SetActive(IsInDeck(cell.Data!));
        cell.Extra<Entity>(0).SetActive(selecteList.Contains(cell.Data!));
        cell.Extra<Entity>(1).SetActive(selecteList.Contains(cell.Data!));
        return true;
    }

    private void OnClickCell(CardInstanceDataUI cell, string? command)
    {
        // Removal is tested first, so a chosen dragon can be dropped even when the slot is full.
        // With 3 needed and 3 chosen, a click on a fourth gives the notice.
        if (selecteList.Contains(cell.Data!))
            selecteList.Remove(cell.Data!);
        else if (IsInDeck(cell.Data!))
            NoticePanel.Show(InDeckString);
        else if (selecteList.Count >= Needed)
            NoticePanel.Show(EnoughChosenString);
        else
            selecteList.Add(cell.Data!);
        // Runs after a refused click too, where it writes the same count again.
        ShowCount();
        cell.Refresh();
    }
}
