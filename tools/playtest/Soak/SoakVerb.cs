/*
 * Defines the soak command and its main loop, which boots the game, signs in, and draws weighted
 * activities until enough frames have been played. The command has three routes: a plain run in
 * this process, a faults soak that Lives spreads over child processes, or one such child when the
 * hidden life option is given. Run draws from a single generator seeded by the setup, so an added
 * or reordered draw changes everything after it for the same seed. PlayToRest closes each round
 * and names the activity when a check fails.
 */
using System.CommandLine;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Server.Tables;
using Wyrmspin.User;

namespace Wyrmspin.Playtest.Soak;

/// <summary>
/// Plays every feature at random for hours. After each activity the lobby must come to rest, with the client holding what the
/// server does.
/// </summary>
internal static class SoakVerb
{
    private const long FramesPerHour = 3600L * GameLoop.FramesPerSecond;
    private const int StockedResets = 10;

    public static Command Command()
    {
        var hours = new Option<double>("--hours")
        {
            Description = "How long to play, in hours on the game's clock. Absences come on top.",
            DefaultValueFactory = _ => 1,
        };
        var only = new Option<string>("--only")
        {
            Description = "Leaves out the activities whose names lack this.",
            HelpName = "TEXT"
        };
        var faults = new Option<bool>("--faults")
        {
            Description = "Breaks requests on the way and restarts the server now and then. The player must never be stranded, "
                + "and after each new login nothing confirmed may be lost or paid twice.",
        };
        var life = new Option<int?>("--life")
        {
            Description = "Plays one life of a faults soak, which the soak that started it ends hard at a moment of its choosing.",
            Hidden = true,
        };
        var soak = SetupOptions.Verb(
            "soak", "Plays every feature at random, and compares client and server at each rest.", hours, only, faults, life);
        soak.SetAction(given =>
        {
            var setup = SetupOptions.Read(given);
            // The match is case-sensitive, and without --only no activity is left out.
            Func<Activity, bool> isWanted = activity => activity.Name.Contains(given.GetValue(only) ?? "");
            if (!given.GetValue(faults))
                return Verbs.Play(setup, player => Run(player, TimeSpan.FromHours(given.GetValue(hours)), isWanted));
            // Without a life number this process plays nothing itself: it starts the lives, and
            // its exit code is that of the one that played to the end.
            if (given.GetValue(life) is not { } number)
                return Lives.Run(setup, given.GetValue(hours), given.GetValue(only));

            return Verbs.Play(setup with { Faults = LineFaults.Drawn }, player =>
            {
                // Must come before Run, since Lives decides from the noted frames when to kill
                // this process and where the next life's clock starts.
                Lives.Note(player);
                // Life 1 makes the account. Later lives sign in on the same data folder and check
                // it against the server copy kept at the kill.
                Run(player, TimeSpan.FromHours(given.GetValue(hours)), isWanted, afterLogin: number > 1 ? Lives.ExpectNothingLost : null,
                    isNewAccount: number == 1);
            });
        });
        return soak;
    }

    /// <param name="afterLogin">Checks what the first login has brought.</param>
    /// <param name="atRest">Called at the first rest after each whole hour of play, with the hours played.</param>
    /// <param name="isNewAccount">Whether the first login makes the account, which then gets the savings of a keen player.</param>
    public static void Run(
        Player player, TimeSpan length, Func<Activity, bool> isWanted, Action? afterLogin = null, Action<int>? atRest = null,
        bool isNewAccount = true)
    {
        var random = new Random(player.Setup.Seed);
        player.ClosesIntroductions = true;
        var played = Activities.All.Where(isWanted).ToDictionary(activity => activity, _ => 0);
        // An --only text that matches nothing fails here, before the game boots, and lists the
        // names to choose from.
        Player.Expect(played.Count > 0, $"one of the activities {string.Join(", ", Activities.All.Select(each => each.Name))}");
        player.Boot();
        if (player.Faults is { } faults)
        {
            FaultSteps.EnterLobby(player, faults);
            // The tickets are written to the saved account between two logins, so the client picks
            // them up when it signs in again.
            if (isNewAccount)
                FaultSteps.SignInAgain(player, faults, meanwhile: StockTickets);
            FaultSteps.Settle(player, faults, inDoubt: 0);
        }
        else
        {
            player.EnterLobby();
            if (isNewAccount)
                player.SignInAgain(StockTickets);
        }

        // Runs before any activity can spend, because Lives.ExpectNothingLost compares amounts
        // that only hold while nothing is spent.
        afterLogin?.Invoke();
        int hoursTold = 0;
        // Checked between activities only, so the last one is played out even when it passes the
        // limit.
        while (Time.Frame < length.TotalSeconds * GameLoop.FramesPerSecond)
        {
            // One activity can cross several hours: going from 0.9 to 2.1 hours calls atRest with
            // 1 and then 2 at the same rest.
            for (; hoursTold < Time.Frame / FramesPerHour; hoursTold++)
                atRest?.Invoke(hoursTold + 1);

            var activity = Choose([.. played.Keys], random);
            // Nothing can be played just now, so an hour away takes the activity's place, and the
            // round still ends in the usual comparison.
            if (activity is null)
                player.StayAway(TimeSpan.FromHours(1));
            else
                played[activity]++;
            PlayToRest(player, activity, random);
        }

        // Tells the hours that the last activity completed, but none beyond the length asked for:
        // a run of 1.5 hours that ends at 2.1 still tells only hour 1.
        for (; hoursTold < Math.Min(Time.Frame / FramesPerHour, (long)length.TotalHours); hoursTold++)
            atRest?.Invoke(hoursTold + 1);

        var user = NUserManager.sm_Instance;
        Report.Line("activities", string.Join(", ", played.Select(count => $"{count.Key.Name} {count.Value}")));
        Report.Line("days_passed", (player.Clock.GetUtcNow() - player.Setup.Start).TotalDays);
        Report.Line("reached", $"level {user.Level}, stage {user.CampaignWaveData.ID}, {user.OwnedCards.Count()} dragons");
        if (player.Faults is { } line)
            FaultSteps.ReportCounts(line);
    }

    // Tickets for many resets of the expedition, so that a reset sent again could be paid twice all through the soak.
    private static void StockTickets() => SavedAccount.Edit(account =>
        account[ItemId.RaidTicket] += StockedResets * Scenarios.Cards.ExpeditionScenarios.ResetPrice);

    private static Activity? Choose(List<Activity> activities, Random random)
    {
        // Each activity that is possible at this moment enters as many lots as its weight. Weights
        // 10, 2 and 2 make 14 lots, so the first is drawn 10 times in 14.
        var lots = activities.Where(activity => activity.When()).SelectMany(each => Enumerable.Repeat(each, each.Weight))
            .ToArray();
        return lots.Length == 0 ? null : lots[random.Next(lots.Length)];
    }

    private static void PlayToRest(Player player, Activity? activity, Random random)
    {
        string what = $"\"{activity?.Name ?? "wait"}\", begun at frame {Time.Frame}";
        Log.Info($"The activity {what}.");
        try
        {
            // Under faults the whole round, play included, belongs to FaultSteps.
            if (player.Faults is { } line)
            {
                FaultSteps.PlayToRest(player, line, activity, random);
                return;
            }

            activity?.Play(player, random);
            player.ReturnToLobby();
            player.ExpectModelToSettle(SavedAccount.DeckFact);
        }
        catch (PlaytestFailure)
        {
            // Adds the activity and its first frame to the report, then passes the failure on
            // unchanged. Other exceptions go by without this line.
            Report.Line("activity", what);
            throw;
        }
    }
}
