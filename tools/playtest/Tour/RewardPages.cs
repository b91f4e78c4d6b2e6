/*
 * Opens the reward popup in three ways, each on a page of its own. Stage adds the GUI manager and
 * the backdrop; after that Popup ensures the constants, opens the panel and gives it 1.5 seconds.
 */
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.UI;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Playtest.Tour;

/// <summary>The reward popup with one reward, with several, and with its large display.</summary>
internal static class RewardPages
{
    /// <summary>
    /// The large one opens with an empty list, because its item goes in through
    /// SetRewardSingleItem.
    /// </summary>
    public static IEnumerable<Stop> All =>
    [
        Popup("one", () => SimpleRewardPanel.Open([new ItemData(1003, 50)])),
        Popup("several", () => SimpleRewardPanel
            .Open([new(1010, 1_234_567), new(1001, 40), new(1007, 25), new(1008, 1), new(1017, 2), new(440002, 3), new(120001, 1)])
            .SetDescText(43221)),
        Popup("large", () => SimpleRewardPanel.Open([]).SetRewardSingleItem(new ItemData(1010, 25_000))),
    ];

    private static Stop Popup(string name, Action open) => Stop.Page($"reward-{name}", Stage, player =>
    {
        NConstants.Ensure();
        open();
        player.Wait(1.5);
    });

    private static void Stage(Entity root)
    {
        root.Add<SceneGUIManager>();
        Kit.Picture(root, Sprites.Icon("gui/title/backdrop")).Fill();
    }
}
