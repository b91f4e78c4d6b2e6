/*
 * Checks how quest groups open, count, advance and pay. Tables.Quest returns a group's id, which
 * is also the id of its first row; the second step is that id plus one. Tests feed the counters
 * mostly by claiming gifts, then compare "step:progress:isFinish", where step 0 is a group still
 * waiting for its opening. ClaimAsync shows the record in the claim's reply and StandingAsync the
 * one the server lists afterwards, and the two can differ. The last theory counts on a player
 * directly, without a server.
 */
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Tables;
using static Wyrmspin.Server.Tests.Support.SmallTables;

namespace Wyrmspin.Server.Tests;

public sealed class QuestTests : ServerTest
{
    private static readonly string[] Standing = ["step", "progress", "isFinish"];

    [Fact]
    public async Task A_claim_needs_the_current_row_at_its_target_and_carries_the_surplus_on()
    {
        var quest = Tables.Quest("Main", ["CollectCoinCount 10", "CollectCoinCount 20"], Tables.RewardGroup((Gem, 1)));
        var (few, many) = (Tables.Gift((Coin, 9)), Tables.Gift((Coin, 26)));
        var client = await SignInAsync();

        await client.ClaimAsync(few);
        Assert.Equal("data_error", (await client.ClaimAsync(quest)).Outcome);

        await client.ClaimAsync(many);
        // The 35 coins would cover the second row's target too, but it cannot be claimed while the
        // first is current.
        Assert.Equal("data_error", (await client.ClaimAsync(quest + 1)).Outcome);
        // The first target is taken off: 9 + 26 - 10 = 25. The last claim has no next step to
        // carry to, so it leaves 25 standing and only sets isFinish.
        Assert.Equal("2:25:False", await ClaimAsync(client, quest));
        Assert.Equal("data_error", (await client.ClaimAsync(quest)).Outcome);
        Assert.Equal("2:25:True", await ClaimAsync(client, quest + 1));
        Assert.Equal("data_error", (await client.ClaimAsync(quest + 1)).Outcome);
        Assert.Equal(22, (await client.UserAsync()).Number("gem"));
    }

    [Fact]
    public async Task The_claimed_record_leaves_out_what_the_client_counts_on_top_of_it()
    {
        var quest = Tables.Quest("Main", ["CollectCoinCount 10", "CollectCoinCount 500"], Tables.RewardGroup((Coin, 100)));
        var coins = Tables.Gift((Coin, 10));
        var client = await SignInAsync();
        await client.ClaimAsync(coins);

        // The 100 coins of the reward count toward step 2, but the client adds them itself on
        // receiving the reward. The reply therefore says 0, while the server's own record already
        // holds 100.
        Assert.Equal("2:0:False", await ClaimAsync(client, quest));
        Assert.Equal("2:100:False", await StandingAsync(client, quest));
    }

    [Fact]
    public async Task A_level_already_reached_counts_for_the_next_step_and_a_sum_does_not_cross_conditions()
    {
        var quest = Tables.Quest("Main", ["CollectCoinCount 10", "DragonGetCount 0", "UserLvUp 2"]);
        var experience = Tables.Gift((Exp, 100));
        var client = await SignInAsync();
        await client.ClaimAsync(experience);
        // The level-up also pays 50 coins, and these meet the first target of 10. The 40 left over
        // are dropped at the claim, because the next step counts cards and not coins.
        await client.PostAsync("user/levelup");

        Assert.Equal("2:0:False", await ClaimAsync(client, quest));
        // The second step's target is 0, so it can be claimed at once. The third then starts at 2,
        // the level already reached, and not at 0.
        Assert.Equal("3:2:False", await ClaimAsync(client, quest + 1));
    }

    [Fact]
    public async Task A_group_counts_its_opening_first_and_then_starts_from_nothing()
    {
        var quest = Tables.Quest("Main", ["CollectCoinCount 3"], opening: "CollectCoinCount 10");
        var daily = Tables.Quest("Daily", ["CollectCoinCount 99"], opening: "UserLvUp 1");
        var tutorial = Tables.Quest("Tutorial_sub", ["None 1"], opening: "Tutorial_EnableEvoDragon 1");
        var (few, many) = (Tables.Gift((Coin, 5)), Tables.Gift((Coin, 50)));
        var client = await SignInAsync();

        await client.ClaimAsync(few);
        Assert.Equal("0:5:False", await StandingAsync(client, quest));
        Assert.Equal("data_error", (await client.ClaimAsync(quest)).Outcome);

        await client.ClaimAsync(many);
        // The opening has now seen 55 coins of its 10. The 45 above it are dropped and step 1
        // starts from 0, unlike the surplus between two steps of the same condition.
        Assert.Equal("1:0:False", await StandingAsync(client, quest));
        // Level 1 met this opening from the start, so both gifts counted toward the daily itself.
        Assert.Equal("1:55:False", await StandingAsync(client, daily));
        Assert.Equal("0:0:False", await StandingAsync(client, tutorial));
        // This group can be claimed while it still waits at step 0; the claim takes it through its
        // first row and finishes it.
        Assert.Equal("1:1:True", await ClaimAsync(client, tutorial));
    }

    [Fact]
    public async Task Self_advancing_steps_pay_by_mail_in_the_players_language_for_thirty_days()
    {
        var rewards = Tables.RewardGroup((Gem, 2), (GemChest, 1), (Spin, 5));
        string[] goals = ["CollectCoinCount 10", "CollectCoinCount 20", "CollectCoinCount 30"];
        var quest = Tables.Quest("PVPSeasonQuest", goals, rewards, selfAdvancing: true);
        var (first, second) = (Tables.Gift((Coin, 35)), Tables.Gift((Coin, 900)));
        var client = await SignInAsync(language: "German");

        await client.ClaimAsync(first);
        // The 35 coins pass two steps in one go: 35 - 10 - 20 = 5, with no claim in between.
        Assert.Equal("3:5:False", await StandingAsync(client, quest));
        await client.ClaimAsync(second);
        Assert.Equal("3:905:True", await StandingAsync(client, quest));

        // Each letter carries the gems and the spins as id and count pairs. The chest is not among
        // the items, because it goes straight to the account.
        Assert.Equal(
            Enumerable.Range(1, 3).Select(i => $"{i}:0:0:Hüter:Hort:Sammle{i}0:1003,2,1007,5:2030-06-16T12:00:00.000"),
            await client.ListAsync("mail", "mails",
                "idx", "type", "state", "fromNickname", "title", "msg", "items", "expireDate"));
        Assert.Equal(3, (await client.ListAsync("chest", "chests")).Length);
        // Still the starting 20, since the gems of the three steps wait in the letters until they
        // are collected.
        Assert.Equal(20, (await client.UserAsync()).Number("gem"));

        // This lands exactly on the expiry time, at which a letter is already gone.
        Clock.Now += TimeSpan.FromDays(30);
        Assert.Empty(await client.ListAsync("mail", "mails"));
    }

    // The client counts nothing toward a daily that is not open, so it opens only with a new day.
    [Fact]
    public async Task A_daily_whose_opening_is_not_met_waits_for_a_day_on_which_it_is()
    {
        var afterStageOne = Tables.Quest("Daily", ["CollectCoinCount 5"], opening: "CampaginClearID 1");
        var coins = Tables.Gift((Coin, 5));
        var client = await SignInAsync();

        await client.ClaimAsync(coins);
        await client.PostAsync("campaign/end", new { campaignId = 1, type = 1, wave = 2 });
        await client.ClaimAsync(coins);
        Assert.Equal("0:0:False", await StandingAsync(client, afterStageOne));
        Assert.Equal("data_error", (await client.ClaimAsync(afterStageOne)).Outcome);

        // Midnight UTC begins the new day. The stage cleared the day before now meets the opening,
        // and the daily starts with none of the earlier coins.
        Clock.Now = Clock.Now.UtcDateTime.Date.AddDays(1);
        Assert.Equal("1:0:False", await StandingAsync(client, afterStageOne));
    }

    [Fact]
    public async Task Claims_and_reached_dailies_count_toward_the_quests_that_wait_for_them()
    {
        var daily = Tables.Quest("Daily", ["CollectCoinCount 5"]);
        var allDailies = Tables.Quest("Daily", ["DailyQuestClearCount 1"]);
        var newbie = Tables.Quest("Tutorial_bonus", ["CollectCoinCount 5"]);
        var master = Tables.Quest("Tutorial_bonus", ["BonusTutorialClearCount 1"]);
        var coins = Tables.Gift((Coin, 5));
        var afterNewbie = Tables.Quest("Main", ["UserLvUp 9"], opening: $"QuestClearID {newbie}");
        var afterTutorial = Tables.Quest("Main", ["UserLvUp 9"], opening: $"QuestClearID {coins}");
        var client = await SignInAsync();

        await client.ClaimAsync(coins);
        await client.ClaimAsync(daily);
        Assert.Equal("1:2:False", await StandingAsync(client, allDailies));
        // The coins have already met the newbie quest's target, but this group and the one opened
        // by it move only when it is claimed.
        Assert.Equal("1:0:False", await StandingAsync(client, master));
        Assert.Equal("0:0:False", await StandingAsync(client, afterNewbie));

        await client.ClaimAsync(newbie);
        Assert.Equal("1:1:False", await StandingAsync(client, master));
        Assert.Equal("1:0:False", await StandingAsync(client, afterNewbie));
        // This opening names the coins gift, which was claimed first of all, yet that claim does
        // not open the group.
        Assert.Equal("0:0:False", await StandingAsync(client, afterTutorial));
    }

    [Fact]
    public async Task Cards_count_from_a_chest_too_but_its_coins_do_not()
    {
        Tables.Add("Random", "90 90 DragonGacha 3 1 0,0,0,1,0");
        Tables.Add("Chest", "11090 AttackReward 90 2");
        var unlocks = Tables.Quest("Main", ["DragonUnlockCount 9"]);
        var copies = Tables.Quest("Main", ["DragonGetCount 99"]);
        var coins = Tables.Quest("Main", ["CollectCoinCount 9"]);
        var gift = Tables.Gift((Starter, 10), (MixedChest, 1), (11090, 1));
        var client = await SignInAsync();

        await client.ClaimAsync(gift);
        Assert.Equal("ok", (await client.PostAsync("chest", new { chestId = MixedChest })).Outcome);
        await client.GetAsync("chest/id/11090");
        await client.PostAsync("chest", new { chestId = 11090, selected = new[] { 0, 0 } });

        // The Starter was owned before, so its ten copies are no unlock; the one unlock comes from
        // the chests.
        Assert.Equal("1:1:False", await StandingAsync(client, unlocks));
        // Ten copies are the gift's Starters and three come out of the two chests.
        Assert.Equal("1:13:False", await StandingAsync(client, copies));
        Assert.Equal("1:0:False", await StandingAsync(client, coins));
    }

    /// <summary>
    /// Each row gives values counted in turn and the progress expected after each. UseSpinCount
    /// adds up: 3, 5, 12. CampaginClearID keeps the highest but stops at the target, so 7 gives 5,
    /// while DungeonClearID lets 7 stand. QuestClearID takes only the value 5 and then holds it;
    /// CampaginPlayingWorld also takes only 5 but falls back to 0 when the next value differs.
    /// </summary>
    [Theory]
    [InlineData("UseSpinCount", new long[] { 3, 2, 7 }, new long[] { 3, 5, 12 })]
    [InlineData("CampaginClearID", new long[] { 3, 2, 7 }, new long[] { 3, 3, 5 })]
    [InlineData("DungeonClearID", new long[] { 3, 2, 7 }, new long[] { 3, 3, 7 })]
    [InlineData("UserLvUp", new long[] { 2, 3, 7 }, new long[] { 2, 3, 7 })]
    [InlineData("QuestClearID", new long[] { 4, 5, 6 }, new long[] { 0, 5, 5 })]
    [InlineData("CampaginPlayingWorld", new long[] { 4, 5, 6 }, new long[] { 0, 5, 0 })]
    public void Each_condition_counts_toward_a_target_of_five_in_its_own_way(string condition, long[] values, long[] progress)
    {
        var group = Tables.Quest("Main", [$"{condition} 5"]);
        var player = LonePlayer.Create(Tables, TableFolder, Clock.Now);

        // The same player is used for the whole sequence, and progress is read right after each
        // count, so every expected number builds on the values before it.
        Assert.Equal(progress, values.Select(value =>
        {
            player.Count(Enum.Parse<QuestCondition>(condition), value);
            return player.Account.Quests.Single(quest => quest.Group == group).Progress;
        }));
    }

    /// <summary>
    /// For claims that should succeed. Tests of a refusal call the client's own ClaimAsync, because
    /// they need the Outcome that is dropped here.
    /// </summary>
    private static async Task<string> ClaimAsync(TestClient client, int rowId) =>
        (await client.ClaimAsync(rowId)).Data["quest"].Fields(Standing);

    /// <summary>
    /// Asks the server anew, so rewards counted after the claim are included. Single also fails the
    /// test if the group is missing or listed twice.
    /// </summary>
    private static async Task<string> StandingAsync(TestClient client, int group) =>
        (await client.GetAsync("quest/type/None")).Data["quests"]!.AsArray()
        .Single(quest => quest.Number("groupId") == group).Fields(Standing);
}
