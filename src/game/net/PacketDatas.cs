namespace Wyrmspin.Net;

/// <summary>
/// Every record that is exchanged with the server: requests end in "Send", replies in "Recv". Public member names are the names
/// on the wire. A member that a reply leaves out or sends as null keeps its default. Dates are texts, which
/// <see cref="ServerDate"/> reads.
/// </summary>
public static partial class PacketDatas
{
    public enum MethodType
    {
        /// <summary>A GET with the members as plain "/name/value" segments of the path.</summary>
        Get = 0,

        /// <summary>A POST with the members as a scrambled JSON body.</summary>
        Command = 1,
    }

    /// <summary>Where a request goes.</summary>
    [AttributeUsage(AttributeTargets.Class)]
    public sealed class PacketName(string name, MethodType method, int id) : Attribute
    {
        public PacketName(string name, int command, MethodType method, int id) : this(name, method, id) => Command = command;

        public string Name => name;

        /// <summary>Tells apart the requests that share one name.</summary>
        public int? Command { get; }

        public MethodType Method => method;

        /// <summary>The code that a player sees when the request ends in a fatal error.</summary>
        public int PacketID => id;

        public string PacketUrl => Command is null ? Name : $"{Name}/{Command}";
    }

    /// <summary>Marks a member that belongs to the client alone: it is neither sent nor read from a reply.</summary>
    [AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
    public sealed class IgnorPacketParam : Attribute;

    /// <summary>Any request. Hand it to <see cref="NSession.CoSend"/>.</summary>
    public abstract record BaseSendData
    {
        // A record would print its members, and some of those are credentials.
        public sealed override string ToString() => GetType().Name;
    }

    /// <summary>A request with the type of its reply. At most one of its two callbacks runs, on the main thread.</summary>
    /// <example><c>NSession.CoSend(new NicknameSend(name).OnReply(reply => Close()).OnFail(Shake));</c></example>
    public abstract record BaseSendData<TSend, TRecv> : BaseSendData
        where TSend : BaseSendData<TSend, TRecv>
        where TRecv : class
    {
        [IgnorPacketParam] public Callback? RecvCallback;
        [IgnorPacketParam] public FailCallback? RecvFailCallback;

        public delegate void Callback(RecvPacket recvPacket, TSend sendData, TRecv recvData);

        /// <param name="recvPacket">None when no reply could be read.</param>
        public delegate void FailCallback(RecvPacket? recvPacket, TSend sendData);

        public TSend OnReply(Callback callback)
        {
            RecvCallback = callback;
            return (TSend)this;
        }

        public TSend OnReply(Action<TRecv> callback) => OnReply((_, _, reply) => callback(reply));

        /// <summary>The callback runs after the player has been shown the refusal's message, if it has one.</summary>
        public TSend OnFail(FailCallback callback)
        {
            RecvFailCallback = callback;
            return (TSend)this;
        }

        public TSend OnFail(Action callback) => OnFail((_, _) => callback());
    }
}
