using System.Text.Json.Nodes;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Storage;

/// <summary>
/// What a request that carried a key was answered, kept so that the same request sent again is answered alike: the data of
/// its reply as it went out before scrambling, or its refusal; and the request that it answered, by its route and the hash
/// of its body.
/// </summary>
/// <param name="Body">
/// The hash of the body as it was read, which none of the answers kept before bodies were hashed has.
/// </param>
internal sealed record Answer(string Route, byte[]? Body, JsonObject? Data, Refusal? Refusal)
{
    public static Answer Of(string route, byte[] body, JsonNode data) => new(route, body, data.AsObject(), null);

    public static Answer Of(string route, byte[] body, Refusal refusal) => new(route, body, null, refusal);

    /// <summary>
    /// Whether this is the answer to that request. One kept without a hash was given to a request on its route, and is taken
    /// to be its answer still, since a request that had been answered must not be acted on again.
    /// </summary>
    public bool Answers(string route, byte[] body) => Route == route && (Body is null || Body.AsSpan().SequenceEqual(body));

    /// <summary>The reply's data, or the refusal, as a handler gives them.</summary>
    public object Replay() => Refusal is { } refusal ? new Refused(refusal) : Data!;
}
