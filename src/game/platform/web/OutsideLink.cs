using Wyrmspin.Shell;
using Wyrmspin.UI;

namespace Wyrmspin.Platform;

/// <summary>Opens an address outside the game, and tells the player where it leads when nothing here can open it.</summary>
public static class OutsideLink
{
    private const int CannotOpenString = 35536;

    public static void Open(string? address)
    {
        if (!Device.OpenLink(address, Tell))
            Show(address ?? "");
    }

    // A mail's subject and body are no use to read off the screen: its address is what the player needs.
    private static void Tell(Uri link) =>
        Show(link.Scheme == Uri.UriSchemeMailto ? link.OriginalString["mailto:".Length..].Split('?')[0] : link.OriginalString);

    private static void Show(string address) =>
        SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.NoticePanel).Init(CannotOpenString, address);
}
