using Wyrmspin.Battle;
using Wyrmspin.BattleView;
using Wyrmspin.Playtest.Battles;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Playtest.Scenarios;
using Wyrmspin.Playtest.Scenarios.Shop;
using Wyrmspin.Playtest.Soak;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Slot;
using Wyrmspin.Tables;
using Wyrmspin.User;
using static Wyrmspin.Battle.NBattleGameManager;

namespace Wyrmspin.Playtest.Pace;

/// <summary>
/// One short visit of a sensible player: take what is waiting, spin what there is, grow the deck, and fight the boss whenever
/// the deck has grown since the last defeat or the day has changed. It leaves when its time is up or nothing useful is left
/// to do.
/// </summary>
internal sealed class Visit(Player player, Random random, double seconds, ArenaRecord arena)
{
    private const int MostGrowthSteps = 25;
    private const int DeckSize = NUserManager.NFormationInfo.SlotCount;
    private const int MostArenaFights = 5;
    private const double LongestAutoSpin = 120;

    /// <summary>The useful things done, by name, in the order in which they were first done.</summary>
    public Dictionary<string, int> Done { get; } = [];

    private static NUserManager User => NUserManager.sm_Instance;

    private double begun, end;

    public double Minutes => (Time.Unscaled - begun) / 60;

    /// <summary>Plays the visit, and keeps the bosses' outcomes in <paramref name="boss"/>.</summary>
    public void Play(BossRecord boss)
    {
        (begun, end) = (Time.Unscaled, Time.Unscaled + seconds);
        player.ReturnToLobby();
        TakeWhatWaits();
        while (Time.Unscaled < end)
        {
            bool didSomething = Collect() | Grow(boss) | FightBoss(boss) | Spin();
            if (!didSomething && !WaitForWaves(boss))
                break;
        }

        PlayModes();
        TakeWhatWaits();
        player.ReturnToLobby();
    }

    private void Count(string what, int times = 1)
    {
        if (times > 0)
            Done[what] = Done.GetValueOrDefault(what) + times;
    }

    private void TakeWhatWaits()
    {
        if (WheelScenario.Activity.When())
        {
            WheelScenario.Activity.Play(player, random);
            player.ReturnToLobby();
            Count("wheel");
        }

        if (User.MailData.mails.Any(mail => mail.state == 0))
        {
            player.OpenFromMenu("Mail");
            player.Press("MailPanel/ClaimAll");
            player.ReturnToLobby();
            Count("mail");
        }

        foreach (var type in (NQuestType[])[NQuestType.Daily, NQuestType.Main])
        {
            QuestScenarios.Open(player, type);
            int claims = Sight.All("ClaimQuest").Count;
            QuestScenarios.ClaimAll(player);
            Count("quest", claims);
            player.ReturnToLobby();
        }

        if (Sight.Shows("NewbieQuests"))
        {
            QuestScenarios.Open(player, NQuestType.Tutorial_bonus);
            int claims = Sight.All("ClaimQuest").Count;
            QuestScenarios.ClaimAll(player);
            Count("newbie-quest", claims);
            player.ReturnToLobby();
        }

        player.Press("FreeVideo");
        player.WaitFor(nameof(MainVideoRewardPopup));
        if (Sight.Shows($"{nameof(MainVideoRewardPopup)}/Watch"))
        {
            FreeVideoScenario.Watch(player);
            Count("free-video");
        }

        player.ReturnToLobby();
        if (Sight.Shows("EventGaugeButton"))
        {
            EventScenario.Activity.Play(player, random);
            player.ReturnToLobby();
            Count("event");
        }
    }

    private bool Collect()
    {
        if (!SlotActivities.CanCollect())
            return false;
        player.Collect();
        player.ReturnToLobby();
        Count("collect");
        return true;
    }

    private bool Spin()
    {
        if (User.Spin <= 0)
            return false;
        ChooseBet();
        if (!SlotActivities.CanSpin())
            return false;
        long before = User.Spin;
        player.StartAutoSpin();
        double stop = Math.Min(end, Time.Unscaled + LongestAutoSpin);
        player.WaitUntil(
            () => Time.Unscaled >= stop || SlotSteps.Page.State != SceneEnter_Slotmachine.StateType.Hold,
            LongestAutoSpin + 1);
        player.ReturnToLobby();
        Count("spin", (int)Math.Max(1, before - User.Spin));
        return true;
    }

    /// <summary>
    /// The highest bet that the machine allows with the spins in hand: spins that wait for a later visit pay nothing, and the
    /// machine asks for a reserve before each higher bet.
    /// </summary>
    private void ChooseBet()
    {
        if (!User.CampaignWaveData.HasReached(ConstantType.UNLOCK_LV_BET))
            return;
        var bets = CDT_ConstantManager.Get(ConstantType.All_KIND_OF_BET_ADDITIONAL).IntValues;
        var reserves = CDT_ConstantManager.Get(ConstantType.SPIN_BET_SECTION).IntValues;
        int best = bets[Enumerable.Range(0, bets.Count).Last(index => User.Spin >= reserves[index])];
        player.PressUntil(SlotSteps.BetButton, () => User.m_Betting == best);
    }

    /// <summary>
    /// Levels, stars and evolves the five dragons of the highest grades, the weakest of them first, while the player can pay. They
    /// outgrow the starters that cap early, and the automatic deck fields them once they are the strongest. A player whom the
    /// boss has beaten grows the five that fight it instead, since dragons that wait outside the deck add nothing to that fight,
    /// and raises a stand-in for any of the five that has reached its cap.
    /// </summary>
    private bool Grow(BossRecord boss)
    {
        int steps = 0;
        var toGrow = boss.HasBeatenPlayerAt(User.CampaignWaveData.ID) ? (Func<IEnumerable<NCardInstance>>)FightersAndStandIns : Favourites;
        while (steps < MostGrowthSteps && Time.Unscaled < end && toGrow().Where(card => card.NextStep != GrowthStep.None)
                   .MinBy(card => card.GetSimplePower()) is { } card)
        {
            var step = card.NextStep;
            var before = (card.PacketData.level, card.PacketData.star);
            player.OpenDragon(card.DTData.Id);
            switch (step)
            {
                case GrowthStep.Evolve:
                    foreach (string control in (string[])["EvolutionTab", "Evolve", "OnClickFillSelection", "OnClickConfirm"])
                        player.Press(control);
                    break;
                case GrowthStep.StarUp:
                    player.Press("StarUpTab");
                    player.Press("OnClick_StarUp");
                    break;
                default:
                    player.Hold("LevelUp", 1);
                    break;
            }

            player.SeeRepliesOut();
            player.ReturnToLobby();
            steps++;
            Count($"grow-{step}".ToLowerInvariant());
            var after = User.FindCard(card.DTData.Id) ?? card;
            if (before == (after.PacketData.level, after.PacketData.star))
                break;
        }

        return steps > 0;
    }

    private static IEnumerable<NCardInstance> Favourites() => User.OwnedCards
        .OrderByDescending(card => (card.Grade, card.PacketData.star, card.PacketData.level)).Take(DeckSize);

    /// <summary>
    /// The five that fight, and for each of them at its cap the best dragon of a higher grade outside the deck that can still grow:
    /// coins put into a dragon that can grow no more are lost to the fight, so a player held by a boss raises one to take its place.
    /// </summary>
    private static IEnumerable<NCardInstance> FightersAndStandIns()
    {
        var fighters = Strongest().ToList();
        var waiting = User.OwnedCards.Except(fighters).Where(card => card.NextStep != GrowthStep.None)
            .OrderByDescending(card => (card.Grade, card.PacketData.star, card.PacketData.level))
            .ToList();
        var standIns = new List<NCardInstance>();
        foreach (var capped in fighters.Where(card => card.IsAtMaxLevel && card.NextStep == GrowthStep.None))
        {
            if (waiting.FirstOrDefault(card => card.Grade > capped.Grade) is not { } standIn)
                continue;
            standIns.Add(standIn);
            waiting.Remove(standIn);
        }

        return fighters.Concat(standIns);
    }

    /// <summary>What the automatic deck fields.</summary>
    private static IEnumerable<NCardInstance> Strongest() =>
        User.OwnedCards.OrderByDescending(card => card.GetSimplePower()).Take(DeckSize);

    /// <summary>What the automatic deck can field: the five strongest dragons.</summary>
    public static double Strength() => Strongest().Sum(card => card.GetSimplePower());

    /// <summary>What the boss's pre-battle panel shows for the automatic deck, its synergy in.</summary>
    public static double PanelStrength() => BattlesVerb.Weigh([.. Strongest()]);

    /// <summary>Fights the boss unless it won the same day and the deck has not grown since.</summary>
    private bool FightBoss(BossRecord boss)
    {
        if (!LobbyActivities.CanFightBoss() || boss.LostWith(User.CampaignWaveData.ID, Strength()))
            return false;

        int stage = User.CampaignWaveData.ID;
        player.PressUntil(nameof(SceneEnterMainPanel.OnClickBTN_BossBattle), () =>
        {
            player.Wait(0.5);
            return Sight.Shows(nameof(BattleReadyPanel));
        });
        player.Press("BattleReadyPanel/AutoDeck");
        player.Press("BattleReadyPanel/Fight");
        player.WaitUntil(() => BattleType == BattleTypeEnum.Boss && BattleSteps.IsFighting);
        if (User.CampaignWaveData.CanBattleSkip)
            player.Press(nameof(SceneBattleMainPanel.OnClick_Skip));
        BattleSteps.WaitForResult(player);
        bool won = BattleSteps.Manager.result == ResultType.MyWin;
        player.ReturnToLobby();
        boss.Fought(stage, Strength(), won);
        Count(won ? "boss-won" : "boss-lost");
        return true;
    }

    /// <summary>The waves of a new stage bring its boss within a minute or so.</summary>
    private bool WaitForWaves(BossRecord boss)
    {
        if (LobbyActivities.CanFightBoss() || boss.IsCampaignOver || Time.Unscaled >= end)
            return false;
        player.WaitUntil(() => LobbyActivities.CanFightBoss() || Time.Unscaled >= end, seconds + 1);
        Count("waves");
        return true;
    }

    private void PlayModes()
    {
        if (User.CampaignWaveData.ID < ArenaScenario.UnlockStage || User.Item(ItemEnum.PVPTicket).Count == 0)
            return;
        ArenaScenario.Open(player);
        if (Sight.Shows("LastSeason"))
            player.Press("LastSeason/OK");
        for (int fights = 0; fights < MostArenaFights && User.Item(ItemEnum.PVPTicket).Count > 0; fights++)
        {
            // A player tries each of the rivals on offer now and then, so the run learns how each of them goes.
            arena.Offered();
            int rival = random.Next(User.Arena.matchPacketData?.matchList.Count ?? 1);
            ArenaScenario.Fight(player, skip: true, rival);
            bool won = BattleSteps.Manager.result == ResultType.MyWin;
            arena.Fought(rival, won);
            Count(won ? "arena-won" : "arena-lost");
        }

        player.ReturnToLobby();
    }
}
