using Wyrmspin.Platform;
using Wyrmspin.UI;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Cards;

internal static class RivalProfile
{
    /// <summary>Asks the social network for a name and picture that the record lacks, and redraws the view when they come.</summary>
    public static void Fetch<TView>(OtherUserInfo? rival, BaseUIElement<TView> view) where TView : BaseUIElement<TView>
    {
        if (rival is not { platformKey: { Length: > 0 } key, FBPortrate: null })
            return;

        FacebookService.GetOtherUserData(key, profile =>
        {
            // The record of the current enemy is filled in place, and may be another player's by now.
            if (rival.platformKey != key)
                return;

            (rival.FBName, rival.FBPortrate) = (profile.name, profile.ImageSprite);
            view.Refresh(forced: true);
        }, view);
    }
}
