using System.Text.Json;
using Wyrmspin.Engine.Storage;

namespace Wyrmspin.Platform;

/// <summary>A social network of one player and five friends, who all share one picture. A login lasts over restarts.</summary>
public class FacebookStandIn : IFacebookClient
{
    public const string PicturePath = "gui/account/avatar";

    private const string PermissionsKey = "StandIn_Facebook_Permissions";

    private readonly StandInPlayer player = new("Facebook");
    private readonly string tokenText = StandInPlayer.NewToken();

    /// <summary>The ids by which the game's server knows the player's friends.</summary>
    public static IReadOnlyList<string> FriendIds { get; } = ["friend1", "friend2", "friend3", "friend4", "friend5"];

    /// <summary>Plays a player who cancels the login, and a network that fails every query.</summary>
    public bool Refuses { get; set; }

    public string AppId => "0";

    public bool IsInitialized { get; private set; }

    public FacebookToken? Token => Settings.Has(PermissionsKey)
        ? new FacebookToken(player.Id, tokenText, Settings.GetText(PermissionsKey).Split(','))
        : null;

    // It has no screens of its own, so it never hides the game.
    public void Init(Action? done, Action<bool> gameShown) => Later.Run(() =>
    {
        IsInitialized = true;
        done?.Invoke();
    });

    public void ActivateApp() { }

    public void LogIn(IReadOnlyList<string> readPermissions, Action<FacebookResult> done) => Later.Run(() =>
    {
        if (!Refuses)
            Settings.SetText(PermissionsKey, string.Join(',', readPermissions));
        done(new FacebookResult(Cancelled: Refuses));
    });

    public void LogOut() => Settings.Delete(PermissionsKey);

    public void Get(string query, Action<FacebookResult> done) => Later.Run(() => done(Refuses
        ? new FacebookResult(Error: "The query was refused.")
        : new FacebookResult(JsonSerializer.Serialize(Answer(query)))));

    public void AppRequest(string message, int maxRecipients, Action<FacebookResult> done) =>
        Later.Run(() => done(new FacebookResult("{}")));

    public void DownloadPicture(string url, Action<Sprite?, string> done) =>
        Later.Run(() => done(Resources.Load<Sprite>(PicturePath), ""));

    private static object Profile(string id, string name) =>
        new { id, name, picture = new { data = new { url = "https://example.com/wyrmspin/avatar.png" } } };

    private static object Stranger(string id) => Profile(id, $"{StandInPlayer.FamilyName} {id}");

    private object Answer(string query) => query.Split('?')[0].Trim('/') switch
    {
        "me" => Profile(player.Id, StandInPlayer.Name),
        "me/friends" => new { data = FriendIds.Select(Stranger) },
        "oauth/access_token" => new { },
        var id => Stranger(Uri.UnescapeDataString(id)),
    };
}
