using Wyrmspin.Net;
using Wyrmspin.UI;

namespace Wyrmspin.Screens.Lobby;

// TODO: show the notices page by page, and run the continuation when destroyed.
/// <summary>The list of notices.</summary>
public sealed class NewsPopup : BasicUIPanel
{
    public Action? OnClose;

    public void Init(int totalCount, int page, List<PacketDatas.NoticeElementData> dataList, float delay) { }
}
