using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server.Rules;

/// <summary>
/// The arena's seasons. Each has its own ladder of bots, fixed for its length, on which the player climbs alone; a season
/// that has ended pays its grade's reward by mail when the account is next settled.
/// </summary>
internal static class Arena
{
    private const int LadderSize = 100;
    private const int TopPoints = 1800;

    /// <summary>How steeply the ladder's points fall from the top: the upper places are the rare ones.</summary>
    private const double Steepness = 1.6;

    public static Season Season(this Player player) => Rules.Season.At(player.Now, player.Constants);

    public static bool IsArenaResting(this Player player) => player.Now < player.Season().Start;

    /// <summary>Ends a season that is over and readies the one that runs or comes next.</summary>
    public static void SettleSeason(this Player player)
    {
        var (standing, season) = (player.Account.Arena, player.Season());

        // Accounts saved before the quests kept their own season had them replaced at each change of season.
        if (standing.QuestSeason == 0)
            standing.QuestSeason = standing.Season;

        if (standing.Season != season.Number)
        {
            // Only a season that the clock has passed ends; tables edited to start the seasons later bring an earlier one.
            if (season.Number > standing.Season && standing.Season != 0 && standing.Ranking != ArenaStanding.Unranked)
                EndSeason(player, standing);

            standing.Season = season.Number;
            standing.Ladder = MakeLadder(new Random(season.Number));
            (standing.Offered, standing.ShownPlaces, standing.RivalsMadeAt, standing.LastBeaten) = ([], [], null, null);
            if (standing.Ranking != ArenaStanding.Unranked)
                standing.Ranking = player.PlaceOf(standing.Points);
        }

        // The lobby asks for the season's quest only once the season has begun, so the last season's stays through the rest.
        if (standing.QuestSeason != season.Number && !player.IsArenaResting())
        {
            player.Account.Quests.RemoveAll(quest => player.RowOf(quest).Type == QuestType.PVPSeasonQuest);
            standing.QuestSeason = season.Number;
        }
    }

    /// <summary>The last grade row that the standing meets, or the lowest.</summary>
    public static ArenaRow GradeOf(this Player player, int ranking, int points)
    {
        var grades = player.Tables.ArenaGrades;
        return grades.LastOrDefault(row => row.Admits(ranking, points)) ?? grades[0];
    }

    public static ArenaRow Grade(this Player player) => player.GradeOf(player.Account.Arena.Ranking, player.Account.Arena.Points);

    /// <summary>The place that so many points give, ahead of every bot that has as many.</summary>
    public static int PlaceOf(this Player player, int points) =>
        1 + player.Account.Arena.Ladder.Count(rung => rung.Points > points);

    /// <summary>Offers the bots near the player's points, each with the team that it keeps for the season.</summary>
    public static List<ArenaMatch> Matchmake(this Player player)
    {
        var standing = player.Account.Arena;
        standing.Offered =
        [
            .. player.Offers().Select(rung =>
                new ArenaMatch($"{standing.Season}-{++standing.LastMatchIndex}", standing.Season, rung.Bot, rung.Points)),
        ];
        return standing.Offered;
    }

    /// <returns>The points really gained, or lost when negative.</returns>
    public static int EndMatch(this Player player, ArenaMatch match, bool won)
    {
        var standing = player.Account.Arena;
        standing.Open = null;

        // The ladder that it was fought on is gone.
        if (match.Season != standing.Season)
            return 0;

        var factors = player.Constants.Ints(Constant.ArenaPointsPerResult);
        int change = won ? factors[0] : -Math.Min(factors[1], standing.Points);
        standing.Points += change;
        standing.Ranking = player.PlaceOf(standing.Points);

        // A bot's name and tag are its own for the season, and the match keeps a copy of the bot, not the bot itself.
        int place = standing.Ladder.FindIndex(rung => (rung.Bot.NameId, rung.Bot.Tag) == (match.Rival.NameId, match.Rival.Tag));
        standing.LastBeaten = won && place >= 0 ? place : null;
        if (won)
            player.Count(QuestCondition.PVPSeasonWinCount, 1);
        return change;
    }

    private static void EndSeason(Player player, ArenaStanding standing)
    {
        var grade = player.Grade();
        var mail = player.Constants.Ints(Constant.ArenaSeasonMail);
        player.SendMail(mail[0], mail[1], standing.Ranking, player.Tables.RewardGroups[grade.RewardGroup]);
        standing.Unseen = new SeasonResult(standing.Season, standing.Points, standing.Ranking, grade.Grade, grade.RewardGroup);
        (standing.Points, standing.Ranking) = (grade.NextSeasonPoints, ArenaStanding.Unranked);
    }

    /// <summary>
    /// The points of the season's bots, the same for every account and drawn apart from the game's other draws. Their names
    /// and teams come when the arena is first seen.
    /// </summary>
    private static List<LadderBot> MakeLadder(Random random)
    {
        var ladder = new List<LadderBot>(LadderSize);
        for (int place = 0; place < LadderSize; place++)
        {
            var share = Math.Pow(1 - (double)place / LadderSize, Steepness);
            ladder.Add(new LadderBot(new Bot(0, 1, new BotCard?[Deck.SlotCount]), (int)(TopPoints * share) + random.Next(10)));
        }

        return [.. ladder.OrderByDescending(rung => rung.Points)];
    }
}
