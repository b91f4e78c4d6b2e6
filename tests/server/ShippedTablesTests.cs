/*
 * Runs the game's real tables instead of the small ones other tests build. Two tests play the
 * first tutorial through the server: a new guest draws, claims quest 101 and is checked for the
 * dragons, deck and coins it brings. The other two load the tables from the content folder
 * themselves, one to draw and grant the contents of the chests, the other to check the win targets
 * of the arena season quest.
 */
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server.Tests;

/// <summary>The server on the game's real tables.</summary>
public sealed class ShippedTablesTests : ServerTest
{
    protected override ServerOptions Options => base.Options with { TableFolder = null };

    [Fact]
    public async Task A_new_guest_is_empty_until_the_first_tutorial_is_claimed_once_with_its_last_draw()
    {
        const int FirstTutorial = 101;
        var client = await SignInNewAsync();

        // Pairing the path with the outcome makes a failure name the request that caused it.
        foreach (var path in new[] { "quest/type/None", "user", "item", "deck", "dragon", "mail", "attack", "chest" })
            Assert.Equal((path, "ok"), (path, (await client.GetAsync(path)).Outcome));
        Assert.Equal(["False"], await client.ListAsync("quest/type/Tutorial", "quests", "isFinish"));
        Assert.Empty(await client.ListAsync("dragon", "dragons", "id"));
        Assert.Empty(await client.ListAsync("chest", "chests", "chestId"));

        Clock.Now += TimeSpan.FromMinutes(30);
        await client.PostAsync("quest/tutorialGacha");
        // The second draw replaces the first, so its ids are the ones looked for after the claim.
        var redraw = (await client.PostAsync("quest/tutorialGacha")).Data;
        var drawn = redraw["chest"].Records("id");
        Assert.Equal("ok", (await client.ClaimAsync(FirstTutorial)).Outcome);
        // The claim closes the tutorial: both a second claim and a further draw are refused.
        Assert.Equal("data_error", (await client.ClaimAsync(FirstTutorial)).Outcome);
        Assert.Equal("data_error", (await client.PostAsync("quest/tutorialGacha")).Outcome);

        Assert.Equal(["True"], await client.ListAsync("quest/type/Tutorial", "quests", "isFinish"));
        Assert.Equal(["120001:420003"], await client.ListAsync("deck", "decks", "dragonId1", "dragonId2"));
        var owned = await client.ListAsync("dragon", "dragons", "id");
        // Assert.Subset wants its second set inside its first, so the three fixed dragons and each
        // id of the last draw must be owned.
        Assert.Subset(owned.ToHashSet(), new[] { "120001", "420003", "220002" }.Concat(drawn).ToHashSet());
        Assert.Equal("20000:50", (await client.UserAsync()).Fields("money", "spin"));
        Assert.Empty(await client.ListAsync("chest", "chests", "chestId"));
    }

    /// <summary>The first tutorial forms a deck of its dragons and the draw, and sends it as it leaves the deck page.</summary>
    [Theory]
    [InlineData("draw first", true)]
    [InlineData("starters only", true)]
    [InlineData("none", false)]
    [InlineData("empty", false)]
    [InlineData("with a dragon the claim does not give", false)]
    public async Task The_first_tutorial_s_claim_keeps_the_deck_it_formed_of_the_dragons_it_gives(string sent, bool kept)
    {
        const int FirstTutorial = 101, PlunderDeck = 0, Cinder = 120001, Sprig = 420003, NotGiven = 150001;
        var client = await SignInNewAsync();
        var drawn = (await client.PostAsync("quest/tutorialGacha")).Data["chest"].Records("id").Select(int.Parse).ToArray();
        // The starters are sent as Sprig, Cinder, the reverse of the deck the claim forms by
        // itself, so a kept deck can be told from the default one. "none" falls through to null
        // and sends no deck at all.
        int[]? slots = sent switch
        {
            "draw first" => [.. drawn.Append(Cinder).Take(5)],
            "starters only" => [Sprig, Cinder, 0, 0, 0],
            "empty" => [0, 0, 0, 0, 0],
            "with a dragon the claim does not give" => [NotGiven, Cinder, 0, 0, 0],
            _ => null,
        };
        if (slots is not null)
            await client.SaveDeckAsync(PlunderDeck, slots);
        // The deck is saved before this claim, when the guest does not yet own the dragons in it.
        Assert.Equal("ok", (await client.ClaimAsync(FirstTutorial)).Outcome);

        var deck = (await client.ListAsync("deck", "decks", "dragonId1", "dragonId2")).Single();
        Assert.Equal(kept ? $"{slots![0]}:{slots[1]}" : $"{Cinder}:{Sprig}", deck);
    }

    [Fact]
    public void Every_chest_can_be_drawn_and_all_that_it_holds_can_be_granted()
    {
        var tables = new GameTables(TableFiles.Read(Path.Combine(Options.ContentFolder, "xmlData")));
        var player = new Player(new Account(), tables, Clock.Now, new Random(1));

        // Assert.All passes on an empty collection, so this guards against tables that loaded no
        // chests.
        Assert.NotEmpty(tables.Chests);
        Assert.All(tables.Chests.Values, chest =>
        {
            // Fifty draws per chest give rarer contents a chance to appear, and the fixed seed
            // repeats the same draws on each run. One player takes the contents of all chests, so
            // later grants meet an account that already owns much.
            var groups = Enumerable.Range(0, 50).SelectMany(_ => player.DrawChest(chest));
            var contents = Reward.Merge(groups.SelectMany(group => group));
            Assert.Equal(contents, player.Grant(contents, CoinCounting.Uncounted).Rewards);
        });
    }

    // Each step counts its wins anew, and the list of steps shows each one's count: two of one count read as one reward twice.
    [Fact]
    public void Each_step_of_the_arena_season_quest_asks_for_more_wins_than_the_last()
    {
        var tables = new GameTables(TableFiles.Read(Path.Combine(Options.ContentFolder, "xmlData")));
        // Single also fails if the tables hold no such quest group or more than one.
        var season = tables.QuestGroups.Values.Single(steps => steps[0].Type == QuestType.PVPSeasonQuest);

        Assert.All(season, step => Assert.Equal(QuestCondition.PVPSeasonWinCount, step.Goal.Condition));
        var wins = season.Select(step => step.Goal.Target).ToList();
        // Sorting and dropping duplicates leaves only a strictly rising list unchanged: 3, 5, 5
        // would become 3, 5 and fail.
        Assert.Equal(wins.Order().Distinct(), wins);
    }
}
