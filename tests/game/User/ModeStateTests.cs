/*
 * Checks values that the user model derives for the campaign, the idle reward and the arena. Each
 * test sets what the server would report and reads the result, so the expected numbers depend on
 * the rows of the game tables.
 */
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Game.Tests.User;

public sealed class ModeStateTests : UserTest
{
    /// <summary>
    /// Beating the boss of stage 1 moves on to stage 2 with no waves cleared. In stage 2 with its
    /// boss unbeaten, two cleared waves lead to wave 3, and three still lead to wave 3, not to a
    /// fourth.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, 2, 0, 1)]
    [InlineData(2, 1, 2, 2, 2, 3)]
    [InlineData(2, 1, 3, 2, 3, 3)]
    public void TheCampaignGoesOnFromWhatIsCleared(int stage, int boss, int waves, int nextStage, int cleared, int fought)
    {
        var campaign = User.CampaignWaveData;

        campaign.SetDataFromClearedData(stage, boss, waves);

        Assert.Equal((nextStage, cleared, fought), (campaign.DTData.Id, campaign.CleardWaveRound, campaign.WaveRound));
    }

    [Fact]
    public void AfterTheLastBossTheCampaignStaysOnItsStage()
    {
        var (campaign, last) = (User.CampaignWaveData, CDT_CampaignManager.Instance.Rows[^1]);

        // The wave count of 1 is overruled: with the boss beaten, the whole stage counts as
        // cleared.
        campaign.SetDataFromClearedData(last.Id, last.Id, 1);

        Assert.Equal((last.Id, last.Wave, last.Wave), (campaign.ID, campaign.CleardWaveRound, campaign.WaveRound));
        Assert.True(campaign.CanBattleSkip && campaign.CanCangeBattleSpeed);
    }

    /// <summary>
    /// Without a cleared wave nothing piles up, however long the wait. The second step begins at
    /// exactly 10 minutes, and an idle time of 9,000,000 minutes gives step 1, not the highest.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 0)]
    [InlineData(1, 9, 1)]
    [InlineData(1, 10, 2)]
    [InlineData(1, 300, 4)]
    [InlineData(1, 9_000_000, 1)]
    public void TheIdleRewardPilesUpOnceAWaveIsCleared(int clearedWaves, int idleMinutes, int step)
    {
        User.CampaignWaveData.SetDataFromClearedData(1, 0, clearedWaves);
        Step();
        User.WaveMoneyTime = TimerManager.NowServerUTCTime.AddMinutes(-idleMinutes);

        Assert.Equal(step, User.WaveRewardStep);
    }

    /// <summary>
    /// With 5000 points, ranking 11 gets row 4 but ranking 3 gets row 6, so both values decide.
    /// Points below zero fit no row and give null.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 1)]
    [InlineData(-1, 700, 3)]
    [InlineData(11, 5000, 4)]
    [InlineData(3, 5000, 6)]
    [InlineData(-1, -5, null)]
    public void TheArenaGradeIsTheLastRowThatAdmitsThePlayer(int ranking, int points, int? row)
    {
        User.Arena.newPacketData = new GetNewArenaRecv { ranking = ranking, rankPoint = points };
        User.Arena.prevRanking = new PrevRankingRecv { ranking = ranking, rankPoint = points };

        Assert.Equal((row, row), (User.Arena.Grade?.Id, User.Arena.GetPreGrade()?.Id));
    }
}
