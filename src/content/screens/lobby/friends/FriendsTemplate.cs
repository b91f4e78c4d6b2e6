/*
 * Builds the friends popup, hangs it on the main panel and adds its menu entry. The list holds one
 * hidden row as the template for friends, and two hidden offers lie over it for players who have
 * yet to link or sign in. Names, pictures and the state of a gift reach a row through widgets
 * bound to its FriendDataUI.
 */
using Wyrmspin.Content.UI;
using Wyrmspin.Platform;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.UI;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>The friends list, and its entry in the lobby's menu.</summary>
internal static class FriendsTemplate
{
    public static void AddTo(LobbyFrame lobby)
    {
        var panel = lobby.Main.friendsPopup =
            Kit.Popup<FriendsPanel>(Text.FriendsTitle, height: 700, width: 492, parent: lobby.Panels);
        lobby.MenuButton("friends", Text.FriendsTitle, lobby.Main.OnClick_Friends).Named("Friends");
        panel.m_FriendManager = panel.Entity.Add<FriendManager>();

        Kit.Label(panel.Body, Text.FriendsHint, TextStyle.Body).AcrossTop(46);
        // The top inset clears the 46 units of the hint, and the bottom inset keeps room for the
        // invite button.
        var list = Kit.ScrollList(Kit.Well(panel.Body).Fill(top: 52, bottom: 76)).Inset(8);
        panel.m_FriendUIGroup = list.Content;
        // Hidden because it is the template and not a friend; it lives in the list so that it has
        // the parent its rows need.
        panel.m_FriendPrefab = Row(list.Content).Hidden();
        Kit.Button(panel.Body, Text.FriendsInvite, Tone.Blue, panel.OnClickFBIvite, "mail").Named("Invite").Wide(290).AtBottom();

        // The offers come after the list and the invite button, so they draw over them. Both lead
        // to the same sign-in handler and differ in their words.
        panel.LinkFacebook = Offer(panel, Text.FriendsLinkOffer, Text.FriendsLink).Named("LinkOffer");
        panel.LoginFacebook = Offer(panel, Text.FriendsSignInOffer, Text.SignInFacebook).Named("SignInOffer");
        // Attached to the window and not the body, with a negative offset that hangs it 54 units
        // below the frame.
        panel.hideToggle = Kit.CheckBox(panel.Frame.Window, Text.AttendanceHide).Wide(330).AtBottom(-54).Hidden();
        panel.hideToggle.Changed.Bind(panel.OnClick_HideToday);
    }

    private static FriendDataUI Row(Entity list)
    {
        var row = Kit.Plate(list, 86).Named("Friend").Add<FriendDataUI>();
        Kit.Icon(row.Entity, "guest", 58).Showing(row, FriendDataUI.ImageType.Image, orItsOwn: true).AtLeft(14, 2);
        // The right inset of 176 keeps a long name off the gift button: 156 wide, 12 from the
        // edge, and 8 to spare.
        Kit.Label(row.Entity, style: TextStyle.Prose.Left).Showing(row, FriendDataUI.TextType.Name).Fill(84, 8, 176, 12);

        var send = Kit.Button(row.Entity, Text.FriendsSend, Tone.Green, icon: "gift").Calling<string?>(row.OnClick, null);
        row.AddWidget<DataUIObject>(send.Named("SendGift").Sized(156, 56).AtRight(12, 2).Entity, FriendDataUI.ObjectType.Send);
        // The check takes the place of the button: its middle is 66 + 23 = 89 units from the right
        // edge, the button's 12 + 78 = 90.
        row.AddWidget<DataUIObject>(Kit.Icon(row.Entity, "check", 46).Named("GiftSent").AtRight(66, 2).Entity,
            FriendDataUI.ObjectType.Wait);
        return row;
    }

    /// <summary>Covers the list and its buttons.</summary>
    private static Entity Offer(FriendsPanel panel, int sentence, int caption)
    {
        var offer = Kit.Paper(panel.Body).Get<Image>()!.Solid().Hidden().Entity;
        Kit.Rays(offer, Palette.Gold with { A = 0.5f }, 340).Centred(y: 120);
        Kit.Icon(offer, "friends", 160).Centred(y: 120);
        Kit.Icon(offer, "gift", 84).Centred(84, 62).Pulsing();
        Kit.Label(offer, sentence, TextStyle.Prose with { Size = 22 }).AcrossBottom(130, 124, sides: 30);
        Kit.Button(offer, caption, Tone.Green, panel.OnClickFaceBookSingin).Named("Connect").Wide(340).AtBottom(36);
        return offer;
    }
}
