/*
 * Lists the tour's stops in the waves and in a boss battle, each a named piece of play on the
 * running game. The stops of InGame lean on one another: one starts the battle, the next waits for
 * the fighting, then the result is awaited and left, so they have to run in the listed order.
 * WaitForBlow serves the two stops that need damage being done.
 */
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Tables;
using static Wyrmspin.Playtest.Battles.BattleSteps;

namespace Wyrmspin.Playtest.Tour;

/// <summary>The waves, and a boss battle from its intro to its result.</summary>
internal static class BattleStops
{
    /// <summary>An early stage whose boss brings five dragons.</summary>
    private const int FullBossStage = 5;

    public static IEnumerable<Stop> InGame =>
    [
        Stop.InGame("wave", player =>
        {
            player.ReturnToLobby();
            WaitForBlow(player);
        }),
        Stop.InGame("battle-intro", player =>
        {
            JumpToStage(player, FullBossStage);
            ChallengeBoss(player);
            player.Wait(0.8);
        }),
        Stop.InGame("battle", player =>
        {
            player.WaitUntil(() => IsFighting);
            WaitForBlow(player);
        }),
        Stop.InGame("battle-result", player =>
        {
            WaitForResult(player);
            player.Wait(1.5);
        }),
        Stop.InGame("wave-after-battle", player =>
        {
            LeaveResult(player);
            player.WaitUntil(() => IsInWaves);
        }),
    ];

    /// <summary>The boss's panel once the last boss has fallen. It comes last, for the campaign stays done.</summary>
    public static IEnumerable<Stop> AfterTheCampaign =>
    [
        Stop.InGame("boss-after-campaign", player =>
        {
            var last = CDT_CampaignManager.Instance.Rows[^1];
            player.ReturnToLobby();
            // Edited between logins, so that the client signs in to a campaign whose last stage is
            // both current and beaten, with all its waves cleared.
            player.SignInAgain(() => SavedAccount.Edit(account =>
                (account.Campaign.Stage, account.Campaign.BeatenStage, account.Campaign.ClearedWaves) = (last.Id, last.Id, last.Wave)));
            player.Press("OnClickBTN_BossBattle", limit: LongestBattle);
            player.WaitFor("BattleReadyPanel");
            player.Wait(0.8);
        }),
    ];

    private static void WaitForBlow(Player player)
    {
        // Dealt and taken damage are summed, so a blow by either side ends the wait.
        long before = Damage();
        player.WaitUntil(() => Damage() > before, LongestBattle);
        player.Wait(0.15);

        static long Damage() => Manager.m_UserPlayers.Sum(unit => unit.totalDealDamage + unit.totalTakeDamage);
    }
}
