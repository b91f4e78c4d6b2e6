/*
 * Signs a player in with Facebook through a chain of client callbacks and keeps the resulting
 * profile in static properties. SignIn initializes the client if needed, OnInitialized logs in
 * unless a token is already there, and LoadProfile asks for the name and then the picture's
 * address. OnPictureAddress starts the picture downloads and calls the success callback. An error
 * reported at any of these steps calls the failure callback and ends the chain. PictureAddress and
 * Download also serve the lookups of friends and other players.
 */
using System.Text.Json.Nodes;
using Wyrmspin.Shell;
using Debug = Wyrmspin.Util.Debug;

namespace Wyrmspin.Platform;

/// <summary>Sign-in with Facebook, the player's profile there, and the game's invitation.</summary>
public static partial class FacebookService
{
    private const string Invitation = "Wyrmspin";
    private const string RedirectAddress = "http://localhost/";

    /// <summary>
    /// The friend query in LoadFriends depends on user_friends. The player may decline a
    /// permission, and OnLogIn goes on with whatever was granted.
    /// </summary>
    private static readonly string[] ReadPermissions = ["public_profile", "email", "user_friends"];

    /// <summary>
    /// The steps of the chain read these two fields when they run, so a second SignIn redirects a
    /// chain still under way to its own callbacks.
    /// </summary>
    private static AuthManager.SignInCallback? onSignInCallback;
    private static Action? signInfailCallback;

    public static IFacebookClient Client { get; set; } = new FacebookStandIn();

    public static string aTokenString { get; private set; } = "";
    public static string fbId { get; private set; } = "";
    public static string fbName { get; private set; } = "";
    public static string fbImageurl { get; private set; } = "";
    public static Sprite? ImageSprite { get; private set; }

    public static bool IsInitialized => Client.IsInitialized;

    /// <summary>
    /// True as soon as the client holds a token, which can be before the name and id have been
    /// loaded.
    /// </summary>
    public static bool IsSignIn => Client.Token is not null;

    /// <summary>
    /// Turns true when OnName stores a name, and false again at SignOut.
    /// </summary>
    public static bool IsLinked => fbName != "";

    /// <summary>
    /// Game time stands still while Facebook hides the game, and runs at scale 1 once it is shown
    /// again.
    /// </summary>
    public static void Init(Action? onInitialized) => Client.Init(onInitialized, isGameShown => Time.Scale = isGameShown ? 1 : 0);

    /// <summary>Logs in if need be, and loads the profile. The callback does not wait for the pictures.</summary>
    public static void SignIn(AuthManager.SignInCallback? callback, Action? failCallback = null)
    {
        (onSignInCallback, signInfailCallback) = (callback, failCallback);
        if (IsInitialized)
            OnInitialized();
        else
            Init(OnInitialized);
    }

    /// <summary>The id, the token and the friend list stay.</summary>
    public static void SignOut()
    {
        Client.LogOut();
        (ImageSprite, fbImageurl, fbName) = (null, "", "");
    }

    public static string GetPlayerUKey() => fbId;

    public static string GetPlayerAToken() => aTokenString;

    public static string GetPlayerName() => fbName;

    /// <summary>
    /// Also decides IsLinked: any name but an empty one makes it true.
    /// </summary>
    public static void SetPlayerName(string name) => fbName = name;

    /// <summary>
    /// Needs the address that OnPictureAddress stores. If the download fails, ImageSprite keeps its
    /// earlier value.
    /// </summary>
    public static IEnumerator LoadUserSprite()
    {
        if (!IsInitialized)
            yield break;

        Debug.Log($"u/www :{fbImageurl}");
        yield return Download(fbImageurl, "failed load facebook user image : ", picture => ImageSprite = picture);
    }

    /// <summary>Invites one friend to the game.</summary>
    public static void Share() => Client.AppRequest(Invitation, maxRecipients: 1, result =>
    {
        Debug.Log($"result.RawResult{result.RawResult}");
        Debug.Log($"result.Error{result.Error}");
        Debug.Log($"result.Cancelled{result.Cancelled}");
    });

    /// <summary>Hands Facebook the token that the game's server sent at login.</summary>
    public static void LoadLongToken(string long_lived_user_access_token, Action? onFinish = null)
    {
        // The token comes from a reply, so it must not be able to add to the query.
        string query = $"/oauth/access_token?code={Uri.EscapeDataString(long_lived_user_access_token)}"
            + $"&client_id={Client.AppId}&redirect_uri={RedirectAddress}&machine_id ={Device.Id}";
        Client.Get(query, result =>
        {
            // Only success reaches onFinish. The reply itself is not stored, so aTokenString keeps
            // the token from the login.
            if (result is { Cancelled: false, Error: "" })
                onFinish?.Invoke();
            Debug.Log($"result.Cancelled{result.Cancelled}///result.Error{result.Error}");
        });
    }

    private static void OnInitialized()
    {
        // Checked here because the client's Init may call back without having succeeded.
        if (!IsInitialized)
        {
            Log.Error("failed facebook sdk initialize");
            signInfailCallback?.Invoke();
            return;
        }

        Client.ActivateApp();
        // A token the client already holds spares the player the login dialog.
        if (IsSignIn)
            LoadProfile();
        else
            Client.LogIn(ReadPermissions, OnLogIn);
    }

    private static void OnLogIn(FacebookResult result)
    {
        // The client's token decides, not the result. Without one, a cancelled login counts as a
        // failure just like an error.
        if (Client.Token is { } token)
        {
            Debug.Log(KeyDigest.Of(token.UserId));
            foreach (string permission in token.Permissions)
                Debug.Log(permission);
            LoadProfile();
            return;
        }

        if (result.Cancelled)
            Debug.Log("user cancelled login");
        else if (result.Error != "")
            Debug.LogError($"failed to login to facebook sdk: {result.Error}");
        signInfailCallback?.Invoke();
    }

    private static void LoadProfile()
    {
        Debug.Log("load infos to facebook sdk");
        // Only the name is requested, but Facebook adds the id to the reply, and OnName takes the
        // player's key from there.
        Client.Get("/me?fields=name", OnName);
    }

    private static void OnName(FacebookResult result)
    {
        if (result.Error != "")
        {
            Log.Error($"failed load name to facebook sdk : {result.Error}");
            signInfailCallback?.Invoke();
            return;
        }

        // A member missing from the reply becomes an empty string, not null.
        var me = JsonNode.Parse(result.RawResult);
        (aTokenString, fbId, fbName) = (Client.Token?.Text ?? "", $"{me?["id"]}", $"{me?["name"]}");
        Debug.Log($"load infos key:{KeyDigest.Of(fbId)} name:{fbName} callback to facebook sdk");
        Client.Get("/me/?fields=picture", OnPictureAddress);
    }

    /// <summary>
    /// By now the token, id and name are stored, and they stay so even if this query fails.
    /// </summary>
    private static void OnPictureAddress(FacebookResult result)
    {
        if (result.Error != "")
        {
            Debug.LogError($"failed load profile to facebook sdk : {result.Error}");
            signInfailCallback?.Invoke();
            return;
        }

        // The answer names the player's id too, which is their key to the account.
        var answer = JsonNode.Parse(result.RawResult);
        (answer as JsonObject)?.Remove("id");
        Debug.Log($"graphResult.RawResult//{answer?.ToJsonString()}");
        fbImageurl = PictureAddress(answer);
        // The address must be stored before this starts, since the routine reads it. It runs on
        // the application object and does not hold up the callback below.
        NApplication.sm_Instance.StartRoutine(LoadUserSprite());
        // Without a callback this also downloads the friends' pictures, unless the list was loaded
        // in the last ten minutes.
        LoadFriends();
        // The image is passed as null because its download has only been started; it appears later
        // in ImageSprite.
        onSignInCallback?.Invoke(PlatformType.Facebook, fbId, aTokenString, fbName, null);
    }

    /// <summary>
    /// Reads picture, data and url in turn, so {"picture":{"data":{"url":"x"}}} gives x. If any
    /// level is missing, the result is empty.
    /// </summary>
    private static string PictureAddress(JsonNode? profile) => $"{profile?["picture"]?["data"]?["url"]}";

    /// <summary>
    /// Turns the client's callback into a routine that others can wait for. It ends on failure too,
    /// but then without calling arrived, so a caller must check for the picture itself.
    /// </summary>
    private static IEnumerator Download(string url, string failureLine, Action<Sprite> arrived)
    {
        (Sprite? Picture, string Error)? answer = null;
        Client.DownloadPicture(url, (picture, error) => answer = (picture, error));
        // A null answer means that nothing has come yet. A failed download is an answer whose
        // Picture is null, so it ends the wait as well.
        while (answer is null)
            yield return null;

        if (answer.Value.Picture is { } downloaded)
            arrived(downloaded);
        else
            Log.Error(failureLine + answer.Value.Error);
    }
}
