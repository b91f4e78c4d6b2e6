/*
 * Previews a dragon at its present grade and one grade higher, and carries out that evolution for
 * tokens. Init reads the recipe and builds the previews, and Refesh draws them. OnClick_Apply
 * checks stars and level and opens SelectTokenPanel, which gets IsToken as its filter and
 * OnTokeunConfirm as its callback. The confirmed choice is sent to the server, and the reply
 * updates the inventory and the dragon before ShowEvolved redraws the other panels and presents
 * the result.
 */
using Wyrmspin.Net;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Cards;

/// <summary>The tab of the card info panel on which a fully grown dragon gains a star beyond its grade, for tokens.</summary>
public sealed class EvolutionPanel : BasicUIPanel
{
    private const int EvolvedString = 502, NeedsStarsString = 4072, NeedsLevelString = 4073;

    /// <summary>A recipe above it names a card, which nothing can be paid with.</summary>
    private const int LastTokenRecipe = 1000;

    [Authored] public CardInstanceDataUI preview_MaxPromotePlayerDataUI = null!;
    [Authored] public CardInstanceDataUI preview_EvolvePlayerDataUI = null!;
    [Authored] public ItemInstanceDataUI curruncyDataUI = null!;

    /// <summary>
    /// Cards already counted towards one requirement, so that the next CountHaveCard call does not
    /// count them again.
    /// </summary>
    private readonly List<NCardInstance> cardsForAlarm = [];
    private readonly List<NCardInstance> selectedCards = [];
    private NCardInstance mainResourceData = null!;
    private bool isDictionary;

    public static EvolutionPanel? Instance { get; private set; }

    private static NUserManager User => NUserManager.sm_Instance;

    public void Init(NCardInstance selected)
    {
        cardsForAlarm.Clear();
        mainResourceData = selected;
        // Without a recipe and a count there is nothing to preview, so the views keep what they
        // had.
        if (selected is not { EvolutionRecipe: [var recipe, ..], EvolutionRecipeCount: [var count, ..] })
            return;

        // The last digit of the recipe gives the token's grade: 204 % 10 is 4.
        if (recipe <= LastTokenRecipe)
            curruncyDataUI.Show(
                new NItemInstance(new ItemData((long)CDT_ItemManager.GetTokenItemdEnumFromGrade(recipe % 10), count)));

        // A dragon still short of stars is previewed at its maximum level; one that has them all
        // keeps its present level. Both previews use the same level, so they differ by grade
        // alone.
        int level = selected.HasAllStars ? selected.PacketData.level : selected.MaxLevel;
        preview_MaxPromotePlayerDataUI.Init(selected.CopyAt(selected.Grade, level));
        preview_EvolvePlayerDataUI.Init(selected.CopyAt(selected.Grade + 1, level));
    }

    /// <summary>As <see cref="Init"/>, but only to be looked at.</summary>
    public void InitForDIctionary(NCardInstance selected)
    {
        // Init leaves this flag alone, and OnClick_Apply does nothing while it is set.
        isDictionary = true;
        Init(selected);
    }

    public void Refesh()
    {
        // Clearing both lists lets the counting of owned cards start afresh.
        selectedCards.Clear();
        cardsForAlarm.Clear();
        preview_MaxPromotePlayerDataUI.Refresh(forced: true);
        preview_EvolvePlayerDataUI.Refresh(forced: true);
    }

    public void OnClick_Apply()
    {
        // The pattern also turns away a null dragon, an empty recipe and one whose first entry is
        // above LastTokenRecipe.
        if (isDictionary
            || mainResourceData is not { EvolutionRecipe: [<= LastTokenRecipe, ..], EvolutionRecipeCount: [var count, ..] })
            return;

        // Stars are checked before level, so a dragon that lacks both gets the notice about stars.
        if (!mainResourceData.HasAllStars)
            NoticePanel.Show(NeedsStarsString);
        else if (!mainResourceData.IsAtMaxLevel)
            NoticePanel.Show(NeedsLevelString);
        else
            SelectTokenPanel.Instance!.Init(
                curruncyDataUI.Data!, preview_EvolvePlayerDataUI.Data!, count, 0, IsToken, OnTokeunConfirm);
    }

    public void OnTokeunConfirm(List<CardInstanceDataUI> tokeunList, object? calledObject)
    {
        var card = mainResourceData;
        // Ids and counts are built from the same list in the same order, and are paired by
        // position both in the request and in the removal below.
        long[] ids = [.. tokeunList.Select(token => token.Data!.PacketData.id)];
        long[] counts = [.. tokeunList.Select(token => (long)SelectTokenPanel.CountOf(token))];
        NSession.CoSend(new EvolutionDragonSend(card.PacketData.id, ids, counts).OnReply(reply =>
        {
            User.AddQuest(NQuestCondition.DragonEvoCount, 1);

            // The dragon may be among its own materials, and the reply has its count after the payment.
            User.RemoveItmes(ids.Zip(counts, (id, count) => new ItemData(id, count)));
            card.Become(reply.dragon);
            // Comes after the payment and the dragon's new record are in place.
            User.ResetToken();
            ShowEvolved(card);
        }));
    }

    /// <summary>Whether so many owned cards of that id are still free. Those counted before the last are set aside.</summary>
    public bool CountHaveCard(int count, int id) => CountHaveCard(count, card => card.DTData.Id == id);

    /// <inheritdoc cref="CountHaveCard(int, int)"/>
    public bool CountHaveCard(int count, NAttribute attribute, int grade) =>
        CountHaveCard(count, card => card.DTData.Attribute == attribute && card.Grade == grade);

    /// <summary>
    /// The selection panel reaches this one through Instance to have it redrawn.
    /// </summary>
    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
        base.OnDestroyed();
    }

    private static void ShowEvolved(NCardInstance card)
    {
        CardInfoPanel.Instance.IfExists()?.Refresh();
        CardInvenPanel.Instance?.Refresh();
        if (CardFormationPanel.Instance.IfExists() is { } formation)
        {
            formation.Refresh();
            // The or keeps a change noted earlier, and adds one if the evolved dragon is in the
            // fight deck.
            formation.deckChanged |= formation.FightDeckContain(card.PacketData.id);
        }

        // The reward is shown with a count of 1, whatever the record holds; the promotion result
        // is passed as a callback.
        SimpleRewardPanel.Open([new ItemData(card.PacketData) { count = 1 }], () => PromoteResultPanel.Open(card))
            .SetDescText(EvolvedString);
    }

    /// <summary>
    /// Token grade 0 accepts any card; otherwise the cell's grade in the card table must be equal
    /// to it.
    /// </summary>
    private bool IsToken(CardInstanceDataUI cell) =>
        CDT_ItemManager.GetGradeFromTokenItemdEnum((int)curruncyDataUI.Data!.PacketData!.id) is var grade
        && (grade == 0 || grade == cell.Data!.DTData.Grade);

    private bool CountHaveCard(int count, Func<NCardInstance, bool> fits)
    {
        // The exclusions are copied into a new list here, so adding to cardsForAlarm inside the
        // loop does not disturb the enumeration.
        foreach (var card in User.OwnedCards.Except([mainResourceData, .. selectedCards, .. cardsForAlarm]).Where(fits))
        {
            // With count 2 and fitting cards A, B and C, A is set aside and B ends the search with
            // true. Count must be at least 1, as 0 would drop to -1 and never match.
            if (--count == 0)
                return true;
            cardsForAlarm.Add(card);
        }

        return false;
    }
}
