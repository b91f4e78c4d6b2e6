/*
 * Opens the campaign map from its panel template and compares it with the player's progress, then
 * reads single stage widgets without the map. The progress is set first, as current stage and last
 * stage beaten, and the map is then activated, given its data by Init and left to run for a second
 * before it is read.
 */
using Wyrmspin.Game.Tests.User;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using static Wyrmspin.Screens.Cards.StageDataUI;

namespace Wyrmspin.Game.Tests.Screens;

public sealed class CampaignMapTests : UserTest
{
    [Fact]
    public void TheMapOpensAtThePlayersWorldEachTimeAndContinuesOnce()
    {
        int continued = 0;
        User.CampaignWaveData.SetDataFromClearedData(24, 23, 0);
        var map = SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.WaveCampaignInfoPanel);
        // Pages carry the first stage of their world, ten stages apart, so stage 24 belongs to
        // world 3.
        Assert.Equal([1, 11, 21, 31, 41, 51], map.worldDataUIList.Select(page => page.Data!.Id));

        // The second round reopens the same map, which was left at world 4, and must start at
        // world 3 again. Its null action also shows that the first callback is not kept, as
        // continued stays 1.
        foreach (var action in (Action?[])[() => continued++, null])
        {
            map.Entity.SetActive(true);
            map.Init(WaveCampaignInfoPanel.DisplayType.Info, action);
            Pass(1, 0.02);
            Assert.Equal((3, 3, 24), Shown());

            // Turning the page moves the scroll and its caption, but stage 24 stays selected.
            Press(map.Entity, "NextWorld");
            Pass(1, 0.02);
            Assert.Equal((4, 4, 24), Shown());

            map.ClosePanel();
            Pass(1);
            Assert.Equal((true, false, 1), (map.Exists(), map.Entity.ActiveSelf, continued));
        }

        (int Page, int Caption, int Stage) Shown() => (
            map.worldScroll.GetCenter()!.Get<StageDataUI>()!.Data!.World,
            map.worldSelectionInfo.Data!.World,
            map.stageSelectionInfo.Data!.Id);
    }

    // The player stays on the last stage once its boss has fallen; the stone says it is done.
    [Theory]
    [InlineData(59, false)]
    [InlineData(60, true)]
    public void TheLastStageIsStarredOnceTheCampaignIsComplete(int beaten, bool isStarred)
    {
        User.CampaignWaveData.SetDataFromClearedData(60, beaten, 0);
        var map = SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.WaveCampaignInfoPanel);
        map.Entity.SetActive(true);
        map.Init(WaveCampaignInfoPanel.DisplayType.Info, null);
        Pass(1, 0.02);

        // Both cases stand on stage 60, so only the beaten stage decides between the star and the
        // current mark.
        var last = map.Entity.Find("Stones")!.Children.Where(stone => stone.ActiveSelf).Last();
        Assert.Equal((isStarred, !isStarred), (last.Find("Cleared")!.ActiveSelf, last.Find("Current")!.ActiveSelf));
    }

    [Theory]
    [InlineData(TextType.GetGoldPer5S, "12/5s")]
    [InlineData(TextType.CleareRewardGold, "10")]
    [InlineData(TextType.NormalMatchBronzeRate, "68%")]
    [InlineData(TextType.NormalMatchPlatinumRate, "1%")]
    [InlineData(TextType.EpicMatchBronzeRate, "30%")]
    [InlineData(TextType.EpicMatchPlatinumRate, "2%")]
    public void AStageWidgetShowsItsRowAndIsEmptyWithoutOne(TextType key, string text)
    {
        var widget = new Entity("Stage").Add<StageDataUI>();
        // Refreshing before any Init must give empty text, not an exception.
        widget.Refresh();
        Assert.Equal("", widget.GetTextString(key)!());

        widget.Init(CDT_CampaignManager.Instance.Require(1));
        Assert.Equal(text, widget.GetTextString(key)!());
    }
}
