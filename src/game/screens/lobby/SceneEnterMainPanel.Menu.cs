using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Lobby;

// What the page bar and the menu buttons do.
public sealed partial class SceneEnterMainPanel
{
    private const float NewsDelay = 0.1f;

    [Authored] public FriendsPanel friendsPopup = null!;
    [Authored] public BasicUIPanel ReviewPopup = null!;

    public void OnClick_ChangeScrollIncdex(int index)
    {
        if (TryClick())
            MoveToTargetIndex(index);
    }

    /// <summary>The top bar's links: the shop, open at the tab of the balance that was touched.</summary>
    public void OnClick_OpenShopTab(int tab)
    {
        if (!TryClick())
            return;

        MoveToTargetIndex((int)LobbyPage.Shop);
        // A tab that has nothing to sell yet stays hidden, and the shop stays at the tab it shows.
        if (SceneEnter_Shop.Instance.IfExists()?.StoreToggleList.ElementAtOrDefault(tab) is { Entity.ActiveSelf: true } toggle)
            toggle.IsOn = true;
    }

    public void OnClick_Submenu() => submenuPopup.SetActive(!submenuPopup.ActiveSelf);

    public void OnClick_News() => NSession.CoSend(new NoticeSend(page: 0).OnReply(news => OpenNews(news)));

    public void OnClick_Friends() => friendsPopup.SetActive(!friendsPopup.Entity.ActiveSelf, useHideToggle: false);

    public void OnClick_NewbieQeustPanel()
    {
        if (TryClick())
            SceneGUIManager.Instantiate(Panels.Quest_NewbiePanel);
    }

    /// <summary>
    /// Opens one of the lobby's sheets behind the click check, which ends auto-spin and waits for the reels, so that nothing
    /// that a spin brings comes over the sheet.
    /// </summary>
    public void OnClick_OpenSheet(BasicUIPanel sheet)
    {
        if (TryClick())
            sheet.Entity.SetActive(true);
    }

    public void OpenReviewPopup() => SceneGUIManager.OpenPanel(ReviewPopup);

    public void OnClick_ReviewButton()
    {
        OutsideLink.Open(CDT_ConstantManager.Get(ConstantType.GAMEREVIEW_POPUP_LINK_AOS).StringValues[0]);
        ReviewPopup.ClosePanel();
    }

    public void OnClick_OpenMainVideoRewardPopup() => SceneGUIManager.Instantiate(Panels.MainVideoRewardPopup);

    public void OnClick_OpenBuffProductPopup() =>
        SceneGUIManager.Instantiate(Panels.BuffProductPanel).Init(GemBuffProduct!, AdBuffProduct!);

    public void OpneWepOfficialPage(string url) => OutsideLink.Open(url);

    private static NewsPopup OpenNews(NoticeRecv news)
    {
        var popup = SceneGUIManager.Instantiate(Panels.NewsPopup);
        popup.Init(news.totalCount, page: 0, news.noticeList, NewsDelay);
        return popup;
    }
}
