using Wyrmspin.Net;
using Wyrmspin.UI;

namespace Wyrmspin.Screens.Lobby;

// TODO: show the days, hand out the reward, and run the continuation when destroyed.
/// <summary>The calendar of daily gifts.</summary>
public sealed class SceneEnter_Event_Attendance : BasicUIPanel
{
    /// <summary>The name under which the player hides it for a day.</summary>
    public const string HideKey = "Attendance";

    public void Init(PacketDatas.AttendanceRecv recv, Action? onDestroy) { }
}
