/*
 * Signs a player in through IAppleClient and reports the outcome to the caller's callbacks. SignIn
 * stores the callbacks, starts the routine that fetches the client's answers, then checks the
 * stored record's credential, tries a quick login or shows the sheet. An attempt that works ends
 * in Succeed. Expire calls the failure callback and sets _isExpiredCredential, which sends the
 * next SignIn to the sheet. This state is static, so it outlives the component that started the
 * attempt.
 */
using System.Text;
using System.Text.Json;
using Wyrmspin.Engine.Storage;
using Wyrmspin.Shell;
using Debug = Wyrmspin.Util.Debug;

namespace Wyrmspin.Platform;

/// <summary>
/// Sign in with Apple, on iOS only. It stays silent while it can, with the stored record or a quick login, and shows the sheet
/// once a credential has been found wanting.
/// </summary>
public static class AppleService
{
    public const string playerPrefKey = "AppleUserInfo";

    /// <summary>
    /// Set by Expire, and cleared once a login answers with a credential. If the first SignIn tries
    /// a quick login and gets an error, the second goes straight to the sheet.
    /// </summary>
    private static bool _isExpiredCredential;
    /// <summary>
    /// The default value, with a null userId, means that no player is held.
    /// </summary>
    private static UserInfo _currentUserInfo;
    /// <summary>
    /// Both callbacks are looked up when an answer arrives, so an answer still due from an earlier
    /// attempt goes to the callbacks of the latest one.
    /// </summary>
    private static AuthManager.SignInCallback? onSignInCallback;
    private static Action? signInfailCallback;
    private static Routine? updating;

    public static IAppleClient Client { get; set; } = new AppleStandIn();

    public static bool IsInitialize { get; private set; }

    public static bool IsSignIn
    {
        get
        {
            bool isIos = Device.Platform == DevicePlatform.IOS;
            Trace(isIos ? $"IsSignIn SettingManager.IsAppleLogin:{SettingManager.IsAppleLogin}" : "IsSignIn default false");
            return isIos && SettingManager.IsAppleLogin;
        }
    }

    /// <param name="updateTarget">Runs the routine that delivers the answer, so it must stay active until then.</param>
    public static void SignIn(Component? updateTarget, AuthManager.SignInCallback? callback, Action? failCallback = null)
    {
        Trace("Call SignIn");
        if (!Begin(updateTarget, callback, failCallback))
            return;

        if (_isExpiredCredential)
            SignInWithApple();
        else
            StartQuickLoginProcess();
    }

    /// <summary>Like <see cref="SignIn"/>, but always with the sheet.</summary>
    public static void SignInManual(Component? updateTarget, AuthManager.SignInCallback? callback, Action? failCallback = null)
    {
        Trace("Call SignInManual");
        if (Begin(updateTarget, callback, failCallback))
            SignInWithApple();
    }

    /// <summary>
    /// All three must go together: SignedInUser reads the stored record again whenever the held
    /// user is empty and IsAppleLogin is true.
    /// </summary>
    public static void SignOut()
    {
        Trace("Call SignOut");
        Settings.Delete(playerPrefKey);
        _currentUserInfo = default;
        SettingManager.IsAppleLogin = false;
    }

    public static string GetPlayerUKey()
    {
        string key = SignedInUser().userId ?? "";
        Trace($"GetPlayerUKey:{KeyDigest.Of(key)}");
        return key;
    }

    /// <summary>
    /// After a restart this is the token stored at the last login, not a new one.
    /// </summary>
    public static string GetPlayerIdToken() => SignedInUser().idToken ?? "";

    // The title lets a returning player in without asking Apple again, and the login may still need their key.
    private static UserInfo SignedInUser() =>
        _currentUserInfo.userId is null && SettingManager.IsAppleLogin ? ReadStored() ?? default : _currentUserInfo;

    /// <summary>
    /// On false the failure callback has already been called, so the caller has only to return.
    /// </summary>
    private static bool Begin(Component? updateTarget, AuthManager.SignInCallback? callback, Action? failCallback)
    {
        (onSignInCallback, signInfailCallback) = (callback, failCallback);
        if (!IsInitialize)
            Initialize();
        // Initialize leaves the flag false on an unsupported device, so a later attempt asks the
        // client again.
        if (!IsInitialize)
        {
            Debug.LogError("[AppleService]The client is missing");
            failCallback?.Invoke();
            return false;
        }

        // DeliverAnswers has no end of its own, so the old routine is stopped before another
        // starts. Without a target none runs, and answers wait until something else calls
        // Client.Update.
        updating?.Stop();
        updating = updateTarget.IfExists()?.StartRoutine(DeliverAnswers());
        return true;
    }

    private static void Initialize()
    {
        Trace("Call Initialize");
        if (!Client.IsSupported)
        {
            Trace("Not Supported");
            return;
        }

        (IsInitialize, _isExpiredCredential) = (true, false);
        Debug.Log("[AppleSerevice]Initlaized");
    }

    private static IEnumerator DeliverAnswers()
    {
        while (true)
        {
            // Waiting before the first Update keeps the callbacks from running inside the SignIn
            // call that started the routine.
            yield return Wait.EndOfFrame;
            Client.Update();
        }
    }

    private static void StartQuickLoginProcess()
    {
        Trace("Call StartQuickLoginProcess");
        Trace(Settings.Has(playerPrefKey) ? "Has Key" : "Hasn't Key");
        // A record without a userId counts as none, since the credential check needs the id.
        if (ReadStored() is { userId: { } userId } stored)
        {
            _currentUserInfo = stored;
            CheckCredentialStatus(userId);
        }
        else
        {
            AttemptQuickLogin();
        }
    }

    /// <summary>Deletes a record that cannot be read.</summary>
    private static UserInfo? ReadStored()
    {
        if (!Settings.Has(playerPrefKey))
            return null;

        try
        {
            return JsonSerializer.Deserialize<UserInfo>(Settings.GetProtected(playerPrefKey));
        }
        catch (JsonException)
        {
            Trace("Invalid userinfo structure");
            Settings.Delete(playerPrefKey);
            return null;
        }
    }

    private static void CheckCredentialStatus(string userId)
    {
        Trace("Call CheckCredentialStatusForUseId");
        Client.GetCredentialState(
            userId, OnCredentialState, error => OnError($"[AppleService]Error while trying to get credential state. {error}"));
    }

    /// <summary>
    /// Authorized succeeds only together with a token. Revoked, NotFound and Transferred expire the
    /// credential even if the stored token is present.
    /// </summary>
    private static void OnCredentialState(AppleCredentialState state)
    {
        SettingManager.IsAppleLogin = true;
        Trace($"GetCredentialState success. state:{state}");
        if (state == AppleCredentialState.Authorized && (_currentUserInfo.HasToken() || ReloadToken()))
            Succeed();
        else
            Expire();
    }

    /// <summary>
    /// Runs when the held user has no token. It takes over the stored record if that can be read,
    /// and otherwise keeps the held user.
    /// </summary>
    private static bool ReloadToken()
    {
        var stored = ReadStored();
        _currentUserInfo = stored ?? _currentUserInfo;
        if (!_currentUserInfo.HasToken())
            Trace($"isValidUserInfoStructure:{stored is not null}");
        return _currentUserInfo.HasToken();
    }

    private static void AttemptQuickLogin()
    {
        Trace("Call AttemptQuickLogin");
        Client.QuickLogin(
            credential => OnCredential("Quick Login Success", credential),
            error => OnError($"[AppleSerivce]Quick Login Failed. {error}"));
    }

    private static void SignInWithApple()
    {
        Trace("Call SignInWithApple");
        Trace("Start LoginWithAppleId");
        Client.Login(
            credential => OnCredential("LoginWithAppleId success", credential),
            error => OnError($"[AppleService]Sign in with Apple failed. {error}"));
    }

    private static void OnCredential(string line, AppleCredential? credential)
    {
        Trace(line);
        SettingManager.IsAppleLogin = true;
        // Cleared before the checks below. A null credential sets it again through Expire, while
        // an empty token leaves it cleared, so the next SignIn starts without the sheet.
        _isExpiredCredential = false;
        if (credential is null)
        {
            Trace("Not found credential");
            Expire();
            return;
        }

        // A null part of the name adds nothing, and the parts join without a space: Dragon and
        // Tamer give DragonTamer. A null identity token becomes empty text, which HasToken
        // rejects.
        _currentUserInfo = new UserInfo(
            credential.User, credential.Email, credential.GivenName + credential.FamilyName,
            Encoding.UTF8.GetString(credential.IdentityToken ?? []), credential.RealUserStatus);
        if (!_currentUserInfo.HasToken())
        {
            Trace("Token is Empty");
            signInfailCallback?.Invoke();
            return;
        }

        // Reached only with a token, so an answer without one cannot overwrite an earlier record.
        Settings.SetProtected(playerPrefKey, JsonSerializer.Serialize(_currentUserInfo));
        Trace("Has credential");
        Succeed();
    }

    private static void Succeed()
    {
        _isExpiredCredential = false;
        var user = _currentUserInfo;
        onSignInCallback?.Invoke(PlatformType.Apple, user.userId ?? "", user.idToken ?? "", user.fullName ?? "", null);
    }

    /// <summary>
    /// Unlike a null credential, an error also turns IsAppleLogin off, which stops SignedInUser
    /// from falling back to the stored record. The record itself stays.
    /// </summary>
    private static void OnError(string line)
    {
        SettingManager.IsAppleLogin = false;
        Debug.Log(line);
        Expire();
    }

    private static void Expire()
    {
        _isExpiredCredential = true;
        signInfailCallback?.Invoke();
    }

    private static void Trace(string line) => Debug.Log($"[AppleService]{line}");

    /// <summary>
    /// The property names are also the JSON names in the stored record. After a rename, an old
    /// record would read back with null there, and without a userId it counts as no record.
    /// </summary>
    public readonly record struct UserInfo(string? userId, string? email, string? fullName, string? idToken, int realUserStatus)
    {
        /// <summary>
        /// As a method it stays out of the stored JSON, where a property would be written too.
        /// </summary>
        public bool HasToken() => !string.IsNullOrWhiteSpace(idToken);
    }
}
