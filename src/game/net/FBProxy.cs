using System.Globalization;
using System.Reflection;
using System.Text.Json.Nodes;
using Wyrmspin.Net.Wire;
using Wyrmspin.Shell;
using Debug = Wyrmspin.Util.Debug;

namespace Wyrmspin.Net;

/// <summary>Carries one request to the server, again and again until it gets there, and its outcome back to the caller.</summary>
public sealed class FBProxy<TSendData, TRecvData> : CoSendOperation
    where TSendData : PacketDatas.BaseSendData<TSendData, TRecvData>
    where TRecvData : class
{
    private const float ResendDelay = 1.2f;
    private const float MissingRequestDelay = 0.05f;
    private const int JudgingErrorString = 1949;
    private const int CallbackErrorString = 4746;

    private static readonly PacketDatas.PacketName? Declared = typeof(TSendData).GetCustomAttribute<PacketDatas.PacketName>();

    private readonly PacketDatas.PacketName endpoint =
        Declared ?? throw new InvalidOperationException($"{typeof(TSendData).Name} has no {nameof(PacketDatas.PacketName)}.");

    private Exchange? exchange;
    private Routine? routine;
    private bool isSend;

    /// <summary>The unscaled time at which the request first went out; none before.</summary>
    private double? firstSentAt;

    /// <summary>None until <see cref="SetSendData"/>.</summary>
    public TSendData? SendData { get; private set; }

    /// <summary>A random UUID that names the request to the server in every attempt; new for each request attached.</summary>
    public string RequestKey { get; private set; } = "";

    /// <summary>When the last transfer was released; none before the first.</summary>
    public DateTime? DTime { get; set; }

    /// <summary>None until a reply has been read.</summary>
    public RecvPacket<TRecvData>? ReceveData { get; private set; }

    public override Type GetPackateType() => typeof(TSendData);

    public override void SetSendData(PacketDatas.BaseSendData sendData)
    {
        Dispose();
        SendData = (TSendData)sendData;
        RequestKey = Guid.NewGuid().ToString();
        firstSentAt = null;
    }

    /// <summary>Whether the request may go out again: it never went, or went at least a resend spacing ago.</summary>
    public bool PossibleSend() =>
        DTime is not { } released || (Time.UtcNow - released).TotalSeconds >= Data_Constant.CommunicationContract.SEND_WAIT_SEC;

    /// <summary>
    /// The older scrambling, of the request's key with each character of the text, without Base64. Applied twice it gives the
    /// text back.
    /// </summary>
    public static string EncryptDecrypt(string payload)
    {
        string key = Exchange.KeyFor(NSession.sm_Instance.AccessToken);
        return string.Create(payload.Length, (payload, key), static (characters, state) =>
        {
            for (int i = 0; i < characters.Length; i++)
                characters[i] = (char)(state.payload[i] ^ state.key[i % state.key.Length]);
        });
    }

    /// <summary>Unscrambles every leaf of an object in place by <see cref="EncryptDecrypt"/>.</summary>
    public static JsonObject DecryptJsonObject(JsonObject jobj) => JObjectEx.Walk(jobj, EncryptDecrypt);

    /// <summary>A value as the log writes it: an array as its elements joined by commas.</summary>
    public static string ValueToString(object? value) => value is Array elements
        ? string.Join(",", elements.Cast<object?>().Select(ValueToString))
        : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public override bool UpdatePacket()
    {
        if (isSend)
            return IsDone;

        isSend = true;
        routine = NSession.sm_Instance.StartRoutine(Carry());
        return false;
    }

    public override void Recv()
    {
        bool accepted = ReceveData is not null && !Refusals.IsRefusal(ReceveData);
        Guard(JudgingErrorString, "-1", () => Report(accepted));
        ServerDate.DeliveredWay = firstSentAt is { } sentAt ? TimeSpan.FromSeconds(Time.Unscaled - sentAt) : TimeSpan.Zero;
        Guard(CallbackErrorString, "-2", () => RunCallback(accepted));
        ServerDate.DeliveredWay = TimeSpan.Zero;
        Dispose();
    }

    public override void Dispose()
    {
        routine?.Stop();
        exchange?.Transfer.Dispose();
        (routine, exchange, isSend, IsDone) = (null, null, false, false);
        DTime = Time.UtcNow;
    }

    private IEnumerator Carry()
    {
        if (SendData is null)
        {
            Debug.LogError($"{typeof(TSendData).Name}type SendData is null by FBProxyNew");
            yield return Wait.Seconds(MissingRequestDelay);
            IsDone = true;
            yield break;
        }

        while ((exchange = Prepare(SendData)) is { Transfer: var transfer })
        {
            firstSentAt ??= Time.Unscaled;
            yield return transfer.Start();

            if (transfer.IsNetworkError)
                Log.Warning($"[Network][Send][Error] url:{transfer.Address}, error:{transfer.Error}");
            if (!exchange.MustRepeat)
                break;

            yield return Wait.Seconds(ResendDelay);
            transfer.Dispose();
        }

        ReceveData = exchange?.Read<TRecvData>();
        IsDone = true;
    }

    // A request that cannot be written must still end, or it would stay in the queue and block every button.
    private Exchange? Prepare(TSendData sendData)
    {
        try
        {
            return new Exchange(sendData, endpoint, NSession.sm_Instance.AccessToken, RequestKey);
        }
        catch (Exception error)
        {
            Log.Exception(error, sendData);
            return null;
        }
    }

    private void Report(bool accepted)
    {
        if (exchange is null)
            return;

        (accepted ? Debug.Log : Debug.LogError)(exchange.Describe(ReceveData));
        if (exchange.Transfer.Status is 400 or 401)
            Refusals.Show($"{exchange.Transfer.Status}");
        else if (!accepted && ReceveData is not null)
            Refusals.Show(ReceveData.message);
    }

    private void RunCallback(bool accepted)
    {
        if (SendData is not { } sendData)
            return;
        if (accepted)
            sendData.RecvCallback?.Invoke(ReceveData!, sendData, ReceveData!.data!);
        else
            sendData.RecvFailCallback?.Invoke(ReceveData, sendData);
    }

    // After an error here the client and the server may disagree, and only a new login mends that.
    private void Guard(int stringId, string stage, Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            string code = endpoint.PacketID + stage;
            Debug.LogError($"{code}\n{error}");
            NetworkingNoticePanel.Instance.IfExists()?.SetState(NetworkingNoticePanel.StateType.ReturnToTitle, stringId, code);
        }
    }
}
