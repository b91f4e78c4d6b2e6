/*
 * Boots a player, jumps to a hard stage and loses to its boss twice, to check the battle HUD and
 * both ways out of the result. The first round raises the speed, opens the log and closes back to
 * the waves, where no skip flag, gauge or tray may remain. The second starts from those waves and
 * follows the defeat hint to the lobby's deck page.
 */
using Wyrmspin.BattleView;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Screens.Lobby;
using static Wyrmspin.Battle.NBattleGameManager;
using static Wyrmspin.Playtest.Battles.BattleSteps;

namespace Wyrmspin.Playtest.Battles;

/// <summary>Loses two boss battles through the HUD's buttons, and leaves the results in both ways.</summary>
internal static class HudScenario
{
    /// <summary>Speed and skipping are open there, and a new player's dragons stand no chance.</summary>
    private const int HardStage = 12;

    private const double LongestSkip = 8;

    public static void Play(Player player)
    {
        player.Boot();
        player.EnterLobby();
        JumpToStage(player, HardStage);
        ChallengeBoss(player);
        player.WaitUntil(() => IsFighting);

        // The label reads X2 while the clock runs at 1.8, and both must hold.
        player.Press("OnClick_Speed");
        player.WaitUntil(() => Time.Scale == 1.8f && Sight.Reads("X2"));
        SkipToDefeat(player);

        player.Press("ShowLog");
        player.WaitUntil(() => Sight.All("LogRow").Count == Manager.Players.Count);
        player.Press("BattleLog/Close");
        player.Press("btn_Close");
        player.WaitUntil(() => IsInWaves);
        bool showsGauges = Scenes.ActiveEntities.Any(entity => entity.Get<PlayerGuage>() is not null);
        Player.Expect(!Manager.skip && !showsGauges && !Sight.Shows("Tray"), "the battle to leave nothing behind");

        // Speed is not pressed again, so X2 has to carry over from the first battle.
        ChallengeBoss(player);
        player.WaitUntil(() => IsFighting && Sight.Reads("X2"));
        SkipToDefeat(player);
        player.Press("OnClick_MoveToDeckSetting");
        var lobby = SceneEnterMainPanel.instance!;
        player.WaitUntil(() => lobby.Entity.ActiveInScene && !lobby.mainScroll.IsScroll);
        player.Wait(1);
        var deck = lobby.scrollObjects[(int)LobbyPage.Deck];
        Player.Expect(MathF.Abs(deck.Position.X - Screen.Width / 2f) < 1, "the hint to lead to the deck page");
        player.ExpectModelToSettle();
    }

    private static void SkipToDefeat(Player player)
    {
        // The limit covers only the skip's run to the reward step; the title then shows that it
        // ended in a loss.
        player.Press("OnClick_Skip");
        player.WaitUntil(() => Manager.BattleGameStep == NBattleGameStep.GameReward, LongestSkip);
        player.WaitFor("DefeatTitle");
    }
}
