/*
 * Checks the deck page's editing rules: stepping through cells, placing dragons, summing power,
 * saving before a switch of decks, resending an unsent deck and the special rules of the raid
 * deck. Tests own dragons, open the page and then act through its cells and toggles. Where saving
 * is involved, Settle lets the server's answer arrive, and the assertions before and after it tell
 * a pending change from a finished one. User.decks holds the stored decks, and Page.myDeck the one
 * being edited.
 */
using Wyrmspin.Engine.Storage;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Shell;
using Wyrmspin.UI;
using static Wyrmspin.User.NUserManager;

namespace Wyrmspin.Game.Tests.Screens.Cards;

public sealed class FormationTests : DeckTest
{
    private static int? Selected => Page.selectedDataUI?.Data?.DTData.Id;

    /// <summary>
    /// The player key and the stored deck outlive a single page, so they are reset here to keep one
    /// test's leftovers out of the next.
    /// </summary>
    protected override void CleanUp()
    {
        User.ukey = "";
        Settings.Delete(CardFormationPanel.UnsentDeckKey);
        base.CleanUp();
    }

    [Fact]
    public void SteppingWrapsOverShownCellsAndStaysPutWhenThereIsNoOther()
    {
        foreach (var (id, level) in new[] { (Cinder, 1), (Wick, 4), (Pearl, 3), (Pebble, 2), (Murk, 1), (Geode, 1) })
            Own(id, level);
        OpenPage(Cinder, 0, Murk, Geode);
        Page.cardInventory.SetIsActiveEvent(cell => cell.Data!.DTData.Id is Wick or Pebble);
        Page.Refresh();

        ListCell(Wick).OnClick("Card");
        // Only Wick and Pebble are shown, so each step leads to the other one and wraps at the end
        // of the list.
        Assert.Equal([Pebble, Wick, Pebble], StepsBy(1, 1, -1));
        Page.myDeckUIList.UIList[0].OnClick("Card");
        // Stepping in the deck passes over the empty slot 1: Cinder, Murk, Geode and round to
        // Cinder again, then back to Geode.
        Assert.Equal([Murk, Geode, Cinder, Geode], StepsBy(1, 1, 1, -1));

        // This toggle leaves Wick as the one shown cell, so a step either way has nowhere else to
        // go.
        Page.maskToggles[0].IsOn = true;
        ListCell(Wick).OnClick("Card");
        Assert.Equal([Wick, Wick], StepsBy(1, -1));

        static int?[] StepsBy(params int[] gaps) => Array.ConvertAll(gaps, gap =>
        {
            Page.MoveSelectCard(gap);
            return Selected;
        });
    }

    [Fact]
    public void PlacingEndsWithTheSelectionThatItWasFor()
    {
        Own(Cinder);
        Own(Pearl);
        OpenPage(Cinder);
        ListCell(Pearl).OnClick("Card");
        ListCell(Pearl).OnClick("Use");
        Assert.True(Page.myDeckSelecter.ActiveSelf);

        // Changing the filter ends the selection and the placing with it. The tap on slot 1 that
        // follows must not put Pearl there.
        Page.maskToggles[0].IsOn = true;
        Page.myDeckUIList.UIList[1].OnClick("Card");
        Assert.False(Page.myDeckSelecter.ActiveSelf || Page.deckChanged);
        Assert.Equal([Cinder, 0, 0, 0, 0], Page.myDeck);
    }

    [Fact]
    public void PowerSumsEachDragonTruncatedAndCountsTheSynergy()
    {
        var team = new[] { Own(Cinder, 7), Own(Wick, 11), Own(Flarewing, 13) };
        // Volcarn is not owned, so its slot has no card and adds no power.
        OpenPage(Cinder, Wick, Volcarn);
        Assert.Null(Page.myDeckUIList.UIList[2].Data);
        // Each power is cut to a whole number before it is added; cutting the sum instead could
        // give a larger total.
        Assert.Equal(team[..2].Sum(card => (long)card.GetSimplePower()), Page.CurMyDeckPowerValue);

        Place(Flarewing, 2);
        double boosted = Page.CurMyDeckPowerValue;
        // The comparison uses the untruncated sum. Truncation could only lower the result, so a
        // larger one must come from the synergy that Flarewing completes.
        Assert.True(boosted > team.Sum(card => card.GetSimplePower()));
        Page.Refresh();
        Assert.Equal($"{boosted:#,0}", Page.tx_MyDeckPower!.Text);
    }

    [Fact]
    public void AnotherDeckIsTakenUpOnlyOnceTheEditedOneIsSaved()
    {
        Own(Cinder);
        Own(Pearl);
        OpenPage(Cinder);
        Place(Pearl, 1);

        Server.Answer(Refusal("DATA_ERROR"));
        Page.deckSelectToggles[1].IsOn = true;
        Settle();
        // After a refused save the first deck stays chosen, its toggle is on again, and the edit
        // is still marked as unsaved.
        Assert.True(SettingManager.SelecetecPlunderIndex == 0 && Page.deckSelectToggles[0].IsOn && Page.deckChanged);

        Page.deckSelectToggles[1].IsOn = true;
        // The index must not move before the answer is in. The two requests counted at the end are
        // the refused save and its repeat.
        Assert.Equal(0, SettingManager.SelecetecPlunderIndex);
        Settle();
        Assert.Equal((1, 2), (SettingManager.SelecetecPlunderIndex, Server.Requests.Count));
    }

    [Fact]
    public void TheDeckThatWasSkippedOverIsFilledToo()
    {
        Own(Wick);
        Own(Cinder);
        OpenPage(Wick);
        // Goes to deck 2 first, so that deck 1 is passed over and has to be filled on a later
        // visit. Both get the two owned dragons and not a copy of the first deck, which holds Wick
        // alone.
        foreach (int index in (int[])[2, 1])
        {
            Page.deckSelectToggles[index].IsOn = true;
            Settle();
            Assert.Equal([Cinder, Wick, 0, 0, 0], User.decks[DeckType.Plunder][index].m_Deck);
        }
    }

    [Fact]
    public void AChosenDeckThatNeverReachedTheServerIsMadeAgain()
    {
        Own(Cinder);
        // The chosen deck is still empty when the page opens, so the page must fill it and send
        // it, once.
        SettingManager.SelecetecPlunderIndex = 1;
        OpenPage(Cinder);
        Settle();
        Assert.Equal([Cinder, 0, 0, 0, 0], User.decks[DeckType.Plunder][1].m_Deck);
        Assert.Single(Server.Requests);
    }

    /// <summary>
    /// The text holds the player key, a number, the deck's index and five dragon ids. The refused
    /// cases are, in order: the tutorial, another player, a dragon that is not owned, four ids in
    /// place of five, and two with a number other than 0 after the key.
    /// </summary>
    [Theory]
    [InlineData("me 0 0 620002 120001 0 0 0", false, true)]
    [InlineData("me 0 2 620002 120001 0 0 0", false, true)]
    [InlineData("me 0 0 620002 120001 0 0 0", true, false)]
    [InlineData("someone 0 0 620002 120001 0 0 0", false, false)]
    [InlineData("me 0 0 620002 220004 0 0 0", false, false)]
    [InlineData("me 0 0 620002 120001 0 0", false, false)]
    [InlineData("me 5 0 620002 120001 0 0 0", false, false)]
    [InlineData("me 3 1 620002 120001 0 0 0", false, false)]
    public void TheDeckThatAQuitLeftUnsentIsSentOnlyForItsPlayerWithOwnedDragonsAndNeverInTheTutorial(
        string stored, bool tutorial, bool sent)
    {
        Own(Cinder);
        Own(Murk);
        (User.ukey, User.TutorialState) = ("me", tutorial);
        Settings.SetText(CardFormationPanel.UnsentDeckKey, stored);
        int index = int.Parse(stored.Split(' ')[2]);
        long[] before = [.. User.decks[DeckType.Plunder][index].m_Deck];
        OpenPage(Cinder);
        Settle();

        // If nothing is sent, deck 0 still holds what OpenPage gave it, and any other deck must
        // equal its state before the page opened.
        Assert.Equal(sent ? [Murk, Cinder, 0, 0, 0] : index == 0 ? [Cinder, 0, 0, 0, 0] : before,
            User.decks[DeckType.Plunder][index].m_Deck);
        Assert.Equal(sent ? 1 : 0, Server.Requests.Count);
        // The stored text survives only in the tutorial. Otherwise it is removed, even when it was
        // refused.
        Assert.Equal(tutorial, Settings.Has(CardFormationPanel.UnsentDeckKey));
    }

    [Fact]
    public void TheExpeditionDeckDropsTheFallenAndKeepsOutTheYoung()
    {
        User.CampaignWaveData.SetDataFromClearedData(40, 0, 0);
        int need = User.CampaignWaveData.DTData.GetExpeditionNeedDragonLevel();
        // The levels surround the limit: Pearl meets it exactly and may join, Murk is one short,
        // and Volcarn is the highest but has fallen.
        Own(Volcarn, need + 9, health: 0);
        Own(Pearl, need);
        Own(Pebble, need + 1);
        Own(Murk, need - 1);
        OpenPage(Murk);
        var raid = User.decks[DeckType.Raid][0].m_Deck;
        raid[3] = Volcarn;

        var holder = Canvas.AddChild("Holder");
        Page.Init(DeckType.Raid);
        Page.ChangeGroup(new Ticket_ExpeditionStatusPanel { myInventoryParent = holder });
        Assert.DoesNotContain(Volcarn, raid);
        Page.OnClick_AutoFormation();
        Assert.Equal([Pebble, Pearl, 0, 0, 0], raid);
        // Pebble and Pearl follow their levels, but the fallen Volcarn comes last despite the
        // highest one. Murk is not listed at all.
        Assert.Equal([Pebble, Pearl, Volcarn], Listed);
        Assert.Equal(Paint.Gray, ListCell(Volcarn).Portrait!.Paint);

        // Here the deck's own cards are listed, and placing one moves it.
        Place(Pebble, 4);
        Assert.Equal([0, Pearl, 0, 0, Pebble], raid);

        Page.Init(DeckType.Plunder);
        Page.ReturnGroup(init: false);
        Assert.Empty(holder.Children);
        // Back in the plunder deck health no longer matters, so Volcarn leads by level and regains
        // its colour.
        Assert.Equal([Volcarn, Pebble, Pearl], Listed[..3]);
        Assert.Equal(Paint.Normal, ListCell(Volcarn).Portrait!.Paint);
    }

    [Fact]
    public void AStarGainedInPlaceChangesTheCellsPicture()
    {
        Own(Cinder);
        var pearl = Own(Pearl);
        OpenPage(Cinder);
        // The star changes inside the same card object, so the cell cannot rely on being given a
        // new card to notice it.
        pearl.PacketData.star = 1;
        Page.Refresh();
        ListCell(Pearl).GetChildeUI(out DataUIImage? stars, CardInstanceDataUI.ImageType.Star);
        Assert.Same(CardIcons.Stars(grade: 2, star: 1), stars!.UIComponent.Texture);
    }
}
