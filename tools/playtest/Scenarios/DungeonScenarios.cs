/*
 * Drives the modes page and the coin and stone dungeons through their buttons, and checks coins,
 * stones, keys and stages against the dungeon tables. OpenAll prepares an account with both
 * dungeons unlocked, Open brings up a dungeon's page, and Fight plays a stage up to its result,
 * where the reward is still unclaimed. Callers then choose how to leave the result: claim it,
 * watch the video first, or go elsewhere after a loss. The scenarios, the tour's stops and the
 * soak's activity share these steps, so a change to one of them affects all three.
 */
using Wyrmspin.Battle;
using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Playtest.Battles;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Playtest.Soak;
using Wyrmspin.Playtest.Tour;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Battle.NBattleGameManager;

namespace Wyrmspin.Playtest.Scenarios;

/// <summary>The modes page and both dungeons, for the scenarios, the tour and the soak.</summary>
internal static class DungeonScenarios
{
    /// <summary>
    /// The handlers' names serve as the names of the buttons to press, so renaming a handler
    /// carries over to here.
    /// </summary>
    private const string Coins = nameof(SceneEnter_SubBattle.OnClick_OpenGoldDungeon);
    private const string Stones = nameof(SceneEnter_SubBattle.OnClick_OpenStoneDungeon);
    private const string Arena = nameof(SceneEnter_SubBattle.OnClick_OpenArena);
    private const string CoinPanel = nameof(GoldDungeonEnterPanel), StonePanel = nameof(StoneDungeonEnterPanel);
    /// <summary>
    /// The stage is far enough for ClearBoth to find no mode locked. The hatchling is weak enough
    /// to lose the first stone stage alone.
    /// </summary>
    private const int OpenStage = 20, Hatchling = 120001;

    /// <summary>
    /// OpenAll gives these to the account, and the pre-battle panel's automatic deck can then draw
    /// on them.
    /// </summary>
    private static readonly int[] Champions = [150001, 350001, 250002, 450003, 650005];

    public static IEnumerable<Scenario> All =>
    [
        new("dungeons", ClearBoth),
        new("dungeon-setbacks", SurviveSetbacks),
        new("dungeon-slow-line", OpenOverASlowLine) { Arrange = setup => setup with { Faults = LineFaults.Planned } },
    ];

    /// <summary>
    /// The order matters: the second stop unlocks what the first locked, and the last closes the
    /// page that the coin stop leaves open.
    /// </summary>
    public static IEnumerable<Stop> Stops =>
    [
        // They change the account, so they come after the other stops of the game.
        Stop.InGame("modes-locked", player =>
        {
            player.SignInAgain(() => SavedAccount.Edit(account =>
                (account.Campaign.Stage, account.Campaign.BeatenStage, account.Campaign.ClearedWaves) = (1, 0, 0)));
            player.GoTo(LobbyPage.Modes);
            player.Wait(0.5);
        }),
        Stop.InGame("modes", player =>
        {
            player.SignInAgain(() => SavedAccount.Edit(account => OpenAll(account, keys: 3)));
            player.GoTo(LobbyPage.Modes);
            player.Wait(0.5);
        }),
        Stop.InGame("dungeon-coin", player =>
        {
            Open(player, Coins, CoinPanel);
            // The second stop's three keys are still there, so this win has one to pay with.
            Fight(player, CoinPanel, stage: 1);
            player.Press("btn_Close");
            player.WaitFor(CoinPanel);
            player.Wait(1);
        }),
        Stop.InGame("dungeon-stone", player =>
        {
            player.Press($"{CoinPanel}/Close");
            Open(player, Stones, StonePanel);
        }),
    ];

    /// <summary>
    /// Fights the deepest stage that is open in one of the dungeons, and perhaps watches the video; or reads why it is locked.
    /// </summary>
    public static Activity Activity => new("dungeons", 2, (player, random) =>
    {
        player.ReturnToLobby();
        player.GoTo(LobbyPage.Modes);
        var (button, panel) = random.Next(2) == 0 ? (Coins, CoinPanel) : (Stones, StonePanel);
        if (!OpensOrSaysWhy(player, button, panel))
            return;

        // Picks the highest stage whose row offers a fight: with stages 1 and 2 open and 3 locked,
        // it gives 2. If no row offers one it falls back to 1.
        int stage = Rows(panel).Where(row => Sight.All("FightStage").Exists(fight => fight.IsWithin(row.Entity)))
            .Select(row => row.Stage).DefaultIfEmpty(1).Max();
        Fight(player, panel, stage);
        // The draw comes before the look at the screen, so the number of random draws does not
        // depend on whether a video is offered.
        if (random.Next(2) == 0 && Sight.Shows("ShowRewardVideo"))
            WatchVideo(player);
        player.Press("btn_Close");
        player.WaitFor(panel);
    });

    private static NUserManager User => NUserManager.sm_Instance;

    /// <summary>
    /// Presses a dungeon's button, and waits for its page or the notice of why it is locked. The page comes with the reply to
    /// its request, which a bad line may hold up for a while; the notice comes at once.
    /// </summary>
    private static bool OpensOrSaysWhy(Player player, string button, string panel)
    {
        player.Press(button);
        player.WaitUntil(() => Sight.Shows(panel) || Sight.Shows(nameof(NoticePanel)), what: $"{panel} or a notice");
        return Sight.Shows(panel);
    }

    /// <summary>Connections are refused for a few seconds after the press: the page comes once the request gets through.</summary>
    private static void OpenOverASlowLine(Player player)
    {
        player.Boot();
        player.EnterLobby();
        player.SignInAgain(() => SavedAccount.Edit(account => OpenAll(account, keys: 1)));
        player.GoTo(LobbyPage.Modes);
        // Read before the line is broken, so the measured wait covers the whole refusal. The line
        // is down for 4 s and the check asks for more than 3 s, which leaves some slack.
        var pressed = player.Clock.GetUtcNow();
        player.Faults!.RefuseFor(TimeSpan.FromSeconds(4));
        Player.Expect(OpensOrSaysWhy(player, Coins, CoinPanel), "the coin dungeon's page, not a notice");
        var waited = player.Clock.GetUtcNow() - pressed;
        Player.Expect(waited > TimeSpan.FromSeconds(3), $"the page to wait for the line, not to come after {waited.TotalSeconds:0.0} s");
    }

    private static void ClearBoth(Player player)
    {
        player.Boot();
        player.EnterLobby();
        player.GoTo(LobbyPage.Modes);
        // At least two, for the two dungeons; the arena may add a third, and is itself checked
        // only if its button shows.
        Player.Expect(Sight.All("Locked").Count >= 2, "the locked modes to look locked");
        player.Press(Coins);
        player.ExpectNotice("The coin dungeon opens at stage 1-4.");
        player.Press(Stones);
        player.ExpectNotice("The stone dungeon opens at stage 2-3.");
        if (Sight.Shows(Arena))
        {
            player.Press(Arena);
            player.ExpectNotice("The arena opens at stage 1-6.");
        }

        // One key for each dungeon, so that the first win in each is paid and the second is not.
        player.SignInAgain(() => SavedAccount.Edit(account => OpenAll(account, keys: 1)));
        player.GoTo(LobbyPage.Modes);
        Player.Expect(!Sight.Shows("Locked"), "the open modes to look open");

        Open(player, Coins, CoinPanel);
        // Must come before the first win, which opens stage 2 and replaces this locked button.
        player.Press(RowOf(CoinPanel, 2).Find("LockedStage")!);
        player.ExpectNotice("Clear the previous stage first.");

        // A dungeon's deck starts empty.
        player.Press(RowOf(CoinPanel, 1).Find("FightStage")!);
        // The refused start leaves the pre-battle panel open, so the Fight below goes on from it
        // instead of choosing the row again.
        player.Press("BattleReadyPanel/Fight");
        player.ExpectNotice("Put at least one dragon in your deck.");
        long coins = User.Coin;
        Fight(player, CoinPanel, stage: 1);
        // Entry 101 is the coin dungeon's first stage, and 201 below is the stone dungeon's.
        long reward = CDT_DungeonDataManager.Instance.Require(101).RewarData.Count;
        WatchVideo(player);
        player.Press("btn_Close");
        player.WaitFor(CoinPanel);
        // One reward for the win and one more for the video, for the single key: the coins grow by
        // twice the table's amount and the keys go from 1 to 0.
        Player.Expect(User.Coin == coins + 2 * reward && User.Item(ItemEnum.Key).Count == 0, "the key to pay double");
        Player.Expect(RowOf(CoinPanel, 2).Find("FightStage")!.ActiveSelf, "the next stage to open");

        Fight(player, CoinPanel, stage: 2);
        Player.Expect(!Sight.Shows("ShowRewardVideo"), "no reward without a key");
        player.Press("btn_Close");
        player.WaitFor(CoinPanel);
        // The same coin total as after stage 1 shows that the second win paid nothing, while the
        // stage still rose to 2.
        Player.Expect(User.Coin == coins + 2 * reward && User.CoinDungeonDTData?.Stage == 2, "a win without a key to climb");
        Player.Expect(User.questInstances.Exists(quest => quest is
        {
            QuestCondition: NQuestCondition.DungeonClearID,
            packetData: { step: 1, progress: 2 }
        }), "the quest to count the deepest stage");
        player.Press($"{CoinPanel}/Close");
        player.WaitUntilGone(CoinPanel);
        Player.Expect(SceneEnter_SubBattle.Instance!.OpenTypeForDirty == SceneEnter_SubBattle.OpenTypeForDirtyEnum.ChildPanelClose);

        // The same course without the video: the first win pays the table's amount once and uses
        // the key, and the second only raises the stage.
        long stones = User.Item(ItemEnum.RuneStoneA).Count;
        Open(player, Stones, StonePanel);
        Fight(player, StonePanel, stage: 1);
        player.Press("btn_Close");
        player.WaitFor(StonePanel);
        stones += CDT_DungeonDataManager.Instance.Require(201).RewarData.Count;
        Player.Expect(User.Item(ItemEnum.RuneStoneA).Count == stones && User.Item(ItemEnum.DungeonKeyB).Count == 0);
        Fight(player, StonePanel, stage: 2);
        player.Press("btn_Close");
        player.WaitFor(StonePanel);
        Player.Expect(User.Item(ItemEnum.RuneStoneA).Count == stones && User.StoneDungeonDTData?.Stage == 2);
        player.ReturnToLobby();
        player.ExpectModelToSettle();
    }

    private static void SurviveSetbacks(Player player)
    {
        player.BeginWith(account =>
        {
            OpenAll(account, keys: 3);
            // Must follow OpenAll, which adds the champions. With the hatchling as the only card,
            // the automatic deck that Fight asks for cannot find anyone stronger.
            account.Cards.Clear();
            account.Own((Hatchling, 1, 0, 0));
            account.Decks[0] = account.Decks[0] with { Slots = [Hatchling, 0, 0, 0, 0] };
        });

        // A lost battle pays nothing and leads back to the dungeon, or wherever the player chooses.
        player.GoTo(LobbyPage.Modes);
        Open(player, Stones, StonePanel);
        Fight(player, StonePanel, stage: 1);
        Player.Expect(NBattleGameManager.sm_Instance!.result == ResultType.EnemyWin, "a single hatchling to lose");
        player.Press(nameof(Wyrmspin.BattleView.SceneBattleMainPanel.OnClick_MoveToDungeon));
        player.WaitFor(StonePanel);
        // No stage recorded and all three keys left: a loss must not use up a key.
        Player.Expect(User.StoneDungeonDTData is null && User.Item(ItemEnum.DungeonKeyB).Count == 3);
        Fight(player, StonePanel, stage: 1);
        player.Press(nameof(Wyrmspin.BattleView.SceneBattleMainPanel.OnClick_MoveToDeckSetting));
        var lobby = SceneEnterMainPanel.instance!;
        // The page at the centre means nothing while the lobby is still scrolling, so the scroll
        // has to stop first. The further wait gives a dungeon page time to appear wrongly before
        // its absence is checked.
        player.WaitUntil(() => BattleType == BattleTypeEnum.Wave && !lobby.mainScroll.IsScroll, what: "the lobby again");
        player.Wait(1.5);
        Player.Expect(lobby.mainScroll.GetCenter() == lobby.scrollObjects[(int)LobbyPage.Deck] && !Sight.Shows(StonePanel),
            "the deck page that the player chose, with no dungeon over it");
        player.ReturnToLobby();
        player.ExpectModelToSettle();

        // A report that the server refuses leaves the reward unclaimed, and the player free to go on.
        player.SignInAgain(() => SavedAccount.Edit(account => OpenAll(account, keys: 3)));
        player.GoTo(LobbyPage.Modes);
        Open(player, Coins, CoinPanel);
        Fight(player, CoinPanel, stage: 1);
        player.Press("btn_Close");
        player.WaitFor(CoinPanel);
        Fight(player, CoinPanel, stage: 2);
        // Sets the server back to no cleared stage while the client still holds a win at stage 2.
        // The report then seems to skip stage 1 and is refused.
        SavedAccount.Edit(account => account.CoinDungeonStage = 0);
        // Taken after the first stage's reward was claimed, so only the refused one could change
        // it.
        long coins = User.Coin;
        player.Provoke("dungeon_stage_skip", () =>
        {
            player.Press("btn_Close");
            player.ExpectNotice("Clear the previous stage first.");
        });
        // The first press was answered with the refusal and stayed at the result; this one leaves
        // it.
        player.Press("btn_Close");
        player.WaitFor(CoinPanel);
        Player.Expect(User.Coin == coins && BattleType == BattleTypeEnum.Wave, "the lobby to be back with nothing paid");
        // The server's stage was changed behind the client's back, so the two are brought together
        // by a login before they are compared.
        player.SignInAgain();
        player.ExpectModelToSettle();

        // The stone dungeon's video doubles its stones too, and a connection lost while the win is reported only delays it.
        player.SignInAgain(() => SavedAccount.Edit(account => OpenAll(account, keys: 3)));
        long stones = User.Item(ItemEnum.RuneStoneA).Count;
        Open(player, Stones, StonePanel);
        Fight(player, StonePanel, stage: 1);
        // The video has to be watched before the server goes down, so that only the report of the
        // win meets the broken connection.
        WatchVideo(player);
        player.Run.WithServerDown(() =>
        {
            player.Press("btn_Close");
            player.WaitUntil(() => NetworkingNoticePanel.Instance.IfExists()?.State == NetworkingNoticePanel.StateType.Popup,
                limit: 70);
        });
        // Pressed after the block has ended, when the server is up again and the retry can get
        // through.
        player.Press($"WaitPopup/{nameof(NetworkingNoticePanel.OnClickRetry)}");
        player.WaitFor(StonePanel);
        stones += 2 * CDT_DungeonDataManager.Instance.Require(201).RewarData.Count;
        // Two rewards for one key, from 3 to 2. If the retry were paid as a second win, both
        // numbers would be off.
        Player.Expect(User.Item(ItemEnum.RuneStoneA).Count == stones && User.Item(ItemEnum.DungeonKeyB).Count == 2,
            "the doubled stones once, for one key");
        player.ReturnToLobby();
        player.ExpectModelToSettle();
        player.SignInAgain();
        // A fresh login reads the account anew, which shows that the stones and the stage were
        // saved and not just displayed.
        Player.Expect(User.Item(ItemEnum.RuneStoneA).Count == stones && User.StoneDungeonDTData?.Stage == 1);
    }

    /// <summary>
    /// Sets the campaign and both key counts outright instead of adding to them, so the number of
    /// keys is known whatever the account held. Call it within an edit of the saved account.
    /// </summary>
    private static void OpenAll(Account account, int keys)
    {
        (account.Campaign.Stage, account.Campaign.BeatenStage, account.Campaign.ClearedWaves) = (OpenStage, OpenStage - 1, 0);
        account.Own([.. Champions.Select(id => (id, 90, 5, 0))]);
        (account[ItemId.Key], account[ItemId.DungeonKeyB]) = (keys, keys);
    }

    /// <summary>
    /// For a dungeon known to be open: it waits only for the page, and would run out of time on a
    /// notice that the mode is locked. OpensOrSaysWhy handles both.
    /// </summary>
    private static void Open(Player player, string button, string panel)
    {
        player.GoTo(LobbyPage.Modes);
        player.Press(button);
        player.WaitFor(panel);
        player.Wait(0.5);
    }

    /// <summary>
    /// Starts a stage, or the one whose pre-battle panel shows, with the dragons that the panel chooses, and waits for its result.
    /// </summary>
    private static void Fight(Player player, string panel, int stage)
    {
        // If the pre-battle panel already shows, the stage argument is ignored and the battle is
        // the one that the panel was opened for.
        if (!Sight.Shows(nameof(BattleReadyPanel)))
        {
            // The stage must be unlocked, since a locked row is pressed by its LockedStage button
            // instead.
            var fight = RowOf(panel, stage).Find("FightStage")!;
            player.ScrollTo(fight);
            player.Press(fight);
            player.WaitFor(nameof(BattleReadyPanel));
        }

        if (Sight.Shows("BattleReadyPanel/AutoDeck"))
            player.Press("BattleReadyPanel/AutoDeck");
        player.Press("BattleReadyPanel/Fight");
        // Makes sure that the battle has begun before the long wait for its result; a refused
        // start fails here.
        player.WaitUntil(() => BattleType is BattleTypeEnum.CoinDungeon or BattleTypeEnum.StoneDungeon);

        // A won stage stays at its result until the player has claimed it.
        player.WaitFor("btn_Close", BattleSteps.LongestBattle);
        player.Wait(1);
    }

    private static void WatchVideo(Player player)
    {
        player.Press("ShowRewardVideo");
        player.WaitFor(nameof(StandInVideo));
        player.WaitUntilGone(nameof(StandInVideo), StandInVideo.Seconds + 5);
        // The end of the video is not enough: the offer has to disappear before the caller claims
        // the result.
        player.WaitUntil(() => !Sight.Shows("ShowRewardVideo"));
    }

    /// <summary>
    /// Rows of both dungeons have the same entity name but different components, so each is tried
    /// in turn. A row without data gets stage 0, which matches no stage asked for here.
    /// </summary>
    private static IEnumerable<(Entity Entity, int Stage)> Rows(string panel) => Sight.All($"{panel}/DungeonStage")
        .Select(row => (row, row.Get<GoldDungeonDataUI>()?.Data?.Stage ?? row.Get<StoneDungeonDataUI>()?.Data?.Stage ?? 0));

    /// <summary>
    /// Throws if the page has no row for the stage, or more than one.
    /// </summary>
    private static Entity RowOf(string panel, int stage) => Rows(panel).Single(row => row.Stage == stage).Entity;
}
