/*
 * Plays the arena in two ways: through a client that talks to the server, and directly on a
 * LonePlayer whose account the test can arrange. On the client's path ReadyAsync signs in and
 * beats the stage that unlocks the arena, MatchAsync takes an offer, and beginbattle must come
 * before each endbattle, which settles the points. On the direct path SettleSeason comes first,
 * then Matchmake gives offers and EndMatch settles one. Tests that need other tables change them
 * before signing in, and seasons pass by setting Clock.Now.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tests.Support;
using static Wyrmspin.Server.Tests.Support.SmallTables;

namespace Wyrmspin.Server.Tests;

/// <summary>Seasons of a week with a day of rest, from 2030-01-01; the clock stands at 2030-05-17 12:00, a Friday of season 20.</summary>
public sealed class ArenaTests : ServerTest
{
    [Fact]
    public async Task A_battle_takes_a_ticket_and_its_end_moves_the_points_never_below_zero()
    {
        var client = await ReadyAsync();
        // One offer serves all three battles below, since beginning a battle does not use the
        // offer up.
        var match = await MatchAsync(client);

        Assert.Equal("4", (await client.PostAsync("arena/beginbattle", new { matchId = match })).Data.Text("arenaTicket"));
        // A loss at 0 points takes nothing, but it does give the player a place: the ranking is no
        // longer -1.
        var lost = (await client.PostAsync("arena/endbattle", new { result = 0, dmgList = "0" })).Data;
        Assert.Equal("0:0", lost.Fields("rankPoint", "addedPoint"));
        Assert.NotEqual("-1", lost.Text("ranking"));

        await client.PostAsync("arena/beginbattle", new { matchId = match });
        var won = (await client.PostAsync("arena/endbattle", new { result = 1, dmgList = "0" })).Data;
        await client.PostAsync("arena/beginbattle", new { matchId = match });
        var lostAgain = (await client.PostAsync("arena/endbattle", new { result = 0, dmgList = "0" })).Data;

        // A win adds 30 and a loss takes 15, so the points go 0, 30, 15.
        Assert.Equal(["30:30", "15:-15"], [won.Fields("rankPoint", "addedPoint"), lostAgain.Fields("rankPoint", "addedPoint")]);
        // The ranking is a place, with 1 the best, so losing points can only keep the number or
        // raise it.
        Assert.True(lostAgain.Number("ranking") >= won.Number("ranking"));
        // Three battles were begun from five tickets, and the clock stood still, so none came
        // back.
        Assert.Equal("2", (await client.GetAsync("arena")).Data.Text("arenaTicket"));
        // The last battle has been ended already, so there is none left to end and a win cannot be
        // claimed twice.
        Assert.Equal("opponent_not_matched", (await client.PostAsync("arena/endbattle", new { result = 1, dmgList = "0" })).Outcome);
    }

    [Fact]
    public async Task A_battle_is_begun_only_in_season_past_the_unlock_against_an_offer_and_with_a_ticket()
    {
        var client = await SignInAsync();
        // Offers are given even while the arena is locked; only beginning a battle is refused. The
        // same offer is then used after the unlock.
        var early = await MatchAsync(client);
        Assert.Equal("arena_locked", await BeginAsync(early));

        await BeatFirstStageAsync(client);
        Assert.Equal("opponent_not_matched", await BeginAsync("20-999"));
        // Five battles begin, so the two refusals before took no ticket. None of them is ended,
        // which does not stop the next from beginning.
        for (var ticket = 0; ticket < 5; ticket++)
            Assert.Equal("ok", await BeginAsync(early));
        Assert.Equal("not_enough_arena_ticket", await BeginAsync(early));

        // 20 May is day 140 of the year, the seventh day of the twentieth week from 1 January, and
        // so the day of rest. Offers are still made then, but no battle begins.
        Clock.Now = new DateTimeOffset(2030, 5, 20, 12, 0, 0, TimeSpan.Zero);
        Assert.Equal("True", (await client.GetAsync("arena")).Data.Text("isMaintenance"));
        Assert.Equal("arena_maintenance", await BeginAsync(await MatchAsync(client)));

        async Task<string> BeginAsync(string matchId) => (await client.PostAsync("arena/beginbattle", new { matchId })).Outcome;
    }

    [Fact]
    public async Task A_ranked_season_pays_its_grade_by_mail_tells_of_it_once_and_starts_the_next_lower()
    {
        var client = await ReadyAsync();
        var match = await MatchAsync(client);
        // Ten wins of 30 points make the 300 expected below. They need more than the five tickets
        // a player starts with, so two hours pass after each for tickets to return; the last win
        // still falls well within season 20.
        for (var win = 0; win < 10; win++)
        {
            await client.PostAsync("arena/beginbattle", new { matchId = match });
            await client.PostAsync("arena/endbattle", new { result = 1, dmgList = "0" });
            Clock.Now += TimeSpan.FromHours(2);
        }

        // A match begun in one season and ended in the next changes nothing.
        await client.PostAsync("arena/beginbattle", new { matchId = match });
        // Day 141 of the year, the first of season 21.
        Clock.Now = new DateTimeOffset(2030, 5, 21, 0, 0, 0, TimeSpan.Zero);
        var late = (await client.PostAsync("arena/endbattle", new { result = 1, dmgList = "0" })).Data;

        // The late win adds nothing. The points shown are already the new season's, 100 after a
        // season that ended on 300, and the player has no place until a battle is ended in it.
        Assert.Equal("100:-1:0", late.Fields("rankPoint", "ranking", "addedPoint"));
        var told = (await client.GetAsync("arena/prevranking")).Data;
        Assert.Equal("20:300:30000", told.Fields("season", "rankPoint", "grade"));
        // The result of the last season is told once; asked again, the server answers with season
        // 0.
        Assert.Equal("0", (await client.GetAsync("arena/prevranking")).Data.Text("season"));
        Assert.Equal(["Season:Place" + told.Text("ranking") + ":1003,30"], await client.ListAsync("mail", "mails", "title", "msg", "items"));
        Assert.Single(await client.ListAsync("chest", "chests"));
    }

    [Fact]
    public async Task The_season_quest_counts_wins_by_mail_and_starts_over_with_the_next_season()
    {
        Tables.Quest("PVPSeasonQuest", ["PVPSeasonWinCount 2", "PVPSeasonWinCount 3"], Tables.RewardGroup((Gem, 5)), selfAdvancing: true);
        var client = await ReadyAsync();
        var match = await MatchAsync(client);
        // The loss does not count. The second win completes the first step, which asks for 2, and
        // the third is the first towards the next step, hence step 2 with progress 1 and one mail
        // for the step completed.
        foreach (var result in new[] { 1, 0, 1, 1 })
        {
            await client.PostAsync("arena/beginbattle", new { matchId = match });
            await client.PostAsync("arena/endbattle", new { result, dmgList = "0" });
        }

        Assert.Equal(["2:1"], await SeasonQuestAsync());
        Assert.Single(await client.ListAsync("mail", "mails"));

        // The lobby asks for the next season's quest only once that season has begun, and keeps the last one's till then.
        Clock.Now = new DateTimeOffset(2030, 5, 20, 12, 0, 0, TimeSpan.Zero);
        Assert.Equal(["2:1"], await SeasonQuestAsync());
        Clock.Now = new DateTimeOffset(2030, 5, 21, 0, 0, 0, TimeSpan.Zero);
        // The new season puts the quest back to its first step with no progress.
        Assert.Equal(["1:0"], await SeasonQuestAsync());

        Task<string[]> SeasonQuestAsync() => client.ListAsync("quest/type/PVPSeasonQuest", "quests", "step", "progress");
    }

    // A clock set back into the season before, and forward again, started the season quest over and paid its steps again.
    [Fact]
    public async Task A_clock_set_back_and_forward_again_leaves_the_season_and_its_quest_going_on()
    {
        // Both steps share one reward group, so a step paid twice would show as a second mail.
        var gems = Tables.RewardGroup((Gem, 5));
        Tables.Quest("PVPSeasonQuest", ["PVPSeasonWinCount 2", "PVPSeasonWinCount 3"], gems, selfAdvancing: true);
        var client = await ReadyAsync();
        await WinAsync(client);
        await WinAsync(client);
        // The end date stands for the season itself: had the server moved to another season, this
        // would change along with the points.
        var season = (await client.GetAsync("arena")).Data.Fields("seasonEndDate", "rankPoint");

        // Seven days back is 10 May, in season 19. The account must stay in season 20, which it
        // has already entered.
        Clock.Now -= TimeSpan.FromDays(7);
        Assert.Equal(season, (await client.GetAsync("arena")).Data.Fields("seasonEndDate", "rankPoint"));
        await WinAsync(client);
        Clock.Now += TimeSpan.FromDays(7);
        await WinAsync(client);

        // Two wins completed the first step; the win with the clock set back and the one after it
        // both count towards the second, giving 2 of 3.
        Assert.Equal(["2:2"], await client.ListAsync("quest/type/PVPSeasonQuest", "quests", "step", "progress"));
        Assert.Single(await client.ListAsync("mail", "mails"));
        // No season has ended for this player, so there is no result to tell.
        Assert.Equal("0", (await client.GetAsync("arena/prevranking")).Data.Text("season"));
    }

    [Fact]
    public async Task The_global_ranking_holds_the_player_at_their_place_once_ranked()
    {
        Tables.Remove("Constant", 328);
        Tables.Add("Constant", "328 - 120 0");
        var client = await ReadyAsync();
        var name = (await client.UserAsync()).Text("nickname");
        // Before a first battle the list holds the 100 bots alone.
        Assert.Equal(100, (await RankingAsync()).Length);

        await client.PostAsync("arena/beginbattle", new { matchId = await MatchAsync(client) });
        var place = (await client.PostAsync("arena/endbattle", new { result = 1, dmgList = "0" })).Data.Number("ranking");
        var ranking = await RankingAsync();

        // The ranked player is added to the bots and pushes none out, so the places run from 1 to
        // 101 without a gap or a repeat.
        Assert.Equal([.. Enumerable.Range(1, 101).Select(rank => $"{rank}")], ranking.Select(entry => entry.Split(':')[1]));
        // Places count from 1 and the array from 0. The 30 is the one win.
        Assert.Equal($"{name}:{place}:30", ranking[place - 1]);
        var points = ranking.Select(entry => long.Parse(entry.Split(':')[2], CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(points.OrderDescending(), points);
        // This account has no Facebook link, so it has no friends' list.
        Assert.Empty((await client.GetAsync("arena/ranking")).Data["social"]!.AsArray());

        async Task<string[]> RankingAsync() =>
            (await client.GetAsync("arena/ranking")).Data["global"].Records("nickname", "rank", "arenaMedal");
    }

    [Fact]
    public async Task With_a_facebook_link_the_friends_rank_among_the_bots_and_the_player_joins_once_ranked()
    {
        Tables.Remove("Constant", 328);
        Tables.Add("Constant", "328 - 120 0");
        await StartAsync();
        var client = NewClient();
        await client.SignInAsync("linked", TestClient.Facebook);
        await BeatFirstStageAsync(client);
        // Counted before the first battle, while the player is not yet ranked, so that one more
        // entry afterwards must be the player.
        var friends = (await SocialAsync()).Length;
        Assert.NotEqual(0, friends);

        await client.PostAsync("arena/beginbattle", new { matchId = await MatchAsync(client) });
        await client.PostAsync("arena/endbattle", new { result = 1, dmgList = "0" });
        var social = await SocialAsync();

        Assert.Equal(friends + 1, social.Length);
        // The place among friends is the one held in the whole ladder, the same that the arena
        // reports, and not a count within the shorter list.
        Assert.Contains($"{(await client.UserAsync()).Text("nickname")}:{(await client.GetAsync("arena")).Data.Text("ranking")}", social);
        // Parsed to numbers, as text would put place 10 before place 9.
        var places = social.Select(entry => int.Parse(entry.Split(':')[1], CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(places.Order(), places);
        var names = await client.ListAsync("arena/ranking", "global", "nickname");
        Assert.Equal(names.Length, names.Distinct().Count());

        async Task<string[]> SocialAsync() => (await client.GetAsync("arena/ranking")).Data["social"].Records("nickname", "rank");
    }

    [Fact]
    public async Task Each_bot_keeps_one_name_of_its_own_and_one_team_for_the_season_whatever_the_campaign()
    {
        Tables.Remove("Constant", 328);
        Tables.Add("Constant", "328 - 120 0");
        var client = await ReadyAsync();
        var first = await OffersAsync();
        var again = await OffersAsync();
        // Beating another stage between the looks must not make the bots' teams anew.
        await client.PostAsync("campaign/end", new { campaignId = 2, type = 1, wave = 3 });
        var later = await OffersAsync();

        var ladder = Teams((await client.GetAsync("arena/ranking")).Data["global"]);
        // Each offer, with its name and whole team, must be found in the ranking, so both answers
        // show the same bot alike, before and after the campaign moved on.
        Assert.Subset(ladder.ToHashSet(), first.Concat(again).Concat(later).ToHashSet());
        Assert.Equal(100, ladder.Select(entry => entry.Split(':')[0]).Distinct().Count());

        async Task<string[]> OffersAsync() => Teams((await client.PostAsync("arena/matchmaking")).Data["matchList"]);

        // Joins a bot's name and its cards' id, star and level into one text, so that a change in
        // any of them makes the entries differ.
        static string[] Teams(JsonNode? list) =>
        [
            .. list!.AsArray().Select(entry => $"{entry.Text("nickname")}:{string.Join(' ', entry!["deck"].Records("id", "star", "level"))}"),
        ];
    }

    [Fact]
    public void The_offers_span_a_team_below_the_arena_teams_to_one_above_and_climbing_meets_stronger_ones()
    {
        var player = LonePlayer.Create(Tables, TableFolder, Clock.Now);
        var account = player.Account;
        // Three cards of level 20 give the team a sum of 60, the measure for the rivals below.
        foreach (var id in new[] { Starter, Companion, RareCard })
            account.Cards[id] = new Card { Level = 20, Star = 1 };
        // A 0 is an empty slot. The deck is set before the ladder and the offers are made, because
        // rivals take their slots and grades from it.
        account.Decks.Add(new Deck(DeckType.Arena, 0, 0, [Starter, 0, Companion, RareCard, 0]));
        player.SettleSeason();

        var offers = player.Matchmake();
        var levels = offers.Select(LevelsOf).ToList();
        // Offers run from the strongest to the weakest, so the last must be below both the
        // player's 60 and the first.
        Assert.True(levels[^1] < 3 * 20 && levels[^1] < levels[0], $"{string.Join(", ", levels)} from below 60");
        Assert.All(offers, offer => Assert.Equal(
            [true, false, true, true, false], offer.Rival.Deck.Select(card => card is { Star: 1 })));

        // Rivals of the same grades, in the same slots, and each of its own name.
        Assert.All(offers, offer => Assert.Equal(
            [2, 2, 3], offer.Rival.Deck.OfType<BotCard>().Select(card => player.Tables.Cards[card.Id].Grade)));
        Assert.Equal(3, offers.Select(offer => player.NameOf(offer.Rival)).Distinct().Count());

        // Remembers the teams met so far, with NameId and Tag joined into one number to know each
        // bot by.
        var met = offers.ToDictionary(offer => offer.Rival.NameId * 1000 + offer.Rival.Tag, offer => offer.Rival.Deck);
        // The player's own cards grow to level 60 in mid-season, which must not change the teams
        // of bots already on the ladder.
        foreach (var card in account.Cards.Values)
            card.Level = 60;
        // Ten wins lift the player up the ladder, so the next offers come from higher rungs.
        for (var win = 0; win < 10; win++)
            player.EndMatch(offers[0], won: true);
        var higher = player.Matchmake();

        Assert.True(higher.Select(LevelsOf).Min() > levels.Max(), "rivals higher up the ladder to be stronger");
        Assert.True(LevelsOf(higher[0]) > 3 * 20, "the strongest to have outgrown the team that the season began with");
        // Bots met before the climb are looked up again on the ladder and must still have the same
        // team.
        foreach (var rung in account.Arena.Ladder.Where(rung => met.ContainsKey(rung.Bot.NameId * 1000 + rung.Bot.Tag)))
            Assert.Equal(met[rung.Bot.NameId * 1000 + rung.Bot.Tag], rung.Bot.Deck);

        // Empty slots are null and add 0.
        static int LevelsOf(ArenaMatch offer) => offer.Rival.Deck.Sum(card => card?.Level ?? 0);
    }

    // Every look at the 8-day save offered the same three rivals, though the ladder held others near the player's points.
    [Fact]
    public void Each_look_offers_a_rival_not_met_before_while_any_is_near_and_keeps_near_the_players_points()
    {
        var player = LonePlayer.Create(Tables, TableFolder, Clock.Now);
        player.SettleSeason();
        var standing = player.Account.Arena;
        // Set by hand to a height with bots on both sides, so that the range can be checked
        // upwards and downwards.
        standing.Points = 600;
        var near = player.Matchmake().Select(Name).ToHashSet();
        for (var look = 0; look < 3; look++)
        {
            var offers = player.Matchmake();
            // At least one of the three must be new. Names seen are gathered in near after each
            // look, so a later look cannot pass with a rival from any look before it.
            Assert.Contains(offers, offer => !near.Contains(Name(offer)));
            // Rivals must stay within 135 points of the player, here from 465 to 735, even as the
            // unseen ones grow fewer.
            Assert.All(offers, offer => Assert.InRange(offer.Points, 600 - 135, 600 + 135));
            Assert.Equal(offers.Select(offer => offer.Points).OrderDescending(), offers.Select(offer => offer.Points));
            near.UnionWith(offers.Select(Name));
        }

        // With no one else near, the same come again.
        var kept = player.Matchmake();
        // Of the bots within 135 points only the three just offered are left, so no new one can be
        // found in range.
        standing.Ladder.RemoveAll(rung => Math.Abs(rung.Points - 600) <= 135 && !kept.Exists(offer => offer.Rival == rung.Bot));
        // Emptied because what it holds comes from looks at the ladder before bots were taken out
        // of it.
        standing.ShownPlaces = [];
        var first = player.Matchmake().Select(Name).ToHashSet();
        Assert.Equal(first, player.Matchmake().Select(Name).ToHashSet());

        string Name(ArenaMatch offer) => player.NameOf(offer.Rival);
    }

    // At either end of the ladder the bot just beaten stayed the nearest to its place in the offer, and came back at once.
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1850, 0)]
    [InlineData(1850, 1)]
    [InlineData(1850, 2)]
    public void A_win_leaves_the_bot_beaten_out_of_the_next_offers_at_either_end_of_the_ladder(int points, int beaten)
    {
        var player = LonePlayer.Create(Tables, TableFolder, Clock.Now);
        player.SettleSeason();
        player.Account.Arena.Points = points;
        // The offers run from strongest to weakest, so index 0 is the strongest rival and 2 the
        // weakest.
        var match = player.Matchmake()[beaten];

        player.EndMatch(match, won: true);
        var next = player.Matchmake();

        Assert.Equal(3, next.Count);
        Assert.DoesNotContain(player.NameOf(match.Rival), next.Select(offer => player.NameOf(offer.Rival)));
        // The beaten bot is held back from the next offer but not for good: one of the two looks
        // after that must bring it again.
        Assert.Contains(player.NameOf(match.Rival), player.Matchmake().Concat(player.Matchmake()).Select(offer => player.NameOf(offer.Rival)));
    }

    [Fact]
    public async Task The_first_win_of_a_season_over_the_weakest_on_offer_brings_someone_else()
    {
        var client = await ReadyAsync();
        // The last offer is the one with the fewest points. At the start of a season the player
        // stands at the bottom, where few other rivals are near.
        var weakest = (await client.PostAsync("arena/matchmaking")).Data["matchList"]!.AsArray()[^1];
        await client.PostAsync("arena/beginbattle", new { matchId = weakest.Text("matchId") });
        await client.PostAsync("arena/endbattle", new { result = 1, dmgList = "0" });

        var next = (await client.PostAsync("arena/matchmaking")).Data["matchList"].Records("nickname");
        Assert.Equal(3, next.Length);
        Assert.DoesNotContain(weakest.Text("nickname"), next);
    }

    // Before the bots kept their teams, a ladder was stored with a team for each bot that no offer used, and names drawn
    // with repeats.
    [Fact]
    public void A_ladder_stored_before_the_bots_kept_their_teams_is_named_and_manned_anew_and_keeps_its_points()
    {
        var player = LonePlayer.Create(Tables, TableFolder, Clock.Now);
        player.SettleSeason();
        // The account goes through the store's own JSON, so that it can be edited into the older
        // form and read back as a stored one would be.
        var stored = JsonNode.Parse(JsonSerializer.Serialize(player.Account, StoreJson.Default.Account))!;
        var arena = stored["Arena"]!.AsObject();
        arena.Remove("RivalsMadeAt");
        foreach (var rung in arena["Ladder"]!.AsArray())
        {
            var bot = rung!["Bot"]!.AsObject();
            bot.Remove("Tag");
            // Every bot gets the same team of one epic card, which serves as a mark: if it turns
            // up in an offer, the stored team was used.
            bot["Deck"] = JsonNode.Parse($"[{{\"Id\":{EpicCard},\"Star\":4,\"Level\":90}},null,null,null,null]");
        }

        var old = player with { Account = stored.Deserialize(StoreJson.Default.Account)! };
        // Copied into a list before Matchmake, which makes the names and teams anew; a lazy query
        // would read the points only afterwards and compare them with themselves.
        var points = old.Account.Arena.Ladder.Select(rung => rung.Points).ToList();
        var offers = old.Matchmake();

        Assert.Equal(points, old.Account.Arena.Ladder.Select(rung => rung.Points));
        // Matchmake has named the whole ladder anew, not just the three bots on offer.
        Assert.Equal(100, old.Account.Arena.Ladder.Select(rung => old.NameOf(rung.Bot)).Distinct().Count());
        Assert.All(offers, offer => Assert.DoesNotContain(offer.Rival.Deck, card => card?.Id == EpicCard));
    }

    /// <summary>
    /// Asks for a new offer each time, so it also works after the clock or the points have moved.
    /// It takes one ticket and leaves no battle open.
    /// </summary>
    private static async Task WinAsync(TestClient client)
    {
        await client.PostAsync("arena/beginbattle", new { matchId = await MatchAsync(client) });
        await client.PostAsync("arena/endbattle", new { result = 1, dmgList = "0" });
    }

    /// <summary>
    /// Beating this stage is what unlocks the arena; without it beginbattle answers arena_locked.
    /// </summary>
    private static Task BeatFirstStageAsync(TestClient client) =>
        client.PostAsync("campaign/end", new { campaignId = 1, type = 1, wave = 2 });

    /// <summary>
    /// Returns the first and so the strongest of the three offers. Asking for them takes no ticket.
    /// </summary>
    private static async Task<string> MatchAsync(TestClient client)
    {
        var list = (await client.PostAsync("arena/matchmaking")).Data["matchList"]!.AsArray();
        Assert.Equal(3, list.Count);
        return list[0].Text("matchId");
    }

    private async Task<TestClient> ReadyAsync()
    {
        var client = await SignInAsync();
        await BeatFirstStageAsync(client);
        return client;
    }
}
