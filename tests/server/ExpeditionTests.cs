/*
 * Covers the expedition, a run of fifteen stages, from two sides. The first tests play it through
 * requests: raid/1 opens or shows the run, raid/2 enters a stage, raid/3 reports its result,
 * raid/4 takes a pick, raid/5 opens a box and raid/6 starts over for tickets. The later ones build
 * a LonePlayer and call the rules directly, to examine the rivals and teams that no single reply
 * would show. Stages go strictly in order, and card health lasts from one stage to the next, so
 * the order of the calls decides what each test sees.
 */
using System.Text.Json.Nodes;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tests.Support;
using static Wyrmspin.Server.Tests.Support.SmallTables;

namespace Wyrmspin.Server.Tests;

public sealed class ExpeditionTests : ServerTest
{
    private const int RaidTicket = 1008, DragonPotion = 1001, RaidDeck = 3;
    /// <summary>
    /// The two refusals: the first for a stage or box that is not due, the second for a pick that
    /// is missing, not on offer or already taken.
    /// </summary>
    private const string Stage = "raid_stage", Buff = "raid_buff";

    [Fact]
    public async Task The_first_run_is_free_and_shows_the_stages_up_to_the_next_one()
    {
        var client = await StarterAsync();

        var run = (await client.PostAsync("raid/1")).Data;

        Assert.Equal("0:0:0", run["info"].Fields("matchedCampaignId", "raidStage", "raidTicket"));
        Assert.Equal(["1:0:0:0:0"], Stages(run));
        Assert.Equal(5, run["opponentDeckInfo"]!.AsArray().Count);
        Assert.All(run["opponentDeckInfo"]!.AsArray(), card => Assert.Equal("1", card.Text("hpRate")));

        await WinAsync(client, 1);
        await WinAsync(client, 2);
        // A record reads stage, pick, won, offers and box. Won stages stay in the list and one
        // open stage follows them; the last 1 marks the box that goes with stage 3.
        Assert.Equal(["1:0:1:0:0", "2:0:1:0:0", "3:0:0:0:1"], Stages((await client.PostAsync("raid/1")).Data));
    }

    // The section's factor 1.5 at stage 2 of the stage-1 prize of 6,000; potions (1 x 10 + 5) x (2 / 3 + 1) = 25.
    [Fact]
    public async Task A_win_pays_what_its_row_shows_and_only_the_next_stage_can_be_played_or_reported()
    {
        var client = await StarterAsync();
        await client.PostAsync("raid/1");
        // Stage 1 is not won yet, so stage 2 can neither be entered nor reported, even by a client
        // that skips raid/2.
        Assert.Equal(Stage, (await client.PostAsync("raid/2", new { raidStage = 2 })).Outcome);
        Assert.Equal(Stage, (await ReportAsync(client, 2, won: true)).Outcome);
        await WinAsync(client, 1);

        Assert.Equal("ok", (await client.PostAsync("raid/2", new { raidStage = 2 })).Outcome);
        var reply = (await ReportAsync(client, 2, won: true)).Data;

        Assert.Equal("1:2:9000:25", reply.Fields("result", "raidStage", "rewardMoney", "rewardDragonPotion"));
        // Stage 1 paid 6,000 and (1 x 10 + 5) x (1 / 3 + 1) = 20 potions, on top of the 1,000 and
        // 7 held at the start.
        Assert.Equal($"{1000 + 6000 + 9000}:{7 + 20 + 25}", reply.Fields("totalMoney", "totalDragonPotion"));
        Assert.Equal("2", (await client.UserAsync()).Text("raidStage"));
        // The same report a second time must not pay again, as stage 3 is now the next one.
        Assert.Equal(Stage, (await ReportAsync(client, 2, won: true)).Outcome);
    }

    [Fact]
    public async Task Health_carries_over_on_both_sides_until_a_run_without_a_win_heals_the_player()
    {
        var client = await StarterAsync();
        await client.PostAsync("raid/1");
        // The places of this deck give the reported rates their meaning: the first belongs to the
        // starter and the third to its companion, while empty places are ignored.
        await client.SaveDeckAsync(RaidDeck, Starter, 0, Companion, 0, 0);

        // Rates outside 0 to 1 are cut to the nearest bound: 1.7 is kept as 1 and -3 as 0.
        var lost = await ReportAsync(client, 1, won: false, ours: [0.5f, 0, 1.7f, 0, 0], theirs: [0, 0.25f, -3, 1, 1]);

        Assert.Equal("0:0:0", lost.Data.Fields("result", "rewardMoney", "rewardDragonPotion"));
        // Health is read before raid/1 is sent again, because that request does the healing while
        // no stage is won. The rare card was not in the deck and keeps its 1.
        Assert.Equal([$"{Starter}:0.5", $"{RareCard}:1", $"{Companion}:1"], await HealthAsync(client));
        var again = (await client.PostAsync("raid/1")).Data;
        Assert.Equal(["0", "0.25", "0", "1", "1"], again["opponentDeckInfo"].Records("hpRate"));
        Assert.Equal([$"{Starter}:1", $"{RareCard}:1", $"{Companion}:1"], await HealthAsync(client));

        // After one win the same request heals nobody, so the starter stays at 0.4 and the
        // companion at 0.
        await ReportAsync(client, 1, won: true, ours: [0.4f, 0, 0, 0, 0]);
        await client.PostAsync("raid/1");
        Assert.Equal([$"{Starter}:0.4", $"{RareCard}:1", $"{Companion}:0"], await HealthAsync(client));
    }

    [Fact]
    public async Task A_pick_opens_its_stage_heals_the_living_and_is_taken_once()
    {
        var client = await StarterAsync();
        await client.PostAsync("raid/1");
        await client.SaveDeckAsync(RaidDeck, Starter, Companion, 0, 0, 0);
        for (var stage = 1; stage <= 3; stage++)
            await WinAsync(client, stage, ours: [0.5f, 0, 0, 0, 0]);
        // Index 3 is stage 4, the first whose record offers picks. The offers are sorted because
        // their order is not part of the rule.
        var offers = (await client.PostAsync("raid/1")).Data["matchInfos"]![3]!.Text("stageBuff").Split(',');
        Assert.Equal([$"{AttackPick}", $"{HealPick}"], offers.Order());

        // Stage 4 stays shut until a pick is made. A skill that was not offered, and a pick for a
        // stage that is not next, are refused too.
        Assert.Equal(Buff, (await client.PostAsync("raid/2", new { raidStage = 4 })).Outcome);
        Assert.Equal(Buff, (await PickAsync(client, 4, BigHealPick)).Outcome);
        Assert.Equal(Buff, (await PickAsync(client, 5, HealPick)).Outcome);
        var picked = (await PickAsync(client, 4, HealPick)).Data;

        Assert.Equal($"{HealPick}", picked["matchInfos"]![3]!.Text("selectedBuff"));
        // The pick adds 0.35 to the starter's 0.5. The companion at 0 is out of the fight and gets
        // nothing, and the rare card is full already.
        Assert.Equal([$"{Starter}:0.85", $"{RareCard}:1", $"{Companion}:0"], await HealthAsync(client));
        Assert.Equal(Buff, (await PickAsync(client, 4, AttackPick)).Outcome);
        Assert.Equal("ok", (await client.PostAsync("raid/2", new { raidStage = 4 })).Outcome);
    }

    [Fact]
    public async Task A_box_opens_once_after_its_stage_is_won_and_its_chest_waits_for_the_confirm()
    {
        var client = await StarterAsync();
        await client.PostAsync("raid/1");
        await WinAsync(client, 1);
        await WinAsync(client, 2);
        // The box of stage 3 is refused before that stage is won, and stage 2 has no box even
        // though it is won.
        Assert.Equal(Stage, (await client.PostAsync("raid/5", new { raidStage = 3 })).Outcome);
        await WinAsync(client, 3);
        Assert.Equal(Stage, (await client.PostAsync("raid/5", new { raidStage = 2 })).Outcome);

        var box = (await client.PostAsync("raid/5", new { raidStage = 3 })).Data;

        Assert.Equal($"{ExpeditionChest}:2", box.Fields("chestId", "chestType"));
        Assert.Equal([$"{Gem}:5"], box["chest"]!["normals"].Records("id", "count"));
        // The box's mark has gone from 1, waiting, to 2, opened, which is what refuses the second
        // request below.
        Assert.Equal("2", (await client.PostAsync("raid/1")).Data["matchInfos"]![2]!.Text("bonusReward"));
        Assert.Equal(Stage, (await client.PostAsync("raid/5", new { raidStage = 3 })).Outcome);
        Assert.Equal([$"{ExpeditionChest}"], await client.ListAsync("chest", "chests", "chestId"));
    }

    [Fact]
    public async Task A_whole_run_ends_with_no_rival_and_a_reset_costs_tickets_and_heals_everyone()
    {
        // The gift is prepared here but claimed only after the run, so that the first reset finds
        // no tickets.
        var tickets = Tables.Gift((RaidTicket, 4));
        var client = await StarterAsync();
        await client.PostAsync("raid/1");
        await client.SaveDeckAsync(RaidDeck, Starter, 0, 0, 0, 0);
        Assert.Equal("raid_ticket_shortage", (await client.PostAsync("raid/6")).Outcome);
        for (var stage = 1; stage <= 15; stage++)
        {
            // A pick is due after every third stage, and without it the next stage would be
            // refused.
            if (stage is 4 or 7 or 10 or 13)
                await PickAsync(client, stage, HealPick);
            await WinAsync(client, stage, ours: [0.1f, 0, 0, 0, 0]);
        }

        var done = (await client.PostAsync("raid/1")).Data;
        Assert.Equal("15", done["info"].Text("raidStage"));
        Assert.Equal(15, done["matchInfos"]!.AsArray().Count);
        // All fifteen stages are won, so there is no next rival to show and no stage 16 to enter.
        Assert.Empty(done["opponentDeckInfo"]!.AsArray());
        Assert.Equal(Stage, (await client.PostAsync("raid/2", new { raidStage = 16 })).Outcome);

        await client.ClaimAsync(tickets);
        var fresh = (await client.PostAsync("raid/6")).Data;
        // One of the 4 tickets is left, so a reset costs 3. Unlike a repeated raid/1, it heals
        // even though stages were won.
        Assert.Equal("0:1", fresh["info"].Fields("raidStage", "raidTicket"));
        Assert.Equal(["1:0:0:0:0"], Stages(fresh));
        Assert.Equal([$"{Starter}:1", $"{RareCard}:1", $"{Companion}:1"], await HealthAsync(client));
    }

    [Fact]
    public void A_rival_is_drawn_again_while_its_cards_meet_a_synergy()
    {
        // A grade-2 place draws fire or wood, and the grade-3 one fire: half the draws meet fire with wood.
        Tables.Remove("Campaign", 1);
        Tables.Add("Campaign", $"1 1 1 2 120001,130003 0,2,1,5 1,4 {Tables.RewardGroup((Coin, 12))} 10 150 24 {GemChest} {MixedChest}");
        var player = LonePlayer.Create(Tables, TableFolder, Clock.Now);
        var synergies = player.Tables.Constants.SynergyElements();

        // Half the single draws would meet a synergy, so forty rivals without one could come about
        // by luck only once in 2^40 tries.
        var rivals = Enumerable.Range(0, 40).Select(_ => player.MakeBot(player.Tables.Stages[1]).Deck).ToList();

        Assert.DoesNotContain(rivals, deck => player.MeetsASynergy(deck, synergies));
        Assert.All(rivals, deck => Assert.Equal([120001, 130003], deck.OfType<BotCard>().Select(card => card.Id).Order()));
        // The wood card beside the fire one does meet a synergy. Without this check, the
        // assertions above would also pass if MeetsASynergy answered false to everything.
        Assert.True(player.MeetsASynergy([new(420003, 0, 2), new(130003, 1, 5)], synergies));
    }

    // The run takes after the five strongest, which the automatic pick deals as the raid deck, and not after the raid deck of
    // three last sent. Stages 1 to 3 lend their bosses, of the same dragons as the team at other stars.
    [Fact]
    public void The_rivals_rise_from_a_third_of_the_strongest_five_to_their_figure_and_every_third_is_a_bosss_team()
    {
        var idle = Tables.RewardGroup((Coin, 12));
        Tables.Remove("Campaign", 1);
        Tables.Remove("Campaign", 2);
        foreach (var (stage, stars) in new[] { (1, "0,20,0,20,0,20,0,20,0,20"), (2, "1,30,0,30,1,30,0,30,2,30"), (3, "2,40,1,40,2,40,3,40,3,40") })
        {
            Tables.Add("Campaign",
                $"{stage} 1 {stage} 3 120001,420003,130003,140004,150001 {stars} 1,2,3,4,5 {idle} 5 0 0 {GemChest} {MixedChest}");
        }

        var player = LonePlayer.Create(Tables, TableFolder, Clock.Now);
        var account = player.Account;
        // Having reached stage 3 lets the run borrow the bosses of all three rows above.
        account.Campaign.Stage = 3;
        account.Cards[Starter] = new Card { Star = 1, Level = 30 };
        account.Cards[Companion] = new Card { Star = 0, Level = 30 };
        account.Cards[RareCard] = new Card { Star = 2, Level = 35 };
        account.Cards[EpicCard] = new Card { Star = 4, Level = 40 };
        account.Cards[150001] = new Card { Star = 3, Level = 45 };
        // This deck holds only three cards; rivals measured against it would come out too weak for
        // the bounds below.
        account.Decks.Add(new Deck(DeckType.Raid, 0, 0, [Starter, 0, RareCard, EpicCard, 0]));
        var team = player.StrongestTeam();
        double strongest = player.FigureOf(team);

        player.BeginExpedition();

        // The list is in stage order, so index 0 is stage 1 and each third index, 2, 5, 8, 11 and
        // 14, is a boss's team.
        var rivals = account.Expedition.Stages.ConvertAll(stage => stage.Rival.Deck);
        var figures = rivals.ConvertAll(player.Tables.FigureOf);
        Assert.All(figures.Index(), each => Assert.InRange(each.Item / strongest, 0.3, 1));
        // These cards of few levels pass the first shares even at level 1, and must not give way to a stronger likeness.
        Assert.True(figures[..9].Max() < 0.6 * strongest && figures[14] > 0.9 * strongest, string.Join(", ", figures));
        // Stages are compared in sums of three, because single rivals need not rise at each step;
        // each sum holds two ordinary rivals and one boss.
        Assert.True(figures[..3].Sum() < figures[6..9].Sum() && figures[6..9].Sum() < figures[12..].Sum(), string.Join(", ", figures));
        // StarsAndLevels holds pairs, so 2 * index picks the stars of a card. The level is set to
        // 1 here as Stars leaves it out: a lent boss keeps its cards and stars while its levels
        // may differ.
        var bosses = player.Tables.Stages.Values
            .Select(stage => Stars(stage.Boss.Cards.Select((id, index) => new BotCard(id, stage.Boss.StarsAndLevels[2 * index], 1))))
            .ToList();
        Assert.All(rivals.Where((_, index) => index % 3 == 2), deck => Assert.Contains(Stars(deck), bosses));
        // Ordinary rivals copy the team place by place in grade and star, which makes the order of
        // both lists count.
        Assert.All(rivals.Where((_, index) => index % 3 != 2), deck => Assert.Equal(
            team.Select(held => $"{player.Tables.Cards[held.Id].Grade}*{held.Card.Star}"),
            deck.Select(card => $"{player.Tables.Cards[card!.Id].Grade}*{card.Star}")));
        // Matching grades and stars must not mean the same cards: at least one rival has to differ
        // from the team.
        Assert.Contains(rivals, deck => !deck.Select(card => card!.Id).SequenceEqual(team.Select(held => held.Id)));

        // Sorting makes two teams equal whatever the order of their cards, and empty places are
        // dropped.
        static string Stars(IEnumerable<BotCard?> deck) =>
            string.Join(' ', deck.OfType<BotCard>().Select(card => $"{card.Id}*{card.Star}").Order());
    }

    // Fifteen rivals drawn from sixteen names met one name twice in nearly every run.
    [Fact]
    public void Every_rival_of_a_run_has_a_name_of_its_own()
    {
        Tables.Add("RandomNickName", [.. Enumerable.Range(2, 15).Select(id => $"{id} {44990 + id}")]);
        var player = LonePlayer.Create(Tables, TableFolder, Clock.Now);
        player.Account.Cards[Starter] = new Card { Level = 30 };

        for (int run = 0; run < 5; run++)
        {
            player.BeginExpedition();

            // If names were drawn without regard to earlier ones, fifteen out of sixteen would all
            // differ in about 1 run of 55,000, so five runs in a row are ample proof.
            var names = player.Account.Expedition.Stages.ConvertAll(stage => stage.Rival.NameId);
            Assert.Equal(Expeditions.StageCount, names.Distinct().Count());
            Assert.All(names, name => Assert.Contains(name, player.Tables.BotNames));
        }
    }

    [Fact]
    public void Without_an_expedition_deck_the_team_is_the_five_strongest_cards_by_their_figure()
    {
        var player = LonePlayer.Create(Tables, TableFolder, Clock.Now);
        foreach (var id in new[] { Starter, Companion, RareCard, EpicCard, 140005 })
            player.Account.Cards[id] = new Card { Level = 30 };
        // This card has a star but only level 1, which gives it the lowest figure of the six and
        // leaves it out.
        player.Account.Cards[150001] = new Card { Star = 1, Level = 1 };

        Assert.Equal([EpicCard, 140005, RareCard, Starter, Companion], player.TeamOf(DeckType.Raid).Select(held => held.Id));
    }

    private static string[] Stages(JsonNode run) =>
        run["matchInfos"].Records("stage", "selectedBuff", "isSuccess", "stageBuff", "bonusReward");

    private static Task<Reply> PickAsync(TestClient client, int stage, int skill) =>
        client.PostAsync("raid/4", new { raidStage = stage, selectedBuff = skill });

    private static async Task WinAsync(TestClient client, int stage, float[]? ours = null) =>
        Assert.Equal("ok", (await ReportAsync(client, stage, won: true, ours)).Outcome);

    /// <summary>
    /// Unless told otherwise, a report leaves the player's five places at full health and the
    /// rival's at 0. A rate belongs to the deck place of the same index.
    /// </summary>
    private static Task<Reply> ReportAsync(
        TestClient client, int stage, bool won, float[]? ours = null, float[]? theirs = null) =>
        client.PostAsync("raid/3", new
        {
            raidStage = stage,
            endResult = won ? 1 : 0,
            dragonHpRates = ours ?? [1f, 1, 1, 1, 1],
            opponentDragonHpRates = theirs ?? [0f, 0, 0, 0, 0],
        });

    private async Task<TestClient> StarterAsync()
    {
        var client = await SignInAsync();
        await client.ClaimAsync(Tutorial);
        return client;
    }

    private static async Task<string[]> HealthAsync(TestClient client) =>
        await client.ListAsync("dragon", "dragons", "id", "hpRate");
}
