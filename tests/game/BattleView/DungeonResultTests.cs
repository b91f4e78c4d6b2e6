/*
 * Plays the result screen of a won dungeon against a scripted server and checks which claims go
 * out and what the user ends up with. Win stages the victory for a stage 2 dungeon and opens the
 * screen. Answers are queued on Server before the finish button is pressed, then time passes until
 * the panel closes. VideoClaims afterwards shows, claim by claim, whether a watched video was
 * reported.
 */
using System.Text.Json.Nodes;
using Wyrmspin.Net.Wire;
using Wyrmspin.Tables;
using static Wyrmspin.Battle.NBattleGameManager;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Game.Tests.BattleView;

public sealed class DungeonResultTests : HudTest
{
    /// <summary>
    /// The refusal that makes the screen send its claim again.
    /// </summary>
    private static readonly string Unconfirmed = Refusal("not_found_ad_placement_name");
    /// <summary>
    /// The 9 of item 1003 turn up as the user's TotalGem.
    /// </summary>
    private static readonly string Paid = Reply("""{"rewards":[{"id":1003,"count":9}]}""");

    /// <summary>
    /// Holds one entry for each claim sent, with or without a video. It is evaluated anew at each
    /// use, so it has to be read after the claims. Lower case makes the text of the flag comparable
    /// however it was written in the request.
    /// </summary>
    private IEnumerable<string> VideoClaims => Server.Requests.Where(request => request.Path.Contains("dungeon/end"))
        .Select(request => $"{JsonNode.Parse(request.Body)!.AsObject().XorDecrypt(DefaultKey)["isAD"]}".ToLowerInvariant());

    [Theory]
    [InlineData(NDungeonType.CoinDungeon, ItemEnum.Key, NQuestCondition.DungeonClearID, 2)]
    [InlineData(NDungeonType.ConvertStoneDungeon, ItemEnum.DungeonKeyB, NQuestCondition.ConvertStoneDungeonStageClear, 2)]
    [InlineData(NDungeonType.ConvertStoneDungeon, ItemEnum.DungeonKeyB, NQuestCondition.ConvertStoneDungeonStageClear, 0)]
    public void LeavingClaimsTheRewardForAKey(NDungeonType type, ItemEnum key, NQuestCondition condition, int keys)
    {
        var quest = Quest(condition, [99]);
        User.Item(key).Count = keys;
        var dungeon = Win(type);
        // Without a key the screen offers neither a reward nor the video.
        Assert.Equal((keys > 0, keys > 0), (Hud.rewardItemList.Count == 1, Hud.btn_ShowRewardVideo.ActiveSelf));

        Server.Answer(Paid);
        Hud.OnClick_BtnFinish();
        PassUntil(() => !Hud.resultPanel.ActiveSelf);

        Assert.Equal(["false"], VideoClaims);
        // Two keys become one and none stays at none. The server's reward is booked in every case,
        // and the quest moves to the stage that was won, 2.
        Assert.Equal((9, Math.Max(0, keys - 1), dungeon.Stage), (User.TotalGem, User.Item(key).Count, quest.progress));
        // The won dungeon is recorded under its own kind.
        Assert.Equal(dungeon, type == NDungeonType.CoinDungeon ? User.CoinDungeonDTData : User.StoneDungeonDTData);
    }

    [Fact]
    public void AVideoDoublesTheRewardAndItsClaimIsRepeatedWhateverThePlayerPresses()
    {
        User.Item(ItemEnum.Key).Count = 1;
        var reward = Win(NDungeonType.CoinDungeon).RewarData;
        Hud.ShowRewardVideo();
        PassUntil(() => !Hud.btn_ShowRewardVideo.ActiveSelf);
        // Only the displayed count doubles. The row's own packet data is shared and must keep the
        // single amount.
        Assert.Equal((2L * reward.Count, reward.Count), (Hud.rewardItemList[0].Data!.Count, reward.ItemPkData!.count));

        // Two refusals and a payment, so exactly three claims should be sent.
        Array.ForEach([Unconfirmed, Unconfirmed, Paid], answer => Server.Answer(answer));
        Hud.OnClick_BtnFinish();
        Settle();
        // Pressed while the claim is still being repeated. It must neither close the result nor
        // send a claim without the video, which would show up as a "false" below.
        Hud.OnClick_BtnFinish();
        PassUntil(() => !Hud.resultPanel.ActiveSelf);

        Assert.Equal(["true", "true", "true"], VideoClaims);
        Assert.Equal(9, User.TotalGem);
    }

    [Fact]
    public void AfterThirtyRefusalsTheResultClosesUnclaimed()
    {
        // No video is watched here, so a plain claim is repeated just like one with a video.
        Win(NDungeonType.CoinDungeon);
        // One answer more than the thirty expected, so that a claim too many would still be
        // answered and show up in the count.
        for (int i = 0; i < 31; i++)
            Server.Answer(Unconfirmed);

        Hud.OnClick_BtnFinish();
        Pass(50);
        // The refused result stays open by itself; it takes a second press to leave it.
        Assert.True(Hud.resultPanel.ActiveSelf);
        Hud.OnClick_BtnFinish();
        PassUntil(() => !Hud.resultPanel.ActiveSelf);

        Assert.Equal(30, VideoClaims.Count());
    }

    /// <summary>
    /// The battle has to be concluded before the result is shown. Any type other than CoinDungeon
    /// is staged as a StoneDungeon. The row is returned so that tests can compare stage and reward.
    /// </summary>
    private DT_DungeonData_Info Win(NDungeonType type)
    {
        var dungeon = CDT_DungeonDataManager.Instance.Rows.First(row => row.DungeonType == type && row.Stage == 2);
        User.PktDungeonRecv = new GetCoinDungeonRecv();
        Conclude(type == NDungeonType.CoinDungeon ? BattleTypeEnum.CoinDungeon : BattleTypeEnum.StoneDungeon, ResultType.MyWin);
        Hud.ShowDuongeonResult(dungeon.Id, [1, 2, 3, 4, 5]);
        return dungeon;
    }
}
