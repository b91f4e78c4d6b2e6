/*
 * Answers a row's questions about the one provider that PlatformType names. The owner passes the
 * account's link through Init, or null if there is none, and then refreshes the row.
 */
using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Shell;
using Wyrmspin.UI;

namespace Wyrmspin.Screens.Lobby;

/// <summary>One sign-in provider's row in the settings. Its data is the account's link to that provider, if it has one.</summary>
public sealed class PlatformDataUI : BaseDataUI<PlatformDataUI, PacketDatas.LinkedPlatformData>
{
    [Authored] public PlatformType PlatformType;

    public enum TextType
    {
        Non,
        IsLinked,
        Name,
    }

    public enum ImageType
    {
        Non,
    }

    /// <summary>
    /// A link held by the account settles it; without one, the provider's own sign-in state
    /// decides.
    /// </summary>
    private bool IsLinked => Data is not null || PlatformType switch
    {
        PlatformType.Apple => AppleService.IsSignIn,
        PlatformType.GooglePlay => GooglePlayService.IsSignIn,
        PlatformType.Facebook => FacebookService.IsSignIn,
        _ => false,
    };

    public override GetValueEvent<long> GetTextLong(Enum type) => () => type is TextType.IsLinked && IsLinked ? 1 : 0;

    public override GetValueEvent<long> GetObjectActivateLong(Enum type) => GetTextLong(type);

    /// <summary>
    /// Name is null without a link; other types give "1" or "0" as text.
    /// </summary>
    public override GetValueEvent<string?> GetTextString(Enum type) =>
        type is TextType.Name ? () => Data?.UserName : () => $"{GetTextLong(type)()}";
}
