namespace Wyrmspin.Platform;

public static class FacebookAudienceNetwork
{
    /// <summary>Has no effect: this build tracks nobody.</summary>
    public static void SetAdvertiserTrackingEnabled(bool advertiserTrackingEnabled) { }
}
