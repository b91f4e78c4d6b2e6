namespace Wyrmspin.Platform;

public enum AppleCredentialState
{
    Revoked = 0,
    Authorized = 1,
    NotFound = 2,
    Transferred = 3,
}

public enum AppleErrorCode
{
    Unknown = 1000,
    Canceled = 1001,
    InvalidResponse = 1002,
    NotHandled = 1003,
    Failed = 1004,
}

public sealed record AppleError(AppleErrorCode Code, string Message)
{
    public override string ToString() => $"error code:{Code} error message:{Message}";
}

/// <param name="IdentityToken">UTF-8 text.</param>
/// <param name="RealUserStatus">0 unsupported, 1 unknown, 2 likely real.</param>
public sealed record AppleCredential(
    string User, string? Email, string? GivenName, string? FamilyName, byte[]? IdentityToken, int RealUserStatus);

/// <summary>Answers wait until <see cref="Update"/> delivers them. A login that finds only a password gives none.</summary>
public interface IAppleClient
{
    bool IsSupported { get; }

    /// <summary>Uses a credential that the device already has, without a sheet.</summary>
    void QuickLogin(Action<AppleCredential?> done, Action<AppleError> failed);

    /// <summary>Shows the sheet, asking for the full name and the e-mail address.</summary>
    void Login(Action<AppleCredential?> done, Action<AppleError> failed);

    void GetCredentialState(string userId, Action<AppleCredentialState> done, Action<AppleError> failed);

    void Update();
}
