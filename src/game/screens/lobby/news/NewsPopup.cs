/*
 * Pages through notices, keeping each page it has received so that going back needs no request.
 * Init shows a page and expands its first notice; the next button calls it with a held page or
 * with the reply to a request. Expand fetches a notice's contents once, stores them in the notice
 * and, on the first page, records it as read. Refreshing a row then updates its new mark through
 * MarkIfNew.
 */
using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Lobby;

/// <summary>The server's notices, page by page. One is expanded at a time, and its contents are fetched then.</summary>
public sealed class NewsPopup : BasicUIPanel
{
    [Authored] public NewsDataUI NewsDataUIPrefab = null!;
    [Authored] public Label pageText = null!;
    [Authored] public ScrollView scrollrect = null!;

    public Action? OnClose;

    /// <summary>
    /// Pages by their index from 0. The notices in them keep their fetched contents, so a page
    /// shown again expands without another request.
    /// </summary>
    private readonly SortedList<int, List<NoticeElementData>> pageList = [];
    private readonly List<NewsDataUI> uiList = [];
    private int curPage;
    private int totalPage;
    private int totalCount;

    /// <summary>Shows a page, after some real seconds if <paramref name="delay"/> asks for them.</summary>
    public void Init(int totalCount, int page, List<NoticeElementData> dataList, float delay = 0)
    {
        if (delay > 0)
        {
            StartRoutine(InitLater());
            return;
        }

        // Rounds up: 21 notices at 10 to a page give (21 + 9) / 10 = 3 pages, and 20 give 2.
        int pageSize = CDT_ConstantManager.Get(ConstantType.UI_NOTICE_LIST).IntValues[0];
        (this.totalCount, totalPage, curPage) = (totalCount, (totalCount + pageSize - 1) / pageSize, page);
        pageList.TryAdd(page, dataList);

        SceneGUIManager.SetDataUIList<NewsDataUI, NoticeElementData>(uiList, dataList, NewsDataUIPrefab, (row, _) =>
        {
            row.SetRefreshEvent(MarkIfNew);
            row.SetOnClickEvent((touched, _) => Expand(touched));
        });
        // An empty page has no first row to expand.
        if (dataList.Count > 0)
            Expand(uiList[0]);

        pageText.Text = $"{curPage + 1}/{totalPage}";
        Layout.RebuildAll();
        scrollrect.VerticalPosition = 1;

        IEnumerator InitLater()
        {
            yield return Wait.RealSeconds(delay);
            // Called without a delay, so this second pass shows the page instead of waiting again.
            Init(totalCount, page, dataList);
        }
    }

    public void OnClikNextPage()
    {
        int next = curPage + 1;
        if (next >= totalPage)
            return;

        // The reply may come after the popup has closed, in which case nothing is shown.
        if (pageList.TryGetValue(next, out var held))
            Init(totalCount, next, held);
        else
            NSession.CoSend(new NoticeSend(next).OnReply(news => this.IfExists()?.Init(news.totalCount, next, news.noticeList)));
    }

    /// <summary>
    /// Takes the previous page from the held ones without a check. That works as long as the first
    /// Init shows page 0, since later pages are reached one step at a time.
    /// </summary>
    public void OnClickPrePage()
    {
        if (curPage > 0)
            Init(totalCount, curPage - 1, pageList[curPage - 1]);
    }

    protected override void OnDestroyed()
    {
        // The end of the scene destroys the popup too, and then the callback is skipped.
        if (!Scenes.IsEnding)
            OnClose?.Invoke();
        base.OnDestroyed();
    }

    private static bool IsRead(NoticeElementData notice) => SettingManager.ShowNewsDetailList.Contains($"{notice.seq}");

    private static void Open(NewsDataUI row)
    {
        row.Extra<Toggle>(NewsDataUI.ExpandToggleExtra).IsOn = true;
        row.Refresh();
    }

    /// <summary>
    /// Runs as the row's refresh event. Only notices on the first page can carry the mark, until
    /// their number is in the stored list of read ones.
    /// </summary>
    private bool MarkIfNew(NewsDataUI row)
    {
        row.Extra<Entity>(NewsDataUI.NewMarkExtra).SetActive(curPage == 0 && !IsRead(row.Data!));
        return true;
    }

    private void Expand(NewsDataUI row)
    {
        var notice = row.Data!;
        // Empty contents mean that they have not been fetched yet.
        if (notice.contents != "")
        {
            Open(row);
            return;
        }

        NSession.CoSend(new NoticeDetailSend(notice.seq).OnReply(detail =>
        {
            // The stored list reads back with an empty entry in front, which writing it again would double each time.
            if (curPage == 0 && !IsRead(notice))
                SettingManager.ShowNewsDetailList = [.. SettingManager.ShowNewsDetailList.Where(seq => seq != ""), $"{notice.seq}"];
            // Set before the row is opened, whose refresh shows it, and kept even if the row is
            // gone by now.
            notice.contents = detail.contents;
            if (row.Exists())
                Open(row);
        }));
    }
}
