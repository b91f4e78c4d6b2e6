using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wyrmspin.Server.Wire;

/// <summary>Turns every leaf of a JSON tree into the Base64 of its text XOR a repeating key, and back.</summary>
internal sealed class Scrambler(string key)
{
    private const int KeyLength = 16;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>An exchange is keyed by the start of its bearer token, or by the default key without one.</summary>
    public static Scrambler For(string bearer, string defaultKey) =>
        new(bearer.Length > KeyLength ? bearer[..KeyLength] : defaultKey);

    public JsonNode? Scramble(JsonNode? node) => MapLeaves(node, leaf => Convert.ToBase64String(Xor(Encode(leaf))));

    /// <exception cref="FormatException">A leaf is not a scrambled text.</exception>
    /// <exception cref="DecoderFallbackException">A leaf was scrambled with another key.</exception>
    public JsonNode? Unscramble(JsonNode? node) => MapLeaves(node, leaf => StrictUtf8.GetString(Xor(Decode(leaf))));

    private static JsonNode? MapLeaves(JsonNode? node, Func<JsonNode, string> map) => node switch
    {
        null => null,
        JsonObject members => new JsonObject(members.Select(pair => KeyValuePair.Create(pair.Key, MapLeaves(pair.Value, map)))),
        JsonArray elements => new JsonArray([.. elements.Select(element => MapLeaves(element, map))]),
        _ => map(node),
    };

    private static byte[] Encode(JsonNode leaf) => Encoding.UTF8.GetBytes(leaf.GetValueKind() switch
    {
        JsonValueKind.True => bool.TrueString,
        JsonValueKind.False => bool.FalseString,
        JsonValueKind.String => leaf.GetValue<string>(),
        _ => leaf.ToJsonString(),
    });

    private static byte[] Decode(JsonNode leaf) => leaf.GetValueKind() == JsonValueKind.String
        ? Convert.FromBase64String(leaf.GetValue<string>())
        : throw new FormatException("A value is not scrambled.");

    private byte[] Xor(byte[] bytes)
    {
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] ^= (byte)key[i % key.Length];
        return bytes;
    }
}
