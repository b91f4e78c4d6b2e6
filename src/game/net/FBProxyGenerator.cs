namespace Wyrmspin.Net;

/// <summary>Makes the proxy that carries one type of request.</summary>
public abstract class FBProxyGenerator
{
    public abstract CoSendOperation GetProxy();
}

/// <summary>Makes a new <see cref="FBProxy{TSendData, TRecvData}"/> for each request of one type.</summary>
public sealed class FBProxyGenerator<TSendData, TRecvData> : FBProxyGenerator
    where TSendData : PacketDatas.BaseSendData<TSendData, TRecvData>
    where TRecvData : class
{
    public override CoSendOperation GetProxy() => new FBProxy<TSendData, TRecvData>();
}
