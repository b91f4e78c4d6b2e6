namespace Wyrmspin.Net;

/// <summary>A request in the session's queue.</summary>
public abstract class CoSendOperation : IDisposable
{
    /// <summary>The screen takes no touches while the request is out.</summary>
    public bool ScreenBlock = true;

    /// <summary>A slow answer brings up the spinner and then a line of text.</summary>
    public bool ShowNetNotice = true;

    /// <summary>A reply or a failure is ready for <see cref="Recv"/>.</summary>
    public bool IsDone { get; protected set; }

    public abstract Type GetPackateType();

    /// <summary>Starts the request at the first call, and answers true once it has ended.</summary>
    public abstract bool UpdatePacket();

    /// <summary>Judges the outcome and runs the request's reply or failure callback.</summary>
    public abstract void Recv();

    /// <summary>Attaches the request to carry, after releasing any transfer of an earlier one.</summary>
    /// <exception cref="InvalidCastException">The request is not of the type that this operation carries.</exception>
    public abstract void SetSendData(PacketDatas.BaseSendData sendData);

    /// <summary>Stops and releases the transfer.</summary>
    public abstract void Dispose();
}
