/*
 * Checks what item rewards and costs do to the shared user model: currencies, owned cards, quest
 * progress and the decks. Each test feeds items through AddItems, AddItem or RemoveItmes and then
 * reads the model. The base class clears that model around every test, so the expected totals
 * start from zero.
 */
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;
using DeckType = Wyrmspin.User.NUserManager.DeckType;

namespace Wyrmspin.Game.Tests.User;

public sealed class HoldingsTests : UserTest
{
    private static List<long> PlunderDeck => User.decks[DeckType.Plunder][0].m_Deck;

    [Fact]
    public void RewardsAndCostsReachTheirItemAndOnlyMarkedCoinsCountAsCollected()
    {
        var collecting = Quest(NQuestCondition.CollectCoinCount, [1000]);

        // The null entry and the unknown id 77 must be skipped without stopping the items after
        // them.
        User.AddItems(
            [Item(ItemEnum.Coin, 100), null, Item(ItemEnum.Gem, 7), Item(ItemEnum.Key, 2), new(77, 5)], checkDailyQuest: true);
        // These 30 coins reach the purse, 100 + 30 = 130, but the flag keeps them out of the
        // quest, which stays at 100.
        User.AddItem(Item(ItemEnum.Coin, 30), checkDailyQuest: false);
        // Costs may take a balance below zero: 7 - 9 gives -2 gems, and 0 - 1 gives -1 spin.
        User.RemoveItmes([Item(ItemEnum.Gem, 9), Item(ItemEnum.Spin, 1), new(77, 5)]);

        Assert.Equal((130, -2, -1, 2), (User.Coin, User.TotalGem, User.Spin, User.Item(ItemEnum.Key).Count));
        Assert.Equal(100, collecting.progress);
        Assert.DoesNotContain(77, User.ItemInventory.Keys);
    }

    [Fact]
    public void ACardIsUnlockedOnceAndGainsCopiesAfterThat()
    {
        var (unlocks, copies) = (Quest(NQuestCondition.DragonUnlockCount, [9]), Quest(NQuestCondition.DragonGetCount, [9]));
        Assert.Null(User.CardInventory[Cinder]);

        // Cinder comes twice, 1 + 3 = 4 copies, yet unlocks once, so three cards make three
        // unlocks.
        User.AddItems([new(Cinder, 1), new(Cinder, 3), new(Wick, 2), new(Flarewing, 5)], checkDailyQuest: false);
        // A card's count stops at zero, 2 - 4 giving 0, and a cost for a card that is not owned
        // creates none.
        User.RemoveItmes([new(Wick, 4), new(150001, 1)]);
        // A gold count other than zero shows that the reset overwrites the tokens and does not add
        // to them.
        User.Item(ItemEnum.TokenGold).Count = 8;
        User.ResetToken();

        Assert.Equal(
            [(Cinder, 4), (Wick, 0), (Flarewing, 5)],
            User.OwnedCards.Select(card => (card.DTData.Id, (int)card.PacketData.count)));
        Assert.All(User.OwnedCards, card => Assert.Equal((1, true), (card.PacketData.level, card.PacketData.isNewItem)));
        Assert.Equal((3, 3), (unlocks.progress, copies.progress));
        Assert.Equal(
            [4, 5, 0],
            new[] { ItemEnum.TokenBronze, ItemEnum.TokenSilver, ItemEnum.TokenGold }.Select(id => User.Item(id).Count));
    }

    [Fact]
    public void CountedCardsAreNotCountedAgain()
    {
        User.AddItems([new(Cinder, 0), new(Wick, 0), new(Flarewing, 0)], checkDailyQuest: false);
        List<int> taken = [];

        // The list carries the counted ids from one call to the next, which is why the second call
        // fails.
        Assert.True(User.CountHaveCard(1, NAttribute.FIRE, 2, taken));
        Assert.False(User.CountHaveCard(2, NAttribute.FIRE, 2, taken));
        Assert.Equal([Cinder, Wick], taken);
    }

    /// <summary>
    /// With four slots taken the new card fills the last one, which saves the deck and ends the
    /// automatic filling. A full deck outside the tutorial only ends it, without a request.
    /// </summary>
    [Theory]
    [InlineData(3, false, true, 1)]
    [InlineData(4, false, false, 1)]
    [InlineData(5, false, false, 0)]
    [InlineData(4, true, true, 0)]
    [InlineData(5, true, true, 0)]
    public void NewCardsFillThePlunderDeckUntilItHasBeenFull(int filled, bool inTutorial, bool staysOn, int requests)
    {
        (SettingManager.AutoDeck, User.TutorialState) = (true, inTutorial);
        for (var slot = 0; slot < filled; slot++)
            PlunderDeck[slot] = slot + 1;

        User.AddItem(new ItemData(Cinder, 0), checkDailyQuest: false);
        Settle();

        Assert.Equal(filled < 5 ? filled : -1, PlunderDeck.IndexOf(Cinder));
        Assert.Equal(staysOn, SettingManager.AutoDeck);
        Assert.Equal(Enumerable.Repeat("/deck", requests), Server.Paths);
    }

    [Fact]
    public void FormationsAppearWhenReadAndResolveOnlyOwnedCards()
    {
        PlunderDeck[0] = Wick;
        // Reading index 2 also creates the formations at 0 and 1.
        var formation = User.decks[DeckType.Arena][2];
        (formation.m_Deck[1], formation.m_Deck[2]) = (Cinder, Wick);
        User.AddItem(new ItemData(Cinder, 0), checkDailyQuest: false);

        Assert.Equal([(0, 2), (1, 3), (2, 4)], User.decks[DeckType.Arena].Select(deck => (deck.index, deck.idx)));
        // Wick stands in the formation but is not owned, so its slot resolves to null like an
        // empty one.
        Assert.Equal([null, User.FindCard(Cinder), null, null, null], formation.GetDeckInst());
        Assert.Equal([Cinder], User.CardInventory.Keys);
        // DeckType.None with -1 searches every type and index.
        Assert.True(User.HaveCardInDeck(Cinder, DeckType.None, -1));
        Assert.False(User.HaveCardInDeck(Cinder, DeckType.Plunder, -1) || User.HaveCardInDeck(Cinder, DeckType.Arena, 1));
    }
}
