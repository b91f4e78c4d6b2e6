/*
 * Plays the friends popup as tour stops, as a soak activity that does whatever the popup offers at
 * the time, and as a scripted run with checks. They share Link and SendGift, which both need the
 * popup to be open already. Linking leads back to the title, so Link enters the lobby and opens
 * the popup again before it returns.
 */
using Wyrmspin.Net;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Playtest.Soak;
using Wyrmspin.Playtest.Tour;
using Wyrmspin.Shell;
using Wyrmspin.User;

namespace Wyrmspin.Playtest.Scenarios;

internal static class FriendsScenario
{
    public static IEnumerable<Stop> Stops =>
    [
        Stop.InGame("friends-offer", player =>
        {
            player.OpenFromMenu("Friends");
            player.Reach("LinkOffer/Connect");
        }),
        Stop.InGame("friends", player =>
        {
            Link(player);
            SendGift(player);
            player.Reach("SendGift");
        }),
    ];

    public static Activity Activity => new("friends", 2, (player, _) =>
    {
        player.OpenFromMenu("Friends");
        player.Wait(1);
        if (Sight.Shows("LinkOffer"))
            Link(player);
        if (Sight.Shows("SendGift"))
            SendGift(player);
    });

    public static void Play(Player player)
    {
        player.Boot();
        player.EnterLobby();
        var user = NUserManager.sm_Instance;
        // Taken before linking signs the player in anew, so that the next check can tell that the
        // account stayed the same.
        string account = user.ukey;
        player.OpenFromMenu("Friends");
        Link(player);
        Player.Expect(user.ukey == account && SettingManager.LoginPlatform == PlatformType.Facebook);

        long spins = user.Spin;
        SendGift(player);
        Player.Expect(user.Spin > spins && Sight.All("GiftSent").Count == 1 && Sight.All("SendGift").Count == 4);

        player.Provoke("friendGift", () =>
        {
            // Single throws unless exactly one friend has a false state, so this must run while
            // just one gift has been sent.
            NSession.CoSend(new PacketDatas.SendFriendGiftSend(user.friends.Single(friend => !friend.state).fbKey));
            player.Wait(1);
        });
        player.ReturnToLobby();
        player.ExpectModelToSettle();

        player.StayAway(TimeSpan.FromDays(1));
        player.OpenFromMenu("Friends");
        // After a day the friend already served can be sent to again: 4 + 1 = 5.
        player.WaitUntil(() => Sight.All("SendGift").Count == 5);
    }

    private static void Link(Player player)
    {
        player.Press("LinkOffer/Connect");
        player.WaitForScene(SceneNumber.Title);
        player.EnterLobby();
        player.OpenFromMenu("Friends");
        player.WaitFor("SendGift");
    }

    private static void SendGift(Player player)
    {
        player.Press("SendGift");
        player.Press("SimpleRewardPanel/OK");
        player.WaitUntilGone("SimpleRewardPanel");
    }
}
