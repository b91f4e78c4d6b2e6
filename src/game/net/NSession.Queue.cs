using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Debug = Wyrmspin.Util.Debug;
using StateType = Wyrmspin.Net.NetworkingNoticePanel.StateType;

namespace Wyrmspin.Net;

public sealed partial class NSession
{
    private static readonly List<CoSendOperation> m_SendOpers = [];

    /// <summary>The finished requests that this frame has yet to deliver.</summary>
    private static readonly List<CoSendOperation> removeList = [];

    private List<float>? NETWORK_DELAY_TIME;

    /// <summary>The real seconds for which the queue has not been empty.</summary>
    public float ConectTime { get; private set; }

    /// <summary>Queues a request. It goes out at the next pump, after those queued before it.</summary>
    /// <param name="showNetNotice">A slow answer brings up the spinner and then a line of text.</param>
    /// <param name="ScreenBlock">The screen takes no touches meanwhile.</param>
    public static void CoSend(PacketDatas.BaseSendData sendData, bool showNetNotice = true, bool ScreenBlock = true)
    {
        try
        {
            // By the record's own type: a caller that holds it as a base type still means that request.
            var generator = GeneratorList.GetValueOrDefault(sendData.GetType())
                ?? throw new InvalidOperationException($"{sendData.GetType().Name} has no proxy factory.");
            var proxy = generator.GetProxy();
            proxy.SetSendData(sendData);
            (proxy.ShowNetNotice, proxy.ScreenBlock) = (showNetNotice, ScreenBlock);
            m_SendOpers.Add(proxy);
        }
        catch (Exception error) when (error is InvalidOperationException or InvalidCastException)
        {
            Debug.LogError(error.Message);
        }
    }

    /// <summary>
    /// Forgets every queued request, so that none of their callbacks runs. Those under way still reach the server.
    /// </summary>
    public static void ClearPacket()
    {
        m_SendOpers.Clear();
        removeList.Clear();
    }

    /// <summary>Whether a request is still under way. Buttons refuse presses meanwhile.</summary>
    public bool IsSendSendWebRequest() => m_SendOpers.Exists(static request => !removeList.Contains(request));

    /// <summary>Whether a request of the type is queued or under way.</summary>
    public static bool IsQueued<TSend>() where TSend : PacketDatas.BaseSendData =>
        m_SendOpers.Exists(static request => request.GetPackateType() == typeof(TSend) && !removeList.Contains(request));

    /// <summary>Makes the overlay's steps count from now.</summary>
    public void SetTimerToIcon() => ConectTime = 0;

    private static void DropRequests()
    {
        m_SendOpers.ForEach(request => request.Dispose());
        ClearPacket();
    }

    private void Pump()
    {
        var overlay = NetworkingNoticePanel.Instance.IfExists();
        if (m_SendOpers.Count == 0)
        {
            ConectTime = 0;
            overlay?.EndWaiting();
            return;
        }

        foreach (var request in m_SendOpers)
        {
            if (request.UpdatePacket())
                removeList.Add(request);
        }

        ConectTime += Time.UnscaledDelta;
        if (OverlayStep() is { } step)
            overlay?.SetState(step);

        Deliver();
    }

    private StateType? OverlayStep()
    {
        NETWORK_DELAY_TIME ??= CDT_ConstantManager.Get(ConstantType.NETWORK_DELAY_TIME).StringValues
            .ConvertAll(text => (float)text.TimeSpanParse().TotalSeconds);

        bool notice = m_SendOpers[^1].ShowNetNotice;
        return NETWORK_DELAY_TIME.TakeWhile(threshold => ConectTime >= threshold).Count() switch
        {
            0 when m_SendOpers.Exists(request => request.ScreenBlock) => StateType.Block,
            1 when notice => StateType.Wait,
            2 when notice => StateType.Message,
            3 => StateType.Popup,
            _ => null,
        };
    }

    // A callback may queue more requests, or drop those that still wait here.
    private static void Deliver()
    {
        while (removeList is [var request, ..])
        {
            removeList.RemoveAt(0);
            m_SendOpers.Remove(request);
            request.Recv();
        }
    }
}
