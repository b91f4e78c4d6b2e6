using Wyrmspin.Net;

namespace Wyrmspin.User;

/// <summary>Someone the player knows, with the mail that went between the two.</summary>
public sealed class Friend
{
    public string Key = "";
    public string Name = "";
    public int State;
    public PacketDatas.Mail? RecvMail;
    public PacketDatas.SentMail? SendMail;
    public Sprite? Image;
}
