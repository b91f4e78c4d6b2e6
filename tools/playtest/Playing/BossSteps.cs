using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;

namespace Wyrmspin.Playtest.Playing;

/// <summary>A boss battle from the slot page's button to the result's close.</summary>
public static class BossSteps
{
    /// <summary>Long enough for a battle that goes to its round limit.</summary>
    public const double LongestFight = 600;

    public static void FightTheBoss(Player player)
    {
        player.WaitFor("OnClickBTN_BossBattle", LongestFight);
        player.PressUntil("OnClickBTN_BossBattle", () =>
        {
            // The panel comes a moment after the press.
            player.Wait(0.5);
            return Sight.Shows(nameof(BattleReadyPanel));
        });
        player.Press("BattleReadyPanel/Fight");
        player.WaitFor("btn_Close", LongestFight);
        player.Wait(3);
        while (Sight.Shows("UserLevelUpPanel"))
        {
            player.Press("UserLevelUpPanel/OK");
            player.Wait(3);
        }

        // A world's last boss brings the shop's offer for it, over the result.
        if (Sight.Shows(nameof(ProductPackagePanel)))
            player.Press($"{nameof(ProductPackagePanel)}/Close");
        player.Press("btn_Close");
    }
}
