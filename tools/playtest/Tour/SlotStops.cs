/*
 * Plays the slot machine to the moments worth a picture, such as a spin under way, four kinds of
 * win, an auto spin and a return after time away. The stops share one running game: slot-suspense
 * plays on in the spin that slot-spinning starts, so these two must stay together, while the
 * others go back to the lobby first. Shells is a page apart, with the icon of each machine in the
 * table.
 */
using Wyrmspin.Content.UI;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Server.Tables;
using Wyrmspin.Slot;
using Wyrmspin.Tables;
using static Wyrmspin.Playtest.Playing.SlotSteps;

namespace Wyrmspin.Playtest.Tour;

internal static class SlotStops
{
    /// <summary>
    /// Has to stay below a full gauge, or slot-refill would have no refill to show.
    /// </summary>
    private const int RefillingSpins = 30;

    /// <summary>They begin and end in a lobby at rest.</summary>
    public static IEnumerable<Stop> InGame =>
    [
        Stop.InGame("slot-spinning", player =>
        {
            player.ReturnToLobby();
            player.RigSpins(SpinOutcome.ThreeCoins);
            player.StartSpin();
            player.Wait(0.4);
        }),
        Stop.InGame("slot-suspense", player =>
        {
            // Index 1 is the second roller; the picture comes 0.6 seconds after it has stopped.
            player.WaitUntil(() => !Machine.m_Rollers[1]!.IsRolling());
            player.Wait(0.6);
        }),
        Win("slot-win", SpinOutcome.TwoCoins, seconds: 0.5),
        Win("slot-jackpot", SpinOutcome.ThreeBundles, seconds: 0.4),
        Win("slot-spins", SpinOutcome.Spins, seconds: 0.35),
        Win("slot-plunder", SpinOutcome.Plunder, seconds: 0.35),
        Stop.InGame("slot-auto", player =>
        {
            player.ReturnToLobby();
            player.RigSpins(SpinOutcome.OneBundle);
            player.StartAutoSpin();
            player.WaitUntil(() => Page.Effect.Exists());
            player.Wait(0.3);
        }),
        Stop.InGame("slot-collect", player =>
        {
            player.ReturnToLobby();
            player.RigSpins(null);
            player.StayAway(TimeSpan.FromHours(2));
            player.ReturnToLobby();
            player.Collect();
            player.Wait(1.1);
        }),
        Stop.InGame("slot-away", player =>
        {
            player.ReturnToLobby();
            player.ComeBackAfter(TimeSpan.FromMinutes(200));
            player.Wait(0.5);
        }),
        Stop.InGame("slot-leaving", player =>
        {
            player.ReturnToLobby();
            // Moves 180 to the left at one height. No wait follows, so the picture is taken as
            // soon as the swipe returns.
            player.Swipe(new Vec2(420, 600), new Vec2(240, 600));
        }),
        // Below a full gauge the spins come back one batch at a time, and the gauge tells how long the next one takes.
        Stop.InGame("slot-refill", player =>
        {
            player.ReturnToLobby();
            // The edit is handed to the sign-in, so that the game loads the account with the 30
            // spins already in it.
            player.SignInAgain(() => SavedAccount.Edit(account => account[ItemId.Spin] = RefillingSpins));
            player.Wait(1);
        }),
        Stop.InGame("slot-rest", player => player.ReturnToLobby()),
    ];

    public static Stop Shells => Stop.Page("slot-shells", root =>
    {
        Kit.Picture(root, Sprites.Piece("sheet")).Fill();
        var grid = Kit.Grid(root, new Vec2(268, 290), spacing: 0).Fill(top: 40);
        foreach (var machine in CDT_SlotMachineManager.Instance.Rows)
            machine.GetSlotmachineIcon()!.Copy(grid.AddChild("Shell"));
    });

    private static Stop Win(string name, SpinOutcome outcome, double seconds) => Stop.InGame(name, player =>
    {
        player.ReturnToLobby();
        player.SpinFor(outcome);
        player.Wait(seconds);
    });
}
