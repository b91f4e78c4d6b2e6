using System.Collections;
using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Lobby;

/// <summary>The claim of a video's reward from the server, and the popups that show what it paid.</summary>
public static class VideoReward
{
    /// <summary>
    /// The server's refusal while it has not heard of the video yet: the video's provider tells the server in its own way, and
    /// can be later than the client. Whatever the video pays for is asked for again after <see cref="RetrySeconds"/>.
    /// </summary>
    public const string Unconfirmed = "not_found_ad_placement_name";

    /// <summary>How many times in all a request that a video pays for is made.</summary>
    public const int MostClaims = 30;

    public const float RetrySeconds = 1;

    /// <summary>
    /// Claims it, and claims again each second while the server has not heard of the video yet, for as long as
    /// <paramref name="owner"/> lives and at most 30 times in all.
    /// </summary>
    public static void Claim(Component owner, string placement, Action<GetADRewardRecv> onReply, int retryCount = 0) =>
        NSession.CoSend(new GetADRewardSend(placement)
            .OnReply(onReply)
            .OnFail((packet, _) =>
            {
                if (packet?.message == Unconfirmed && owner.Exists())
                    owner.StartRoutine(Retry(owner, placement, onReply, retryCount + 1));
            }));

    /// <summary>Shows the rewards and the chest, and adds the rewards; either popup's close runs <paramref name="onClosed"/>.</summary>
    public static void Present(GetADRewardRecv reply, Action onClosed)
    {
        if (reply.rewards.Count > 0)
        {
            SimpleRewardPanel.Open(reply.rewards, onClosed);
            NUserManager.sm_Instance.AddItems(reply.rewards, checkDailyQuest: true);
        }

        // The chest panel adds the chest's items itself.
        if (reply.chest.Count > 0)
            SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.ChestOpenPanel).Init(reply.chestId, reply.chest, onClosed);
    }

    private static IEnumerator Retry(Component owner, string placement, Action<GetADRewardRecv> onReply, int retryCount)
    {
        if (retryCount >= MostClaims)
            yield break;

        yield return Wait.Seconds(RetrySeconds);
        Claim(owner, placement, onReply, retryCount);
    }
}
