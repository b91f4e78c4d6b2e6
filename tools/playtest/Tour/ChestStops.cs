/*
 * Lists the tour's stops for opening chests, the campaign map and the plunder history. The first
 * stop hands the player five chests with fixed contents, and the following stops walk through them
 * in that order, each starting from the screen the one before it left, so they cannot be reordered
 * or run alone. Until sets the moment at which most chest stops end: it waits for a named chest
 * state and then a fixed time. Tapped, Next and Map turn the recurring openings into stops.
 */
using Wyrmspin.Net;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Server.Tables;
using Wyrmspin.Shell;
using Wyrmspin.Slot;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Playtest.Playing.ChestSteps;

namespace Wyrmspin.Playtest.Tour;

/// <summary>Every kind of chest and of reveal, the campaign map's worlds, and the plunder history.</summary>
internal static class ChestStops
{
    private const int Cinder = 120001, Solenne = 550004, Wisteria = 440002, Galefin = 230003, Murk = 620002;

    // The potion and the treats have some of the widest names that tiles show side by side.
    private static readonly Reward Coins = Reward.Of(ItemId.Coin, 24_500), Gems = Reward.Of(ItemId.Gem, 30),
        Potions = Reward.Of(ItemId.PromotionPotion, 3), Treats = Reward.Of(ItemId.PetSnack, 5);

    public static IEnumerable<Stop> All =>
    [
        Stop.InGame("chest-wood", player =>
        {
            // Earlier spins may have won the two that are to be new.
            player.SignInAgain(
                () => SavedAccount.Edit(account => Array.ForEach([Solenne, Wisteria], id => account.Cards.Remove(id))));
            // The order here is the order of the stops: chest-epic moves on to the second chest,
            // chest-gold to the choice chest, chest-silver to the hidden pick, and chest-redraw to
            // the last. Solenne and Wisteria were taken from the account above, so the epic chest
            // brings them as new. Changing a chest's contents can change the states that its stops
            // wait for.
            player.FindChests(
                Chest(WoodenChest, [new(Cinder, 1), Coins]),
                Chest(EpicChest, [new(Solenne, 1), new(Wisteria, 2), new(Galefin, 1), Gems, Potions, Treats]),
                Chest(ChoiceChest, [new(Cinder, 2), Coins, new(Murk, 1)], [Gems, Coins, new(Wisteria, 1)]),
                Chest(HiddenPickChest, [new(Galefin, 1), Coins, new(Wisteria, 1)]),
                Chest(RedrawChest, [.. ((int[])[120002, 130003, 220004, 320001, 330004, 420004, 430005, 520003, 530002, 640003])
                    .Select(id => new Reward(id, 1))]));
            player.Wait(0.7);
        }),
        Stop.InGame("chest-burst", player => Until(player, "box", 0.4)),
        Stop.InGame("chest-owned", player => Until(player, "shown", 1.5)),
        Tapped("chest-item", "shown", 0.3),
        Tapped("chest-all", "OpenAll", 1.2),
        Next("chest-epic", "intro", 0.7),
        Stop.InGame("chest-shadow", player => Until(player, "box", 0.7)),
        Stop.InGame("chest-new", player => Until(player, "newCard", 1)),
        Tapped("chest-joined", "shown", 0.4),
        Tapped("chest-new-gold", "newCard", 2),
        Stop.InGame("chest-skipped", player =>
        {
            // Opens the rest of the epic chest at once, so that the next stop can press OK.
            player.Press("OnClick_OpenAll");
            player.Wait(1.2);
        }),
        Next("chest-gold", "intro", 0.7),
        Stop.InGame("chest-choice", player => Until(player, "choose", 1.2)),
        Stop.InGame("chest-chosen", player =>
        {
            foreach (int choice in (int[])[0, 1])
            {
                // Takes choice 0 and then choice 1, passing each reward before going on.
                player.PickChoice(choice);
                player.PassReward();
            }

            player.Wait(1.2);
        }),
        Next("chest-silver", "intro", 0.7),
        Stop.InGame("chest-hidden", player => Until(player, "choose", 1.2)),
        Stop.InGame("chest-turned", player =>
        {
            // Choices count from 0, so this turns the last of the chest's three.
            player.PickChoice(2);
            player.Wait(1.5);
        }),
        Stop.InGame("chest-redraw", player =>
        {
            // Claiming the hidden pick clears the way to the redraw chest, the last of the five.
            player.ClaimChest();
            player.Press("OnClick_OpenAll");
            player.Wait(1.6);
        }),
        Map("campaign", WaveCampaignInfoPanel.DisplayType.Info),
        .. Enumerable.Range(2, 5).Select(world => Stop.InGame($"campaign-world-{world}", player =>
        {
            // Range takes a start and a count, so these stops are worlds 2 to 6. Each is one press
            // further than the stop before, starting from the map that the campaign stop opened.
            player.Press("NextWorld");
            player.Wait(0.8);
        })),
        Map("campaign-stage-up", WaveCampaignInfoPanel.DisplayType.StageUp),
        Stop.InGame("chest-auto", player =>
        {
            player.ReturnToLobby();
            // Rigged before auto spin starts, so that its spins bring the chest this stop waits
            // for.
            player.RigSpins(SpinOutcome.NormalChest);
            player.StartAutoSpin();
            Until(player, "OpenAll", 1.5);
        }),
        Stop.InGame("plunder-history", ShowHistory),
        Stop.InGame("plunder-history-left", player => player.ReturnToLobby()),
    ];

    private static void Until(Player player, string state, double seconds)
    {
        // The seconds count from when the state is seen, not from the press, so a slow lead-in
        // does not shift the moment shown.
        player.WaitUntil(() => ChestState == state, what: $"the chest is at {state}");
        player.Wait(seconds);
    }

    private static Stop Tapped(string name, string state, double seconds) => Stop.InGame(name, player =>
    {
        player.TapChest();
        Until(player, state, seconds);
    });

    private static Stop Next(string name, string state, double seconds) => Stop.InGame(name, player =>
    {
        player.Press("ChestOpenPanel/OK");
        Until(player, state, seconds);
    });

    private static Stop Map(string name, WaveCampaignInfoPanel.DisplayType type) => Stop.InGame(name, player =>
    {
        player.ReturnToLobby();
        // The panel is switched on and filled directly, without a press in the lobby, so StageUp
        // can be shown without winning a stage.
        WaveCampaignInfoPanel.Instance!.Entity.SetActive(true);
        WaveCampaignInfoPanel.Instance.Init(type, null);
        player.Wait(1.3);
    });

    private static void ShowHistory(Player player)
    {
        player.ReturnToLobby();
        // Replaces the NormalChest outcome that chest-auto set.
        player.RigSpins(null);
        // Two made-up battles go into the client's own data, which must already be loaded. They
        // have to be there before the panel is created below.
        NUserManager.sm_Instance.PlunderHistoryData!.history =
            [Plunder("Ember Thistlewick", 34, 1_284_500, [Solenne, Wisteria, Cinder, Galefin, Murk]),
                Plunder("Pip", 7, 8_200, [Murk, 0, Cinder])];
        SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.PlunderHistoryPanel);
        player.Wait(0.6);

        // Every card in the deck takes the opponent's level, with one star.
        static PacketDatas.PlunderBattleInfo Plunder(string name, int level, long coins, int[] deck) => new()
        {
            nickname = name,
            level = level,
            plunderMoney = coins,
            deck = [.. deck.Select(id => new PacketDatas.ItemData(id, level, star: 1, count: 0, runeId: 0))],
        };
    }
}
