/*
 * Posts a hundred sign-ups to the server one after another and gives the median time, so that a
 * few slow answers don't decide the figure. An answer without a token fails the bench instead of
 * counting as a quick one.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Wyrmspin.Engine.Net;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Net.Wire;

namespace Wyrmspin.Playtest.Bench;

internal static class ServerBench
{
    private const int Requests = 100;

    /// <summary>
    /// Times the token request of a new guest, which writes a whole account, over the game's own kind of transfer.
    /// </summary>
    public static double MedianSignUpMs(string address)
    {
        string key = JsonNode.Parse(Resources.Load<TextAsset>("config/config")!.Text)!["scrambleKey"]!.GetValue<string>();
        return Enumerable.Range(0, Requests).Select(_ =>
        {
            // A new GUID each time, so that no request repeats an earlier guest's key.
            var fields = new JsonObject { ["PlatformType"] = "0", ["PlatformKey"] = $"{Guid.NewGuid()}" };
            return PostMs($"{address}/v2/authorize/token", fields.XorEncrypt(key));
        }).Median();
    }

    private static double PostMs(string address, JsonObject fields)
    {
        // The fields come in already scrambled, so the clock takes in only their serialising, the
        // sending and the wait.
        var watch = Stopwatch.StartNew();
        using var transfer = new Transfer(HttpMethod.Post, address, Encoding.UTF8.GetBytes(fields.ToJsonString())).Start();
        bool answered = Transfers.WaitUntilIdle(TimeSpan.FromSeconds(Player.Patience));
        watch.Stop();
        Player.Expect(answered && transfer.Text.Contains("RefreshToken"), $"a token, not \"{transfer.Error}{transfer.Text}\"");
        return watch.Elapsed.TotalMilliseconds;
    }
}
