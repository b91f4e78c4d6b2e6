using Wyrmspin.Battle;
using Wyrmspin.Net;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Playtest.Soak;
using Wyrmspin.Playtest.Tour;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Server.Tables;
using Wyrmspin.Shell;
using Wyrmspin.User;
using static Wyrmspin.Battle.NBattleGameManager;
using static Wyrmspin.Playtest.Playing.Player;

namespace Wyrmspin.Playtest.Scenarios.Cards;

/// <summary>A whole expedition through the pointer: fifteen stages, the picks and the boxes, then a new run.</summary>
internal static class ExpeditionScenarios
{
    private const int Stages = Ticket_ExpeditionsEnterPanel.stageCnt;
    public const int ResetPrice = 8;

    /// <summary>Enough for two resets, so that a reset sent again could be paid twice.</summary>
    private const int Tickets = 2 * ResetPrice + 3;
    private const int MostTries = 4;
    private const double LongestFight = 600;
    private const string Screen = nameof(Ticket_ExpeditionsEnterPanel);

    private static readonly int[] Champions = [150001, 350001, 250002, 450003, 650005];

    public static IEnumerable<Scenario> All =>
    [
        new("expedition", PlayWholeRun),
        new("expedition-refused-report", SurviveARefusedReport),
    ];

    /// <summary>
    /// A run three stages in, as the list opens and at each pick before the fourth; the stage after the pick; the raid deck.
    /// </summary>
    public static IEnumerable<Stop> Stops =>
    [
        Stop.InGame("expedition-list", player =>
        {
            player.ReturnToLobby();
            player.SignInAgain(() => SavedAccount.Edit(account =>
            {
                account.Own([.. Champions.Select(id => (id, 60, 3, 0))]);
                account[ItemId.RaidTicket] = Tickets;
                RunUnderWay(account, won: 3);
            }));
            player.GoTo(LobbyPage.Modes);
            Open(player);
        }),
        // Each of the three picks, for the description that it opens below them.
        Pick(0, "expedition-pick"),
        Pick(1, "expedition-pick-2"),
        Pick(2, "expedition-pick-3"),
        Stop.InGame("expedition-stage", player =>
        {
            player.Press("Detail/TakePick");
            player.WaitUntil(() => Run.matchInfos[3].selectedBuff != 0, what: "the pick");
            player.Wait(0.5);
        }),
        Stop.InGame("expedition-deck", player =>
        {
            player.Press($"{Screen}/RaidDeck");
            player.WaitFor(nameof(Ticket_ExpeditionStatusPanel));
            player.Wait(1);
        }),
    ];

    private static Stop Pick(int position, string name) => Stop.InGame(name, player =>
    {
        player.ScrollTo($"Open/Option{position}");
        player.Press($"Open/Pick{position}");
        player.Wait(0.5);
    });

    /// <summary>Plays a stage, opens a box, looks at the raid deck or starts a new run.</summary>
    public static Activity Activity => new("expedition", 3, (player, random) =>
    {
        player.GoTo(LobbyPage.Modes);
        Open(player);
        switch (random.Next(5))
        {
            case 0:
                LookAtRaidDeck(player);
                break;
            case 1:
                player.Press($"{Screen}/Box{3 * random.Next(1, Stages / 3 + 1)}");
                player.Wait(1);
                if (Sight.Shows("NoticePanel"))
                    player.Press("NoticePanel/OK");
                break;
            case 2 when Run.info.raidStage > 0:
                player.Press($"{Screen}/ResetRun");
                player.Wait(1);
                break;
            default:
                // A deck whose dragons have all fallen can only wait for a new run.
                if (Run.info.raidStage < Stages && User.decks[NUserManager.DeckType.Raid][0].GetDeckInst()
                        .Exists(card => card?.PacketData.hpRate > 0))
                    TryStage(player, Run.info.raidStage + 1);
                break;
        }
    });

    private static NUserManager User => NUserManager.sm_Instance;

    private static bool IsShowing => Ticket_ExpeditionsEnterPanel.Instance?.expeditionList.ActiveSelf == true;

    private static PacketDatas.GetRaidRecv Run => User.RaidDatas ?? throw new PlaytestFailure("No run has been fetched.");

    private static void PlayWholeRun(Player player)
    {
        // The run rises to the team's own figure by design. With at most three stars and half their levels the rivals leave
        // the team strong enough to win every stage, not so strong that no rival leaves a wound to carry on.
        Arrive(player, level: 50);
        player.SignInAgain(() => SavedAccount.Edit(account => account.Expedition.Stages.ForEach(stage => stage.Rival = stage.Rival with
        {
            Deck =
            [
                .. stage.Rival.Deck.Select(card => card is null ? null : card with
                {
                    Star = Math.Min(card.Star, 3), Level = Math.Max(1, card.Level / 2),
                }),
            ],
        })));
        player.GoTo(LobbyPage.Modes);
        Open(player);
        player.Press($"{Screen}/Box3");
        Dismiss(player, "Win this stage to open its chest.");
        LookAtRaidDeck(player);

        bool foughtWounded = false;
        for (int stage = 1; stage <= Stages; stage++)
            foughtWounded |= PlayStage(player, stage);
        Expect(foughtWounded, "a dragon to start a stage with the wounds of an earlier one");
        Expect(Run.opponentDeckInfo.Count == 0 && Run.matchInfos.TrueForAll(stage => stage.isSuccess == 1));
        Expect(Run.matchInfos.Where(stage => stage.stage % 3 == 0).All(stage => stage.bonusReward == 2), "every box to be open");

        player.Press($"{Screen}/Box15");
        Dismiss(player, "You have already opened this chest.");
        player.Press($"{Screen}/ResetRun");
        player.WaitUntil(() => Run.info.raidStage == 0 && Run.matchInfos.Count == 1, what: "a new run");
        Expect(User.RaidTicket.Count == Tickets - ResetPrice);
        Expect(User.OwnedCards.All(card => card.PacketData.hpRate == 1), "every dragon to be whole again");
        ExpectServerHealth();
        player.ReturnToLobby();
        player.ExpectModelToSettle();
    }

    // The server refuses the report of a stage that it takes for won already; the player comes back to the lobby all the same.
    private static void SurviveARefusedReport(Player player)
    {
        Arrive(player);
        StartStage(player);
        SavedAccount.Edit(account => account.ExpeditionStagesWon = 1);
        player.Provoke("raid_stage_not_clear", () =>
        {
            player.WaitUntil(() => BattleType == BattleTypeEnum.Wave, LongestFight, "the lobby is back");
            player.ClearPopups();
        });

        player.GoTo(LobbyPage.Modes);
        player.Press(nameof(SceneEnter_SubBattle.OnClick_OpenExpedition));
        player.WaitUntil(() => IsShowing && Run.info.raidStage == 1);
        player.ReturnToLobby();
        player.ExpectModelToSettle();
    }

    private static void Arrive(Player player, int level = 140)
    {
        player.BeginWith(account =>
        {
            account.Own([.. Champions.Select(id => (id, level, 6, 0))]);
            account[ItemId.RaidTicket] = Tickets;
        });
        player.GoTo(LobbyPage.Modes);
        Open(player);
        Expect(Run.info.raidStage == 0 && User.decks[NUserManager.DeckType.Raid][0].m_Deck.All(id => Champions.Contains((int)id)),
            "a new run with the strongest dragons");
    }

    private static void Open(Player player)
    {
        player.Press(nameof(SceneEnter_SubBattle.OnClick_OpenExpedition));
        player.WaitUntil(() => IsShowing, what: "the stages show");
        ExpectNextInSight(player);
        player.Wait(0.3);
    }

    /// <summary>Rivals with a dragon or two each, the pick before stage 4, and the box of stage 3 taken.</summary>
    private static void RunUnderWay(Server.Storage.Account account, int won)
    {
        account.Expedition = new Server.Storage.Expedition
        {
            Begun = true,
            Stages =
            [
                .. Enumerable.Range(1, Stages).Select(stage => new Server.Storage.ExpeditionStage
                {
                    Rival = new Server.Storage.Bot(44000 + stage, 3 * stage,
                        [
                            new(Champions[stage % 5], 1, 5 * stage), null, null, new(Champions[(stage + 2) % 5], 1, 4 * stage),
                            null,
                        ]),
                    RivalHealth = [1, 1, 1, 1, 1],
                    Offers = stage == 4 ? [9300001, 9300002, 9300003] : [],
                    Box = stage % 3 == 0 ? (stage <= won ? 2 : 1) : 0,
                }),
            ],
        };
        account.ExpeditionStagesWon = won;
        foreach (var (id, rate) in Champions.Zip([0.35f, 1, 0, 0.8f, 0.6f]))
            account.Cards[id].HealthRate = rate;
    }

    /// <summary>The panel of the raid deck borrows the card list and gives the deck page back its own deck.</summary>
    private static void LookAtRaidDeck(Player player)
    {
        player.Press($"{Screen}/RaidDeck");
        player.WaitFor(nameof(Ticket_ExpeditionStatusPanel));
        player.Wait(1);
        player.Press($"{nameof(Ticket_ExpeditionStatusPanel)}/Close");
        player.WaitUntilGone(nameof(Ticket_ExpeditionStatusPanel));
        var plunder = User.decks[NUserManager.DeckType.Plunder][SettingManager.SelecetecPlunderIndex];
        Expect(DeckSteps.Formation.myDeck == plunder.m_Deck, "the page to edit the plunder deck");
    }

    /// <returns>Whether some dragon began the stage wounded.</returns>
    private static bool PlayStage(Player player, int stage)
    {
        for (int tries = 0; tries < MostTries; tries++)
        {
            bool wounded = User.decks[NUserManager.DeckType.Raid][0].GetDeckInst()
                .Exists(card => card?.PacketData.hpRate is > 0 and < 1);
            TryStage(player, stage);
            ExpectServerHealth();
            if (Run.info.raidStage == stage)
                return wounded;
        }

        throw new PlaytestFailure($"Stage {stage} was lost {MostTries} times.");
    }

    /// <summary>Takes the pick before the stage if it has one, fights it, and comes back to the stages.</summary>
    private static void TryStage(Player player, int stage)
    {
        if (Run.matchInfos[stage - 1] is { stageBuff: not ("" or "0"), selectedBuff: 0 })
        {
            player.ScrollTo("Open/Option1");
            player.Press("Open/Pick1");
            player.Press("Detail/TakePick");
            player.WaitUntil(() => Run.matchInfos[stage - 1].selectedBuff != 0, what: $"the pick before stage {stage}");
        }

        StartStage(player);
        LeaveResult(player, hasBox: stage % 3 == 0);
        player.WaitUntil(() => IsShowing, what: "the stages again");
        ExpectNextInSight(player);
    }

    /// <summary>The list opens on what is to be played next, the stage or the pick before it, wherever it lies in the list.</summary>
    private static void ExpectNextInSight(Player player)
    {
        player.Wait(0.2);
        // The block over the screen while a request is out goes by itself, and a press would wait for it too.
        player.WaitUntilGone($"{nameof(NetworkingNoticePanel)}/Block");
        string? next = new[] { $"{Screen}/Fight", "Open/Pick0" }.FirstOrDefault(Sight.Shows);
        if (next is not null && Sight.Obstacle(Sight.All(next)[0]) is { } obstacle)
            throw new PlaytestFailure($"Expected {next} of stage {Run.info.raidStage + 1} to be in sight, but {obstacle}");
    }

    private static void StartStage(Player player)
    {
        player.WaitUntil(() => BattleType == BattleTypeEnum.Wave, what: "the waves again");
        player.ScrollTo($"{Screen}/Fight");
        string listed = Sight.TextOf($"{Screen}/Power");
        player.Press($"{Screen}/Fight");
        player.WaitUntil(() => Sight.Shows($"{nameof(BattleReadyPanel)}/Fight"), what: "the pre-battle panel");
        string ready = Sight.TextOf($"{nameof(BattleReadyPanel)}/EnemyPower");
        Expect(ready == listed, $"the rival's figure in the list ({listed}) on the pre-battle panel, which shows {ready}");
        player.Press($"{nameof(BattleReadyPanel)}/Fight");
        player.WaitUntil(() => BattleType == BattleTypeEnum.Riad, what: "the stage's battle");
    }

    private static void LeaveResult(Player player, bool hasBox)
    {
        player.WaitUntil(() => Sight.Shows("btn_Close") || Sight.Shows("OnClick_OpenChest"), LongestFight, "the result");
        player.Wait(2);
        if (Sight.Shows("btn_Close"))
        {
            player.Press("btn_Close");
            return;
        }

        Expect(hasBox, "a box only on every third stage");
        player.Press("OnClick_OpenChest");
        player.WaitUntil(() => Sight.Shows("Results") || Sight.Shows($"{nameof(ChestOpenPanel)}/Prompt"), what: "the chest");
        while (!Sight.Shows("Results"))
        {
            player.TapChest();
            player.WaitUntil(() => Sight.Shows("Results") || Sight.Shows($"{nameof(ChestOpenPanel)}/Prompt"), what: "the chest");
        }

        player.ClaimChest();
    }

    private static void Dismiss(Player player, string message)
    {
        player.WaitForText(message);
        player.Press("NoticePanel/OK");
        player.WaitUntilGone("NoticePanel");
    }

    private static void ExpectServerHealth()
    {
        var stored = new Dictionary<int, float>();
        SavedAccount.Edit(account =>
        {
            foreach (var (id, card) in account.Cards)
                stored[id] = card.HealthRate;
        });
        foreach (var card in User.OwnedCards)
        {
            float there = stored.GetValueOrDefault(card.DTData.Id, 1);
            Expect(
                Math.Abs(card.PacketData.hpRate - there) < 1e-4,
                $"card {card.DTData.Id} to have {there} of its health, not {card.PacketData.hpRate}");
        }
    }
}
