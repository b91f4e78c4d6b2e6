using System.Text.Json.Nodes;
using Wyrmspin.Shell;
using Debug = Wyrmspin.Util.Debug;

namespace Wyrmspin.Platform;

// The friend list, and the profiles of other players.
public static partial class FacebookService
{
    private static readonly TimeSpan FriendListLife = TimeSpan.FromMinutes(10);
    private static readonly Dictionary<string, PlatformOtherUserData> friendDatas = [];
    private static readonly SortedList<string, List<UserLoadData>> calbakList = new(StringComparer.Ordinal);

    private static DateTime friendLoadedTime = new(2001, 1, 1);

    /// <param name="friends">The service's own map by Facebook id, not a copy.</param>
    public delegate void LoadFriendsCallback(PlatformType platformType, Dictionary<string, PlatformOtherUserData> friends);

    /// <summary>Asks at most once in ten minutes. Without a callback it goes on to download the pictures.</summary>
    public static void LoadFriends(LoadFriendsCallback? callback = null)
    {
        var now = Time.LocalNow;
        if (now - friendLoadedTime < FriendListLife)
        {
            callback?.Invoke(PlatformType.Facebook, friendDatas);
            return;
        }

        Debug.Log("load friends to facebook sdk");
        Client.Get("/me/friends?fields=id,name,picture", result => OnFriends(result, now, callback));
    }

    /// <summary>A failed download does not call back.</summary>
    public static IEnumerator LoadFriendSprite(PlatformOtherUserData fbFriend, Action? callback = null)
    {
        Debug.Log($"f/www :{fbFriend.imageUrl}");
        yield return Download(fbFriend.imageUrl, "failed load facebook friend image : ", picture =>
        {
            fbFriend.ImageSprite = picture;
            callback?.Invoke();
        });
    }

    public static IEnumerator LoadAllFriendsSprite()
    {
        foreach (var friend in friendDatas.Values.ToArray())
            yield return LoadFriendSprite(friend);
    }

    /// <summary>
    /// Looks up a player's name and picture. Those who ask meanwhile share the query; after a failure nobody is called.
    /// </summary>
    /// <param name="obj">The asker, who is left out if it has been destroyed by then.</param>
    public static void GetOtherUserData(string platformKey, Action<PlatformOtherUserData> callback, EngineObject? obj = null)
    {
        if (!IsInitialized)
            return;

        var asker = new UserLoadData(callback, obj);
        if (calbakList.TryGetValue(platformKey, out var waiting))
        {
            waiting.Add(asker);
            return;
        }

        calbakList.Add(platformKey, [asker]);

        // The key comes from a reply, so it must not be able to change the path.
        Client.Get($"/{Uri.EscapeDataString(platformKey)}?fields=name,picture", result => OnOtherUser(platformKey, result));
    }

    private static void OnFriends(FacebookResult result, DateTime askedAt, LoadFriendsCallback? callback)
    {
        if (result.Error != "")
        {
            Debug.LogError($"failed load friends to facebook sdk : {result.Error}");
            return;
        }

        friendLoadedTime = askedAt;
        if (JsonNode.Parse(result.RawResult)?["data"] is not JsonArray friends)
        {
            Debug.LogError("failed load friends to facebook sdk /coudnot found data/: ");
            return;
        }

        friendDatas.Clear();
        foreach (var friend in friends)
        {
            string id = $"{friend?["id"]}";
            friendDatas[id] = new PlatformOtherUserData { platformId = id, imageUrl = PictureAddress(friend) };
        }

        Debug.Log($"load friends(count:{friendDatas.Count}) callback to facebook sdk");
        if (callback is null)
            NApplication.sm_Instance.StartRoutine(LoadAllFriendsSprite());
        else
            callback(PlatformType.Facebook, friendDatas);
    }

    private static void OnOtherUser(string id, FacebookResult result)
    {
        if (result.Error != "")
        {
            Log.Error($"failed load other user name to facebook sdk : {result.Error}");
            calbakList.Remove(id);
            return;
        }

        var profile = JsonNode.Parse(result.RawResult);
        NApplication.sm_Instance.StartRoutine(LoadOtherUserSprite(
            new PlatformOtherUserData { platformId = id, name = $"{profile?["name"]}", imageUrl = PictureAddress(profile) }));
    }

    private static IEnumerator LoadOtherUserSprite(PlatformOtherUserData user)
    {
        yield return Download(user.imageUrl, "failed load facebook orther user image : ", picture => user.ImageSprite = picture);

        calbakList.Remove(user.platformId, out var waiting);
        if (user.ImageSprite is null)
            yield break;

        foreach (var asker in waiting!.Where(asker => asker.obj is null || asker.obj.Exists()))
            Log.Guard(() => asker.callback(user));
    }

    private readonly record struct UserLoadData(Action<PlatformOtherUserData> callback, EngineObject? obj);
}
