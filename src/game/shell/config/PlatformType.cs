namespace Wyrmspin.Shell;

/// <summary>The sign-in providers. The numbers are stored and sent.</summary>
public enum PlatformType
{
    Guest = 0,
    Apple = 1,
    GooglePlay = 2,
    Facebook = 3,
    Twitter = 4,
    Steam = 5,
    Kakao = 6,
    Line = 7,
    Band = 8,
    OneSDK = 9,
    DEV = 127,
}
