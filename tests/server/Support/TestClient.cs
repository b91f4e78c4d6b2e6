using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json;

namespace Wyrmspin.Server.Tests.Support;

/// <summary>Speaks the wire as the game does, with a scrambler of its own to check the server's against.</summary>
public sealed class TestClient(Func<string> address)
{
    public const int Guest = 0, Apple = 1, Facebook = 3;

    private static readonly string DefaultKey =
        JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "config.json"))).Text("scrambleKey");

    // No connection is kept, because a test may restart the server between two requests.
    public static HttpClient Http { get; } =
        new(new SocketsHttpHandler { UseProxy = false, PooledConnectionLifetime = TimeSpan.Zero });

    public string AccessToken { get; set; } = "";

    public string RefreshToken { get; private set; } = "";

    private string Key => AccessToken.Length > 16 ? AccessToken[..16] : DefaultKey;

    /// <returns>The data of the auth reply.</returns>
    public async Task<JsonNode> SignInAsync(string key, int platform = Guest, string language = "English")
    {
        RefreshToken = (await RequestTokenAsync(key, platform)).Data.Text("RefreshToken");
        var auth = (await AuthorizeAsync(RefreshToken, language)).Data;
        AccessToken = auth.Text("AccessToken");
        return auth;
    }

    public Task<Reply> RequestTokenAsync(string key, int platform = Guest) =>
        PostAsync("v2/authorize/token", new { PlatformType = platform, PlatformKey = key, OAuthToken = (string?)null });

    public Task<Reply> AuthorizeAsync(string refreshToken, string language = "English") =>
        PostAsync("v2/authorize/auth", new { RefreshToken = refreshToken, LanguageCode = language, UtcOffset = 0 });

    public async Task<JsonNode> UserAsync() => (await GetAsync("user")).Data["user"]!;

    public Task<Reply> ClaimAsync(int rowId) => PostAsync("quest/reward", new { id = rowId });

    /// <summary>Sends the first deck of a type, as the client does: type 0 is the plunder deck, 3 the raid deck.</summary>
    public Task<Reply> SaveDeckAsync(int type, params int[] slots) => PostAsync("deck", new
    {
        idx = 0,
        type,
        typeIdx = 0,
        dragonId1 = slots[0],
        dragonId2 = slots[1],
        dragonId3 = slots[2],
        dragonId4 = slots[3],
        dragonId5 = slots[4],
    });

    /// <summary>Does what the client sends in the first tutorial, unless it is done: the chest's draw and the claim.</summary>
    public async Task FinishTutorialAsync(int rowId = SmallTables.Tutorial)
    {
        var quests = (await GetAsync("quest/type/Tutorial")).Data["quests"]!.AsArray();
        if (quests.All(quest => quest.Text("isFinish") == "True"))
            return;

        await PostAsync("quest/tutorialGacha");
        Assert.Equal("ok", (await ClaimAsync(rowId)).Outcome);
    }

    public Task<Reply> GetAsync(string path) => SendAsync(HttpMethod.Get, path, null);

    /// <param name="key">What the game would call the request by, in the header that carries it; none sends no key.</param>
    public Task<Reply> PostAsync(string path, object? fields = null, string? key = null) =>
        PostRawAsync(path, fields is null ? [] : Body(fields), key);

    public Task<Reply> PostRawAsync(string path, byte[] body, string? key = null) =>
        SendAsync(HttpMethod.Post, path, new ByteArrayContent(body), key);

    /// <summary>A list in the reply to a GET, each record as its <paramref name="fields"/> joined by ":".</summary>
    public async Task<string[]> ListAsync(string path, string member, params string[] fields) =>
        (await GetAsync(path)).Data[member].Records(fields);

    public byte[] Body(object fields) =>
        Encoding.UTF8.GetBytes(Walk(JsonSerializer.SerializeToNode(fields), Scramble)!.ToJsonString());

    public string Scramble(string text) => Convert.ToBase64String(Xor(Encoding.UTF8.GetBytes(text)));

    private static JsonNode? Walk(JsonNode? node, Func<string, string> change) => node switch
    {
        JsonObject members => new JsonObject(members.ToDictionary(member => member.Key, member => Walk(member.Value, change))),
        JsonArray elements => new JsonArray(elements.Select(element => Walk(element, change)).ToArray()),
        JsonValue value => change(value.ToString()),
        _ => null,
    };

    private string Unscramble(string text) => Encoding.UTF8.GetString(Xor(Convert.FromBase64String(text)));

    private byte[] Xor(byte[] bytes) => [.. bytes.Select((value, i) => (byte)(value ^ Key[i % 16]))];

    private async Task<Reply> SendAsync(HttpMethod method, string path, HttpContent? body, string? key = null)
    {
        using var request = new HttpRequestMessage(method, $"{address()}/{path}") { Content = body };
        request.Headers.ExpectContinue = body?.Headers.ContentLength > 100_000;
        if (AccessToken != "")
            request.Headers.TryAddWithoutValidation("Authorization", $"Bearer {AccessToken}");
        if (key is not null)
            request.Headers.TryAddWithoutValidation("Idempotency-Key", key);

        using var response = await Http.SendAsync(request);
        if (response.StatusCode != HttpStatusCode.OK)
            return new Reply(((int)response.StatusCode).ToString(CultureInfo.InvariantCulture), null);

        var envelope = JsonNode.Parse(await response.Content.ReadAsStringAsync())!.AsObject();
        var isOk = envelope.Text("result") == "ok";
        Assert.Equal(isOk, envelope.ContainsKey("data"));
        return isOk
            ? new Reply("ok", Walk(envelope["data"]!.AsObject(), Unscramble))
            : new Reply(envelope.Text("message"), null);
    }
}

/// <param name="Outcome">"ok", the key of a refusal, or an HTTP error status.</param>
public sealed record Reply(string Outcome, JsonNode? Unscrambled)
{
    public JsonNode Data => Unscrambled ?? throw new InvalidOperationException($"The request ended with \"{Outcome}\".");
}

public static class ReplyReading
{
    public static string Text(this JsonNode? record, string member) => record![member]!.GetValue<string>();

    public static long Number(this JsonNode? record, string member) =>
        long.Parse(record.Text(member), CultureInfo.InvariantCulture);

    public static string Fields(this JsonNode? record, params string[] members) => string.Join(':', members.Select(record.Text));

    public static string[] Records(this JsonNode? list, params string[] members) =>
        [.. list!.AsArray().Select(record => record.Fields(members))];
}
