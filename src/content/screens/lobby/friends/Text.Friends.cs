/*
 * Numbers the texts of the friends popup, which FriendsTemplate passes to the kit in place of
 * words.
 */
namespace Wyrmspin.Content;

public static partial class Text
{
    public const int FriendsTitle = 35570;
    public const int FriendsHint = 35571;
    public const int FriendsInvite = 35572;
    public const int FriendsSend = 35573;
    public const int FriendsLinkOffer = 35574;
    public const int FriendsLink = 35575;
    public const int FriendsSignInOffer = 35576;
}
