using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server.Rules;

/// <summary>
/// The bots of a season's ladder and their teams. A bot keeps its team for the season: its cards mirror the grades and
/// stars of the arena team that the player brought to the season, and its levels those of that team, fewer for a bot at the
/// player's points and more the higher the bot stands. So a player climbs as far as their team grows. The campaign plays no
/// part: its bosses are tuned to hold a player for a while, which a rival must not do.
/// </summary>
internal static class Rivals
{
    /// <summary>The share of the team's levels that a bot at the player's points has.</summary>
    private const double LevelsAtStart = 0.8;

    /// <summary>The ladder's points over which a bot's levels grow by those of the whole team.</summary>
    private const double PointsPerTeam = 600;

    private const double FewestLevels = 0.3, MostLevels = 3;

    /// <summary>How far below and above the player's points the weakest and the strongest offer stand.</summary>
    private const int OfferSpread = 90;

    private const int MostTag = 999;

    /// <summary>Names the bots of the season and gives them their teams, once a season.</summary>
    public static void MakeRivals(this Player player)
    {
        var standing = player.Account.Arena;
        if (standing.RivalsMadeAt is not null)
            return;

        var names = Names(player, standing.Season, standing.Ladder.Count);
        var team = player.TeamOf(DeckType.Arena);
        var random = new Random(standing.Season);
        standing.Ladder =
        [
            .. standing.Ladder.Select((rung, place) =>
            {
                var deck = player.AtLevelShare(player.Mirror(team, random), team, LevelShare(rung.Points - standing.Points));
                var bot = new Bot(names[place].NameId, Bots.LevelOf(deck), deck) { Tag = names[place].Tag };
                return rung with { Bot = bot };
            }),
        ];
        standing.RivalsMadeAt = standing.Points;
    }

    /// <summary>
    /// The bots nearest to points spread evenly from a little below the player's to a little above, strongest first, so
    /// that the weakest can be beaten and the strongest is a stretch. Within reach of each of those points the bots never
    /// offered come first and then those offered longest ago, so that every look brings someone new while the ladder holds
    /// anyone near the player's points who has not been met. The look after a win leaves out the bot just beaten: at either
    /// end of the ladder it would otherwise still be the nearest after the win.
    /// </summary>
    public static List<LadderBot> Offers(this Player player)
    {
        player.MakeRivals();
        var standing = player.Account.Arena;
        var ladder = standing.Ladder;
        int count = player.Constants.Int(Constant.ArenaMatchCount);
        int reach = OfferSpread / Math.Max(1, count - 1);
        var lastShown = standing.ShownPlaces.Index().ToDictionary(shown => shown.Item, shown => shown.Index);
        var offerable = Enumerable.Range(0, ladder.Count).Where(place => place != standing.LastBeaten).ToList();
        var places = new List<int>(count);
        for (int i = 0; i < count && places.Count < offerable.Count; i++)
        {
            int target = count == 1 ? standing.Points : standing.Points + OfferSpread - 2 * OfferSpread * i / (count - 1);
            var free = offerable.Except(places).ToList();
            var near = free.Where(place => Distance(place) <= reach).ToList();
            places.Add(near.Count > 0
                ? near.MinBy(place => (lastShown.GetValueOrDefault(place, -1), Distance(place)))
                : free.MinBy(Distance));

            int Distance(int place) => Math.Abs(ladder[place].Points - target);
        }

        (standing.ShownPlaces, standing.LastBeaten) = ([.. standing.ShownPlaces.Except(places), .. places], null);
        return [.. places.Select(place => ladder[place]).OrderByDescending(rung => rung.Points)];
    }

    /// <summary>The share of the team's levels that a bot so many points above the player's at the season's making has.</summary>
    private static double LevelShare(int pointsAbove) =>
        Math.Clamp(LevelsAtStart + pointsAbove / PointsPerTeam, FewestLevels, MostLevels);

    /// <summary>
    /// The same for everyone in a season, and all different: each of the table's names bare, then again with a number. The
    /// friends of a Facebook link bear the first names bare, so no bot does.
    /// </summary>
    private static (int NameId, int Tag)[] Names(Player player, int season, int count)
    {
        var random = new Random(season);
        var table = player.Tables.BotNames;
        var taken = table.Take(Bots.FriendNames).Select(name => (name, 0)).ToHashSet();
        var names = new (int NameId, int Tag)[count];
        for (int place = 0; place < count; place++)
        {
            var name = (random.OneOf(table), 0);
            while (!taken.Add(name))
                name = (name.Item1, random.Next(2, MostTag + 1));
            names[place] = name;
        }

        return names;
    }
}
