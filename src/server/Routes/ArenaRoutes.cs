using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Routes;

/// <summary>The arena's seasons, tickets and ranks. Every opponent is a bot of the season's ladder.</summary>
internal static class ArenaRoutes
{
    /// <summary>Places spread down the ladder, which the friends of a Facebook link hold.</summary>
    private static readonly int[] FriendPlaces = [12, 27, 41, 58, 76];

    public static void Map(Router router)
    {
        router.Get("arena", DescribeSeason);
        router.Get("arena/prevranking", TellLastSeason);
        router.Get<Empty>("arena/ranking", (call, player, _) => ListRankings(call, player));
        router.Post("arena/matchmaking", Matchmake);
        router.Post<Begin>("arena/beginbattle", BeginBattle);
        router.Post<End>("arena/endbattle", EndBattle);
    }

    /// <summary>Never refused: the lobby asks for it also while the arena is locked.</summary>
    private static object DescribeSeason(Player player)
    {
        var (standing, season) = (player.Account.Arena, player.Season());
        return new
        {
            isMaintenance = player.IsArenaResting(),
            seasonStartDate = season.Start,
            seasonEndDate = season.End,
            arenaTicket = player.Account[ItemId.PVPTicket],
            arenaTicketGenTime = NextTicketAt(player),
            myGrade = player.Grade().Grade,
            rankPoint = standing.Points,
            ranking = standing.Ranking,
        };
    }

    // Any season but 0 opens the popup, so each result is told once.
    private static object TellLastSeason(Player player)
    {
        var standing = player.Account.Arena;
        (var result, standing.Unseen) = (standing.Unseen, null);
        return result is null
            ? new { season = 0, rankPoint = 0, ranking = 0, grade = 0, rewardGroupId = 0 }
            : new
            {
                season = result.Season,
                rankPoint = result.Points,
                ranking = result.Ranking,
                grade = result.Grade,
                rewardGroupId = result.RewardGroup,
            };
    }

    private static object ListRankings(Call call, Player player)
    {
        player.MakeRivals();
        bool linked = call.Store.LinkedPlatforms(player.Account.Id).Contains(Platform.Facebook);
        var ladder = Ladder(player, linked);
        return new
        {
            global = ladder.Take(player.Constants.Int(Constant.ArenaRankingLength)),
            social = linked ? ladder.FindAll(entry => entry.IsPlayer || entry.IsFriend) : [],
        };
    }

    /// <summary>
    /// The bots and, once ranked, the player, by place, ahead of those with as many points. With a Facebook link the friends
    /// hold fixed rungs among the bots.
    /// </summary>
    private static List<RankingEntry> Ladder(Player player, bool linked)
    {
        var standing = player.Account.Arena;
        var friends = linked
            ? FriendPlaces.Zip(player.Tables.BotNames).ToDictionary(friend => friend.First - 1, friend => friend.Second)
            : new Dictionary<int, int>();
        var bots = standing.Ladder.Select((rung, place) => (Points: rung.Points, Entry: friends.TryGetValue(place, out var name)
            ? BotEntry(player, rung.Bot with { NameId = name, Tag = 0 }, 0, rung.Points) with { IsFriend = true }
            : BotEntry(player, rung.Bot, 0, rung.Points)));
        bool ranked = standing.Ranking != ArenaStanding.Unranked;
        return
        [
            .. bots.Concat(ranked ? [(standing.Points, PlayerEntry(player))] : [])
                .OrderByDescending(entry => entry.Points)
                .ThenBy(entry => entry.Entry.IsPlayer ? 0 : 1)
                .Select((entry, place) => entry.Entry with { rank = place + 1 }),
        ];
    }

    // No cool-down: the client asks at every visit and after every battle.
    private static object Matchmake(Player player) => new
    {
        matchList = player.Matchmake().Select(match =>
            BotEntry(player, match.Rival, player.PlaceOf(match.Points), match.Points) with { matchId = match.Id }),
    };

    /// <summary>The deck is not checked: the client sends it after this request.</summary>
    private static object BeginBattle(Player player, Begin request)
    {
        var (account, season) = (player.Account, player.Season());
        RefusedException.ThrowIf(player.IsArenaResting(), Refusal.ArenaMaintenance);
        RefusedException.ThrowIf(account.Campaign.Stage < player.Constants.Int(Constant.ArenaUnlockStage), Refusal.ArenaLocked);
        var match = account.Arena.Offered.Find(offer => offer.Id == request.MatchId)
            ?? throw new RefusedException(Refusal.OpponentNotMatched);
        RefusedException.ThrowIf(account[ItemId.PVPTicket] < 1, Refusal.ArenaTicketShortage);

        account[ItemId.PVPTicket] -= 1;
        account.Arena.Open = match;
        return new
        {
            isMaintenance = false,
            seasonStartDate = season.Start,
            seasonStartEnd = season.End,
            arenaTicket = account[ItemId.PVPTicket],
            arenaTicketGenTime = NextTicketAt(player),
        };
    }

    /// <summary>Closes the open match, which needs no id: only one is ever open.</summary>
    private static object EndBattle(Player player, End request)
    {
        var match = player.Account.Arena.Open ?? throw new RefusedException(Refusal.OpponentNotMatched);
        int change = player.EndMatch(match, won: request.Result == 1);
        var standing = player.Account.Arena;
        return new
        {
            ranking = standing.Ranking,
            rankPoint = standing.Points,
            addedPoint = change,
            myGrade = player.Grade().Grade,
            arenaTicket = player.Account[ItemId.PVPTicket],
            arenaTicketGenTime = NextTicketAt(player),
        };
    }

    /// <summary>One interval on from the last charge, which is now while the tickets are full.</summary>
    private static DateTimeOffset NextTicketAt(Player player) =>
        player.Account.ArenaTicketsChargedAt + player.Constants.Duration(Constant.ArenaTicketChargeTime);

    private static RankingEntry BotEntry(Player player, Bot bot, int rank, int points) =>
        new(player.NameOf(bot), bot.Level, rank, points, bot.DeckRecords());

    private static RankingEntry PlayerEntry(Player player)
    {
        var account = player.Account;
        var slots = account.Decks.Find(deck => deck is { Type: DeckType.Arena, Position: 0 })?.Slots ?? new int[Deck.SlotCount];
        var deck = slots.Select(object (id) => player.Owns(id)
            ? new { id, count = 0, star = account.Cards[id].Star, level = account.Cards[id].Level }
            : new { id = 0, count = 0, star = 0, level = 0 });
        return new RankingEntry(account.Nickname, account.Level, account.Arena.Ranking, account.Arena.Points, [.. deck])
        {
            IsPlayer = true,
        };
    }

    private sealed record Begin(string MatchId);

    private sealed record End(int Result);

    /// <summary>An entry of a ranking or of the match list, as the client reads another player.</summary>
    private sealed record RankingEntry(string nickname, int level, int rank, long arenaMedal, List<object> deck)
    {
        public string platformKey { get; init; } = "";

        public string matchId { get; init; } = "";

        [System.Text.Json.Serialization.JsonIgnore]
        public bool IsPlayer { get; init; }

        [System.Text.Json.Serialization.JsonIgnore]
        public bool IsFriend { get; init; }
    }
}
