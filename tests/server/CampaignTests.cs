/*
 * Plays the campaign through its routes: wave reports and boss wins go to campaign/end, boss
 * attempts to campaign/beginboss, and idle income is collected from campaign/reward. The tests
 * read the replies, then the user record or quest progress, to see that the state moved as far as
 * it should and no further. Quests are added to the tables before the sign-in, with targets that
 * let their progress be read as a counter.
 */
using static Wyrmspin.Server.Tests.Support.SmallTables;

namespace Wyrmspin.Server.Tests;

public sealed class CampaignTests : ServerTest
{
    [Fact]
    public async Task Waves_only_rise_within_the_current_stage_and_every_report_counts()
    {
        var quest = Tables.Quest("Main", ["CampaginWaveClearCount 99"]);
        var client = await SignInAsync();
        var collected = (await client.UserAsync()).Text("campaignMoneyRewardtime");
        // The clock moves on so that a wave report which touched the time of the last collect
        // would be noticed.
        Clock.Now += TimeSpan.FromMinutes(1);

        // Expected is stage:wave after each report. Stage 2 is not the current one and -3 is too
        // low, so both leave 1:1; wave 9 brings it to 2, and a late report of 1 does not lower it.
        // The quest still counts all five.
        foreach (var (stage, wave, expected) in new[] { (1, 1, "1:1"), (2, 2, "1:1"), (1, -3, "1:1"), (1, 9, "1:2"),
            (1, 1, "1:2") })
        {
            var reply = (await client.PostAsync("campaign/end", new { campaignId = stage, type = 0, wave })).Data;
            Assert.Equal($"{expected}:{collected}", reply.Fields("campaignId", "wave", "campaignMoneyRewardtime"));
        }

        Assert.Contains($"{quest}:5", await ProgressAsync(client));
    }

    [Fact]
    public async Task A_boss_pays_once_and_opens_the_next_stage_until_there_is_none()
    {
        var client = await SignInAsync();
        var boss = (await client.PostAsync("campaign/begin", new { campaignId = 1, type = 1, wave = 0 })).Data["enemy"]!;
        Assert.Equal(
            """{"dragons":["120001","420003"],"tierNLevel":["0","2","1","5"],"position":["1","4"]}""", boss.ToJsonString());
        // Stage 2 exists but is not yet reached, whereas stage 0 is no stage at all, hence the two
        // different errors.
        Assert.Equal("boss_condition", (await BeatAsync(client, 2)).Outcome);
        Assert.Equal("data_error", (await BeatAsync(client, 0)).Outcome);

        var first = (await BeatAsync(client, 1)).Data;
        Assert.Equal("1", first.Text("campaignId"));
        Assert.Equal([$"{Spin}:10", $"{Exp}:150", "1001:24"], first["rewards"].Records("id", "count"));
        Assert.Empty((await BeatAsync(client, 1)).Data["rewards"]!.AsArray());
        // Winning stage 1 moves the player to stage 2, records boss 1 and puts the wave back to 0.
        Assert.Equal("2:1:0:40", await StandingAsync(client));

        await BeatAsync(client, 2);
        var again = (await BeatAsync(client, 2)).Data;
        Assert.Equal("2", again.Text("campaignId"));
        // There is no stage 3, so the campaign stays at 2 while the boss beaten rises to 2.
        Assert.Equal("2:2:3:45", await StandingAsync(client));
    }

    [Fact]
    public async Task Boss_attempts_wins_and_new_worlds_count_towards_quests()
    {
        var attempts = Tables.Quest("Main", ["BossBattlePlayCount 9"]);
        var wins = Tables.Quest("Main", ["CampaginClearID 9"]);
        var worlds = Tables.Quest("Main", ["CampaginPlayingWorld 2"]);
        var client = await SignInAsync();

        await client.PostAsync("campaign/beginboss", new { campaignBossId = 1 });
        await client.PostAsync("campaign/beginboss", new { campaignBossId = 1 });
        await BeatAsync(client, 1);

        // The two beginboss calls make the attempts, and the win reported to campaign/end adds
        // none.
        Assert.Equal([$"{attempts}:2", $"{wins}:1", $"{worlds}:2"], await ProgressAsync(client));
    }

    /// <summary>
    /// Each five seconds earn 12 coins, 1 exp and 2 dust, rounded down at the end: 13 seconds are
    /// 2.6 steps, or 31.2, 2.6 and 5.2. A video gives half as much again: 46.8, 3.9 and 7.8. A day
    /// pays 1440 steps, which is two hours' worth, and a clock set back pays nothing.
    /// </summary>
    [Theory]
    [InlineData(0, false, "0:0:0")]
    [InlineData(-60, false, "0:0:0")]
    [InlineData(13, false, "31:2:5")]
    [InlineData(13, true, "46:3:7")]
    [InlineData(86_400, false, "17280:1440:2880")]
    public async Task The_idle_reward_grows_with_the_time_since_the_last_collect_up_to_a_limit(
        int seconds, bool isAD, string expected)
    {
        var client = await SignInAsync();
        Clock.Now += TimeSpan.FromSeconds(seconds);

        var reply = (await client.PostAsync("campaign/reward", new { isAD })).Data;

        Assert.Equal(expected, reply["reward"].Fields("money", "exp", "runeDusty"));
        Assert.Equal(1000 + reply["reward"].Number("money"), reply.Number("totalMoney"));
        Assert.Equal(
            (await client.UserAsync()).Fields("money", "exp", "runeDusty", "nowtime"),
            reply.Fields("totalMoney", "totalExp", "totalRuneDusty", "campaignMoneyRewardtime"));
        // The first collect moved the collection time to now, so a second at the same moment finds
        // nothing.
        Assert.Equal(0, (await client.PostAsync("campaign/reward", new { isAD })).Data["reward"].Number("money"));
    }

    /// <summary>
    /// Type 1 reports a boss win, unlike the type 0 of a plain wave report.
    /// </summary>
    private static Task<Reply> BeatAsync(TestClient client, int stage) =>
        client.PostAsync("campaign/end", new { campaignId = stage, type = 1, wave = 2 });

    private static async Task<string> StandingAsync(TestClient client) =>
        (await client.UserAsync()).Fields("campaignId", "campaignBossId", "campaignWave", "spin");

    private static Task<string[]> ProgressAsync(TestClient client) =>
        client.ListAsync("quest/type/Main", "quests", "groupId", "progress");
}
