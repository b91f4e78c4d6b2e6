/*
 * Checks that a swipe moves a pager on by one page, and that the same swipe has no effect under an
 * open notice. Play has Build lay out three pages, swipes once, swipes again with the notice open,
 * then closes it and swipes a last time. The pages rest at 0, 0.5 and 1, so a swipe that got
 * through the notice would show in the position.
 */
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Shell;
using Wyrmspin.UI;

namespace Wyrmspin.Playtest.Scenarios;

/// <summary>Swipes a pager, and opens and closes the message popup, which keeps swipes from the pager while it is open.</summary>
public static class PagerAndPopupScenario
{
    private const int NeedMoreCoins = 423;

    private static readonly Vec2 Right = new(450, 100);
    private static readonly Vec2 Left = new(150, 100);

    public static void Play(Player player)
    {
        player.Boot();
        var pager = new MagneticScrollRect { startIndex = 0 };
        player.ShowPage(root => Build(root, pager));

        player.Swipe(Right, Left);
        player.WaitUntil(() => !pager.IsScroll && pager.HorizontalPosition == 0.5f);

        NConstants.Ensure();
        bool continued = false;
        var notice = SceneGUIManager.Instantiate(NConstants.sm_Instance.Panels.NoticePanel);
        notice.Init(NeedMoreCoins);
        notice.onDestroy = () => continued = true;
        // The swipe has to wait for this, or it could reach the pager before the notice covers it.
        player.WaitUntil(() => notice.IsOpened);
        player.Swipe(Right, Left);
        Player.Expect(pager.HorizontalPosition == 0.5f);

        player.Press("OK");
        player.WaitUntil(() => continued);
        player.Swipe(Right, Left);
        player.WaitUntil(() => !pager.IsScroll && pager.HorizontalPosition == 1);
    }

    private static void Build(Entity root, MagneticScrollRect pager)
    {
        root.Add<SceneGUIManager>();
        var view = root.AddChild("Pager").Add<Image>().Entity;
        view.Box.Fill();
        var pages = view.Add(pager).Content = view.AddChild("Pages");
        pages.Box.Set(Align.TopLeft.Point, Align.TopLeft.Point, Align.TopLeft.Point, Vec2.Zero, Screen.Size);
        pages.Add<HorizontalLayout>();
        pages.Add(new FitToContent { Width = true });
        // Three pages of screen width leave two widths to scroll, so the middle page rests at 1 /
        // 2 = 0.5.
        for (int i = 0; i < 3; i++)
            pages.AddChild($"Page {i}").Box.ExtraSize = Screen.Size;
    }
}
