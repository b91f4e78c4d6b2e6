using System.Text.Json.Nodes;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Storage;

/// <summary>
/// What a request that carried a key was answered, kept so that the same request sent again is answered alike: the data of
/// its reply as it went out before scrambling, or its refusal.
/// </summary>
internal sealed record Answer(string Route, JsonObject? Data, Refusal? Refusal)
{
    public static Answer Of(string route, JsonNode data) => new(route, data.AsObject(), null);

    public static Answer Of(string route, Refusal refusal) => new(route, null, refusal);

    /// <summary>The reply's data, or the refusal, as a handler gives them.</summary>
    public object Replay() => Refusal is { } refusal ? new Refused(refusal) : Data!;
}
