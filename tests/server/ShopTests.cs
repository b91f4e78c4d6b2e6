/*
 * Buys from the shop over HTTP and checks prices, limits, offers, buffs and subscriptions. Most
 * tests start from StarterAsync, which fixes the opening balance at 300 gems and 3,000 coins, and
 * their expected totals are worked out from it. BuyAsync gives just the outcome of a purchase,
 * while tests that need its contents post to the server themselves. ListAsync turns the offers on
 * show into short strings such as "101:0", an id and its purchase count. Time passes only when a
 * test moves the clock, which starts at noon on 2030-05-17.
 */
using System.Text.Json.Nodes;
using static Wyrmspin.Server.Tests.Support.SmallTables;

namespace Wyrmspin.Server.Tests;

public sealed class ShopTests : ServerTest
{
    /// <summary>
    /// Ids of products in the small tables; they must match the rows there.
    /// </summary>
    private const int DailyGems = 101, GemCoins = 201, VideoCoins = 202, Box = 401, Package = 1801, WorldOffer = 1901;
    private const int Offered = 150001;
    private const int Subscription = 2101, CoinBuff = 2201, DragonOffer = 2301, RunePack = 2401;

    [Fact]
    public async Task Daily_limits_start_over_at_midnight_and_once_only_offers_never()
    {
        var client = await StarterAsync();
        foreach (var product in new[] { DailyGems, Package, RunePack })
            Assert.Equal("ok", await BuyAsync(client, product));

        // Once bought, the package leaves the list of type 18, while the rune pack stays in type
        // 24 with its count of 1.
        Assert.Equal(["2401:1"], await ListAsync(client, "18", "24"));
        Assert.Equal("daily_purchase_limit_over", await BuyAsync(client, DailyGems));
        // One second before midnight UTC. Date and AddDays keep the UTC kind, so the value turns
        // back into a clock time with no local offset.
        Clock.Now = Clock.Now.UtcDateTime.Date.AddDays(1).AddSeconds(-1);
        Assert.Equal("daily_purchase_limit_over", await BuyAsync(client, DailyGems));

        Clock.Now += TimeSpan.FromSeconds(1);
        Assert.Equal(["101:0"], await ListAsync(client, "1"));
        Assert.Equal("ok", await BuyAsync(client, DailyGems));
        // The once-only package is refused with the same outcome as a daily limit, even on the
        // next day.
        Assert.Equal("daily_purchase_limit_over", await BuyAsync(client, Package));
        Assert.Equal(300, (await client.UserAsync()).Number("gem"));
    }

    [Fact]
    public async Task A_price_is_taken_exactly_and_a_shortfall_changes_nothing()
    {
        var client = await StarterAsync();
        Assert.Equal("1010:1000", (await client.PostAsync("product", new { productId = GemCoins, iapIdx = 0 })).Data
            .Fields("giveItemId", "giveItemCount"));
        int boxes = 0;
        // The loop stops at the first outcome other than ok, whatever it is; the assertion after
        // it pins the reason. One coin purchase at 10 gems leaves 290, which pays for five boxes
        // at 50 and leaves 40.
        while (await BuyAsync(client, Box) == "ok")
            boxes++;

        // Comparing whole database dumps catches any change a refused purchase might leave behind,
        // not just one to gems or coins. Five units of coins would cost 50 gems, ten more than are
        // left.
        var before = DumpDatabase();
        Assert.Equal("gem_shortage", await BuyAsync(client, Box));
        Assert.Equal("gem_shortage", (await client.PostAsync("product/buycoins", new { productID = GemCoins, quantity = 5 })).Outcome);
        Assert.Equal(before, DumpDatabase());
        Assert.Equal((5, "4000:40"), (boxes, (await client.UserAsync()).Fields("money", "gem")));
    }

    [Fact]
    public async Task A_first_bonus_comes_with_the_first_purchase_of_each_day()
    {
        var client = await StarterAsync();
        string[] counts = [await CountAsync(), await CountAsync()];
        Clock.Now += TimeSpan.FromDays(1);

        // The first two purchases fall on one day and give 1000 and then 500. The last runs while
        // this array is built, after the clock has moved a day, and gives 1000 again.
        Assert.Equal(["1000", "500", "1000"], [.. counts, await CountAsync()]);

        async Task<string> CountAsync() =>
            (await client.PostAsync("product", new { productId = VideoCoins, iapIdx = 0 })).Data.Text("giveItemCount");
    }

    [Fact]
    public async Task Coins_bought_by_the_unit_cost_each_unit()
    {
        var client = await StarterAsync();

        var reply = (await client.PostAsync("product/buycoins", new { productID = GemCoins, quantity = 2 })).Data;

        // Two units at 10 gems take 300 down to 280 and give two times 1000 coins. The daily gems
        // product is refused below because this route does not sell it by the unit.
        Assert.Equal("280:2000", reply.Fields("totalGem", "giveCoinCount"));
        Assert.Equal("data_error", (await client.PostAsync("product/buycoins", new { productID = DailyGems, quantity = 1 })).Outcome);
    }

    // Weights 3, 1 and 0: the card of weight 0 never comes, and the box of ten fills the gauge of two.
    [Fact]
    public async Task A_box_draws_by_the_published_rates_and_its_gauge_adds_a_top_card()
    {
        var client = await StarterAsync();
        var draws = new List<JsonNode>();
        for (int i = 0; i < 3; i++)
            draws.Add((await client.PostAsync("product", new { productId = Box, iapIdx = 0 })).Data);

        // The gauge reads 1 and 2 after the first two boxes. The third box finds it full, adds an
        // eleventh card and sets it back to 0, so the three purchases must stay in this order.
        Assert.Equal(["1", "2", "0"], draws.Select(draw => draw.Text("gachaPoint")));
        Assert.All(draws, draw => Assert.Equal("15001", draw.Text("chestId")));
        Assert.All(draws, draw => Assert.DoesNotContain("130003", draw["chest"].Records("id")));
        Assert.Equal([10, 10, 11], draws.Select(draw => draw["chest"]!.AsArray().Sum(card => card.Number("count"))));
        Assert.Equal(150, (await client.UserAsync()).Number("gem"));
    }

    [Fact]
    public async Task A_package_pays_its_group_at_once_and_a_world_offer_waits_for_its_boss()
    {
        var client = await StarterAsync();

        var reply = (await client.PostAsync("product", new { productId = Package, iapIdx = 0 })).Data;

        Assert.Equal("0", reply.Text("chestId"));
        Assert.Equal([$"{Spin}:4", $"{Coin}:9"], reply["chest"].Records("id", "count"));
        // The package's 4 spins and 9 coins are in the balance straight away, on top of 30 spins
        // and 3,000 coins.
        Assert.Equal("34:3009", (await client.UserAsync()).Fields("spin", "money"));
        Assert.Empty(await ListAsync(client, "19"));
        await client.PostAsync("campaign/end", new { campaignId = 1, type = 1, wave = 2 });
        Assert.Equal(["1901:0"], await ListAsync(client, "19"));
    }

    [Fact]
    public async Task An_offer_for_the_start_or_for_a_world_ends_once_the_player_is_past_it()
    {
        var client = await StarterAsync();
        Assert.Equal(["1801:0"], await ListAsync(client, "18"));

        // Finishing campaign 1 does two things at once: it ends the starter package and opens the
        // offer for that world. Finishing campaign 2 then ends the world offer.
        await client.PostAsync("campaign/end", new { campaignId = 1, type = 1, wave = 2 });
        // The cast gives the empty collection a type, which Assert.Equal needs to compare it with
        // the list.
        Assert.Equal((string[])[], await ListAsync(client, "18"));
        Assert.Equal(["1901:0"], await ListAsync(client, "19"));

        await client.PostAsync("campaign/end", new { campaignId = 2, type = 1, wave = 3 });
        Assert.Equal((string[])[], await ListAsync(client, "19"));
    }

    [Fact]
    public async Task The_daily_store_holds_one_offer_per_slot_until_it_is_drawn_again()
    {
        var client = await StarterAsync();
        var first = await ListAsync(client, "5");
        var slotTwo = "1301:0";
        Assert.Equal(2, first.Length);
        Assert.Equal(slotTwo, first[1]);
        // Listing again must not draw again, so both replies are the same.
        Assert.Equal(first, await ListAsync(client, "5"));

        // Slot two opens at stage 2.
        Assert.Equal("daily_store_condition_error", await BuyAsync(client, 1301));
        // The offer in slot one is taken from the list rather than assumed; its id is the first
        // four characters of an entry such as "1301:0".
        Assert.Equal("ok", await BuyAsync(client, int.Parse(first[0][..4])));
        Assert.Equal("daily_purchase_limit_over", await BuyAsync(client, int.Parse(first[0][..4])));

        var paid = (await client.PostAsync("product/refresh", new { type = 5, fromAd = false })).Data;
        // Item 1010 is coins: 2850 are left, 150 fewer than at the start. Drawing the store again
        // also sets the purchase counts back to 0.
        Assert.Equal("1010:2850:1", $"{paid["wealth"].Fields("id", "count")}:{paid.Text("count")}");
        Assert.All(paid["products"].Records("purchaseCount"), count => Assert.Equal("0", count));
        Assert.Equal("ok", (await client.PostAsync("product/refresh", new { type = 5, fromAd = true })).Outcome);
        // A refresh by advertisement is allowed once here, even after a paid one, and the second
        // is refused.
        Assert.Equal("daily_store_refresh_over", (await client.PostAsync("product/refresh", new { type = 5, fromAd = true })).Outcome);
    }

    [Fact]
    public async Task A_coin_buff_adds_half_to_coin_prizes_until_it_ends()
    {
        var client = await CoinPrizesOnlyAsync();

        var first = (await client.PostAsync("product", new { productId = CoinBuff, iapIdx = 0 })).Data.Text("expiryDate");
        // The second hour is added to the end of the first, not to the present time, so the buff
        // runs to 14:00 instead of 13:00.
        var second = (await client.PostAsync("product", new { productId = CoinBuff, iapIdx = 0 })).Data.Text("expiryDate");
        var buffed = (await client.PostAsync("roulette/play", new { betSpin = 1 })).Data.Fields("addValue", "buffMoney");
        // This lands on 14:00 exactly, the moment the buff expires, and the next spin must already
        // pay without it.
        Clock.Now += TimeSpan.FromHours(2);
        var plain = (await client.PostAsync("roulette/play", new { betSpin = 1 })).Data.Fields("addValue", "buffMoney");

        Assert.Equal(("2030-05-17T13:00:00.000Z", "2030-05-17T14:00:00.000Z"), (first, second));
        // The plain prize is 6000. The buff adds half of it, 3000, and addValue already includes
        // that share.
        Assert.Equal(("9000:3000", "6000:0"), (buffed, plain));
        Assert.Equal([$"{CoinBuff}:2:"], await ListAsync(client, "22"));
    }

    // A buff of an hour bought at a later date kept paying for about three years once the clock was set back.
    [Fact]
    public async Task A_coin_buff_ends_in_its_own_time_when_the_clock_is_set_back()
    {
        var client = await CoinPrizesOnlyAsync();
        await client.PostAsync("product", new { productId = CoinBuff, iapIdx = 0 });

        Clock.Now -= TimeSpan.FromDays(1000);
        var buffed = (await client.PostAsync("roulette/play", new { betSpin = 1 })).Data.Fields("addValue", "buffMoney");
        // An hour has to use up the buff although the date is now far before its expiry. Checked
        // against the date alone, the next spin would still pay 9000.
        Clock.Pass(TimeSpan.FromHours(1));
        var plain = (await client.PostAsync("roulette/play", new { betSpin = 1 })).Data.Fields("addValue", "buffMoney");

        Assert.Equal(("9000:3000", "6000:0"), (buffed, plain));
    }

    [Fact]
    public async Task A_subscription_mails_once_on_each_day_played_while_it_runs()
    {
        var client = await StarterAsync();

        var reply = (await client.PostAsync("product", new { productId = Subscription, iapIdx = 0 })).Data;
        Assert.Equal(1, await MailCountAsync());
        Assert.Equal("daily_purchase_limit_over", await BuyAsync(client, Subscription));
        Clock.Now += TimeSpan.FromDays(2);
        // Two days have passed but only one mail is added, since the day in between was not
        // played. Asking for the mail is what counts as playing here.
        Assert.Equal(2, await MailCountAsync());
        Clock.Now += TimeSpan.FromDays(2);

        // The subscription runs three days from its purchase at noon on the 17th. The last count
        // is taken on the 21st, after its end, so no third mail comes, and the list shows it with
        // a count of 0 and no expiry.
        Assert.Equal("2030-05-20T12:00:00.000Z", reply.Text("expiryDate"));
        Assert.Equal(2, await MailCountAsync());
        Assert.Equal([$"{Subscription}:0:"], await ListAsync(client, "21"));

        async Task<int> MailCountAsync() => (await client.GetAsync("mail")).Data["mails"]!.AsArray().Count;
    }

    [Fact]
    public async Task A_dragon_offer_needs_its_dragon_and_gives_copies_of_it()
    {
        // The gift quest hands over the dragon later in the test, so the same offer is first
        // refused and then sold to one player.
        var gift = Tables.Gift((Offered, 1));
        var client = await StarterAsync();
        Assert.Equal("purchase_condition_error", await BuyAsync(client, DragonOffer));
        Assert.Equal("purchase_condition_error", await BuyAsync(client, 501));
        Assert.Equal("data_error", await BuyAsync(client, 9999));
        await client.ClaimAsync(gift);

        var reply = (await client.PostAsync("product", new { productId = DragonOffer, iapIdx = 0 })).Data;

        // The reply names the dragon and three copies of it; a second purchase on the same day
        // meets the limit.
        Assert.Equal($"{Offered}:3", reply.Fields("giveItemId", "giveItemCount"));
        Assert.Equal("daily_purchase_limit_over", await BuyAsync(client, DragonOffer));
    }

    /// <summary>A player after the first tutorial, with 300 gems and 3,000 coins.</summary>
    /// <summary>A starter whose every spin wins coins.</summary>
    private async Task<TestClient> CoinPrizesOnlyAsync()
    {
        // Twelve weights, one per wheel code, with 1 at code 9 and 0 elsewhere, so each spin lands
        // on the same coin prize and its amounts can be compared. The old row 111 is removed first
        // so that this one takes its place.
        var weights = Enumerable.Range(0, 12).Select(code => code == 9 ? 1 : 0);
        Tables.Remove("Constant", 111);
        Tables.Add("Constant", $"111 - {string.Join(',', weights)} 0");
        return await StarterAsync();
    }

    private async Task<TestClient> StarterAsync()
    {
        // Rows 42 and 43 set the opening coins and gems. Changing either amount breaks the totals
        // the tests expect, such as the 280 gems left after two units of coins.
        Tables.Remove("Constant", 42);
        Tables.Remove("Constant", 43);
        Tables.Add("Constant", "42 - 3000 0", "43 - 300 0");
        var client = await SignInAsync();
        await client.ClaimAsync(Tutorial);
        return client;
    }

    /// <summary>
    /// For tests that care only whether a purchase went through or why it was refused; the rest of
    /// the reply is dropped.
    /// </summary>
    private static async Task<string> BuyAsync(TestClient client, int productId) =>
        (await client.PostAsync("product", new { productId, iapIdx = 0 })).Outcome;

    /// <summary>
    /// Asks for each type in the order given and joins the results, so a type with no offers adds
    /// nothing. Types 21 and 22 also show their expiry, and an entry without one ends in a bare
    /// colon, as in "2101:0:".
    /// </summary>
    private static async Task<string[]> ListAsync(TestClient client, params string[] types)
    {
        var lists = new List<string>();
        foreach (var type in types)
        {
            var products = (await client.GetAsync($"product/type/{type}")).Data["products"]!.AsArray();
            lists.AddRange(products.Select(product => type is "21" or "22"
                ? $"{product.Fields("id", "purchaseCount", "expire")}"
                : $"{product.Fields("id", "purchaseCount")}"));
        }

        return [.. lists];
    }
}
