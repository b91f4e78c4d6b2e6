namespace Wyrmspin.Platform;

/// <summary>User ids in the keychain. This build has no keychain, so it keeps nothing.</summary>
public static class AppleKeyChainStore
{
    public static string? GetKeyChainUser(string keyId) => null;

    public static void SetKeyChainUser(string keyId, string userId) { }

    public static void DeleteKeyChainUser(string keyId) { }
}
