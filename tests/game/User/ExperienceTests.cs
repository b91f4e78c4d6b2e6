using Wyrmspin.Screens.Lobby;
using Wyrmspin.Tables;
using Wyrmspin.UI;

namespace Wyrmspin.Game.Tests.User;

public sealed class ExperienceTests : UserTest
{
    private const int TooFewCopiesString = 1071;

    private static long Threshold(int level) => CDT_UserLevelManager.Instance.Require(level).CumulativeEx;

    [Fact]
    public void TheBarStopsAtEachLevelAndLosesNothingGainedMeanwhile()
    {
        var levels = Quest(NQuestCondition.UserLvUp, [9]);
        var rests = 0;
        Server.Answer(Reply("""{"level":2,"rewards":[{"id":1003,"count":15}]}"""));

        User.ExpUpTo(Threshold(2) + 20, () => rests++);
        User.AddItem(Item(ItemEnum.Exp, 5), checkDailyQuest: true);
        User.ExpUpTo(Threshold(2) + 1);
        Pass(0.9);
        Assert.Equal((1, Threshold(2)), (User.Level, User.Exp));
        Assert.Empty(Server.Paths);

        Pass(0.5);
        Assert.Equal(["/user/levelup"], Server.Paths);
        Assert.Equal((2, 2, 15, 0), (User.Level, levels.progress, User.TotalGem, rests));

        Pass(3);
        Assert.Equal(Threshold(2), User.Exp);
        var panel = Scenes.Find<UserLevelUpPanel>()!;
        Assert.Equal([15], panel.Entity.GetAllBelow<ItemInstanceDataUI>().Select(reward => reward.Data!.Count));
        Assert.False(panel.levelOnly.ActiveSelf);

        panel.ClosePanel();
        Pass(3);
        Assert.Equal((2, Threshold(2) + 25, 1), (User.Level, User.Exp, rests));
    }

    [Fact]
    public void ALevelPaidWhileAMessageAwaitsItsAnswerIsCelebratedAfterIt()
    {
        Server.Answer(Reply("""{"level":2,"rewards":[{"id":1003,"count":15}]}"""));
        NoticePanel.Show(TooFewCopiesString);
        var message = Scenes.Find<NoticePanel>()!;
        User.ExpUpTo(Threshold(2));
        Pass(2);
        Assert.Equal((2, 15), (User.Level, User.TotalGem));
        Assert.Null(Scenes.Find<UserLevelUpPanel>());

        message.ClosePanel();
        Pass(1);
        Assert.NotNull(Scenes.Find<UserLevelUpPanel>());
    }

    [Fact]
    public void ALevelThatGivesNothingSaysSo()
    {
        Server.Answer(Reply("""{"level":2,"rewards":[]}"""));
        User.ExpUpTo(Threshold(2));
        Pass(1.5);

        var panel = Scenes.Find<UserLevelUpPanel>()!;
        Assert.Empty(panel.Entity.GetAllBelow<ItemInstanceDataUI>());
        Assert.True(panel.levelOnly.ActiveInScene);
    }

    [Fact]
    public void ALevelUpOwedFromTheLastSessionIsTakenUpOnceAndKeepsTheRest()
    {
        (User.Level, User.Exp) = (1, Threshold(2) + 20);
        Server.Answer(Reply("""{"level":2,"rewards":[{"id":1003,"count":15}]}"""));

        User.ResumeLevelUp();
        User.ResumeLevelUp();
        Pass(1.5);
        Assert.Equal(["/user/levelup"], Server.Paths);
        Assert.Equal((2, 15), (User.Level, User.TotalGem));

        Scenes.Find<UserLevelUpPanel>()!.ClosePanel();
        Pass(3);
        User.ResumeLevelUp();
        Pass(1.5);
        Assert.Equal((2, Threshold(2) + 20), (User.Level, User.Exp));
        Assert.Single(Server.Paths);
    }

    [Fact]
    public void AReplyOfALevelAlreadyPaidPaysAndShowsNothingAgain()
    {
        var levels = Quest(NQuestCondition.UserLvUp, [9]);
        Server.Answer(Reply("""{"level":2,"rewards":[{"id":1003,"count":15},{"id":1007,"count":5}]}"""));
        Server.Answer(Reply("""{"level":2,"rewards":[{"id":1003,"count":15},{"id":1007,"count":5}]}"""));
        long spins = User.Spin;

        User.ExpUpTo(Threshold(3) + 5);
        Pass(1.5);
        Scenes.Find<UserLevelUpPanel>()!.ClosePanel();
        Pass(3);

        Assert.Equal(["/user/levelup", "/user/levelup"], Server.Paths);
        Assert.Equal((2, 15, spins + 5, 2), (User.Level, User.TotalGem, User.Spin, levels.progress));
        Assert.Null(Scenes.Find<UserLevelUpPanel>());
    }

    [Fact]
    public void AtTheTopLevelExperienceOnlyAddsUp()
    {
        var top = CDT_UserLevelManager.Instance.Rows[^1];
        (User.Level, User.Exp) = (top.Id, top.CumulativeEx);
        var rests = 0;

        User.ExpUpTo(top.CumulativeEx * 2, () => rests++);
        Pass(2);

        Assert.Equal((top.Id, top.CumulativeEx * 2, 1), (User.Level, User.Exp, rests));
        Assert.Empty(Server.Paths);
    }
}
