/*
 * Shows one of three states: a link button without a linked Facebook account, a login button when
 * the account is linked but the session uses another platform, or the friend rows. Enabling the
 * panel runs Refresh, which calls Load when the last load is old enough. Load stores the reply in
 * the user manager, clears the rows and has the friend manager look up the platform profiles,
 * whose callback CompletedLoadFriends builds the rows. A click on a row sends a gift, unless the
 * daily limit is reached.
 */
using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using Wyrmspin.Util;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Lobby;

/// <summary>
/// The player's Facebook friends and their daily gifts, or the way to Facebook for a player who is not there yet.
/// </summary>
public sealed class FriendsPanel : BasicUIPanel
{
    [Authored] public Entity LinkFacebook = null!;
    [Authored] public Entity LoginFacebook = null!;
    [Authored] public FriendManager? m_FriendManager;
    [Authored] public Entity m_FriendUIGroup = null!;
    [Authored] public FriendDataUI m_FriendPrefab = null!;
    [Authored] public Toggle hideToggle = null!;

    private const string HideKey = "FriendPanel";
    private const int NoGiftLeftString = 4782;

    private static readonly TimeSpan StaleAfter = TimeSpan.FromMinutes(10);

    private readonly List<FriendDataUI> FriendUIList = [];
    /// <summary>
    /// Starts at the minimum date, so the first Refresh of a signed-in player finds it stale and
    /// loads.
    /// </summary>
    private DateTime loadedTime;
    private Action? closeAction;

    public FriendsPanel() => Instance = this;

    public static FriendsPanel? Instance { get => field.IfExists(); private set; }

    private static NUserManager User => NUserManager.sm_Instance;

    public void SetActive(bool active, bool useHideToggle)
    {
        Entity.SetActive(active);
        hideToggle.Entity.SetActive(useHideToggle);
    }

    public void Init(Action? action) => closeAction = action;

    public override void OnNotify_Close()
    {
        closeAction?.Invoke();
        // Forgotten once run, so that a second close does not repeat it unless Init sets an action
        // again.
        closeAction = null;
        base.OnNotify_Close();
    }

    public void Refresh()
    {
        bool isLinked = User.linkedPlatforms.ContainsKey(PlatformType.Facebook);
        bool isSignedIn = isLinked && SettingManager.LoginPlatform == PlatformType.Facebook;
        LinkFacebook.SetActive(!isLinked);
        LoginFacebook.SetActive(isLinked && !isSignedIn);
        if (!isSignedIn || Time.UtcNow - loadedTime < StaleAfter)
            return;

        // Stamped before the reply arrives, so that enabling the panel again meanwhile sends no
        // second request.
        loadedTime = Time.UtcNow;
        Load();
    }

    public void Load() => NSession.CoSend(new GetFriendGiftSend().OnReply(reply =>
    {
        // Stored before the check below, so the user manager gets the new list even when the panel
        // is gone by the time the reply comes.
        User.friends = reply.friends;
        if (!m_FriendManager.Exists())
            return;

        FriendUIList.ForEach(row => row.Entity.Destroy());
        FriendUIList.Clear();
        m_FriendManager.LoadFriends(CompletedLoadFriends);
    }));

    /// <summary>
    /// Only adds rows, so it relies on Load having emptied the list first. Another platform's
    /// answer, a null one, or one that outlives the panel adds none.
    /// </summary>
    public void CompletedLoadFriends(PlatformType platformType, Dictionary<string, PlatformOtherUserData>? known)
    {
        if (platformType != PlatformType.Facebook || known is null || !this.Exists())
            return;

        foreach (var friend in User.friends)
        {
            var row = m_FriendPrefab.Copy(m_FriendUIGroup);
            row.Entity.SetActive(true);
            row.Init(friend);
            row.Refresh();
            row.SetOnClickEvent(OnClickSendGift);
            FriendUIList.Add(row);
            // A friend missing from the lookup gets null platformData, so the row has no picture
            // and no download starts. For the others the row is refreshed once more when the
            // sprite is there.
            if (known.TryGetValue(friend.fbKey, out friend.platformData))
                StartRoutine(FacebookService.LoadFriendSprite(friend.platformData, () => row.Refresh(forced: true)));
        }
    }

    public void OnClickSendGift(FriendDataUI row, string? command)
    {
        // A state of false means the gift is already sent. With a limit of 3, three such friends
        // stop the fourth gift here, before any request goes out.
        int sent = User.friends.Count(friend => !friend.state);
        Debug.Log($"Friend Count:{User.friends.Count}, Send Count:{sent}");
        if (sent >= CDT_ConstantManager.Get(ConstantType.SOCIAL_GIFT_DAILY_LIMIT).IntValues[0])
        {
            NoticePanel.Show(NoGiftLeftString);
            return;
        }

        NSession.CoSend(new SendFriendGiftSend(row.Data!.fbKey).OnReply(reply =>
        {
            if (reply.rewards.Count > 0)
                SimpleRewardPanel.Open(reply.rewards, () => User.AddItems(reply.rewards, checkDailyQuest: false));
            // The server's answer decides the state, and the refresh then switches the row between
            // Send and Wait.
            row.Data.state = reply.state;
            row.Refresh();
        }));
    }

    public void OnClickFaceBookSingin() => FacebookLinking.SignInOrLink();

    public void OnClickFBIvite() => FacebookLinking.Invite();

    public void OnClick_HideToday()
    {
        if (hideToggle.IsOn)
            SettingManager.SetHideToday(HideKey);
        else
            SettingManager.DeleteHideToday(HideKey);
    }

    protected override void OnEnabled() => Refresh();
}
