using Wyrmspin.Net;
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
using static Wyrmspin.Playtest.Battles.BattleSteps;

namespace Wyrmspin.Playtest.Scenarios;

/// <summary>The arena, from its lock to a season's reward, for the scenarios, the tour and the soak.</summary>
internal static class ArenaScenario
{
    internal const string Panel = nameof(Ticket_ArenaPanel);

    /// <summary>A stage whose bosses no dragon of the first few levels outlasts.</summary>
    private const int HardStage = 45;

    private const int StrongLevel = 120, WeakLevel = 1;

    public static IEnumerable<Scenario> All => [new("arena", Play)];

    public static IEnumerable<Stop> Stops =>
    [
        Stop.InGame("arena", player =>
        {
            player.ReturnToLobby();
            JumpToStage(player, UnlockStage);

            // Strong enough to beat the rival of the result, whom the arena after a win leaves out.
            Train(player, StrongLevel);
            Open(player);
            player.Wait(0.6);
        }),
        // The weakest on offer, who at the foot of the ladder is the one that a win would bring back if any.
        Stop.InGame("arena-ready", player =>
        {
            player.Press(Ticket_ArenaPanel.Instance!.matchUserDataUIs[^1].Entity.Find("ChallengeRival")!);
            player.Wait(0.6);
        }),
        Stop.InGame("arena-result", player =>
        {
            player.Press("Fight");
            Manager.skip = true;
            WaitForResult(player);
            player.Wait(1.6);
        }),
        Stop.InGame("arena-after-win", player =>
        {
            player.Press("btn_Close");
            player.WaitFor(Panel);
            player.WaitUntil(() => !NSession.sm_Instance.IsSendSendWebRequest());
            player.Wait(0.6);
        }),
        Stop.InGame("arena-ranking", player =>
        {
            player.Press("TopPlayersTab");
            player.Wait(0.6);
        }),
        Stop.InGame("arena-friends", player =>
        {
            player.Press("FriendsTab");
            player.Wait(0.3);
        }),
        Stop.InGame("arena-rewards", player =>
        {
            player.Press("ArenaRewards");
            player.Wait(0.6);
        }),
        // The offer of tickets, whose product's name is long in some languages.
        Stop.InGame("arena-short-of-tickets", player =>
        {
            player.ClearPopups();
            player.SignInAgain(() => SavedAccount.Edit(account => account.Hold((ItemId.PVPTicket, 0))));
            Open(player);
            player.Press($"{Panel}/ChallengeRival");
            player.WaitFor("NeedResourcePanel/Buy");
            player.Wait(0.6);
        }),
        Stop.InGame("arena-last-season", player =>
        {
            player.ReturnToLobby();
            EndSeason(player);
            Open(player);
            player.WaitFor("LastSeason");
            player.Wait(0.5);
        }),
    ];

    /// <summary>A locked or resting arena only says so.</summary>
    public static Activity Activity => new("arena", 3, (player, random) =>
    {
        player.ClearPopups();
        player.GoTo(LobbyPage.Modes);
        player.Press("OnClick_OpenArena");

        // The arena opens once its requests are answered, which a slow line draws out.
        player.WaitUntil(() => Sight.Shows(Panel) || Sight.Shows(nameof(NoticePanel)));
        if (!Sight.Shows(Panel))
            return;

        player.WaitUntil(() => !NSession.sm_Instance.IsSendSendWebRequest());
        player.Step();

        if (Sight.Shows("LastSeason"))
            player.Press("LastSeason/OK");
        if (User.Item(ItemEnum.PVPTicket).Count == 0 || random.Next(4) == 0)
            player.Press(random.Next(2) == 0 ? "TopPlayersTab" : "ArenaRewards");
        else
            Fight(player, skip: random.Next(2) == 0);
    });

    internal static int UnlockStage => CDT_ConstantManager.Get(ConstantType.ARENA_UNLOCK).IntValues[0];

    private static NUserManager User => NUserManager.sm_Instance;

    private static GetNewArenaStanding Standing => new(User.Arena.newPacketData!.rankPoint, User.Arena.newPacketData.ranking);

    public static void Play(Player player)
    {
        ReachWaves(player);
        JumpToStage(player, UnlockStage - 1);
        player.GoTo(LobbyPage.Modes);
        player.Press("OnClick_OpenArena");
        player.ExpectNotice("The arena opens at stage 1-6.");

        JumpToStage(player, UnlockStage);
        Train(player, StrongLevel);
        Open(player);
        Player.Expect(Standing == new GetNewArenaStanding(0, -1), "a first season to start unranked");

        // The weakest on offer stands at the foot of the ladder, where no one is lower to take its place after a win.
        var weakest = User.Arena.matchPacketData!.matchList[^1].nickname;
        Fight(player, skip: false, rival: User.Arena.matchPacketData.matchList.Count - 1);
        Player.Expect(Manager.result == ResultType.MyWin && Standing.Points > 0 && Standing.Ranking > 0);
        Player.Expect(
            !User.Arena.matchPacketData.matchList.Exists(rival => rival.nickname == weakest),
            $"a win to bring rivals other than {weakest}, just beaten");

        // The second win takes the season quest a step on, which pays by mail; the arena's return fetches the letter.
        Fight(player, skip: true);
        Player.Expect(Manager.result == ResultType.MyWin && User.Arena.PVPSeasonQuest!.packetData.step == 2);
        player.WaitUntil(() => User.MailData.mails.Count == 1);
        var afterWin = Standing;

        player.Press($"{Panel}/Close");
        Train(player, WeakLevel);
        JumpToStage(player, HardStage);
        Open(player);
        Fight(player, skip: true);
        Player.Expect(Manager.result == ResultType.EnemyWin && Standing.Points < afterWin.Points);
        Player.Expect(Standing.Ranking >= afterWin.Ranking);

        LoseTheReport(player);
        BuyATicket(player);
        GetSeasonReward(player);
        player.ExpectModelToSettle();
    }

    /// <summary>Goes to the modes page and into the arena, and waits for the news of a season that has ended.</summary>
    public static void Open(Player player)
    {
        player.ClearPopups();
        player.GoTo(LobbyPage.Modes);
        player.Press("OnClick_OpenArena");
        player.WaitFor(Panel);
        player.WaitUntil(() => !NSession.sm_Instance.IsSendSendWebRequest());
        player.Step();
    }

    /// <summary>The power of the player's arena team, as its screens reckon it.</summary>
    internal static double TeamPower() =>
        User.decks[NUserManager.DeckType.Arena][0].GetDeckInst().OfType<NCardInstance>().Sum(card => card.GetSimplePower());

    internal static double PowerOf(PacketDatas.OtherUserInfo rival) =>
        rival.deck.Select(NCardInstance.Create).OfType<NCardInstance>().Sum(card => card.GetSimplePower());

    /// <summary>Challenges a rival on offer, the first unless told, and sees the battle and its result out, back to the arena.</summary>
    internal static void Fight(Player player, bool skip, int rival = 0)
    {
        long tickets = User.Item(ItemEnum.PVPTicket).Count;
        // A fault on the way in can leave the arena without its standing, which a player meets as a notice to try again.
        var standing = User.Arena.newPacketData;
        Player.Expect(standing is not null, "the arena's standing to have come");
        var nextTicket = ServerDate.Parse(standing!.arenaTicketGenTime);
        player.Press(Ticket_ArenaPanel.Instance!.matchUserDataUIs[rival].Entity.Find("ChallengeRival")!);
        var challenged = User.MathcedPlayerData;
        player.Press("Fight");
        player.WaitUntil(() => BattleType == BattleTypeEnum.Arena && IsFighting);
        Player.Expect(User.MathcedPlayerData == challenged, "the battle to be against the rival challenged");

        // A ticket that fell due while the rival was chosen may have made up for the one that the battle took.
        int most = CDT_ConstantManager.Get(ConstantType.ARENA_TICKET_CHARGE_COUNT).IntValues[0];
        bool mayHaveCharged = tickets < most && Time.UtcNow >= nextTicket;
        long left = User.Item(ItemEnum.PVPTicket).Count;
        Player.Expect(
            left == tickets - 1 || mayHaveCharged && left == tickets,
            $"the battle to take one of {tickets} tickets, but {left} are left");
        Manager.skip = skip;
        WaitForResult(player);
        player.Press("btn_Close");
        player.WaitFor(Panel, LongestBattle);
    }

    /// <summary>A report that the server turns down ends the battle, and the arena comes back all the same.</summary>
    private static void LoseTheReport(Player player)
    {
        var before = Standing;
        player.Press($"{Panel}/ChallengeRival");
        player.Press("Fight");
        player.WaitUntil(() => IsFighting);
        SavedAccount.Edit(account => account.Arena.Open = null);
        Manager.skip = true;
        player.Provoke("opponent_not_matched", () =>
        {
            player.ExpectNotice("flown off");
            player.WaitUntil(() => BattleType == BattleTypeEnum.Wave, LongestBattle);
        });
        Open(player);
        Player.Expect(Standing == before, "a refused report to change nothing");
    }

    /// <summary>Without a ticket a challenge offers some, and the challenge can go on once they are bought.</summary>
    private static void BuyATicket(Player player)
    {
        player.SignInAgain(() => SavedAccount.Edit(account => account.Hold((ItemId.PVPTicket, 0), (ItemId.Gem, 1000))));
        Open(player);
        player.Press($"{Panel}/ChallengeRival");
        player.WaitFor("NeedResourcePanel/Buy");
        Player.Expect(!Sight.Shows("Fight"), "no pre-battle panel without a ticket");
        player.Press("NeedResourcePanel/Buy");
        player.Press("BuyProdectPanel/Buy");
        player.WaitUntil(() => User.Item(ItemEnum.PVPTicket).Count > 0);
        player.Press("SimpleRewardPanel/OK");
        player.WaitUntilGone("SimpleRewardPanel");
        player.WaitUntilGone("NeedResourcePanel");
        player.Press($"{Panel}/ChallengeRival");
        player.WaitFor("Fight");
        player.ClearPopups();
        player.ExpectModelToSettle();
    }

    /// <summary>After the season's end the arena tells how it went, and the mailbox holds its reward.</summary>
    private static void GetSeasonReward(Player player)
    {
        var grade = User.Arena.Grade!;
        var end = ServerDate.Parse(User.Arena.newPacketData!.seasonEndDate);
        player.ReturnToLobby();
        player.SignInAgain(() => player.StayAway(end - Time.UtcNow + TimeSpan.FromMinutes(1)));
        player.GoTo(LobbyPage.Modes);
        player.Press("OnClick_OpenArena");
        player.ExpectNotice("swept for the next season");

        EndSeason(player);
        Open(player);
        player.WaitFor("LastSeason");
        Player.Expect(User.Arena.prevRanking is { season: > 0 } last && last.rewardGroupId == grade.RankRewardGroupId);
        player.Press("LastSeason/OK");
        Player.Expect(Standing.Ranking == -1 && Standing.Points == grade.NextSeasonStartPoint);

        long gems = User.TotalGem;
        player.OpenFromMenu("Mail");
        player.Press("MailPanel/ClaimAll");
        int reward = CDT_RewardDataManager.Instance.GetRewardGroup(grade.RankRewardGroupId)
            .Where(row => row.ItemID == (int)ItemEnum.Gem).Sum(row => row.Count);
        player.WaitUntil(() => User.TotalGem >= gems + reward && User.MailData.mails.TrueForAll(mail => mail.state != MailDataUI.Unclaimed));
    }

    /// <summary>Signs in again once the season, or during a rest the coming one, has begun.</summary>
    private static void EndSeason(Player player)
    {
        player.ReturnToLobby();
        var season = User.Arena.newPacketData!;
        var start = season.isMaintenance
            ? ServerDate.Parse(season.seasonStartDate)
            : ServerDate.Parse(season.seasonEndDate) + NUserManager.ArenaInfo.RestTime;
        player.SignInAgain(() => player.StayAway(start - Time.UtcNow + TimeSpan.FromMinutes(1)));
    }

    /// <summary>Brings every dragon to a level, on both sides.</summary>
    private static void Train(Player player, int level)
    {
        player.ReturnToLobby();
        player.SignInAgain(() => SavedAccount.Edit(account =>
        {
            foreach (var card in account.Cards.Values)
                card.Level = level;
        }));
    }

    private sealed record GetNewArenaStanding(int Points, int Ranking);
}
