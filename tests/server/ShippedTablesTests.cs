using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server.Tests;

/// <summary>The server on the game's real tables.</summary>
public sealed class ShippedTablesTests : ServerTest
{
    protected override ServerOptions Options => base.Options with { TableFolder = null };

    [Fact]
    public async Task A_new_guest_logs_in_past_the_tutorial_with_a_team()
    {
        var client = await SignInAsync();

        foreach (var path in new[] { "quest/type/None", "user", "item", "deck", "dragon", "mail", "attack", "chest" })
            Assert.Equal((path, "ok"), (path, (await client.GetAsync(path)).Outcome));
        Assert.DoesNotContain("False", await client.ListAsync("quest/type/Tutorial", "quests", "isFinish"));
        Assert.Equal(["120001:420003"], await client.ListAsync("deck", "decks", "dragonId1", "dragonId2"));
    }

    [Fact]
    public void Every_chest_can_be_drawn_and_all_that_it_holds_can_be_granted()
    {
        var tables = new GameTables(TableFiles.Read(Path.Combine(Options.ContentFolder, "xmlData")));
        var player = new Player(new Account(), tables, Clock.Now, new Random(1));

        Assert.NotEmpty(tables.Chests);
        Assert.All(tables.Chests.Values, chest =>
        {
            var groups = Enumerable.Range(0, 50).SelectMany(_ => player.DrawChest(chest));
            var contents = Reward.Merge(groups.SelectMany(group => group));
            Assert.Equal(contents, player.Grant(contents, CoinCounting.Uncounted).Rewards);
        });
    }
}
