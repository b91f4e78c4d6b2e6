using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wyrmspin.Net.Wire;

/// <summary>
/// Scrambles and unscrambles every leaf of a JSON object, in place. Each becomes a string, except that a member which is null,
/// {} or [] stays as it is.
/// </summary>
public static class JObjectEx
{
    public static JsonObject XorEncrypt(this JsonObject jobj, string token) =>
        Walk(jobj, text => Crypter.XorEncrypt(token, text));

    public static JsonObject XorDecrypt(this JsonObject jobj, string token) =>
        Walk(jobj, text => Crypter.XorDecrypt(token, text));

    /// <summary>A node as the wire spells it: a string without quotes, "True" or "False", and nothing for null.</summary>
    internal static string LeafText(this JsonNode? node) => node?.GetValueKind() switch
    {
        null => "",
        JsonValueKind.String => node.GetValue<string>(),
        JsonValueKind.True => bool.TrueString,
        JsonValueKind.False => bool.FalseString,
        _ => node.ToJsonString(),
    };

    /// <summary>Changes every leaf's text in place, as the two scramblers do.</summary>
    internal static JsonObject Walk(JsonObject members, Func<string, string> change)
    {
        foreach (var (name, value) in members.ToArray())
        {
            if (value is JsonValue)
                members[name] = change(value.LeafText());
            else
                WalkInside(value, change);
        }

        return members;
    }

    private static void WalkInside(JsonNode? node, Func<string, string> change)
    {
        if (node is JsonObject members)
            Walk(members, change);
        if (node is not JsonArray elements)
            return;

        for (int i = 0; i < elements.Count; i++)
        {
            if (elements[i] is JsonObject { Count: > 0 } or JsonArray { Count: > 0 })
                WalkInside(elements[i], change);
            else
                elements[i] = change(elements[i].LeafText());
        }
    }
}
