namespace Wyrmspin.Platform;

/// <summary>Another user of the social network.</summary>
public sealed class PlatformOtherUserData
{
    public string platformId = "";
    public string name = "";
    public string imageUrl = "";

    /// <summary>None until the picture has been downloaded.</summary>
    public Sprite? ImageSprite;
}
