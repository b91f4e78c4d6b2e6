/*
 * Numbers the wordings for the title, signing in, the agreement, suspension, withdrawal and the
 * video. Each group starts at a new ten, so that it can grow without renumbering the next.
 */
namespace Wyrmspin.Content;

// The words of account.tsv.
public static partial class Text
{
    public const int TitleTouch = 32000;
    public const int TitleTip = 32001;
    public const int TitlePlayerId = 32002;
    /// <summary>
    /// Signing in runs to 32017, two short of the agreement's start at 32020.
    /// </summary>
    public const int SignInTitle = 32010;
    public const int SignInGuest = 32011;
    public const int SignInApple = 32012;
    public const int SignInGooglePlay = 32013;
    public const int SignInFacebook = 32014;
    public const int SignInLastUsed = 32015;
    public const int SignInWarningTitle = 32016;
    public const int SignInWarning = 32017;
    public const int AgreementTitle = 32020;
    public const int AgreementIntro = 32021;
    public const int AgreementTerms = 32022;
    public const int AgreementPrivacy = 32023;
    public const int AgreementPush = 32024;
    public const int AgreementRead = 32025;
    public const int AgreementSubmit = 32026;
    public const int AgreementAll = 32027;
    public const int SanctionTitle = 32030;
    public const int SanctionSupport = 32031;
    public const int WithdrawalTitle = 32040;
    public const int WithdrawalWarning = 32041;
    public const int WithdrawalDelete = 32042;
    public const int WithdrawalKeep = 32043;
    /// <summary>
    /// These two are shown by the video scene in PlatformTemplates, not by an account panel.
    /// </summary>
    public const int VideoComing = 32050;
    public const int VideoWatchToEnd = 32051;
}
