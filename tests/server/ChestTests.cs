/*
 * Follows a chest from the claim of a gift to the credit of its contents. ClaimAsync wins the
 * chest, OpenAsync reads its contents through chest/id, and ConfirmAsync posts to chest, which is
 * the step that pays. Most tests compare the balance with the starting 20 gems and 1000 coins,
 * while the last one checks the drawn amounts against the odds.
 */
using static Wyrmspin.Server.Tests.Support.SmallTables;

namespace Wyrmspin.Server.Tests;

public sealed class ChestTests : ServerTest
{
    [Fact]
    public async Task Only_the_confirm_credits_a_chest_and_only_once()
    {
        var gift = Tables.Gift((GemChest, 1));
        var client = await SignInAsync();

        var claim = (await client.ClaimAsync(gift)).Data;
        Assert.Equal($"{GemChest}:0", claim.Fields("chestId", "chestType"));
        Assert.Equal([$"{Gem}:15"], claim["chest"].Records("id", "count"));
        Assert.Equal(20, (await client.UserAsync()).Number("gem"));

        // Starting the server again between claim and confirm shows that a chest already won is
        // kept in the store.
        await StartAsync();
        Assert.Equal([$"{GemChest}:0"], await client.ListAsync("chest", "chests", "chestId", "chestType"));
        Assert.Equal("ok", await ConfirmAsync(client, GemChest));
        Assert.Equal("chest_not_found", (await client.GetAsync($"chest/id/{GemChest}")).Outcome);
        Assert.Equal(35, (await client.UserAsync()).Number("gem"));
    }

    [Fact]
    public async Task A_confirm_pressed_again_after_its_reply_was_lost_succeeds_without_paying()
    {
        var (gems, coins) = (Tables.Gift((GemChest, 1)), Tables.Gift((MixedChest, 1)));
        var client = await SignInAsync();
        await client.ClaimAsync(gems);
        await OpenAsync(client, GemChest);

        Assert.Equal("ok", await ConfirmAsync(client, GemChest));
        // The repeat answers ok like the first, but the balance stays at 20 + 15.
        Assert.Equal("ok", await ConfirmAsync(client, GemChest));
        Assert.Equal(35, (await client.UserAsync()).Number("gem"));

        // Only the chest confirmed last: one confirmed before it, or never won, is still not found.
        await client.ClaimAsync(coins);
        Assert.Equal("ok", await ConfirmAsync(client, MixedChest));
        Assert.Equal("chest_not_found", await ConfirmAsync(client, GemChest));
        Assert.Equal("chest_not_found", await ConfirmAsync(client, GroupsChest));
    }

    [Fact]
    public async Task Of_several_chests_of_one_id_the_confirm_credits_the_one_shown_last()
    {
        var (first, second) = (Tables.Gift((MixedChest, 1)), Tables.Gift((MixedChest, 1)));
        var client = await SignInAsync();
        var older = CountOf(Gem, (await client.ClaimAsync(first)).Data["chest"]);
        var newer = CountOf(Gem, (await client.ClaimAsync(second)).Data["chest"]);
        // With equal gem counts the balance could not tell which of the two chests was credited.
        Assert.NotEqual(older, newer);

        await ConfirmAsync(client, MixedChest);
        Assert.Equal(20 + newer, (await client.UserAsync()).Number("gem"));

        // Once the newer chest is gone, the older one is shown under the same id with its contents
        // unchanged.
        Assert.Equal(older, CountOf(Gem, await OpenAsync(client, MixedChest)));
        await ConfirmAsync(client, MixedChest);
        Assert.Equal(20 + newer + older, (await client.UserAsync()).Number("gem"));
    }

    /// <summary>
    /// Picks hold one zero-based index for each group, so GroupsChest needs two and PickChest one.
    /// </summary>
    [Theory]
    [InlineData(GroupsChest, new[] { 2, 0 })]
    [InlineData(PickChest, new[] { 1 })]
    public async Task A_choice_chest_waits_for_the_login_and_pays_only_the_picks(int chestId, int[] picks)
    {
        var gift = Tables.Gift((chestId, 1));
        var client = await SignInAsync();
        var claim = (await client.ClaimAsync(gift)).Data;
        Assert.Equal(0, claim.Number("chestId"));
        Assert.Empty(claim["chest"].Records());
        // The claim's reply names no chest, and a confirm is refused until the contents have been
        // opened.
        Assert.Equal("chest_not_found", await ConfirmAsync(client, chestId, picks));

        var contents = await OpenAsync(client, chestId);
        // GroupsChest returns an array of groups, but PickChest returns its choices directly, so
        // these are wrapped as a single group to let the checks below treat both alike.
        List<JsonArray> groups = chestId == GroupsChest ? [.. contents.Select(group => group!.AsArray())] : [contents];
        Assert.Equal(picks.Select(_ => 3), groups.Select(group => group.Count));

        // The wrong picks are none, one too many, and the right number with an index out of range:
        // for 2,0 the last two are 0,3 and 0,-1, where a group of three allows 0 to 2.
        foreach (var wrong in new int[][] { [], [.. picks, 0], [.. picks[1..], 3], [.. picks[1..], -1] })
            Assert.Equal("data_error", await ConfirmAsync(client, chestId, wrong));
        Assert.Equal("ok", await ConfirmAsync(client, chestId, picks));

        // A JsonNode can have only one parent, so adding the picked entry without cloning it would
        // throw.
        var picked = new JsonArray([.. groups.Zip(picks, (group, index) => group[index]!.DeepClone())]);
        var user = await client.UserAsync();
        Assert.Equal($"{20 + CountOf(Gem, picked)}:{1000 + CountOf(Coin, picked)}", user.Fields("gem", "money"));
    }

    [Fact]
    public async Task Draws_follow_the_chances_and_the_grade_rates_that_the_client_shows()
    {
        var gift = Tables.Gift((MixedChest, 1), (CardChest, 1));
        var client = await SignInAsync();
        await client.ClaimAsync(gift);

        var items = await OpenAsync(client, MixedChest);
        Assert.Equal(2, items.Count);
        // The gems plus a tenth of the coins must come to 1000, and the range for gems centres on
        // 750, a chance of three in four.
        Assert.Equal(1000, CountOf(Gem, items) + CountOf(Coin, items) / 10);
        Assert.InRange(CountOf(Gem, items), 700, 800);

        // 4000 cards at 60, 30, 10 and 0 percent by grade; two cards share the first grade, and a hidden one the third.
        var cards = await OpenAsync(client, CardChest);
        Assert.Equal(4, cards.Count);
        // Sixty percent of 4000 shared by two cards is 1200 each, and thirty percent for RareCard
        // is 1200 too, so one range fits all three. EpicCard's ten percent is 400.
        Assert.All(new[] { Starter, Companion, RareCard }, id => Assert.InRange(CountOf(id, cards), 1100, 1300));
        Assert.InRange(CountOf(EpicCard, cards), 330, 470);
    }

    /// <summary>
    /// Sums over entries because an id may be listed more than once, and gives 0 for an id that is
    /// absent.
    /// </summary>
    private static long CountOf(int id, JsonNode? entries) =>
        entries!.AsArray().Where(entry => entry.Number("id") == id).Sum(entry => entry.Number("count"));

    private static async Task<JsonArray> OpenAsync(TestClient client, int chestId) =>
        (await client.GetAsync($"chest/id/{chestId}")).Data["chests"]![0]!["chest"]!.AsArray();

    /// <summary>
    /// Without picks it sends an empty selection, which suits chests that offer no choice.
    /// </summary>
    private static async Task<string> ConfirmAsync(TestClient client, int chestId, params int[] selected) =>
        (await client.PostAsync("chest", new { chestId, selected })).Outcome;
}
