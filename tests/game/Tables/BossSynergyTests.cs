using Wyrmspin.Net;
using Wyrmspin.Tables;
using Wyrmspin.User;

namespace Wyrmspin.Game.Tests.Tables;

/// <summary>The bosses against the figure of power that the pre-battle panel compares.</summary>
public sealed class BossSynergyTests : GameTest
{
    /// <summary>
    /// The figure leaves a deck's synergy out, so a boss whose elements meet one is far stronger than it shows: a deck ahead of
    /// stage 48's earth-and-dark lineup by the figure won none of 40 fights, one ahead of stage 12's water lineup by 4% won 7.
    /// </summary>
    [Fact]
    public void NoBossMeetsASynergy()
    {
        var withSynergy = CDT_CampaignManager.Instance.Rows
            .Select(stage => (stage.Id, Synergy: CDT_ConstantManager.Rule_Synergy.GetDT(Boss(stage))?.StringValues.FirstOrDefault()))
            .Where(stage => stage.Synergy is not null);

        Assert.Empty(withSynergy);
    }

    private static List<NCardInstance?> Boss(DT_Campaign_Info stage) =>
    [
        .. stage.BossDragon.Index().Select(each => NCardInstance.Create(new PacketDatas.ItemData(
            each.Item, stage.BossTierNLevel[2 * each.Index + 1], stage.BossTierNLevel[2 * each.Index], count: 0, runeId: 0))),
    ];
}
