using Wyrmspin.BattleView;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Tables;
using Wyrmspin.UI;

namespace Wyrmspin.Game.Tests.UI;

public sealed class PanelTests : UITest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APanelNotifiesItsCloseOnceHoweverManyStepsAndClicksAFrameHolds(bool animated)
    {
        var panel = SceneGUIManager.Instantiate(Template(animated));
        Step(3);
        Assert.Contains(panel, Gui.UIPanelStack);

        panel.ClosePanel();
        panel.ClosePanel();
        Step(3, seconds: 0.1);

        Assert.Equal((animated ? 1 : 0, 1, false), (panel.Opens, panel.Closes, panel.Exists()));
        Assert.DoesNotContain(panel, Gui.UIPanelStack);
    }

    [Fact]
    public void AReusedPanelClosesAgainButOpensOnlyOnce()
    {
        var panel = Template(animated: true).Copy(Root);
        panel.CloseType = BasicUIPanel.ECloseType.Inactive;
        Gui.UIPanelStack.Clear();
        Gui.MoveBackPanel();

        for (int round = 1; round <= 2; round++)
        {
            SceneGUIManager.OpenPanel(panel);
            Step(3);
            Assert.True(panel.Entity.ActiveSelf);
            Gui.MoveBackPanel();
            Step(3);
            Assert.Equal((1, round, false), (panel.Opens, panel.Closes, panel.Entity.ActiveSelf));
        }
    }

    [Fact]
    public void AlwaysOnTopElementsReturnAboveNewPanelsWithTheLowestLevelLast()
    {
        var low = Root.AddChild("Low").Add(new TransformSiblingSetTop { TopSiblingLevel = -5 }).Entity;
        var high = Root.AddChild("High").Add(new TransformSiblingSetTop { TopSiblingLevel = -1 }).Entity;
        SceneGUIManager.Instantiate(Template(animated: false));

        Step(3);

        Assert.Equal([high, low], Root.Children.TakeLast(2));
    }

    [Fact]
    public void ANoticeFillsInItsTextAndStillClosesWhenItsIdIsUnknown()
    {
        var notice = Root.AddChild("Notice").Add<NoticePanel>();
        notice.noticeText = notice.Entity.Add<Label>();
        int continued = 0;
        notice.onDestroy = () => continued++;

        notice.Init(1842, "3", "7");
        Assert.Equal(CDT_StringManager.Instance.Require(1842).GetString2(3, 7), notice.noticeText.Text);
        notice.Init(987654321);
        notice.ClosePanel();
        Step(2);

        Assert.Equal(("#987654321", 1), (notice.noticeText.Text, continued));
    }

    private static CountingPanel Template(bool animated)
    {
        var panel = new Entity("Panel").Add<CountingPanel>();
        if (!animated)
            return panel;

        var controller = new AnimatorController().Bool("opened").Bool("closed").Trigger("close");
        controller.State("Open").With(ParamChangeBehaviour.OnEntering("opened"));
        controller.FromAny(controller.State("Closed").With(ParamChangeBehaviour.OnEntering("closed"))).When("close");
        panel.PanelAnimator = panel.Entity.Add(new Animator { Controller = controller });
        return panel;
    }

    private sealed class CountingPanel : BasicUIPanel
    {
        public int Opens { get; private set; }

        public int Closes { get; private set; }

        public override void OnNotify_Opened() => Opens++;

        public override void OnNotify_Close()
        {
            Closes++;
            base.OnNotify_Close();
        }
    }
}
