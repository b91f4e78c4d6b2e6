using Wyrmspin.Game.Tests.User;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Tables;
using static Wyrmspin.Screens.Cards.ArenaRewardDataUI;

namespace Wyrmspin.Game.Tests.Screens.Cards;

public sealed class ArenaScreenTests : UserTest
{
    [Fact]
    public void AGradeRowNamesItsPlacesAsARangeAndItsPointsAsOneNumber()
    {
        var rows = CDT_ArenaDataManager.Instance.Rows.Select(grade =>
        {
            var row = new ArenaRewardDataUI();
            row.Init(grade);
            return $"{row.GetTextString(TextType.ConditionType)!()}:{row.GetTextString(TextType.RankCondition)!()}";
        });

        Assert.Equal(["3:0", "3:300", "3:700", "3:1200", "1:4~10", "1:2~3", "1:1"], rows);
    }
}
