/*
 * Holds the requests and replies that sign a player in or out, link providers and withdraw
 * accounts. NSession finds each public request record by reflection and pairs it with the reply
 * type named in its base, so a new pair needs no other registration. A login goes from
 * LauncherSend to TokenSend, whose refresh token AuthSend trades for an access token. Device and
 * locale facts are read when a record is constructed, not when it is sent.
 */
using Wyrmspin.Shell;
using static Wyrmspin.Net.PacketDatas.MethodType;

namespace Wyrmspin.Net;

public static partial class PacketDatas
{
    /// <summary>
    /// The numbers are written out so that reordering the members changes none of them. OK is 0,
    /// which a new LauncherRecv also holds before its result is filled in.
    /// </summary>
    public enum LauncherResult
    {
        OK = 0,

        /// <summary>The server is under maintenance.</summary>
        Checking = 1,

        /// <summary>This version of the app may no longer sign in.</summary>
        UpdateAPK = 2,
    }

    /// <summary>
    /// Close is 0, so a reply object whose status was not filled in reads as closed, not live.
    /// </summary>
    public enum VersionStatus
    {
        Close = 0,
        Live = 1,
        Test = 2,
        MarketTest = 3,
    }

    public enum LinkAccountResult
    {
        OK = 0,
        ALREADY_LINKED_ACCOUNT = 1,
    }

    /// <summary>One sign-in provider through which the account can be reached.</summary>
    public sealed class LinkedPlatformData
    {
        public PlatformType Type;
        public string PlatformKey = "";
        public string UserName = "";
    }

    /// <summary>The first request of a login. Version and hash are those of the downloaded tables, or empty.</summary>
    [PacketName("launcher", Command, 14001)]
    public sealed record LauncherSend(MarketType marketCode, string xmlVersion, string xmlHash)
        : BaseSendData<LauncherSend, LauncherRecv>
    {
        public string package { get; } = ClientFacts.Package;
        public OSType osType { get; } = ClientFacts.OS;
        /// <summary>
        /// Null in every launcher request; the locale goes out through utcOffset and language.
        /// </summary>
        public string? country => null;
        public int utcOffset { get; } = ClientFacts.UtcOffset;
        public string language { get; } = ClientFacts.Language;
        public string version { get; } = Device.AppVersion;
    }

    public sealed class LauncherRecv
    {
        public LauncherResult result;

        /// <summary>Where all later requests go.</summary>
        public string host = "";

        /// <summary>The store page on a forced update, or else the manifest of tables that must be renewed.</summary>
        public string purl = "";

        /// <summary>The text of the maintenance or update notice.</summary>
        public string msg = "";

        public VersionStatus versionStatus;
    }

    /// <summary>
    /// Exchanges a provider's key and token for the game's own refresh token. The reply has no
    /// access token, so AuthSend must follow.
    /// </summary>
    [PacketName("v2/authorize/token", Command, 5001)]
    public sealed record TokenSend(
        MarketType MarketType, PlatformType PlatformType, string PlatformKey, string OAuthToken, string? PushToken, sbyte PushAlarm)
        : BaseSendData<TokenSend, TokenRecv>
    {
        /// <summary>
        /// Takes the place of the property that the record would make from its nullable parameter,
        /// so a caller may pass null and the request still holds a string.
        /// </summary>
        public string PushToken { get; } = PushToken ?? "";
        public string Uuid { get; } = Device.Id;

        /// <summary>The advertising id, which no platform of ours supplies.</summary>
        public string Adid => "";

        /// <summary>
        /// The zone's id goes along with the offset, since an offset alone does not tell which
        /// daylight saving rules apply.
        /// </summary>
        public string TimeZone { get; } = Time.Zone.Id;
        public string LanguageCode { get; } = ClientFacts.Language;
        public int UtcOffset { get; } = ClientFacts.UtcOffset;
        public OSType OSType { get; } = ClientFacts.OS;
        public string OSVersion { get; } = NApplication.OSVersion();
        public string DeviceName { get; } = Device.Model;
        public string ClientVersion { get; } = Device.AppVersion;
    }

    /// <summary>
    /// Carries flags for a sanction or withdrawal but no details; GetSanctionSend asks for the
    /// reason and end of a sanction by provider type and key.
    /// </summary>
    public sealed class TokenRecv
    {
        public string RefreshToken = "";
        public bool IsSanction;
        public bool IsWithdrawal;
    }

    /// <summary>
    /// Needs only the refresh token and no provider credentials, so a stored token is enough to
    /// sign in again.
    /// </summary>
    [PacketName("v2/authorize/auth", Command, 5002)]
    public sealed record AuthSend(string RefreshToken, string? PushToken) : BaseSendData<AuthSend, AuthRecv>
    {
        public string PushToken { get; } = PushToken ?? "";
        public string LanguageCode { get; } = ClientFacts.Language;
        public string TimeZone { get; } = Time.Zone.Id;
        public int UtcOffset { get; } = ClientFacts.UtcOffset;
        public string Version { get; } = Device.AppVersion;
    }

    public sealed class AuthRecv
    {
        /// <summary>
        /// The bearer token that NSession holds as its AccessToken and drops on the return to the
        /// title.
        /// </summary>
        public string AccessToken = "";
        public string RefreshToken = "";

        /// <summary>A social network's token, to be exchanged for a long-lived one.</summary>
        public string OAuthToken = "";

        public string ServerTime = "";
        public PlatformType LatestPlatformType;
        /// <summary>
        /// May be null, unlike the lists in the arena and card replies, so check it before looping.
        /// </summary>
        public List<LinkedPlatformData>? LinkedAccount;
        public string ServerType = "";
    }

    /// <summary>
    /// Reads the stored refresh token at construction. ReturnToTitle therefore makes this record
    /// before ForgetAccount clears the setting; made afterwards, it would not carry the token to be
    /// revoked.
    /// </summary>
    [PacketName("v2/authorize/logout", Command, 5003)]
    public sealed record LogoutSend : BaseSendData<LogoutSend, LogoutRecv>
    {
        public string RefreshToken { get; } = SettingManager.RefreshToken;
    }

    /// <summary>
    /// Has no fields, but the request still needs a reply type for its proxy. ReturnToTitle ignores
    /// the object and goes on in the same way when the logout fails.
    /// </summary>
    public sealed class LogoutRecv;

    [PacketName("authorize/linkaccount", Command, 5004)]
    public sealed record LinkAccountSend(PlatformType platformType, string platformKey, string oauthToken)
        : BaseSendData<LinkAccountSend, LinkAccountRecv>
    {
        public string uuid { get; } = Device.Id;
        public string adid => "";
    }

    /// <summary>
    /// An account that is already linked is reported in result, so a reply callback must check it
    /// before treating the link as made.
    /// </summary>
    public sealed class LinkAccountRecv
    {
        public LinkAccountResult result;
        public string clientCode = "";
    }

    [PacketName("authorize/getsanction", Command, 5005)]
    public sealed record GetSanctionSend(PlatformType platformType, string platformKey)
        : BaseSendData<GetSanctionSend, GetSanctionRecv>;

    public sealed class GetSanctionRecv
    {
        public string reason = "";
        public bool isPermanence;
        public string endDate = "";
    }

    /// <summary>
    /// Names the account by its provider credentials, where WithdrawalSend carries only a Ukey.
    /// </summary>
    [PacketName("v2/authorize/platformwithdrawal", Command, 5006)]
    public sealed record PlatformWithdrawalSend(PlatformType PlatformType, string PlatformKey, string OAuthToken)
        : BaseSendData<PlatformWithdrawalSend, PlatformWithdrawalRecv>;

    public sealed class PlatformWithdrawalRecv;

    [PacketName("v2/authorize/withdrawal", Command, 5007)]
    public sealed record WithdrawalSend(string Ukey) : BaseSendData<WithdrawalSend, WithdrawalRecv>;

    public sealed class WithdrawalRecv;

    [PacketName("account", Get, 1001)]
    public sealed record AccountSend : BaseSendData<AccountSend, AccountRecv>;

    /// <summary>
    /// Has one fixed field per provider, where AuthRecv lists the linked ones.
    /// </summary>
    public sealed class AccountRecv
    {
        public string appStoreKey = "";
        public string googlePlayKey = "";
        public string facebookKey = "";
        public string twitterkey = "";
    }
}
