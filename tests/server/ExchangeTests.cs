/*
 * Sends purchases to product/swap and checks what they take and give. StarterAsync sets the
 * opening stage in the tables, signs a player in and hands out known copies; SwapAsync pays with a
 * list of them, and SpareAsync or a dump of the database shows what is left. Moving the Clock by a
 * day renews the daily limit.
 */
using static Wyrmspin.Server.Tests.Support.SmallTables;

namespace Wyrmspin.Server.Tests;

/// <summary>The bronze exchange takes three spare copies of cards of grade 2 for 20 potions, twice a day.</summary>
public sealed class ExchangeTests : ServerTest
{
    private const int Bronze = 701, Potion = 1001;

    [Fact]
    public async Task Copies_of_the_tokens_grade_that_add_up_to_the_price_buy_every_unit_at_once()
    {
        var client = await StarterAsync();

        // Two units cost 6 copies, paid as 4 + 2. That leaves 6 - 4 = 2 and 4 - 2 = 2 spare, and
        // the 40 potions join the 7 held before.
        var reply = await SwapAsync(client, Bronze, units: 2, (Starter, 4), (Companion, 2));

        Assert.Equal($"{Bronze}:{Potion}:40:0", reply.Data.Fields("productId", "giveItemId", "giveItemCount", "chestId"));
        Assert.Equal(["120001:2", "420003:2"], await SpareAsync(client));
        Assert.Equal("47", (await client.UserAsync()).Fields("dragonPotion"));
        // The payment is right, so only the daily limit can refuse it.
        Assert.Equal("daily_purchase_limit_over", (await SwapAsync(client, Bronze, units: 1, (Starter, 1), (Companion, 2))).Outcome);

        Clock.Now += TimeSpan.FromDays(1);
        // The starter is named twice and its entries are added together: 1 + 1 + 1 makes the price
        // of 3.
        Assert.Equal("ok", (await SwapAsync(client, Bronze, units: 1, (Starter, 1), (Starter, 1), (Companion, 1))).Outcome);
        Assert.Equal(["120001:0", "420003:1"], await SpareAsync(client));
    }

    [Fact]
    public async Task A_swap_that_is_not_exactly_the_price_in_spare_copies_changes_nothing()
    {
        // With five more rare copies, the rare card is refused for its grade and not for want of
        // copies.
        var client = await StarterAsync(rareCopies: 5);
        // The counts 5 and -2 do add up to 3, so that case holds only if a negative count is
        // refused by itself. One comparison after the loop covers all the refusals.
        var before = DumpDatabase();

        (int Product, int Units, (int, long)[] Copies, string Outcome)[] cases =
        [
            (Bronze, 1, [(Starter, 2)], "dragon_swap_receipe_error"),
            (Bronze, 1, [(Starter, 2), (Companion, 2)], "dragon_swap_receipe_error"),
            (Bronze, 1, [(Starter, 7)], "dragon_swap_receipe_error"),
            (Bronze, 1, [(RareCard, 3)], "dragon_swap_receipe_error"),
            (Bronze, 1, [(EpicCard, 3)], "dragon_swap_receipe_error"),
            (Bronze, 1, [(Starter, 5), (Companion, -2)], "dragon_swap_receipe_error"),
            (Bronze, 0, [], "data_error"),
            (101, 1, [(Starter, 3)], "data_error"),
        ];
        foreach (var (product, units, copies, outcome) in cases)
            Assert.Equal(outcome, (await SwapAsync(client, product, units, copies)).Outcome);

        Assert.Equal(before, DumpDatabase());
    }

    [Fact]
    public async Task The_exchange_opens_at_its_stage()
    {
        // Three starters are the right price, which leaves the stage as the reason for the
        // refusal.
        var client = await StarterAsync(stage: 2);

        Assert.Equal("purchase_condition_error", (await SwapAsync(client, Bronze, units: 1, (Starter, 3))).Outcome);
    }

    /// <summary>A player with 6 spare copies of the starter and 4 of its companion, both of grade 2.</summary>
    private async Task<TestClient> StarterAsync(int stage = 1, int rareCopies = 1)
    {
        Tables.Remove("Constant", 288);
        Tables.Add("Constant", $"288 - {stage} 0");
        int gift = Tables.Gift((Starter, 5), (Companion, 4), (RareCard, rareCopies));
        var client = await SignInAsync();
        await client.ClaimAsync(Tutorial);
        await client.ClaimAsync(gift);
        return client;
    }

    private static Task<Reply> SwapAsync(TestClient client, int product, int units, params (int Id, long Count)[] copies) =>
        client.PostAsync("product/swap", new
        {
            productId = product,
            productCount = units,
            materials = copies.Select(copy => new { id = copy.Id, count = copy.Count, level = 1, star = 0 }).ToArray(),
        });

    private static async Task<string[]> SpareAsync(TestClient client) =>
        [.. (await client.GetAsync("dragon")).Data["dragons"].Records("id", "count").Where(card => !card.StartsWith($"{RareCard}"))];
}
