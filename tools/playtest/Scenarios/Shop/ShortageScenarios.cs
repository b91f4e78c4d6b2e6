using Wyrmspin.Platform;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Playtest.Soak;
using Wyrmspin.Playtest.Tour;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;
using Wyrmspin.User;
using static Wyrmspin.Playtest.Playing.GrowthSteps;
using static Wyrmspin.Playtest.Playing.Player;
using static Wyrmspin.Playtest.Playing.SlotSteps;

namespace Wyrmspin.Playtest.Scenarios.Shop;

/// <summary>Running short of spins, coins and gems, and each way out of it, for the scenarios and the tour.</summary>
internal static class ShortageScenarios
{
    private const string Panel = nameof(NeedResourcePanel);
    private const string Video = "StandInVideo";
    private const int Volcarn = 150001;

    public static IEnumerable<Scenario> All =>
    [
        new("short-of-spins", Spins),
        new("short-of-coins", Coins),
    ];

    public static IEnumerable<Stop> Stops =>
    [
        Stop.InGame("short-of-spins", player =>
        {
            player.SignInAgain(() => SavedAccount.Edit(account => account.Hold((ItemId.Spin, 0))));
            player.Press(SpinButton);
            player.WaitFor($"{Panel}/Watch");
            player.Wait(0.6);
        }),
    ];

    /// <summary>Spins run out now and then in a long run: the player then takes one of the panel's ways at random.</summary>
    public static Activity Activity => new("short-of-spins", 3, (player, random) =>
    {
        player.Press(SpinButton);
        player.WaitFor(Panel);
        string[] ways = ["Watch", "Buy", "Shop0", "Close"];
        if (Sight.All($"{Panel}/{ways[random.Next(ways.Length)]}") is [var way, ..] && Sight.Obstacle(way) is null)
            player.Press(way);
    })
    {
        When = () => User.Spin < User.m_Betting && !Machine.IsRolling(),
    };

    private static NUserManager User => NUserManager.sm_Instance;

    private static void Spins(Player player)
    {
        Begin(player, account => account.Hold((ItemId.Spin, 0)));
        player.Press(SpinButton);
        player.WaitFor(Panel);
        Expect(!Machine.IsRolling(), "no spin without spins");

        // A video closed early pays nothing, and the panel stays.
        player.Press($"{Panel}/Watch");
        player.WaitFor(Video);
        player.Press($"{Video}/Close");
        player.WaitUntilGone(Video);
        player.Wait(0.5);
        Expect(User.Spin == 0 && Sight.Shows(Panel));

        WatchToTheEnd(player);
        Expect(User.Spin == 10, $"the video's 10 spins, not {User.Spin}");
        player.ExpectModelToSettle();
        player.StartSpin();
        player.ReturnToLobby();
    }

    private static void Coins(Player player)
    {
        Begin(player, account =>
        {
            account.Own((Volcarn, 1, 0, 0));
            account.Hold((ItemId.Coin, 10));
        });
        player.OpenDragon(Volcarn);
        player.Press("LevelUp");
        player.WaitFor(Panel);

        WatchToTheEnd(player);
        Expect(User.Coin == 30010, $"the video's coins, not {User.Coin}");
        player.ExpectModelToSettle();
    }

    /// <summary>Watches the panel's video to its reward, which closes the panel.</summary>
    private static void WatchToTheEnd(Player player)
    {
        player.Press($"{Panel}/Watch");
        player.WaitFor(Video);
        player.WaitUntilGone(Video, limit: StandInVideo.Seconds + 2);
        player.Press("SimpleRewardPanel/OK");
        player.WaitUntilGone(Panel);
    }

    private static void Begin(Player player, Action<Account> arrange)
    {
        player.Boot();
        player.EnterLobby();
        player.SignInAgain(() => SavedAccount.Edit(arrange));
    }
}
