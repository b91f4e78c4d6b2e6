namespace Wyrmspin.Server.Storage;

/// <summary>Who vouches for a player's key.</summary>
internal enum Platform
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
    OneSdk = 9,
    Developer = 127,
}
