/*
 * Turns a platform identity into an account and the account into tokens. A client first trades its
 * identity for a refresh token, which creates the account when none is found, and then trades that
 * token for an access token. Linking and withdrawal act on the player who is already signed in.
 * Sanctions come from the server's settings and not from the store, and they are looked up anew in
 * each request that asks about them.
 */
using System.Globalization;
using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Routes;

/// <summary>Signing in and out, linking, sanctions and withdrawal. The providers' own tokens are not verified.</summary>
internal static class AccountRoutes
{
    private const string ServerType = "Local";

    private enum LinkResult
    {
        Linked,
        Taken,
    }

    /// <summary>
    /// Handlers of the anonymous routes get no Player and must find the account from the body
    /// themselves; the other two are handed the signed-in player.
    /// </summary>
    public static void Map(Router router)
    {
        router.PostAnonymous<Identity>("v2/authorize/token", IssueRefreshToken);
        router.PostAnonymous<Authorization>("v2/authorize/auth", Authorize);
        router.PostAnonymous<Logout>("v2/authorize/logout", LogOut);
        router.PostAnonymous<Identity>("authorize/getsanction", DescribeSanction);
        router.Post<Identity>("authorize/linkaccount", Link);
        router.Post<Empty>("v2/authorize/withdrawal", Withdraw);
    }

    private static object IssueRefreshToken(Call call, Identity identity)
    {
        var accountId = FindAccount(call, identity) ?? CreateAccount(call, identity);
        // A sanctioned account still gets its refresh token, with the flag beside it. The refusal
        // comes in Authorize, before an access token is issued.
        var isSanctioned = SanctionOf(call, accountId) is not null;
        return new { RefreshToken = call.Store.IssueRefreshToken(accountId), IsSanction = isSanctioned };
    }

    /// <summary>The refresh token never rotates, because the client would not store a new one.</summary>
    private static object Authorize(Call call, Authorization request)
    {
        var accountId = call.Store.FindByRefreshToken(request.RefreshToken)
            ?? throw new RefusedException(Refusal.StaleRefreshToken);
        RefusedException.ThrowIf(SanctionOf(call, accountId) is not null, Refusal.AccountSanctioned);

        var account = call.Store.Load(accountId);
        // The code must equal the name of a Language value, letter case included. A missing or
        // unknown code gives the enum's zero value instead of a refusal.
        account.Language = Enum.GetValues<Language>().FirstOrDefault(known => known.ToString() == request.LanguageCode);
        call.Store.Save(account);
        return new
        {
            AccessToken = call.Store.IssueAccessToken(request.RefreshToken),
            OAuthToken = "",
            ServerTime = call.Now,
            ServerType,
            LinkedAccount = call.Store.LinkedPlatforms(accountId).Select(platform => new { Type = platform }),
        };
    }

    /// <summary>Succeeds with unknown tokens too: a logout follows every withdrawal.</summary>
    private static Empty LogOut(Call call, Logout request)
    {
        call.Store.Revoke(call.Bearer, request.RefreshToken ?? "");
        return Empty.Reply;
    }

    private static object DescribeSanction(Call call, Identity identity)
    {
        // An unknown identity and an account without a sanction in force get the same refusal, so
        // a reply always describes a sanction.
        if (FindAccount(call, identity) is not { } accountId || SanctionOf(call, accountId) is not { } sanction)
            throw new RefusedException(Refusal.DataError);

        // The client shows this date as it is sent.
        var endDate = sanction.Until?.UtcDateTime.ToString("yyyy-MM-dd HH:mm 'UTC'", CultureInfo.InvariantCulture) ?? "";
        // A sanction without an end is permanent and has an empty date. Otherwise the time is
        // converted first: an end at 18:30 with offset +09:00 is sent as 09:30 UTC.
        return new { reason = sanction.Reason, isPermanence = sanction.Until is null, endDate };
    }

    private static object Link(Call call, Player player, Identity identity)
    {
        var accountId = player.Account.Id;
        // An identity that already belongs to this account counts as linked without another write,
        // so a repeated request succeeds. Otherwise TryLink decides, and its false is told as
        // Taken.
        var isLinked = FindAccount(call, identity) == accountId
            || call.Store.TryLink(accountId, identity.PlatformType, identity.PlatformKey);
        return new { result = isLinked ? LinkResult.Linked : LinkResult.Taken };
    }

    /// <summary>The body names a user key, but only the bearer's own account may go.</summary>
    private static Empty Withdraw(Call call, Player player, Empty request)
    {
        call.Store.Delete(player.Account.Id);
        return Empty.Reply;
    }

    /// <summary>
    /// Null means that no account has this identity. An empty key is refused before the lookup,
    /// which also keeps IssueRefreshToken from creating an account under one.
    /// </summary>
    private static long? FindAccount(Call call, Identity identity)
    {
        RefusedException.ThrowIf(identity.PlatformKey.Length == 0, Refusal.DataError);
        return call.Store.FindByPlatformKey(identity.PlatformType, identity.PlatformKey);
    }

    private static long CreateAccount(Call call, Identity identity)
    {
        var account = new Account();
        // Welcome must come before Add, so that what it changes on the account is there when the
        // account is stored. The id is read only after Add.
        call.PlayerOf(account).Welcome();
        call.Store.Add(account, identity.PlatformType, identity.PlatformKey);
        return account.Id;
    }

    /// <summary>
    /// Entries that have ended are skipped, so a later entry for the same account can still apply;
    /// among those in force the first in the list wins. An end equal to the present moment is
    /// already over.
    /// </summary>
    private static Sanction? SanctionOf(Call call, long accountId) => call.Settings.Sanctions.FirstOrDefault(sanction =>
        sanction.UserKey == Account.UserKeyOf(accountId) && (sanction.Until is null || sanction.Until > call.Now));

    private sealed record Identity(Platform PlatformType, string PlatformKey);

    private sealed record Authorization(string RefreshToken, string? LanguageCode = null);

    private sealed record Logout(string? RefreshToken = null);
}
