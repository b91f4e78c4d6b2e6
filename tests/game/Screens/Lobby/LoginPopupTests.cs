/*
 * Runs the login routine of the main panel against scripted replies. It asks for chests, notices,
 * attendance and the roulette in turn; a refusal must not stop the steps after it, while an unseen
 * notice must hold them up until the news is closed.
 */
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;

namespace Wyrmspin.Game.Tests.Screens.Lobby;

public sealed class LoginPopupTests : LobbyTest
{
    /// <summary>
    /// The panel table is shared through a static instance, so CleanUp puts back what it held
    /// before the constructor filled its gaps.
    /// </summary>
    private readonly (NewsPopup, SceneEnter_Event_Attendance) shipped;

    public LoginPopupTests()
    {
        shipped = (Panels.NewsPopup, Panels.SceneEnter_Event_Attendance);
        Panels.NewsPopup ??= new Entity().Add<NewsPopup>();
        Panels.SceneEnter_Event_Attendance ??= new Entity().Add<SceneEnter_Event_Attendance>();
    }

    private static NConstants.PanelStruct Panels => NConstants.sm_Instance.Panels;

    [Theory]
    [InlineData(false, "/chest")]
    [InlineData(true, "/chest /chest/id/7 /chest/id/8 /chest/id/9")]
    public void A_refused_request_skips_its_step_or_its_chest(bool listsChests, string chestPaths)
    {
        if (listsChests)
            Server.Answer(Reply("""{"chests":[{"chestId":7},{"chestId":8,"chestType":3},{"chestId":9,"chestType":5}]}"""));
        // Refusals are queued for each request except the closing /roulette/ready: three after no
        // chest list, or five once the list has named three chests.
        for (int i = 0; i < (listsChests ? 5 : 3); i++)
            Server.Answer(Refusal("unlisted"));
        User.Spin = 50;

        Main.StartRoutine(Main.StartRoutine());
        Pass(1.5, 0.02);

        Assert.Equal($"{chestPaths} /notice/page/0 /user/attendance /roulette/ready", string.Join(' ', Server.Paths));
    }

    [Theory]
    [InlineData("5,4,3", false)]
    [InlineData("4,3", true)]
    public void The_news_hold_up_the_rest_only_when_one_is_unseen(string seen, bool opens)
    {
        (SettingManager.ShowNewsTitleList, User.Spin) = (seen.Split(','), 50);
        Server.Answer(Reply("{}"));
        Server.Answer(Reply("""{"totalCount":2,"noticeList":[{"seq":5},{"seq":4}]}"""));

        Main.StartRoutine(Main.StartRoutine());
        Pass(1, 0.02);

        // Notice 5 is missing from "4,3", so the popup opens and the greeting waits. Either way
        // the stored list becomes exactly the two current notices, which drops the old 3.
        Assert.Equal((opens, !opens), (Scenes.Find<NewsPopup>() is not null, Main.IsGreetingOver));
        Assert.Equal(["5", "4"], SettingManager.ShowNewsTitleList);
    }

    protected override void CleanUp()
    {
        (Panels.NewsPopup, Panels.SceneEnter_Event_Attendance) = shipped;
        SettingManager.ShowNewsTitleList = [];
        base.CleanUp();
    }
}
