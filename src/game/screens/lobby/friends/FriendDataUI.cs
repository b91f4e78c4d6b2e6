/*
 * Feeds a friend's row from its gift record: the name, the picture, and one of two objects that
 * tell whether a gift can still be sent to that friend.
 */
using Wyrmspin.Net;
using Wyrmspin.UI;

namespace Wyrmspin.Screens.Lobby;

/// <summary>One friend's row.</summary>
public sealed class FriendDataUI : BaseDataUI<FriendDataUI, PacketDatas.FriendGiftData>
{
    public enum TextType
    {
        Non,
        Name,
    }

    public enum ImageType
    {
        Non,
        Image,
    }

    public enum ObjectType
    {
        Non,
        Send,
        Wait,
    }

    public override GetValueEvent<string?> GetTextString(Enum type) => () => type is TextType.Name ? Data?.name : "";

    public override GetValueEvent<Texture?>? GetImageSprite(Enum type) =>
        type is ImageType.Image ? () => Data?.platformData?.ImageSprite : null;

    /// <summary>
    /// A state of true gives Send 1 and Wait 0, false the reverse. Without Data both give 0, since
    /// null equals neither.
    /// </summary>
    public override GetValueEvent<int>? GetObjectOnOffStateValue(Enum type) =>
        type is ObjectType.Send or ObjectType.Wait ? () => Data?.state == (type is ObjectType.Send) ? 1 : 0 : null;
}
