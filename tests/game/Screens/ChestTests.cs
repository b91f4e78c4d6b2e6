/*
 * Checks the chest panel from the reveal of its contents to the confirm that adds them to the
 * inventory. Each test gets a fresh panel from the constructor, starts it with Init and moves time
 * on with Pass, since reveals, closing and countdown all take time. The continuation handed to
 * Init raises the field continued, which shows whether and how often the panel has finished.
 * Outside the tutorial a close is confirmed by the server before anything is added.
 */
using Wyrmspin.Game.Tests.Net;
using Wyrmspin.Game.Tests.User;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Game.Tests.Screens;

public sealed class ChestTests : UserTest
{
    private const int WoodenChest = 11001, RedrawChest = 15002;

    private readonly ChestOpenPanel panel;
    private int continued;

    public ChestTests() => panel = SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.ChestOpenPanel);

    private static List<ItemData> Gems => [Item(ItemEnum.Gem, 30)];

    /// <summary>
    /// In the tutorial the chest is closed without any request; otherwise exactly one confirm goes
    /// out.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void ACloseActsOnceHoweverOftenItIsAskedFor(bool inTutorial, int confirms)
    {
        User.TutorialState = inTutorial;
        Server.Answer(ScriptedServer.Ok);
        panel.Init(WoodenChest, Gems, () => continued++);

        // Asks again on each of eight short frames, while the first close is still under way. A
        // repeat that got through would show as more than 30 gems, a second continuation or a
        // second request.
        for (int frame = 0; frame < 8; frame++)
        {
            panel.ClosePanel();
            Pass(0.02, 0.02);
        }

        Pass(1);
        Assert.Equal((30, 1, confirms), (User.TotalGem, continued, Server.Requests.Count));
        Assert.Null(ChestOpenPanel.Instance);
    }

    [Fact]
    public void ARefusedConfirmAddsNothingAndMayBeRepeated()
    {
        Server.Answer(Refusal("CHEST_NOT_FOUND"));
        Server.Answer(ScriptedServer.Ok);
        panel.Init(WoodenChest, Gems, () => continued++);

        panel.ClosePanel();
        Pass(1);
        // After the refusal the panel is still there with nothing added, so the same close can be
        // tried again and takes the second answer.
        Assert.Equal((0, 0, true), (User.TotalGem, continued, panel.Exists()));
        TakeErrors();

        panel.ClosePanel();
        Pass(1);
        Assert.Equal((30, 1, false), (User.TotalGem, continued, panel.Exists()));
    }

    [Fact]
    public void ANewDragonCountsItselfAndTakesASecondTouchWhileADuplicateShowsTheOwnCopyWithTheChests()
    {
        User.AddItem(new ItemData(Wick, 4), checkDailyQuest: false);
        panel.Init(WoodenChest, [new ItemData(Cinder, 2), new ItemData(Wick, 1)], null);
        var count = panel.oneDragonDataUI.Extra<Label>(ChestOpenPanel.CountExtra);

        // A touch while the chest is still opening does nothing.
        panel.NextStep();
        Pass(2.5);
        // Cinder comes with a count of 2 and is shown as x3, because a new dragon counts itself on
        // top of its copies.
        Assert.Equal(("1/2", "x3", true), (panel.tx_step.Text, count.Text, panel.newMark.ActiveInScene));
        Assert.Equal("Cinder", Assert.Single(panel.getedDragonPlayer.ModelObjList).Name, ignoreCase: true);

        // Its welcome counts it as the reveal did.
        Touch();
        Assert.Equal(("1/2", "x3"), (panel.tx_step.Text, count.Text));

        Touch();
        Assert.Equal(("2/2", false), (panel.tx_step.Text, panel.newMark.ActiveInScene));
        // The own copy counts the chest's copy, which the inventory takes only at the confirm.
        var own = panel.userDragonDataUI.Data!.PacketData;
        // Wick is owned with 4 copies and the chest brings 1, so the panel shows 5 while the
        // inventory stays at 4.
        Assert.Equal((Wick, 5L, 4L), (own.id, own.count, User.FindCard(Wick)!.PacketData.count));
        Assert.False(panel.Btn_Close.ActiveInScene);

        // The close button appears only after a touch on the last item, which also takes the skip
        // button away.
        Touch();
        Assert.Equal((true, false), (panel.Btn_Close.ActiveInScene, panel.skipButton.ActiveInScene));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AutoContinueCountsDownAndClosesUnlessThePlayerSkipped(bool skips)
    {
        User.TutorialState = panel.autoContinue = true;
        panel.Init(WoodenChest, [.. Gems, .. Gems], () => continued++);
        if (skips)
            panel.OnClick_OpenAll();

        // Two steps of 1.8 s, and a second before the countdown shows.
        Pass(4.1, 0.02);
        List<string> countdown = [];
        for (int second = 0; second < 3; second++)
        {
            Pass(1, 0.02);
            countdown.Add(panel.AutoContinueText.Text);
        }

        Assert.Equal(0, continued);
        Pass(1, 0.02);
        Assert.Equal(skips ? ("", 0) : ("321", 1), (string.Concat(countdown), continued));
    }

    [Fact]
    public void ARedrawThrowsTheFirstDrawAwayAndHandsOnTheContinuation()
    {
        User.TutorialState = true;
        Server.Answer(Reply($$"""{"chestId":{{RedrawChest}},"chestType":8,"chest":[{"id":{{Wick}},"count":1}]}"""));
        panel.Init(RedrawChest, [new ItemData(Cinder, 1)], () => continued++);

        panel.OnClickBtn_TutorialChestRety();
        Pass(1);
        // The first panel is gone, yet its continuation has not run: it now belongs to the new
        // panel, which is the current Instance.
        Assert.Equal((false, 0), (panel.Exists(), continued));

        ChestOpenPanel.Instance!.ClosePanel();
        Pass(1);
        // Wick is the only dragon owned, so Cinder from the first draw was never added.
        Assert.Equal((1, Wick), (continued, Assert.Single(User.OwnedCards).DTData.Id));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyAProductWithoutADailyLimitCanBeBoughtAgain(bool unlimited)
    {
        // The comparison reads from left to right: whether the limit is 0 is compared with
        // unlimited, which finds a product of the wanted kind for either case.
        var row = CDT_ProductDataManager.Instance.Rows.First(product => product.DailyLimit == 0 == unlimited);
        var tile = panel.Entity.AddChild("Tile").Add<ProductDataUI>();
        tile.Init(new ProductData(row.Id), row, null);

        panel.Init(WoodenChest, Gems, tile, null);

        Assert.Equal((unlimited, unlimited), (panel.rebuyProduct.Entity.ActiveSelf, panel.runeCountUI.ActiveSelf));
    }

    /// <summary>
    /// The wait gives the reveal time to finish, since a touch during the chest's opening is
    /// ignored.
    /// </summary>
    private void Touch()
    {
        panel.NextStep();
        Pass(1.5);
    }
}
