using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Lobby;

/// <summary>
/// The calendar of daily gifts. The server has granted today's already; it reaches the user model when it has been shown.
/// </summary>
public sealed class SceneEnter_Event_Attendance : BasicUIPanel
{
    /// <summary>The name under which the player hides it for a day.</summary>
    public const string HideKey = "Attendance";

    /// <summary>In day order. Extra 0 of each is the mark of a day that is taken.</summary>
    [Authored] public List<ItemInstanceDataUI> rewardUIs = [];

    [Authored] public Toggle hideToggle = null!;

    private Action? OnDestroyAction;

    public void Init(PacketDatas.AttendanceRecv recv, Action? onDestroy)
    {
        TimerManager.Instance.AddTimer(
            new Timer(
                TimerManager.TimerType.Attendance, ServerDate.Parse(recv.expiryDate), finishAction: null, addFinishList: true));
        OnDestroyAction = onDestroy;

        int lastTaken = recv.alreadyCompleted.LastOrDefault();
        foreach (var (index, widget) in rewardUIs.Index())
        {
            var day = CDT_EventDataManager.Instance.Rows.First(row => row.Condition == index + 1);
            widget.Init(day.RewardData[0].ItemInstaceData);
            widget.Refresh();
            widget.CustomValues.Add(day);
            widget.Extra<Entity>(0).SetActive(day.Id <= lastTaken);
        }

        if (recv.chestId != 0 && recv.chest.Count > 0)
            SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.ChestOpenPanel)
                .Init(recv.chestId, recv.chest, () => Grant(recv));
        else if (recv.rewards.Count > 0)
            SimpleRewardPanel.Open(recv.rewards, () => Grant(recv));
    }

    public void OnClick_HideToday()
    {
        if (hideToggle.IsOn)
            SettingManager.SetHideToday(HideKey);
        else
            SettingManager.DeleteHideToday(HideKey);
    }

    protected override void OnEnabled() => hideToggle.SetSilently(SettingManager.IsHideToday(HideKey));

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (!Scenes.IsEnding)
            OnDestroyAction?.Invoke();
    }

    private void Grant(PacketDatas.AttendanceRecv recv)
    {
        NUserManager.sm_Instance.AddItems(recv.rewards, checkDailyQuest: false);
        foreach (var widget in rewardUIs.Where(
            widget => recv.currentlyCompleted.Contains(((BaseDTInfo)widget.CustomValues[0]!).Id)))
            widget.Extra<Entity>(0).SetActive(true);
    }
}
