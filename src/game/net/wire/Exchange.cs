using System.Globalization;
using System.Net.Http;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Wyrmspin.Engine.Net;
using Wyrmspin.Shell;
using Debug = Wyrmspin.Util.Debug;

namespace Wyrmspin.Net.Wire;

/// <summary>One attempt at a request: its form on the wire, and the reading of its reply with the same key.</summary>
internal sealed class Exchange
{
    /// <summary>
    /// The header that names the request to the server, alike in every attempt, so that one sent again after the server had
    /// acted is answered as before and not acted on twice. A server that does not know it ignores it.
    /// </summary>
    public const string RequestKeyHeader = "Idempotency-Key";

    private const int KeyLength = 16;

    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };

    private readonly string requestName;
    private readonly string key;
    private readonly string paramText;
    private readonly bool isAnsweredOnce;

    /// <param name="requestKey">The request's own key, the same in each of its attempts.</param>
    public Exchange(PacketDatas.BaseSendData request, PacketDatas.PacketName endpoint, string accessToken, string requestKey)
    {
        requestName = request.GetType().Name;
        key = KeyFor(accessToken);
        isAnsweredOnce = accessToken != "";

        string address = $"{ConfigManager.ServerUrl}/{endpoint.PacketUrl}";
        bool isGet = endpoint.Method == PacketDatas.MethodType.Get;
        (Transfer, paramText) = isGet ? AsGet(request, address) : AsPost(request, address);
        if (accessToken != "")
            Transfer.Headers["Authorization"] = $"Bearer {accessToken}";
        Transfer.Headers[RequestKeyHeader] = requestKey;
    }

    public Transfer Transfer { get; }

    /// <summary>The start of a signed-in account's token, or the key that the server shares.</summary>
    public static string KeyFor(string accessToken) =>
        accessToken.Length > KeyLength ? accessToken[..KeyLength] : ConfigManager.Config.scrambleKey;

    /// <summary>
    /// Whether to send the request again after a network error. One that never went out is always repeated. The server may
    /// already have acted on one whose body went out, so that is repeated only when signed in: the server keeps its answer
    /// to such a request under the request's key and gives it again, where one sent without a token would be acted on anew.
    /// </summary>
    public bool MustRepeat => Transfer.IsNetworkError && (IsUnsent || isAnsweredOnce);

    private bool IsUnsent => Transfer.UploadProgress < 1 || Transfer.UploadedBytes == 0;

    /// <summary>
    /// The reply of the finished transfer; none after an error status, a network error or a body that is not a reply.
    /// </summary>
    public RecvPacket<TRecvData>? Read<TRecvData>() where TRecvData : class
    {
        if (Transfer.Error != "")
            return null;

        string? plain = null;
        try
        {
            var json = Unscramble(Transfer.Text);
            plain = json.ToJsonString(Compact);
            var packet = JsonMapper.Read<RecvPacket<TRecvData>>(json);
            packet.packetText = plain;
            return packet;
        }
        catch (Exception error)
        {
            string stage = plain is null ? "1" : "2: fail to deserialize";
            Debug.LogError($"Exception {stage}\n{Transfer.Error}\nurl : {Transfer.Address}\n{requestName} \n\n "
                + $"{Credentials.Mask(Transfer.Text)}\n\n{Credentials.Mask(plain ?? "")}");

            // The parser's own message may quote the body.
            Debug.LogError(Credentials.Mask(error.ToString()));
            return null;
        }
    }

    /// <summary>Both directions as text for the log, without credentials.</summary>
    public string Describe(RecvPacket? packet)
    {
        var text = new StringBuilder($"{requestName}\nurl : {Transfer.Address}\n\n");
        if (paramText != "")
            text.Append($"send param :{Credentials.Mask(paramText)}\n\n");
        if (Transfer.IsErrorStatus)
            text.Append("HttpError \n");
        if (Transfer.IsNetworkError)
            text.Append("NetworkError \n");
        if (packet is null)
            text.Append($"{Transfer.Error} \n \n");
        return text.Append(Credentials.Mask(packet?.packetText ?? Transfer.Text)).Append('\n').ToString();
    }

    private static (Transfer, string) AsGet(object request, string address)
    {
        var parameters = WireMember.Of(request.GetType()).Values
            .Select(member => (member.Name, Value: Convert.ToString(member.Get(request), CultureInfo.InvariantCulture)))
            .ToList();
        string path = string.Concat(parameters.Select(parameter => $"/{parameter.Name}/{parameter.Value}"));
        string text = string.Join(" || ", parameters.Select(parameter => $"{parameter.Name}={parameter.Value}"));
        return (new Transfer(HttpMethod.Get, address + path), text);
    }

    private (Transfer, string) AsPost(object request, string address)
    {
        var json = JsonMapper.Write(request);
        string text = json.ToJsonString(Compact);
        byte[]? body = json.Count == 0 ? null : Encoding.UTF8.GetBytes(json.XorEncrypt(key).ToJsonString(Indented));
        return (new Transfer(HttpMethod.Post, address, body) { Headers = { ["Content-Type"] = "application/json" } }, text);
    }

    private JsonObject Unscramble(string body)
    {
        var json = JsonNode.Parse(body) as JsonObject ?? throw new JsonException("The reply is not an object.");
        if (json.TryGetPropertyValue("data", out var data))
            (data as JsonObject ?? throw new JsonException("The reply's data is not an object.")).XorDecrypt(key);
        return json;
    }
}
