namespace Wyrmspin.Platform;

/// <summary>Another player as the social network knows them.</summary>
public sealed class PlatformOtherUserData
{
    public string platformId = "";

    /// <summary>Empty in the friend list.</summary>
    public string name = "";

    public string imageUrl = "";

    /// <summary>None until it has been downloaded.</summary>
    public Sprite? ImageSprite;
}
