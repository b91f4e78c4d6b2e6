/*
 * Follows a card as it grows: levels, stars, evolution, combining, collection rewards and runes.
 * BeginAsync must run first in a test, as it hands out the gifts and sets the client field that
 * the other helpers share. From there PostAsync sends a step that has to succeed, while
 * RefusedAsync sends one that has to fail with a given key and leave the database untouched.
 * Refusals are therefore placed between the successful steps, each at the moment when its reason
 * applies, and moving a step changes what they test.
 */
using Wyrmspin.Server.Tests.Support;
using static Wyrmspin.Server.Tests.Support.SmallTables;

namespace Wyrmspin.Server.Tests;

public sealed class GrowthTests : ServerTest
{
    private const int HiddenEpic = 140005, FineStone = 1016;

    private TestClient client = null!;

    [Fact]
    public async Task Levels_cost_the_rows_that_are_reached_and_stop_at_the_top_of_the_grade()
    {
        await BeginAsync();

        // The card goes from level 1 to 4 for 27 of the 1,000 coins.
        var reply = (await PostAsync("dragon/levelup", new { dragonId = RareCard, levelUp = 3 })).Data;
        Assert.Equal("27:973:9", reply.Fields("needMoney", "totalMoney", "totalExp"));
        Assert.Equal("4:0:1", reply["dragon"].Fields("level", "star", "count"));

        // From level 4, 56 more reach 60, the top for this grade, and only money is missing; 57
        // more would pass the top, and that is refused before the price matters.
        await RefusedAsync("money_shortage", "dragon/levelup", new { dragonId = RareCard, levelUp = 56 });
        await RefusedAsync("max_level", "dragon/levelup", new { dragonId = RareCard, levelUp = 57 });
        // Added to level 4 in 32 bits, this value would wrap round to a negative level and slip
        // under the top.
        await RefusedAsync("max_level", "dragon/levelup", new { dragonId = RareCard, levelUp = int.MaxValue });
        await RefusedAsync("data_error", "dragon/levelup", new { dragonId = RareCard, levelUp = -1 });
        await RefusedAsync("dragon_condition", "dragon/levelup", new { dragonId = EpicCard, levelUp = 1 });
    }

    [Fact]
    public async Task Stars_take_copies_up_to_the_grade_and_wake_the_runes()
    {
        await BeginAsync((Companion, 9));
        await RefusedAsync("copy_shortage", "dragon/starup", new { dragonId = RareCard });
        await RefusedAsync("rune_locked", "rune/get", new { DragonID = Companion });

        // Of the 9 copies, the two stars take 5 and leave 4. The second star also wakes the four
        // runes, at level 0 and with none worn.
        var dragon = (await StarUpAsync(Companion, times: 2)).Data["dragon"]!;
        Assert.Equal("2:4:0", dragon.Fields("star", "count", "equipRuneType"));
        Assert.Equal(["1:0", "2:0", "3:0", "4:0"], dragon["runeDatas"].Records("Type", "Level"));
        // Copies are left, so the different key shows that the grade's limit of two stars is the
        // reason.
        await RefusedAsync("dragon_condition", "dragon/starup", new { dragonId = Companion });
    }

    [Fact]
    public async Task An_evolution_takes_exactly_its_recipe_and_may_use_the_cards_own_copies()
    {
        await BeginAsync((EpicCard, 16), (HiddenEpic, 5), (RareCard, 5), (Coin, 20_000));
        await RefusedAsync("dragon_condition", "dragon/evolution", Evolution([HiddenEpic], [3]));
        // Four stars use 14 of the 16 copies; the 2 left over go into the recipe further down.
        await StarUpAsync(EpicCard, times: 4);
        await RefusedAsync("level_condition", "dragon/evolution", Evolution([HiddenEpic], [3]));
        await PostAsync("dragon/levelup", new { dragonId = EpicCard, levelUp = 79 });

        (int[] Ids, int[] Counts)[] wrong =
        [
            ([HiddenEpic], [2]), ([HiddenEpic], [4]), ([RareCard], [3]), ([EpicCard], [3]), ([EpicCard, EpicCard], [2, 1]),
            ([HiddenEpic, EpicCard], [4, -1]), ([HiddenEpic], [1, 2]),
        ];
        // The recipe wants 3 copies of epic cards. Besides wrong totals and a wrong grade, the
        // list tries 3 own copies with only 2 left, the same card named twice, 4 and -1 that add
        // up to 3, and two counts for one id.
        foreach (var (ids, counts) in wrong)
            await RefusedAsync("recipe", "dragon/evolution", Evolution(ids, counts));

        // Two own copies and one of the other epic make 3. Only the star rises; the level stays at
        // 80.
        var reply = await PostAsync("dragon/evolution", Evolution([EpicCard, HiddenEpic], [2, 1]));
        Assert.Equal("5:80:0", reply.Data["dragon"].Fields("star", "level", "count"));
        Assert.Contains($"{HiddenEpic}:4", await client.ListAsync("dragon", "dragons", "id", "count"));

        static object Evolution(int[] ids, int[] counts) =>
            new { dragonId = EpicCard, materialDragonIds = ids, materialDragonCnts = counts };
    }

    [Fact]
    public async Task Combining_removes_whole_cards_and_leaves_the_result_in_a_chest()
    {
        await BeginAsync((Companion, 5), (RareCard, 8), (EpicCard, 1));
        await StarUpAsync(Companion, times: 1);
        // The refusals run while the cards are still there, since the combination that succeeds
        // removes its materials.
        await RefusedAsync("fuse_points", "dragon/fuse", Combination(3, Companion));
        await RefusedAsync("dragon_condition", "dragon/fuse", Combination(3, Companion, Companion));
        await RefusedAsync("dragon_condition", "dragon/fuse", Combination(3, EpicCard));
        await RefusedAsync("dragon_condition", "dragon/fuse", Combination(4, EpicCard));
        await RefusedAsync("data_error", "dragon/fuse", Combination(6, EpicCard));
        await RefusedAsync("potion_shortage", "dragon/fuse", Combination(3, RareCard));

        // Five copies and the two in the starter's star make three, for 1 + 2 x 3 potions; the levels 1 and 3 return half.
        var reply = (await PostAsync("dragon/fuse", Combination(3, Companion, Starter))).Data;
        Assert.Equal("0", reply.Text("totalDragonPotion"));
        Assert.Equal([$"{RareCard}:3", $"{Coin}:214"], reply["chest"]!["normals"].Records("id", "count"));

        // The cards arrive only when the chest is confirmed: 1 + 8 + 3 = 12 rare ones. Both
        // materials are gone from the list, not just reduced in count.
        await PostAsync("chest", new { chestId = reply.Number("chestId") });
        Assert.Equal([$"{RareCard}:12", $"{EpicCard}:1"], await client.ListAsync("dragon", "dragons", "id", "count"));

        static object Combination(int goal, params int[] ids) => new { goalStar = goal, materialDragonIds = ids };
    }

    [Fact]
    public async Task Each_card_pays_its_collection_reward_once()
    {
        await BeginAsync();

        Assert.Equal([$"{Gem}:10"], await ClaimAsync(Starter));
        Assert.Empty(await ClaimAsync(Starter));
        // Id 0 claims for all cards still owed: 10 gems each for the two that remain. A repeated
        // claim succeeds with an empty list, while a card never found is refused.
        Assert.Equal([$"{Gem}:20"], await ClaimAsync(0));
        Assert.Empty(await ClaimAsync(0));
        await RefusedAsync("dragon_condition", "dragon/8", new { dragonId = EpicCard });

        async Task<string[]> ClaimAsync(int id) =>
            (await PostAsync("dragon/8", new { dragonId = id })).Data["rewards"].Records("id", "count");
    }

    [Fact]
    public async Task A_card_combined_away_stays_found_and_owes_its_reward_once()
    {
        await BeginAsync((Companion, 5));
        await StarUpAsync(Companion, times: 1);
        await PostAsync("dragon/8", new { dragonId = Starter });
        await PostAsync("dragon/fuse", new { goalStar = 3, materialDragonIds = new[] { Companion, Starter } });

        // The chest from the combination is not confirmed, so the rare card still counts 1.
        string[] held = [$"{RareCard}:1:1:0"];
        Assert.Equal(held, await ListAsync("dragon"));
        Assert.Equal(held, await ListAsync("dragon/count/0"));
        // With -1 in the path, cards that were found and then combined away are listed as well,
        // with count -1 and level 0. Their last field keeps whether the reward was paid.
        string[] found = [$"{Starter}:-1:0:1", .. held, $"{Companion}:-1:0:0"];
        Assert.Equal(found, await ListAsync("dragon/count/-1"));

        Assert.Empty(await ClaimAsync(Starter));
        Assert.Equal([$"{Gem}:10"], await ClaimAsync(Companion));
        // The starter was paid before it was combined and the companion just now, so only the rare
        // card's 10 gems are still owed.
        Assert.Equal([$"{Gem}:10"], await ClaimAsync(0));
        Assert.Empty(await ClaimAsync(0));
        Assert.Equal(["1", "1", "1"], (await ListAsync("dragon/count/-1")).Select(record => record.Split(':')[3]));

        Task<string[]> ListAsync(string path) => client.ListAsync(path, "dragons", "id", "count", "level", "isReceivedReward");

        async Task<string[]> ClaimAsync(int id) =>
            (await PostAsync("dragon/8", new { dragonId = id })).Data["rewards"].Records("id", "count");
    }

    [Fact]
    public async Task A_rune_is_worn_raised_and_carved_at_the_prices_of_its_tables()
    {
        await BeginAsync((Companion, 5), (FineStone, 12));
        await StarUpAsync(Companion, times: 2);
        await RefusedAsync("rune_type", "rune/equip", Rune(type: 5));
        await RefusedAsync("money_shortage", "rune/upgrade", Rune(type: 2));
        // At level 0 the rune has no open slot; the same request further down, at level 2, gets as
        // far as the price.
        await RefusedAsync("rune_slot", "rune/changeoption", Rune(slot: 1));

        await PostAsync("rune/equip", Rune());
        // The first level costs 400 of the 1,000 coins and the second 15 of the 20 gems, so the
        // prices differ in currency as well as in amount.
        Assert.Equal("1:600:20", (await PostAsync("rune/upgrade", Rune())).Data.Fields("Level", "ResultCoin", "ResultGem"));
        Assert.Equal("2:600:5", (await PostAsync("rune/upgrade", Rune())).Data.Fields("Level", "ResultCoin", "ResultGem"));
        await RefusedAsync("rune_max_level", "rune/upgrade", Rune());
        await RefusedAsync("stone_shortage", "rune/changeoption", Rune(slot: 1));
        // Slots count from 1 to 3, so 0 and 4 are the nearest wrong numbers on either side.
        await RefusedAsync("rune_slot", "rune/changeoption", Rune(slot: 0));
        await RefusedAsync("rune_slot", "rune/changeoption", Rune(slot: 4));

        Assert.Equal(
            "201:2", (await PostAsync("rune/changeoption", Rune(slot: 2))).Data.Fields("NewOptionID", "RemainRuneStoneB"));
        // Slot 2 is the second entry of the list; the other two stay 0. The carving took 10 of the
        // 12 stones.
        var options = (await PostAsync("rune/get", Rune())).Data["RuneList"]![0]!["Options"]!.AsArray();
        Assert.Equal(["0", "201", "0"], options.Select(option => $"{option}"));
        Assert.Contains($"{Companion}:1", await client.ListAsync("dragon", "dragons", "id", "equipRuneType"));

        static object Rune(int type = 1, int slot = 0) => new { DragonID = Companion, RuneType = type, OptionSlot = slot };
    }

    [Fact]
    public async Task A_rune_skill_offer_is_a_different_one_taken_once_and_lapsing_with_an_upgrade()
    {
        await BeginAsync((Companion, 5), (Dust, 6));
        await StarUpAsync(Companion, times: 2);
        var card = new { dragonId = Companion };

        Assert.Equal("93:990", (await PostAsync("dragon/rune/select", card)).Data.Fields("changeableRuneId", "totalMoney"));
        Assert.Equal("1", (await PostAsync("dragon/rune/upgrade", card)).Data.Text("totalRuneDusty"));
        // The offer of 93 was still open when the upgrade came, and the upgrade cancelled it, so
        // nothing is left to take.
        await RefusedAsync("no_offer", "dragon/7", card);
        await RefusedAsync("rune_max_level", "dragon/rune/upgrade", card);

        await PostAsync("dragon/rune/select", card);
        Assert.Equal("92", (await PostAsync("dragon/7", card)).Data["dragon"].Text("runeId"));
        await RefusedAsync("no_offer", "dragon/7", card);
    }

    /// <summary>Beside the gifts, a new player has the two starting cards and one copy of the rare card.</summary>
    private async Task BeginAsync(params (int Id, int Count)[] gifts)
    {
        var gift = Tables.Gift(gifts);
        client = await SignInAsync();
        await client.ClaimAsync(gift);
    }

    private async Task<Reply> PostAsync(string path, object fields)
    {
        var reply = await client.PostAsync(path, fields);
        Assert.Equal("ok", reply.Outcome);
        return reply;
    }

    /// <summary>
    /// Adds one star per call and returns the last reply. Times must be at least 1, because the
    /// countdown ends only on exactly 1.
    /// </summary>
    private async Task<Reply> StarUpAsync(int dragonId, int times)
    {
        var reply = await PostAsync("dragon/starup", new { dragonId });
        return times == 1 ? reply : await StarUpAsync(dragonId, times - 1);
    }

    /// <summary>
    /// Compares dumps of the database from before and after, so a refusal that had already taken a
    /// payment or changed a card would fail here.
    /// </summary>
    private async Task RefusedAsync(string key, string path, object fields)
    {
        var before = DumpDatabase();
        Assert.Equal(key, (await client.PostAsync(path, fields)).Outcome);
        Assert.Equal(before, DumpDatabase());
    }
}
