/*
 * Drives the shipped battle HUD through staged battles and reads its labels and sliders back. The
 * display tests begin a battle, set health or round on the manager by hand, and run a frame so
 * that the HUD takes the change in before they compare. The click tests call the HUD's handlers
 * directly and read the outcome at once, with no frame between.
 */
using Wyrmspin.BattleView;
using Wyrmspin.Shell;
using static Wyrmspin.Battle.NBattleGameManager;

namespace Wyrmspin.Game.Tests.BattleView;

public sealed class HudTests : HudTest
{
    /// <summary>
    /// With this stage cleared the speed and skip buttons work; LockedControlsOnlyExplainThemselves
    /// leaves it out, and there a click brings only a popup.
    /// </summary>
    private const int OpenStage = 10;

    /// <summary>
    /// Shares are cut, not rounded: at 251 health each the enemy has lost 1498 of 2000, or 74.9%,
    /// which shows as 74%, and the haul is 74% of 10,000.
    /// </summary>
    [Theory]
    [InlineData(1000, "(0%)", "X 0%", "0", 0)]
    [InlineData(750, "(25%)", "X 25%", "2,500", 1)]
    [InlineData(251, "(74%)", "X 74%", "7,400", 2)]
    [InlineData(0, "(100%)", "X 100%", "10,000", 4)]
    public void ThePlunderMeterFollowsTheEnemysLoss(int health, string loss, string meter, string haul, int bonusStep)
    {
        User.m_InvadeInfo.m_UserGold = 10_000;
        Begin(BattleTypeEnum.Plunder);

        SetHealth(health, "E0 E1");
        SetHealth(400, "U0");
        Step();

        Assert.Equal((loss, meter, haul), (Hud.m_EnemyLifePer.Text, Hud.m_TxPer!.Text, Hud.m_TxInvadedGold[0].Text));
        Assert.All(Hud.m_EnemyLifeSlider, bar => Assert.Equal((2000 - 2 * health, 2000), (bar!.Value, bar.Max)));
        // The player's bar holds what is left, 400 + 1000, while the enemy's bars hold what is
        // lost.
        Assert.Equal((1400, 2000), (Hud.m_MyLifeSlider[0]!.Value, Hud.m_MyLifeSlider[0]!.Max));
        Assert.Equal(bonusStep, Hud.Entity.GetBelow<BattleDataUI>()!.GetTextLong(BattleDataUI.TextType.PlunderBonusStep)!());
    }

    [Fact]
    public void ANewBattlesIntroShowsNothingOfTheBattleBefore()
    {
        Begin(BattleTypeEnum.Plunder);
        SetHealth(0, "E0 E1");
        Step();
        Manager.ChangeBattleType(BattleTypeEnum.Wave);
        Manager.round = 7;

        Manager.ChangeBattleType(BattleTypeEnum.Boss);
        Step();

        Assert.Equal((0, "(0%)"), (Hud.m_EnemyLifeSlider[0]!.Share, Hud.m_EnemyLifePer.Text));
        // The label counts from one, so a round of 7 carried over would read 8.
        Assert.StartsWith("1<", Hud.m_TxRound!.Text);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 10)]
    [InlineData(10, 10)]
    public void TheRoundShownStopsAtTheLimit(int completed, int shown)
    {
        Begin(BattleTypeEnum.Plunder);

        Manager.round = completed;
        Step();

        Assert.Equal($"{shown}<color=white>/10</color>", Hud.m_TxRound!.Text);
    }

    /// <summary>
    /// The last row starts from a speed outside the cycle, which stays as it is and is labelled X1.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 1.8f, "X2")]
    [InlineData(1.8f, 2.4f, "X3")]
    [InlineData(2.4f, 1.2f, "X1")]
    [InlineData(2f, 2f, "X1")]
    public void TheSpeedStepsThroughItsCycle(float before, float after, string label)
    {
        User.CampaignWaveData.SetDataFromClearedData(OpenStage, 0, 0);
        SettingManager.BattleSpeed = before;

        Hud.OnClick_Speed();

        Assert.Equal((after, label), (SettingManager.BattleSpeed, Hud.tx_BattleSpeed.Text));
    }

    [Fact]
    public void LockedControlsOnlyExplainThemselves()
    {
        Begin(BattleTypeEnum.Boss);

        Hud.OnClick_Skip();
        Hud.OnClick_Speed();

        Assert.Equal((Say(537), false, 1.2f), (Popup, Manager.skip, SettingManager.BattleSpeed));
    }

    [Theory]
    [InlineData(NBattleGameStep.BattleBegin, true)]
    [InlineData(NBattleGameStep.GameClearWait, false)]
    [InlineData(NBattleGameStep.GameReward, false)]
    public void SkipIsTakenOnlyUntilTheFightIsOver(NBattleGameStep step, bool skips)
    {
        User.CampaignWaveData.SetDataFromClearedData(OpenStage, 0, 0);
        Begin(BattleTypeEnum.Boss);
        Manager.SetBattleGameStep(step);

        Hud.OnClick_Skip();

        Assert.Equal(skips, Manager.skip);
    }
}
