/*
 * Checks the collection page that opens from the deck page: which dragons count as found, whose
 * portraits are in colour and who still owes a reward after its card has left the inventory. Each
 * test first sets up owned or used-up cards and then calls OpenCollection. The collection is read
 * through ListCell of the base class, because it is drawn in the deck page's own inventory list.
 * Looks, Locked and Found turn cells and label into plain values.
 */
using Wyrmspin.Screens.Cards;
using Wyrmspin.Shell;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;
using static Wyrmspin.Screens.Cards.CardInstanceDataUI;

namespace Wyrmspin.Game.Tests.Screens.Cards;

public sealed class CollectionTests : DeckTest
{
    private static CardDictionaryPanel Collection => CardDictionaryPanel.Instance!;

    [Fact]
    public void ADragonUsedUpInACombineStaysCollectedAndOwesItsRewardOnce()
    {
        Own(Volcarn);
        // A received mark of 1 settles the reward, so of the three dragons Volcarn alone still
        // owes one.
        Own(Drizzle).PacketData.isReceivedReward = 1;
        Own(Geode).PacketData.isReceivedReward = 1;
        OpenCollection();

        // As the combine leaves them: gone from the inventory, and the list redrawn.
        User.RemoveCard(Volcarn);
        User.RemoveCard(Drizzle);
        Page.Refresh();
        Assert.Equal([(true, true), (true, false), (true, false)], Looks(Volcarn, Drizzle, Geode));
        // Pearl was never owned and is the counterexample: its cell keeps the lock while the
        // used-up dragons do not.
        Assert.Equal([false, false, false, true], Locked(Volcarn, Drizzle, Geode, Pearl));
        Step(1);
        Assert.Equal($"3/{User.CardDictionary.Count}", Found);
        Assert.True(Collection.claimAllButton.Usable);

        Server.Answer(Reply("""{"rewards":[{"id":1003,"count":10}]}"""));
        Collection.OnClick_GetAllReward();
        Settle();
        Assert.Equal(["/dragon/8"], Server.Paths);
        Assert.Equal(1, User.CardDictionary[Volcarn]!.PacketData.isReceivedReward);
        Assert.Equal([(true, false), (true, false), (true, false)], Looks(Volcarn, Drizzle, Geode));
        Assert.False(Collection.claimAllButton.Usable);
    }

    [Fact]
    public void TheDragonsUsedUpBeforeTheLoginAreCollectedWithTheirRewardsAsTheServerKeptThem()
    {
        // Nothing is owned here. The two dragons are known only by entries whose count is
        // UsedUpCount, and Volcarn's lacks the received mark, which gives the single reward
        // counted below.
        User.SetUsedUpCards(new GetDragonRecv
        {
            dragons = [new(Volcarn, NUserManager.UsedUpCount), new(Drizzle, NUserManager.UsedUpCount) { isReceivedReward = 1 }],
        });
        OpenCollection();

        Assert.Equal([(true, true), (true, false), (false, false)], Looks(Volcarn, Drizzle, Geode));
        Assert.Equal([false, false, true], Locked(Volcarn, Drizzle, Geode));
        Assert.Equal(1, Collection.rewardcnt);
    }

    /// <summary>Whether each dragon's cell wears the lock of one not found.</summary>
    private static bool[] Locked(params int[] ids) => [.. ids.Select(id => ListCell(id).Entity.Find("Missing")!.ActiveSelf)];

    private static string Found => Collection.Entity.Find("Found")!.Get<Label>()!.Text;

    private static void OpenCollection()
    {
        OpenPage();
        Page.OnClick_OpenDictionaryBtn();
        Step(2);
    }

    /// <summary>Whether each dragon's portrait is in colour, and whether it carries the mark of a reward to claim.</summary>
    private static (bool, bool)[] Looks(params int[] ids) =>
    [
        .. ids.Select(ListCell).Select(cell =>
            (cell.Portrait!.Paint == Paint.Normal, cell.Extra<Entity>(DictionaryExtra).ActiveSelf)),
    ];
}
