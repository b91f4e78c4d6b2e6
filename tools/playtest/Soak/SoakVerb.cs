using System.CommandLine;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.User;

namespace Wyrmspin.Playtest.Soak;

/// <summary>
/// Plays every feature at random for hours. After each activity the lobby must come to rest, with the client holding what the
/// server does.
/// </summary>
internal static class SoakVerb
{
    private const long FramesPerHour = 3600L * GameLoop.FramesPerSecond;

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
        var soak = SetupOptions.Verb(
            "soak", "Plays every feature at random, and compares client and server at each rest.", hours, only);
        soak.SetAction(given => Verbs.Play(SetupOptions.Read(given), player => Run(
            player, TimeSpan.FromHours(given.GetValue(hours)), activity => activity.Name.Contains(given.GetValue(only) ?? ""))));
        return soak;
    }

    /// <param name="atRest">Called at the first rest after each whole hour of play, with the hours played.</param>
    public static void Run(Player player, TimeSpan length, Func<Activity, bool> isWanted, Action<int>? atRest = null)
    {
        var random = new Random(player.Setup.Seed);
        var played = Activities.All.Where(isWanted).ToDictionary(activity => activity, _ => 0);
        Player.Expect(played.Count > 0, $"one of the activities {string.Join(", ", Activities.All.Select(each => each.Name))}");
        player.Boot();
        player.EnterLobby();
        int hoursTold = 0;
        while (Time.Frame < length.TotalSeconds * GameLoop.FramesPerSecond)
        {
            for (; hoursTold < Time.Frame / FramesPerHour; hoursTold++)
                atRest?.Invoke(hoursTold + 1);

            var activity = Choose([.. played.Keys], random);
            if (activity is null)
                player.StayAway(TimeSpan.FromHours(1));
            else
                played[activity]++;
            PlayToRest(player, activity, random);
        }

        for (; hoursTold < Math.Min(Time.Frame / FramesPerHour, (long)length.TotalHours); hoursTold++)
            atRest?.Invoke(hoursTold + 1);

        var user = NUserManager.sm_Instance;
        Report.Line("activities", string.Join(", ", played.Select(count => $"{count.Key.Name} {count.Value}")));
        Report.Line("days_passed", (player.Clock.GetUtcNow() - player.Setup.Start).TotalDays);
        Report.Line("reached", $"level {user.Level}, stage {user.CampaignWaveData.ID}, {user.OwnedCards.Count()} dragons");
    }

    private static Activity? Choose(List<Activity> activities, Random random)
    {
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
            activity?.Play(player, random);
            player.ReturnToLobby();
            player.ExpectModelToSettle(SavedAccount.DeckFact);
        }
        catch (PlaytestFailure)
        {
            Report.Line("activity", what);
            throw;
        }
    }
}
