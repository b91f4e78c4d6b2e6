using Wyrmspin.Platform;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Slot;
using Wyrmspin.Tables;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.User;

/// <summary>
/// The signed-in player as the client knows them. The server has the last word: this is a cache of its replies and a few
/// estimates (quest progress, the spin refill), which every login builds anew.
/// </summary>
public sealed partial class NUserManager : Component
{
    public static NUserManager sm_Instance = null!;

    public TimerManager timerManager = null!;
    public EventManager eventManager = null!;

    /// <summary>True from the auth reply until the return to the title.</summary>
    public bool loginState;

    public SortedList<PlatformType, LinkedPlatformData> linkedPlatforms = [];
    public string ukey = "";
    public string NickName = "";

    /// <summary>The picture that the sign-in provider gave.</summary>
    public Sprite? Profile;

    public GetMailRecv MailData = new();
    public List<FriendGiftData> friends = [];

    public int dailyMainVideoRewardCount;
    public int dailyStoreRefreshCount;
    public int dailyStoreVideoReFreshCount;

    /// <summary>The points on the random box's bonus gauge.</summary>
    public int gachaPoint;

    public static DT_Constant_Info STORE_DAILY_REFRESH => CDT_ConstantManager.Get(ConstantType.STORE_DAILY_REFRESH);

    public static DT_Constant_Info ADS_STORE_DAILY_REFRESH_LIMIT =>
        CDT_ConstantManager.Get(ConstantType.ADS_STORE_DAILY_REFRESH_LIMIT);

    public static DT_Constant_Info ADS_REWARD_LIMITCOUNT => CDT_ConstantManager.Get(ConstantType.ADS_REWARD_LIMITCOUNT);

    /// <summary>Set by each login, once its tables are in place.</summary>
    public static NItemInstance DailyStoreRefreshPrice { get; private set; } = null!;

    public int maxGachaPoint => CDT_ConstantManager.Get(ConstantType.RANDOMBOX_BONUS_GAUGE).IntValues[0];

    /// <summary>Forgets the last account, as far as the next login would not overwrite it.</summary>
    public void Clear()
    {
        loginState = false;
        linkedPlatforms = [];
        m_Betting = 1;
        dailyMainVideoRewardCount = 0;
        ClearExperience();
        ClearInventories();
        ClearQuests();
        ClearModes();
        decks = NewDecks();

        CutsceneManager.Instance.IfExists()?.Clear();
        LocalNotification.ReservationClear();
        timerManager.Clear();
        eventManager = new EventManager();
    }

    /// <summary>All players download the same tables.</summary>
    public int GetDownLoadGroup() => 1;

    /// <summary>The session times the heartbeat itself.</summary>
    public void SetHeatBeatTimer(Timer timer) { }

    protected override void OnCreated() =>
        (sm_Instance, timerManager, eventManager) = (this, new TimerManager(), new EventManager());

    protected override void OnFrame()
    {
        timerManager.Update();
        StepExperience();
    }

    protected override void OnDestroyed()
    {
        if (sm_Instance == this)
            sm_Instance = null!;
    }
}
