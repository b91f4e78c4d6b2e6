/*
 * Runs a newcomer's campaign as a chain of visits and prints its pace. The command's action hands
 * a new player to Run, which plays the first tutorial, then steps through days and visit hours,
 * lets the clock pass between visits and gives each stretch of play to a Visit. One BossRecord and
 * one ArenaRecord go through all the visits and gather the outcomes. The run ends when the last
 * stage has fallen or the days are used up, and the totals follow the lines printed per visit and
 * per day.
 */
using System.CommandLine;
using System.Diagnostics;
using Wyrmspin.Battle;
using Wyrmspin.Net;
using Wyrmspin.Playtest.Battles;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Playtest.Scenarios;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.User;
using static Wyrmspin.Battle.NBattleGameManager;

namespace Wyrmspin.Playtest.Pace;

/// <summary>
/// Plays a newcomer who comes back three times a day for a short visit, through the real client and server with the real
/// absences between, and tells on which day each world falls, when the arena opens and whether a visit found nothing to do.
/// </summary>
internal static class PaceVerb
{
    /// <summary>The hours after midnight, on the server's clock, at which the player comes by.</summary>
    private static readonly int[] VisitHours = [8, 13, 20];

    public static Command Command()
    {
        var days = new Option<int>("--days")
        {
            Description = "How many days to play at most; the run ends sooner with the last stage.",
            DefaultValueFactory = _ => 28,
        };
        var minutes = new Option<double>("--visit-minutes")
        {
            Description =
                "How long a visit lasts at most, in minutes on the game's clock. A player with nothing left to do leaves sooner.",
            DefaultValueFactory = _ => 12,
        };
        var pace = SetupOptions.Verb(
            "pace", "Plays a newcomer's visits, three a day, and reports how fast the campaign and the arena go.", days, minutes);
        // The setup read from the options is overridden to a new player, because Run begins with
        // the first tutorial.
        pace.SetAction(given => Verbs.Play(
            SetupOptions.Read(given) with { IsNewPlayer = true },
            player => Run(player, given.GetValue(days), given.GetValue(minutes))));
        return pace;
    }

    /// <summary>
    /// Plays the tutorial and then at most the given number of days, counted from the date of the
    /// setup's start. With zero days the loop ends at its first check, and only the tutorial's
    /// outcome and the empty totals are printed.
    /// </summary>
    public static void Run(Player player, int days, double visitMinutes)
    {
        var watch = Stopwatch.StartNew();
        // One seeded generator serves all visits, so their random choices continue one sequence
        // instead of repeating it each time.
        var random = new Random(player.Setup.Seed);
        // Both are seconds on the game's clock: played sums the finished stretches, the tutorial
        // included, and visitBegan marks the start of the current one. With 1200 played and a
        // visit 300 seconds old, PlayedMinutes gives 25.
        double played = 0, visitBegan = 0;
        var bosses = new BossRecord
        {
            PlayedMinutes = () => (played + Time.Unscaled - visitBegan) / 60,
            Now = player.Clock.GetUtcNow,
            StageReachedAt = player.Clock.GetUtcNow(),
        };
        var idle = new List<string>();
        var arena = new ArenaRecord();
        int visits = 0;

        player.Boot();
        bool? tutorialBoss = PlayFirstTutorial(player);
        player.LeavesTutorials = false;
        player.EnterLobby();

        // The first visit goes on from the tutorial, in the same sitting.
        (played, visitBegan) = (Time.Unscaled, Time.Unscaled);
        for (var day = player.Setup.Start.Date; !bosses.IsCampaignOver; day = day.AddDays(1))
        {
            // The start's own date is day 1, whatever the hour, so the date after it is day 2.
            bosses.Day = (int)(day - player.Setup.Start.Date).TotalDays + 1;
            if (bosses.Day > days)
                break;
            foreach (int hour in VisitHours)
            {
                var at = new DateTimeOffset(day.AddHours(hour), TimeSpan.Zero);
                // Hours already past are skipped: if the clock reads 10:00 after the tutorial, the
                // first slot used is 13:00.
                if (at < player.Clock.GetUtcNow())
                    continue;
                // The absence is worked out when the callback runs, so time spent before that is
                // not added on top of the visit hour.
                if (visits > 0)
                    player.SignInAgain(() => player.StayAway(at - player.Clock.GetUtcNow()));
                visitBegan = Time.Unscaled;
                // Must be set before Play: a boss that won is tried again at unchanged strength
                // only under a new visit number.
                bosses.Visit = visits + 1;
                var visit = new Visit(player, random, visitMinutes * 60, arena);
                visit.Play(bosses);
                played += visit.Minutes * 60;
                visits++;
                if (visit.Done.Count == 0)
                    idle.Add($"day {bosses.Day} {hour}:00");
                string done = string.Join(", ", visit.Done.Select(each => $"{each.Key} {each.Value}"));
                Report.Line($"visit_{visits}", $"day {bosses.Day} at {hour}:00, {visit.Minutes:0.0} minutes: {done}");
                // Leaves only the loop over hours, so the final day still gets its report before
                // the outer condition ends the run.
                if (bosses.IsCampaignOver)
                    break;
            }

            var user = NUserManager.sm_Instance;
            Report.Line(
                $"day_{bosses.Day}",
                $"stage {user.CampaignWaveData.ID}, level {user.Level}, {played / 60:0} minutes played, power {Visit.PanelStrength():0} "
                + $"against the boss's {BattlesVerb.Weigh(BossTeam(user.CampaignWaveData.DTData)):0}, deck {Deck(user)}, "
                + $"{user.Coin} coins, {user.Spin} spins, {user.Item(ItemEnum.Gem).Count} gems, "
                + $"arena {user.Arena.newPacketData?.rankPoint ?? 0} points at place {user.Arena.newPacketData?.ranking ?? -1}");
        }

        Tell(tutorialBoss, bosses, idle, visits, played, watch.Elapsed);
        arena.Report();
    }

    /// <summary>
    /// Writes each dragon of the first plunder deck as id*stars/level, such as 101*3/20; slots for
    /// which no card is found are left out.
    /// </summary>
    private static string Deck(NUserManager user) => string.Join(' ', user.decks[NUserManager.DeckType.Plunder][0].m_Deck
        .Select(id => user.FindCard((int)id)).OfType<NCardInstance>()
        .Select(card => $"{card.DTData.Id}*{card.PacketData.star}/{card.PacketData.level}"));

    /// <summary>The boss's dragons at their stars and levels.</summary>
    public static List<NCardInstance> BossTeam(DT_Campaign_Info stage) => [.. stage.BossDragon.Index()
        .Select(each => NCardInstance.Create(new PacketDatas.ItemData(
            each.Item, stage.BossTierNLevel[2 * each.Index + 1], stage.BossTierNLevel[2 * each.Index], 0, 0)))
        .OfType<NCardInstance>()];

    /// <summary>Plays the first tutorial as a newcomer does, and tells whether its boss fell.</summary>
    private static bool? PlayFirstTutorial(Player player)
    {
        // Stays null if no boss fight is seen to end; after that the first result is kept.
        bool? won = null;
        bool fighting = false;
        double end = Time.Unscaled + TutorialSteps.FirstTutorialLimit;
        while (!IsFreeLobby())
        {
            Player.Expect(Time.Unscaled < end, "the first tutorial to end in time");
            player.TakeTutorialStep();

            // The tutorial's boss shows no result: its end leads straight back to the waves.
            bool wasFighting = fighting;
            // A fight's end is seen as the change from fighting to not fighting between two
            // tutorial steps, which is when the result is read.
            fighting = BattleType == BattleTypeEnum.Boss && sm_Instance.IfExists()?.BattleGameStep == NBattleGameStep.BattleBegin;
            if (wasFighting && !fighting)
                won ??= sm_Instance!.result == ResultType.MyWin;
        }

        return won;

        // The lobby scene alone is not enough: the tutorial state must be off and the main panel
        // must exist.
        static bool IsFreeLobby() => Scenes.Current == SceneNumber.Lobby && !NUserManager.sm_Instance.TutorialState
            && SceneEnterMainPanel.instance.IfExists() is not null;
    }

    private static void Tell(bool? tutorialBoss, BossRecord bosses, List<string> idle, int visits, double played, TimeSpan took)
    {
        var stages = CDT_CampaignManager.Instance.Rows;
        Report.Line("tutorial_boss", tutorialBoss switch { true => "won", false => "lost", null => "not met" });
        // The arena opens on reaching its unlock stage, so the boss that counts is the one before:
        // for an unlock stage of 31, that of stage 30.
        int arenaStage = ArenaScenario.UnlockStage - 1;
        Report.Line("arena_opens", bosses.BeatenAfterMinutes.TryGetValue(arenaStage, out double minutes)
            ? $"after {minutes:0} minutes of play, on day {bosses.BeatenOnDay[arenaStage]}"
            : "never");
        foreach (var world in stages.GroupBy(stage => stage.World))
        {
            // A world counts as cleared once the stage with its highest id has fallen.
            int last = world.Max(stage => stage.Id);
            bool isCleared = bosses.BeatenOnDay.TryGetValue(last, out int day);
            Report.Line($"world_{world.Key}", isCleared ? $"cleared on day {day}" : "not cleared");
        }

        Report.Line("campaign", bosses.IsCampaignOver ? $"finished on day {bosses.BeatenOnDay[stages[^1].Id]}" : "not finished");
        // The open stage is passed in so that a boss still unbeaten at the end can be the longest
        // hold.
        var (heldStage, held) = bosses.LongestHeld(NUserManager.sm_Instance.CampaignWaveData.ID);
        Report.Line("longest_hold", $"stage {heldStage}, {held.TotalDays:0.0} days");
        Report.Line("visits", visits);
        // The average includes the tutorial's time, and is 0 when no visit took place.
        Report.Line("visit_minutes", visits == 0 ? 0 : played / 60 / visits);
        Report.Line("bosses", $"{bosses.Wins} won, {bosses.Defeats} lost");
        Report.Line("idle_visits", idle.Count == 0 ? "none" : string.Join(", ", idle));
        Report.Line("real_minutes", took.TotalMinutes);
    }
}
