namespace Wyrmspin.Server.Tables;

/// <summary>A stage of the campaign. Ids run from 1 in play order.</summary>
/// <param name="Stage">Its number within its world, from 1.</param>
/// <param name="IdleRewardGroup">What five seconds of idle play earn.</param>
internal sealed record CampaignRow(
    int Id, int World, int Stage, int Waves, BossDeck Boss, int IdleRewardGroup, Reward[] ClearRewards)
{
    public int NormalSpinChest { get; private init; }

    public int EpicSpinChest { get; private init; }

    public static CampaignRow Read(Cells cells) => new(
        cells.Int("Id"),
        cells.Int("World"),
        cells.Int("Stage"),
        cells.Int("Wave"),
        new BossDeck(cells.Numbers<int>("BossDragon"), cells.Numbers<int>("BossTierNLevel"), cells.Numbers<int>("BossPosition")),
        cells.Int("AutoPlayRewardID"),
        [
            Reward.Of(ItemId.Spin, cells.Int("StageClearSpin")),
            Reward.Of(ItemId.Exp, cells.Int("StageClearExp")),
            Reward.Of(ItemId.PromotionPotion, cells.Int("StageClearPotion")),
        ])
    {
        NormalSpinChest = cells.Numbers<int>("NormalMatch")[0],
        EpicSpinChest = cells.Numbers<int>("EpicMatch")[0],
    };
}

/// <param name="StarsAndLevels">Two entries for each card.</param>
/// <param name="Positions">Each card's place in the deck, from 1.</param>
internal sealed record BossDeck(int[] Cards, int[] StarsAndLevels, int[] Positions);
