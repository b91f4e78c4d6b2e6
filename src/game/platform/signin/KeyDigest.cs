using System.Security.Cryptography;
using System.Text;

namespace Wyrmspin.Platform;

/// <summary>
/// A player's key as logs and support mail may show it. The game's server takes the key alone as the way into the account, so
/// the key itself is a secret; its digest still tells two players apart.
/// </summary>
public static class KeyDigest
{
    private const int Length = 16;

    /// <summary>Stays empty for an empty key, as a guest's sign-in reports.</summary>
    public static string Of(string? key) =>
        string.IsNullOrEmpty(key) ? "" : Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(key)))[..Length];
}
