/*
 * Checks what chests show and pay by comparing the client's account before and after each claim.
 * Every scenario runs between Begin, which boots the game and strips the saved account of the
 * dragons the chests are to give, and End, which returns to the lobby and expects the server to
 * hold no open chest. In between, chests are planted with known contents or won by a rigged spin,
 * then opened through the real buttons. The totals at the end depend on those removals, so a
 * dragon newly put in a chest must also be removed in Begin if it is to count as new.
 */
using Wyrmspin.Battle;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Server.Tables;
using Wyrmspin.Slot;
using Wyrmspin.User;
using static Wyrmspin.Playtest.Playing.ChestSteps;

namespace Wyrmspin.Playtest.Scenarios;

internal static class ChestScenarios
{
    /// <summary>
    /// Begin takes the last three off the account but leaves Cinder alone, so only those three can
    /// be expected to arrive as new dragons.
    /// </summary>
    private const int Cinder = 120001, Sylvara = 450003, Aegis = 540001, Murk = 620002;

    private static readonly Reward Coins = Reward.Of(ItemId.Coin, 5000), Gems = Reward.Of(ItemId.Gem, 30);

    public static IEnumerable<Scenario> All =>
    [
        new("chests-at-login", AtLogin),
        new("chests-with-choices", WithChoices),
        new("chest-from-a-spin", FromASpin),
    ];

    private static NUserManager User => NUserManager.sm_Instance;

    /// <summary>One is tapped through, one skipped and one kept as drawn; nothing is credited before its claim.</summary>
    private static void AtLogin(Player player)
    {
        Begin(player);
        // Taken before any chest is opened, so that the checks below can tell a reward merely
        // shown from one credited.
        long coins = User.Coin;
        player.FindChests(
            Chest(WoodenChest, [new(Cinder, 2), Coins, new(Sylvara, 1)]),
            Chest(SilverChest, [Gems, new(Sylvara, 1)]),
            Chest(RedrawChest, [new Reward(Aegis, 1)]));

        // A new dragon comes with its reward's copy besides itself: each of its counts says two.
        (string, string, string?)[] beats =
            [("1/3", "Cinder", null), ("2/3", "5K", null), ("3/3", "New dragon!", "x2"), ("3/3", "Joins", "x2")];
        // Three rewards take four beats, because a new dragon has two: "New dragon!" and "Joins"
        // both stand at 3/3. Each beat is read before the tap, which moves on to the next.
        foreach (var (step, text, count) in beats)
        {
            player.WaitFor("Prompt");
            Player.Expect(Sight.Reads(step) && Sight.Reads(text) && (count is null || Sight.Reads(count)), $"{text} {count} at {step}");
            player.TapChest();
        }

        Player.Expect(Sight.Labels().Count(label => label.Text == "x2") == 2, "Cinder's two copies and Sylvara with hers in the summary");

        // With every reward shown but none claimed, the coins and the cards must be unchanged. The
        // claim then adds 5000 coins, and Sylvara with a copy count of 1, since the dragon itself
        // is not in that count.
        Player.Expect(User.Coin == coins && User.FindCard(Sylvara) is null && !Sight.Shows("OnClick_OpenAll"));
        player.ClaimChest();
        Player.Expect(User.Coin == coins + Coins.Count && User.FindCard(Sylvara)?.PacketData.count == 1);

        player.Press("OnClick_OpenAll");
        player.ClaimChest();
        player.Press("OnClick_OpenAll");
        player.Wait(1);
        player.Press("Keep");
        End(player);
        // The silver chest's Sylvara raises her count from 1 to 2.
        Player.Expect(User.FindCard(Sylvara)?.PacketData.count == 2 && User.FindCard(Aegis) is not null);
    }

    private static void WithChoices(Player player)
    {
        Begin(player);
        var (coins, gems) = (User.Coin, User.TotalGem);
        player.FindChests(
            Chest(ChoiceChest, [Coins, new(Cinder, 1), new(Murk, 1)], [Gems, new(Aegis, 1), Coins]),
            Chest(HiddenPickChest, [Coins, new(Sylvara, 1), Gems]));

        // Index 2 of the first group is Murk and index 0 of the second is the gems, so the coins
        // in both groups and Aegis must not be paid.
        foreach (int choice in (int[])[2, 0])
        {
            // A tap beside the choices must not pass over the group.
            player.WaitFor("Offers");
            player.Press(nameof(ChestOpenPanel.NextStep));
            player.PickChoice(choice);
            player.PassReward();
        }

        player.ClaimChest();
        player.WaitFor("Offers");
        // A check that a name is absent would pass on a screen still being built, hence the pause
        // first.
        player.Wait(1);
        Player.Expect(!Sight.Reads("Sylvara"), "the choices to lie face down");
        player.PickChoice(1);
        player.Press("Offers/Item");
        player.ClaimChest();
        End(player);
        Player.Expect(User.FindCard(Murk) is not null && User.FindCard(Sylvara) is not null);
        Player.Expect(User.FindCard(Aegis) is null);
        Player.Expect(User.Coin == coins && User.TotalGem == gems + Gems.Count);
    }

    private static void FromASpin(Player player)
    {
        Begin(player);
        // Begin changed only the saved account; the new login brings the client in line with it
        // before the spin.
        player.SignInAgain();
        player.SpinFor(SpinOutcome.UpgradeChest);
        player.WaitFor(nameof(ChestOpenPanel));
        // The contents of a chest from a spin are not set here, so rewards are passed until the
        // panel says that all are open.
        while (ChestState != ChestOpenPanel.AllOpenState)
            player.PassReward();

        Player.Expect(!NBattleGameManager.sm_Instance!.Enabled, "the waves to stand still behind the chest");
        player.ClaimChest();
        Player.Expect(NBattleGameManager.sm_Instance.Enabled, "the waves to go on");
        End(player);
    }

    private static void Begin(Player player)
    {
        player.Boot();
        player.EnterLobby();

        // A new account's dragons are partly drawn by chance.
        SavedAccount.Edit(account =>
        {
            // The decks are emptied together with the cards, so that no slot still names a dragon
            // removed below.
            account.Decks.Clear();
            foreach (int dragon in (int[])[Sylvara, Aegis, Murk])
                account.Cards.Remove(dragon);
        });
    }

    private static void End(Player player)
    {
        player.ReturnToLobby();
        player.ExpectModelToSettle();
        SavedAccount.Edit(account => Player.Expect(account.Chests is [], "every chest to be confirmed"));
    }
}
