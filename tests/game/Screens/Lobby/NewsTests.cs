/*
 * Opens the news popup on three notices and reads them in turn. Init shows the first one at once,
 * and a click shows another. A notice without contents is fetched and its number is added to the
 * stored list of read notices, so a second click on it sends no request.
 */
using Wyrmspin.Engine.Storage;
using Wyrmspin.Net;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.UI;

namespace Wyrmspin.Game.Tests.Screens.Lobby;

/// <summary>The shipped news popup over a scripted server.</summary>
public sealed class NewsTests : LobbyTest
{
    private static NConstants.PanelStruct Panels => NConstants.sm_Instance.Panels;

    [Fact]
    public void Reading_notices_on_the_first_page_stores_each_once_after_one_leading_comma()
    {
        SettingManager.ShowNewsDetailList = null!;
        var popup = SceneGUIManager.Instantiate(Panels.NewsPopup);
        Server.Answer(Reply("""{"seq":12,"title":"a","contents":"first"}"""));
        // Notice 17 already brings its contents, so it is neither requested nor added to the
        // stored list.
        popup.Init(3, 0, [new() { seq = 12 }, new() { seq = 15 }, new() { seq = 17, contents = "held" }]);
        Settle();

        Server.Answer(Reply("""{"seq":15,"title":"b","contents":"second"}"""));
        Row(popup, 1).OnClick(null);
        Settle();
        Row(popup, 2).OnClick(null);
        Row(popup, 0).OnClick(null);
        Settle();

        Assert.Equal(",12,15", Settings.GetText("ShowNewsDetailList"));
        // Splitting ",12,15" at its commas gives an empty first entry.
        Assert.Equal(["", "12", "15"], SettingManager.ShowNewsDetailList);
        Assert.Equal("/notice/detail/seq/12 /notice/detail/seq/15", string.Join(' ', Server.Paths));
    }

    protected override void CleanUp()
    {
        // The list is static and would otherwise carry the read notices into later tests.
        SettingManager.ShowNewsDetailList = null!;
        base.CleanUp();
    }

    private static NewsDataUI Row(NewsPopup popup, int index) =>
        popup.Entity.GetAllBelow<NewsDataUI>().Where(row => row.Entity.ActiveSelf).ElementAt(index);
}
