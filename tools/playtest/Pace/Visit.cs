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
/// the deck has grown since the last defeat. It leaves when its time is up or nothing useful is left to do.
/// </summary>
internal sealed class Visit(Player player, Random random, double seconds)
{
    private const int MostGrowthSteps = 25;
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
            bool didSomething = Collect() | Grow() | FightBoss(boss) | Spin();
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

    /// <summary>Levels, stars and evolves the dragons of the deck, the weakest first, while the player can pay.</summary>
    private bool Grow()
    {
        int steps = 0;
        while (steps < MostGrowthSteps && Time.Unscaled < end && Deck().Where(card => card.NextStep != GrowthStep.None)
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
            if (before == (Dragon(card).PacketData.level, Dragon(card).PacketData.star))
                break;
        }

        return steps > 0;

        static NCardInstance Dragon(NCardInstance card) => User.FindCard(card.DTData.Id) ?? card;
    }

    private static IEnumerable<NCardInstance> Deck() => User.decks[NUserManager.DeckType.Plunder][0].m_Deck
        .Where(id => id != 0).Select(id => User.FindCard((int)id)).OfType<NCardInstance>();

    /// <summary>Fights the boss unless it won and the deck has not grown since.</summary>
    private bool FightBoss(BossRecord boss)
    {
        double power = Deck().Sum(card => card.GetSimplePower());
        if (!LobbyActivities.CanFightBoss() || boss.LostWith(User.CampaignWaveData.ID, power))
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
        boss.Fought(stage, Deck().Sum(card => card.GetSimplePower()), won);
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
            ArenaScenario.Fight(player, skip: true);
            Count("arena");
        }

        player.ReturnToLobby();
    }
}
