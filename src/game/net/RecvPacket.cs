namespace Wyrmspin.Net;

/// <summary>The envelope of a reply.</summary>
public class RecvPacket
{
    /// <summary>
    /// The whole reply, unscrambled. It may hold credentials: log it only through <see cref="Wire.Credentials.Mask"/>.
    /// </summary>
    [PacketDatas.IgnorPacketParam] public string packetText = "";

    /// <summary>"ok" on success.</summary>
    public string result = "";

    /// <summary>The error key of a refusal.</summary>
    public string message = "";

    public int completedQuestCount;
}

public sealed class RecvPacket<TRecvData> : RecvPacket where TRecvData : class
{
    public TRecvData? data;
}
