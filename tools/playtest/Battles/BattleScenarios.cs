/*
 * Lists the battle scenarios of the playtest and plays two of them here, both starting from a new
 * install in its first waves. One wins the boss battle and checks that the next stage's waves
 * resume; the other breaks off a boss battle by returning to the title. BattleSteps drives the
 * screens, while the checks read the game's own managers.
 */
using Wyrmspin.Net;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Playtest.Scenarios;
using Wyrmspin.Shell;
using Wyrmspin.User;
using static Wyrmspin.Battle.NBattleGameManager;
using static Wyrmspin.Playtest.Battles.BattleSteps;

namespace Wyrmspin.Playtest.Battles;

internal static class BattleScenarios
{
    public static IEnumerable<Scenario> All =>
    [
        new("waves-and-boss", WavesAndBoss),
        new("waves-after-a-new-login", WavesAfterANewLogin),
        // The plans of one run of 21, in two halves that run side by side: whole, it took up to 36 s.
        new("random-battles", player => new BattlesVerb(player).Run(count: 11)),
        new("random-battles-later", player => new BattlesVerb(player).Run(count: 10, first: 11)),
        new("hud", HudScenario.Play),
    ];

    private static CampaignWave Campaign => NUserManager.sm_Instance.CampaignWaveData;

    private static void WavesAndBoss(Player player)
    {
        ReachWaves(player);
        ChallengeBoss(player);
        // ChallengeBoss returns as soon as the battle type is Boss, so the intro is still running;
        // a wait put before this check could miss it.
        Player.Expect(Manager.BattleGameStep == NBattleGameStep.IntroWave);
        Player.Expect(Manager.m_EnemyPlayers.Select(unit => unit.CardInst!.DTData.Id).SequenceEqual(Campaign.DTData.BossDragon));
        WaitForResult(player);
        // The campaign must already stand at stage 2 while the result is still open.
        Player.Expect(Manager.result == ResultType.MyWin && Campaign.ID == 2);
        Player.Expect(Manager.pvpBattleGroundParent.ActiveInScene && !Manager.battleGroundPanrent.ActiveInScene);

        LeaveResult(player);
        // One cleared round shows that the waves are really fought again, not just displayed.
        player.WaitUntil(() => Campaign.CleardWaveRound == 1, LongestBattle);
        Player.Expect(Manager.battleGroundPanrent.ActiveInScene && !Manager.pvpBattleGroundParent.ActiveInScene);
        player.ExpectModelToSettle();
    }

    private static void WavesAfterANewLogin(Player player)
    {
        ReachWaves(player);
        ChallengeBoss(player);
        // The session has to end in mid-battle, so the fight must have begun first.
        player.WaitUntil(() => IsFighting);
        player.Wait(2);

        NSession.sm_Instance.ReturnToTitle(changeAccount: false);
        player.WaitForScene(SceneNumber.Title);
        Player.Expect(BattleType == BattleTypeEnum.None);
        player.WaitForScene(SceneNumber.Lobby);
        player.WaitUntil(() => IsInWaves);
        // The pattern also fails if the panel is missing: it must exist and be inactive.
        Player.Expect(BattleView.SceneBattleMainPanel.Instance is { Entity.ActiveSelf: false }, "the HUD to be hidden");
    }
}
