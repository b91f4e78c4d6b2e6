using Wyrmspin.Net;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;
using Wyrmspin.Shell;

namespace Wyrmspin.Playtest.Playing;

/// <summary>Getting chests of known contents, and opening them through the pointer.</summary>
internal static class ChestSteps
{
    public const int WoodenChest = 11001, EpicChest = 12001, SilverChest = 13001, GoldChest = 16001, RedrawChest = 15002;
    public const int ChoiceChest = 17001, HiddenPickChest = 18001;

    /// <summary>The state of the open chest's animator.</summary>
    public static string ChestState => ChestOpenPanel.Instance?.PanelAnimator!.StateName ?? "";

    public static PendingChest Chest(int id, params List<Reward>[] groups) => new() { ChestId = id, Groups = [.. groups] };

    extension(Player player)
    {
        /// <summary>Signs in anew with these chests waiting, and stops when the first has appeared.</summary>
        public void FindChests(params PendingChest[] chests)
        {
            NSession.sm_Instance.ReturnToTitle(changeAccount: false);
            player.WaitForScene(SceneNumber.Title);
            SavedAccount.Edit(account => account.Chests.AddRange(chests));
            player.WaitFor(nameof(ChestOpenPanel));
        }

        /// <summary>Taps the screen once it asks for that.</summary>
        public void TapChest()
        {
            player.WaitFor($"{nameof(ChestOpenPanel)}/Prompt");
            player.Press(nameof(ChestOpenPanel.NextStep));
            player.Wait(0.05);
        }

        /// <summary>Taps past the reward that comes next, which takes a second tap for a new dragon.</summary>
        public void PassReward()
        {
            player.TapChest();
            if (ChestState == "shown")
                player.TapChest();
        }

        public void PickChoice(int index)
        {
            var offers = player.WaitFor("Offers/Tiles");
            player.Wait(1);
            player.Press(offers.Children.Where(tile => tile.ActiveSelf).ElementAt(index));
        }

        /// <summary>Takes the contents, and waits until the panel has gone.</summary>
        public void ClaimChest()
        {
            var panel = ChestOpenPanel.Instance!;
            player.WaitFor("Results");
            player.Wait(1);
            player.Press($"{nameof(ChestOpenPanel)}/OK");
            player.WaitUntil(() => !panel.Exists());
        }
    }
}
