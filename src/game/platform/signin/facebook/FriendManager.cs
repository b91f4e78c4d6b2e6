namespace Wyrmspin.Platform;

/// <summary>The friends panel's way to the friend list.</summary>
public sealed class FriendManager : Component
{
    /// <summary>Never calls back while the player is not signed in to Facebook.</summary>
    public void LoadFriends(FacebookService.LoadFriendsCallback? callback)
    {
        if (FacebookService.IsSignIn)
            FacebookService.LoadFriends(callback);
    }
}
