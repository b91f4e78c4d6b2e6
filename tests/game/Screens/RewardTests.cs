/*
 * Checks how rewards and items are worded and listed: the reward popup, the amount texts, a
 * balance label and the inventory list. The popup and the amount texts work from item records
 * given to them, while the balance and the list follow User, which they read as frames pass. Tests
 * on live widgets therefore change User, step, and only then read.
 */
using Wyrmspin.Content.Screens.Lobby;
using Wyrmspin.Game.Tests.User;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;
using static Wyrmspin.Screens.Lobby.ItemInstanceDataUI;

namespace Wyrmspin.Game.Tests.Screens;

public sealed class RewardTests : UserTest
{
    private static Entity Canvas => SceneGUIManager.Instance!.MainCanvas!.Entity;

    [Fact]
    public void ThePopupMergesEqualIdsAndLeavesTheRecordsAndTheInventoryAlone()
    {
        // Gems add up to 100 + 50 = 150 and Cinder to 2 + 3 = 5, each in the place where its id
        // first came. The entry with id 77 shows no label.
        ItemData[] rewards = [Item(ItemEnum.Gem, 100), new(Cinder, 2), new(77, 1), Item(ItemEnum.Gem, 50), new(Cinder, 3)];

        var panel = SimpleRewardPanel.Open(rewards);

        var shown = panel.Entity.Find("Content")!.GetAllBelow<Label>().Select(label => label.Text);
        Assert.Equal(["150", "Gems", "x5", "Cinder"], shown);
        // The sums must not be written back into the records, and showing a reward must not pay it
        // out.
        Assert.Equal([100, 2, 1, 50, 3], rewards.Select(reward => reward.count));
        Assert.Equal(0, User.TotalGem);
    }

    [Fact]
    public void ThePopupContinuesOnceWhenItHasClosed()
    {
        int continued = 0;
        var panel = SimpleRewardPanel.Open([], () => continued++);
        // Gives the popup time to open before it is pressed.
        Pass(0.5);

        Press(panel.Entity, "OK");
        // The second press comes while the popup is closing and must not add a second
        // continuation, which runs only after the close.
        Press(panel.Entity, "OK");
        Assert.Equal(0, continued);
        Pass(1);

        Assert.Equal((1, false), (continued, panel.Exists()));
    }

    /// <summary>
    /// The count is multiplied by the units first: 500 x 3 reads 1,500. Against 30 gems held, 10 x
    /// 3 = 30 is just enough and stays plain, while 31 turns red. Large coin amounts are cut to
    /// thousands, so 1,234,000 reads 1,234K.
    /// </summary>
    [Theory]
    [InlineData(ItemEnum.Coin, 999, 1, TextType.Count, "999")]
    [InlineData(ItemEnum.Coin, 500, 3, TextType.Count, "1,500")]
    [InlineData(ItemEnum.Coin, 1_234_000, 1, TextType.Count, "1,234K")]
    [InlineData(ItemEnum.Gem, 25_000, 1, TextType.Count, "25,000")]
    [InlineData(ItemEnum.Gem, 10, 3, TextType.OwnedPerCount, "30/30")]
    [InlineData(ItemEnum.Gem, 31, 1, TextType.OwnedPerCount, "<color=red>30/31</color>")]
    [InlineData(ItemEnum.Gem, 1_200, 1, TextType.OwnedPerCount, "<color=red>30/1,200</color>")]
    public void AnAmountIsWordedByItsItem(ItemEnum id, long count, int units, TextType key, string text)
    {
        User.TotalGem = 30;
        var widget = new ItemInstanceDataUI { multiCnt = units };
        widget.Init(new NItemInstance(Item(id, count)));

        Assert.Equal(text, widget.GetTextString(key)!());
    }

    [Fact]
    public void ABalanceFollowsTheInventory()
    {
        var template = ItemViews.Balance(new Entity(), ItemEnum.Gem);
        var label = template.Copy(Canvas).Entity.GetBelow<Label>()!;

        User.TotalGem = 1200;
        // The label follows the inventory from frame to frame, so it needs frames to catch up.
        Step(2);

        Assert.Equal("1,200", label.Text);
    }

    [Fact]
    public void LookingAtAnItemNeverHeldAddsNoEntry()
    {
        // Reading an item that is not held gives 0 and must not create an empty record on the way.
        var widget = Canvas.AddChild("Item").Add(new InvenItemInstanceDataUI { inventoryType = InventoryType.Item, id = 1003 });

        Assert.Equal("0", widget.GetTextString(TextType.Count)!());
        Assert.Empty(User.ItemInventory);
    }

    [Fact]
    public void TheInventoryListShowsWhatIsHeld()
    {
        // The key has a count of 0 and gets no cell. Gems come before coins although they were
        // added after them.
        User.AddItems([Item(ItemEnum.Coin, 5), Item(ItemEnum.Key, 0), Item(ItemEnum.Gem, 7)], checkDailyQuest: false);
        var list = Canvas.AddChild("List").Add(new ItemInstanceDataUIList
        {
            ListTypeEnum = ItemInstanceDataUIList.SouruceType.ItemInventory,
            Prefeb = ItemViews.Cell(new Entity()),
        });

        Step();

        Assert.Equal([7, 5], list.ActivedUIList.Select(cell => cell.Data!.Count));
    }
}
