/*
 * Spins the daily wheel, collects the prize and checks the coins paid. Play is the full check and
 * boots the game itself, Stops show the tour a first spin and a gold one, and Activity makes a
 * single spin for the soak while the step is below 2. They all go through Spin, which picks its
 * button by the roulette's step: 0 for the first spin, anything else for gold.
 */
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Playtest.Soak;
using Wyrmspin.Playtest.Tour;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.User;

namespace Wyrmspin.Playtest.Scenarios;

/// <summary>The daily wheel, for the scenarios, the tour and the soak.</summary>
internal static class WheelScenario
{
    public static IEnumerable<Stop> Stops =>
    [
        Stop.InGame("wheel", player => player.GoTo(LobbyPage.Wheel)),
        Stop.InGame("wheel-prize", Spin),
        Stop.InGame("wheel-gold", player =>
        {
            // Collects the prize that the stop before left showing, so the stops only work in this
            // order.
            player.Press("WheelCollect");
            player.Wait(0.45);
        }),
        Stop.InGame("wheel-gold-prize", Spin),
    ];

    public static Activity Activity => new("wheel", 6, (player, _) =>
    {
        player.GoTo(LobbyPage.Wheel);
        SpinAndCollect(player);
    })
    {
        When = () => User.Roulette.Step < 2,
    };

    private static NUserManager User => NUserManager.sm_Instance;

    public static void Play(Player player)
    {
        player.Boot();
        player.EnterLobby();
        player.GoTo(LobbyPage.Wheel);
        SpinAndCollect(player);
        SpinAndCollect(player);
        Player.Expect(!Sight.Shows("WheelSpin") && !Sight.Shows("WheelSpinGold") && Sight.Shows("WheelRest"));

        // The server knows better than a client that believes the wheel is free.
        User.Roulette.Step = 0;
        player.GoTo(LobbyPage.Slot);
        player.GoTo(LobbyPage.Wheel);
        player.Provoke("roulette", () =>
        {
            player.Press("WheelSpin");
            player.Press("NoticePanel/OK");
        });
        player.WaitFor("WheelSpin");
        player.GoTo(LobbyPage.Slot);

        long coins = User.Coin;
        player.SignInAgain();
        // The step was set to 0 by hand above, so a 2 shows that the client no longer holds the
        // false value.
        Player.Expect(User.Roulette.Step == 2 && User.Coin == coins);
        player.StayAway(TimeSpan.FromDays(1));
        player.ReturnToLobby();
        player.GoTo(LobbyPage.Wheel);
        SpinAndCollect(player);
        // The day away took the step from 2 back to 0, and one spin makes it 1.
        Player.Expect(User.Roulette.Step == 1);
    }

    private static void Spin(Player player)
    {
        player.Press(User.Roulette.Step == 0 ? "WheelSpin" : "WheelSpinGold");
        Player.Expect(!Sight.Shows("WheelSpin") && !Sight.Shows("WheelSpinGold"), "no spin button while the wheel turns");
        player.WaitFor("WheelCollect");
    }

    private static void SpinAndCollect(Player player)
    {
        Spin(player);
        long coins = User.Coin;
        // The highest label on the screen is the one won, so it is read once the wheel has stopped
        // and before collecting.
        string underPointer = Sight.All("Sector/Amount").MaxBy(label => label.Position.Y)!.Get<Label>()!.Text;
        player.Press("WheelCollect");
        player.Step();
        Player.Expect(NUtil.ToShorten((int)(User.Coin - coins)) == underPointer, $"the wheel to pay {underPointer}");
    }
}
