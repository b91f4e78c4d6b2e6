/*
 * Checks what an account holds and how it changes: its starting state, decks, levels, grants,
 * limits and the effect of edited tables. Tests put rows into Tables before SignInAsync, or call
 * StartAsync after a later edit so that the server takes it up. Gifts are quest rows, claimed by
 * the id that Tables.Gift returns. Results are read back as fields joined by colons, so the order
 * of the field names fixes the expected text.
 */
using static Wyrmspin.Server.Tests.Support.SmallTables;

namespace Wyrmspin.Server.Tests;

public sealed class LoginDataTests : ServerTest
{
    private static readonly string[] DeckFields =
        ["type", "typeIdx", "idx", "dragonId1", "dragonId2", "dragonId3", "dragonId4", "dragonId5"];

    [Fact]
    public async Task A_new_account_has_its_starting_state_and_none_of_it_counts_toward_quests()
    {
        // The three starting cards must not count as unlocks, so this group is expected at step 1
        // with progress 0.
        var unlocks = Tables.Quest("Main", ["DragonUnlockCount 9"]);
        var client = await SignInAsync();
        var user = await client.UserAsync();

        Assert.Equal("1000:20:30:7:3:3", user.Fields("money", "gem", "spin", "dragonPotion", "coinKey", "stoneKey"));
        Assert.Equal("1:0:1:0:0", user.Fields("level", "exp", "campaignId", "campaignBossId", "campaignWave"));
        foreach (var clock in new[] { "nowtime", "spinGentime", "campaignMoneyRewardtime" })
            Assert.Equal("2030-05-17T12:00:00.000Z", user.Text(clock));
        Assert.Equal([$"{ArenaTicket}:5"], await client.ListAsync("item", "items", "id", "count"));
        Assert.Equal(
            [$"{Starter}:3:1:0:1:0:0", $"{RareCard}:1:1:0:1:0:0", $"{Companion}:1:0:0:1:0:0"],
            await client.ListAsync("dragon", "dragons", "id", "level", "count", "star", "hpRate", "runeId", "isReceivedReward"));
        Assert.Equal([$"0:0:0:{Starter}:{Companion}:{RareCard}:0:0"], await client.ListAsync("deck", "decks", DeckFields));
        Assert.Equal(
            [$"{Tutorial}:1:0:True", $"{unlocks}:1:0:False"],
            await client.ListAsync("quest/type/None", "quests", "groupId", "step", "progress", "isFinish"));
        Assert.Empty(await client.ListAsync("chest", "chests"));
        Assert.Empty(await client.ListAsync("mail", "mails"));
        Assert.Empty(await client.ListAsync("attack", "history"));
    }

    [Fact]
    public async Task Decks_are_kept_by_type_and_position_and_show_a_card_only_once_it_is_owned()
    {
        var gift = Tables.Gift((EpicCard, 1));
        var client = await SignInAsync();

        Assert.Equal("ok", await SaveAsync(type: 0, typeIdx: 0, EpicCard));
        Assert.Equal("ok", await SaveAsync(type: 4, typeIdx: 4, Companion));
        // Type and position both run from 0 to 4. Each pair breaks just one of the two limits by
        // one, while 4:4 above is accepted.
        foreach (var (type, typeIdx) in new[] { (5, 0), (-1, 0), (0, 5), (0, -1) })
            Assert.Equal("data_error", await SaveAsync(type, typeIdx, Starter));

        // The unowned EpicCard was accepted on saving but reads as 0. The saved id is kept, so
        // claiming the gift makes it appear without saving the deck again.
        Assert.Equal(
            [$"0:0:7:0:0:0:0:{Starter}", $"4:4:7:{Companion}:0:0:0:{Starter}"],
            await client.ListAsync("deck", "decks", DeckFields));
        await client.ClaimAsync(gift);
        Assert.Equal([$"{EpicCard}", $"{Companion}"], await client.ListAsync("deck", "decks", "dragonId1"));

        async Task<string> SaveAsync(int type, int typeIdx, int dragonId1)
        {
            var ids = new { idx = 7, type, typeIdx, dragonId1, dragonId2 = 0, dragonId3 = 0, dragonId4 = 0, dragonId5 = Starter };
            return (await client.PostAsync("deck", ids)).Outcome;
        }
    }

    [Fact]
    public async Task Levels_are_taken_one_per_request_while_experience_and_table_last()
    {
        // Level 2 takes 100 experience, so the first gift falls one short. Both together give
        // 9099, far more than the table's levels need.
        var (almost, plenty) = (Tables.Gift((Exp, 99)), Tables.Gift((Exp, 9000)));
        var client = await SignInAsync();

        await client.ClaimAsync(almost);
        Assert.Equal("exp_shortage", (await client.PostAsync("user/levelup")).Outcome);

        await client.ClaimAsync(plenty);
        var second = (await client.PostAsync("user/levelup")).Data;
        Assert.Equal(2, second.Number("level"));
        Assert.Equal([$"{Coin}:50", $"{Gem}:2"], second["rewards"].Records("id", "count"));
        // Level 3 is reached but has no rewards, so the list is empty rather than absent.
        Assert.Empty((await client.PostAsync("user/levelup")).Data["rewards"].Records());
        // Here the table has run out, not the experience: 9099 is still there, since levelling
        // spends none. The refusal is the same as for too little experience.
        Assert.Equal("exp_shortage", (await client.PostAsync("user/levelup")).Outcome);
        Assert.Equal("3:9099:1050:22", (await client.UserAsync()).Fields("level", "exp", "money", "gem"));
    }

    [Fact]
    public async Task Spins_can_be_set_only_in_developer_mode()
    {
        var client = await SignInAsync();
        Assert.Equal("data_error", (await client.PostAsync("user", new { spin = 40000 })).Outcome);

        // Developer mode opens the setting but does not lift its lower limit, so -1 is still
        // refused.
        Server.Settings = new() { DeveloperMode = true };
        Assert.Equal("data_error", (await client.PostAsync("user", new { spin = -1 })).Outcome);
        Assert.Equal("ok", (await client.PostAsync("user", new { spin = 40000 })).Outcome);
        Assert.Equal(40000, (await client.UserAsync()).Number("spin"));
    }

    [Fact]
    public async Task A_grant_merges_equal_ids_and_leaves_out_tokens_chests_and_unknown_ids()
    {
        var gift = Tables.Gift(
            (Coin, 5), (Token, 3), (Starter, 2), (777, 1), (EpicCard, 4), (Coin, 6), (Potion, 8), (GemChest, 1));
        var client = await SignInAsync();

        var rewards = (await client.ClaimAsync(gift)).Data["rewards"]!;

        // Eight entries come back as four. The coins merge to 5 + 6 = 11 at the place of the
        // first, and the token, id 777 and the chest are not listed.
        Assert.Equal([$"{Coin}:11", $"{Starter}:2", $"{EpicCard}:4", $"{Potion}:8"], rewards.Records("id", "count"));
        Assert.Equal("1:0:0", rewards[2].Fields("level", "star", "isReceivedReward"));
        Assert.Equal("1011:20", (await client.UserAsync()).Fields("money", "gem"));
        Assert.Equal([$"{Potion}:8", $"{ArenaTicket}:5"], await client.ListAsync("item", "items", "id", "count"));
        var cards = await client.ListAsync("dragon", "dragons", "id", "level", "count");
        // The Starter was owned at level 3 with one copy, so two more make three and leave its
        // level alone. The EpicCard is new and begins at level 1 with all four copies counted.
        Assert.Contains($"{Starter}:3:3", cards);
        Assert.Contains($"{EpicCard}:1:4", cards);
    }

    [Fact]
    public async Task Balances_stop_where_the_clients_fields_do()
    {
        var gift = Tables.Gift((Gem, int.MaxValue), (Coin, int.MaxValue));
        var client = await SignInAsync();

        await client.ClaimAsync(gift);

        // Gems stop at the int limit instead of wrapping round from 20 more. Money is wider: the
        // starting 1000 is added in full and gives 2147484647, which is why the sum is written
        // with a long.
        Assert.Equal($"{int.MaxValue}:{int.MaxValue + 1000L}", (await client.UserAsync()).Fields("gem", "money"));
    }

    [Fact]
    public async Task An_account_follows_edited_tables_and_is_sent_no_id_without_a_row()
    {
        var gift = Tables.Gift((GemChest, 1));
        // Both targets are 0, so the first step can be claimed at once. That puts the account on
        // step 2, whose row is removed below.
        var shortened = Tables.Quest("Tutorial_sub", ["None 0", "None 0"]);
        var client = await SignInAsync();
        await client.ClaimAsync(gift);
        await client.ClaimAsync(shortened);

        Tables.Remove("Chest", GemChest);
        Tables.Remove("CardData", Companion);
        Tables.Remove("QuestData", gift);
        // A group's rows are numbered on from its first, so this is the step the account stands
        // on. With it gone, the group must show its last remaining step, 1, as finished.
        Tables.Remove("QuestData", shortened + 1);
        var added = Tables.Quest("Main", ["UserLvUp 2"]);
        // The account was stored under the old tables and is now read against the new ones; the
        // client goes on with the login it has.
        await StartAsync();

        Assert.Empty(await client.ListAsync("chest", "chests"));
        Assert.Equal([$"{Starter}", $"{RareCard}"], await client.ListAsync("dragon", "dragons", "id"));
        // The deck itself stays, and only the slot that held the removed Companion reads as 0.
        Assert.Equal(["0"], await client.ListAsync("deck", "decks", "dragonId2"));
        Assert.Equal(
            [$"{Tutorial}:1:True", $"{shortened}:1:True", $"{added}:1:False"],
            await client.ListAsync("quest/type/None", "quests", "groupId", "step", "isFinish"));
    }
}
