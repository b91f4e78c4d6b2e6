using Wyrmspin.Battle;
using Wyrmspin.Net;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Tables;
using Wyrmspin.User;
using static Wyrmspin.Battle.NBattleGameManager;

namespace Wyrmspin.Playtest.Battles;

/// <summary>The ways into a battle and out of it.</summary>
internal static class BattleSteps
{
    /// <summary>Twenty rounds of ten turns, at the slowest speed, with room to spare.</summary>
    public const double LongestBattle = 600;

    public static NBattleGameManager Manager => sm_Instance ?? throw new PlaytestFailure("No battle manager runs.");

    public static bool IsFighting => sm_Instance?.BattleGameStep == NBattleGameStep.BattleBegin;

    public static bool IsInWaves => IsFighting && BattleType == BattleTypeEnum.Wave;

    /// <summary>Boots a new install and waits until its first wave is being fought.</summary>
    public static void ReachWaves(Player player)
    {
        player.Boot();
        player.EnterLobby();
        player.WaitUntil(() => IsInWaves);
    }

    /// <summary>Puts client and server at a stage whose waves are cleared.</summary>
    public static void JumpToStage(Player player, int stage)
    {
        int waves = CDT_CampaignManager.Instance.Require(stage).Wave;
        player.WaitUntil(() => !NSession.sm_Instance.IsSendSendWebRequest());
        SavedAccount.Edit(account =>
            (account.Campaign.Stage, account.Campaign.BeatenStage, account.Campaign.ClearedWaves) = (stage, stage - 1, waves));
        NUserManager.sm_Instance.CampaignWaveData.SetDataFromClearedData(stage, stage - 1, waves);
    }

    /// <summary>Waits for the boss button, which comes when the stage's waves are cleared, and starts the battle.</summary>
    public static void ChallengeBoss(Player player)
    {
        player.ReturnToLobby();
        player.Press("OnClickBTN_BossBattle", limit: LongestBattle);
        player.Press("Fight");
        player.WaitUntil(() => BattleType == BattleTypeEnum.Boss);
    }

    /// <summary>Fights the stage's boss through its button, skipped, and is back in the lobby with the outcome.</summary>
    /// <param name="onBegun">Looks at the battle once it is being fought.</param>
    public static bool BeatsBossSkipped(Player player, Action? onBegun = null)
    {
        ChallengeBoss(player);
        player.WaitUntil(() => IsFighting);
        onBegun?.Invoke();
        Manager.skip = true;
        WaitForResult(player);
        bool won = Manager.result == ResultType.MyWin;
        LeaveResult(player);
        player.ReturnToLobby();
        player.WaitUntil(() => !NSession.sm_Instance.IsSendSendWebRequest());
        return won;
    }

    public static void WaitForResult(Player player)
    {
        player.WaitUntil(() => Manager.BattleGameStep == NBattleGameStep.GameReward, LongestBattle);
        player.WaitFor("btn_Close");
    }

    /// <summary>Closes whatever the end of a battle shows, until the waves are back.</summary>
    public static void LeaveResult(Player player) => player.WaitUntil(() =>
    {
        if (BattleType != BattleTypeEnum.Wave && LobbySteps.WayOut() is { } point)
            player.PressAt(point);
        return BattleType == BattleTypeEnum.Wave;
    }, what: "the lobby is back");
}
