/*
 * Plays dungeon stages through dungeon/begin and dungeon/end and checks which stages are open,
 * what a key pays and what quests count. The end call is the one that spends a key, pays and
 * records the clear, and it can be sent without a begin. Coin and stone dungeons keep separate
 * keys and progress.
 */
using static Wyrmspin.Server.Tests.Support.SmallTables;

namespace Wyrmspin.Server.Tests;

public sealed class DungeonTests : ServerTest
{
    [Fact]
    public async Task A_stage_opens_once_the_one_below_is_cleared_and_beginning_takes_no_key()
    {
        var client = await SignInAsync();

        Assert.Equal("dungeon_stage_skip", (await BeginAsync(client, 102)).Outcome);
        Assert.Equal("dungeon_stage_skip", (await EndAsync(client, 102)).Outcome);
        // An id that is in no table is reported as invalid, not as a skipped stage.
        foreach (int unknown in (int[])[103, 999])
            Assert.Equal("dungeon_id_invalid", (await BeginAsync(client, unknown)).Outcome);
        Assert.Equal("ok", (await BeginAsync(client, 101)).Outcome);
        Assert.Equal("3:3", (await client.UserAsync()).Fields("coinKey", "stoneKey"));

        await EndAsync(client, 101);
        Assert.Equal("ok", (await BeginAsync(client, 102)).Outcome);
        await EndAsync(client, 102);
        // Winning the lower stage again must not pull the recorded 102 back to 101.
        await EndAsync(client, 101);
        Assert.Equal("102:0", (await client.GetAsync("dungeon")).Data.Fields("CoinDungeonId", "StoneDungeonId"));
    }

    [Fact]
    public async Task A_key_pays_the_first_reward_doubled_for_a_video_and_a_win_without_one_still_climbs()
    {
        var client = await SignInAsync();
        var user = await client.UserAsync();
        long coins = user.Number("money");

        string[] paid = [];
        // There are three coin keys for four wins. The first three pay 500, 1000 with the video,
        // and 500; the fourth finds no key and pays nothing even with a video, which leaves three
        // rewards and 2000 coins.
        foreach (bool isAD in (bool[])[false, true, false, true])
            paid = [.. paid, .. (await EndAsync(client, 101, isAD)).Data["rewards"].Records("id", "count")];
        var stones = (await EndAsync(client, 301)).Data["rewards"].Records("id", "count");

        Assert.Equal([$"{Coin}:500", $"{Coin}:1000", $"{Coin}:500"], paid);
        Assert.Equal(["1015:10"], stones);
        user = await client.UserAsync();
        Assert.Equal($"0:2:{coins + 2000}:10", user.Fields("coinKey", "stoneKey", "money", "runeStoneA"));
    }

    [Fact]
    public async Task Wins_count_the_deepest_stage_and_their_coins()
    {
        var coinStages = Tables.Quest("Main", ["DungeonClearID 9"]);
        var stoneStages = Tables.Quest("Main", ["ConvertStoneDungeonStageClear 9"]);
        var coins = Tables.Quest("Main", ["CollectCoinCount 9999"]);
        var client = await SignInAsync();

        await EndAsync(client, 101);
        await EndAsync(client, 102);
        await EndAsync(client, 101);
        await EndAsync(client, 301);

        // The coin quest reads 2 for the second stage, as repeating 101 adds nothing, while the
        // coins of all three coin wins add up to 1500. The stone win counts for its own quest
        // alone.
        Assert.Equal(
            [$"{coinStages}:2", $"{stoneStages}:1", $"{coins}:1500"],
            await client.ListAsync("quest/type/Main", "quests", "groupId", "progress"));
    }

    private static Task<Reply> BeginAsync(TestClient client, int dungeonId) =>
        client.PostAsync("dungeon/begin", new { dungeonId });

    private static Task<Reply> EndAsync(TestClient client, int dungeonId, bool isAD = false) =>
        client.PostAsync("dungeon/end", new { dungeonId, dmgList = new[] { 100, 0, 20, 0, 0 }, isAD });
}
