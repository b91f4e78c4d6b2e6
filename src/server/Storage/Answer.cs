using System.Text.Json.Nodes;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Storage;

/// <summary>
/// What a request that carried a key was answered, kept so that the same request sent again is answered alike: the data of
/// its reply as it went out before scrambling, or its refusal; and the request that it answered, by its route and the hash
/// of its body.
/// </summary>
/// <param name="BodyHash">The hash of the body as it was read; none for the answers kept before bodies were hashed.</param>
internal sealed record Answer(string Route, byte[]? BodyHash, JsonObject? Data, Refusal? Refusal)
{
    public static Answer Of(string route, byte[] bodyHash, JsonNode data) => new(route, bodyHash, data.AsObject(), null);

    public static Answer Of(string route, byte[] bodyHash, Refusal refusal) => new(route, bodyHash, null, refusal);

    /// <summary>
    /// Whether this is the answer to that request. One kept without a hash was given to a request on its route, and is taken
    /// to be its answer still, since a request that had been answered must not be acted on again.
    /// </summary>
    public bool Answers(string route, byte[] bodyHash) =>
        Route == route && (BodyHash is null || BodyHash.AsSpan().SequenceEqual(bodyHash));

    /// <summary>The reply's data, or the refusal, as a handler gives them.</summary>
    public object Replay() => Refusal is { } refusal ? new Refused(refusal) : Data!;
}
