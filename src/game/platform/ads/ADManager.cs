using Wyrmspin.Engine.Audio;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;

namespace Wyrmspin.Platform;

/// <summary>Keeps one rewarded video loaded for each placement, and shows it with the game silenced.</summary>
public sealed class ADManager : Component, IAdListener
{
    private const int NotReadyText = 4549;
    private const int MostRetryDoublings = 6;

    public static ADManager Instance = null!;

    private readonly Dictionary<string, AdUnitState> m_adUnitStateMap = [];
    private readonly Dictionary<string, string> m_adUnitKeyMap = [];

    [Flags]
    public enum AdUnitFinishFlag
    {
        None = 0,
        Received = 1,
        Hidden = 2,
    }

    public IAdClient Client { get; init; } = new AdStandIn();

    /// <summary>Shows the placement's video, or says that none is ready.</summary>
    /// <param name="onFinish">Runs once, when the reward is earned and the video is closed. The caller then claims it.</param>
    public void ShowRewaedVideo(string adUnitName, Action<AdUnitData>? onFinish)
    {
        Note($"ShowRewaedVideo adUnitName:{adUnitName}");
        if (!m_adUnitKeyMap.TryGetValue(adUnitName, out string? adUnitId) || !Client.IsReady(adUnitId))
        {
            Note($"ShowRewaedVideo is not ready. adUnitName:{adUnitName}");
            SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.NoticePanel).Init(NotReadyText);
            return;
        }

        // The next video may finish loading between this one's hiding and its reward, so only a show starts afresh.
        var unit = m_adUnitStateMap[adUnitId];
        (unit.onFinished, unit.finishFlags) = (onFinish, AdUnitFinishFlag.None);
        SetMuteGameVolume(true);
        Client.Show(adUnitId);
    }

    public void SetUserID(string uKey) => Client.SetUserId(uKey);

    /// <summary>
    /// Lets go of the callbacks of videos whose reward has not come, since the screens that gave them are leaving. A video
    /// closed before its end keeps its callback for a reward that comes late, and with it the screen and all it reaches.
    /// </summary>
    public void ForgetRewards()
    {
        foreach (var unit in m_adUnitStateMap.Values)
            unit.onFinished = null;
    }

    void IAdListener.OnInitialized()
    {
        Note("Initialized");
        Client.HideDebugOverlay();
        m_adUnitStateMap.Clear();
        m_adUnitKeyMap.Clear();
        foreach (var row in CDT_AdPlacementsManager.Instance.Rows)
        {
            var unit = new AdUnitState(row);
            m_adUnitKeyMap.TryAdd(unit.adUnitName, unit.adUnitId);
            if (m_adUnitStateMap.TryAdd(unit.adUnitId, unit))
                Client.Load(unit.adUnitId);
        }
    }

    void IAdListener.OnLoaded(string adUnitId, AdInfo info)
    {
        Note($"OnRewardedAdLoadedEvent adUnitId:{adUnitId}");
        var unit = m_adUnitStateMap[adUnitId];
        (unit.adInfo, unit.retryAttempt) = (info, 0);
    }

    void IAdListener.OnLoadFailed(string adUnitId, AdError error)
    {
        Note($"OnRewardedAdLoadFailedEvent adUnitId:{adUnitId}, error:{error.Message}, error info:{error.Info}");
        Note($"OnRewardedAdLoadFailedEvent error info:{error.Info}");
        StartRoutine(Retry(m_adUnitStateMap[adUnitId]));
    }

    void IAdListener.OnDisplayed(string adUnitId) => Note($"OnRewardedAdDisplayedEvent adUnitId:{adUnitId}");

    void IAdListener.OnRevenuePaid(string adUnitId) => Note($"OnRewardedAdRevenuePaidEvent adUnitId:{adUnitId}");

    void IAdListener.OnDisplayFailed(string adUnitId, AdError error)
    {
        Note($"OnRewardedAdFailedToDisplayEvent adUnitId:{adUnitId}, error:{error.Message}");
        Note($"OnRewardedAdFailedToDisplayEvent error info:{error.Info}");
        SetMuteGameVolume(false);
        Client.Load(adUnitId);
    }

    void IAdListener.OnHidden(string adUnitId, AdInfo info)
    {
        Note($"OnRewardedAdHiddenEvent adUnitId:{adUnitId}");
        SetMuteGameVolume(false);
        Client.Load(adUnitId);
        Mark(m_adUnitStateMap[adUnitId], info, AdUnitFinishFlag.Hidden);
    }

    void IAdListener.OnRewarded(string adUnitId, AdInfo info)
    {
        Note($"OnRewarededReceivedRewardEvent adInfo:{info.NetworkPlacement}");
        Mark(m_adUnitStateMap[adUnitId], info, AdUnitFinishFlag.Received);
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnFirstStep()
    {
        Note("Start");
        Client.Initialize(ConfigManager.Config.adSdkKey, this);
    }

    // The stored volumes stay as they are, so quitting in the middle of a video cannot leave the game silent.
    private static void SetMuteGameVolume(bool isMute) => Sounds.Muted = isMute;

    private static void Mark(AdUnitState unit, AdInfo info, AdUnitFinishFlag flag)
    {
        unit.adInfo = info;
        unit.finishFlags |= flag;
        Note($"finishFlags:{unit.finishFlags}");
        if (unit.finishFlags != (AdUnitFinishFlag.Received | AdUnitFinishFlag.Hidden))
            return;

        Note($"OnFinishAdRewardEvent adUnitId:{unit.adUnitId}");
        var onFinished = unit.onFinished;
        unit.onFinished = null;
        onFinished?.Invoke(unit);
    }

    private static void Note(string line) => Log.Info($"[ADManager]{line}");

    private IEnumerator Retry(AdUnitState unit)
    {
        unit.retryAttempt++;
        yield return Wait.Seconds(1 << Math.Min(MostRetryDoublings, unit.retryAttempt));
        Client.Load(unit.adUnitId);
    }

    public class AdUnitData(DT_AdPlacements_Info row)
    {
        public readonly string adUnitId = row.MAX_UnitID_AOS;
        public readonly string adUnitName = row.IronSource_PlacementName;
        public readonly DT_AdPlacements_Info dtAdPlaceInfo = row;

        /// <summary>Failed loads since the last good one.</summary>
        public int retryAttempt;

        public AdInfo? adInfo;
        public AdUnitFinishFlag finishFlags;
    }

    private sealed class AdUnitState(DT_AdPlacements_Info row) : AdUnitData(row)
    {
        public Action<AdUnitData>? onFinished;
    }
}
