namespace Wyrmspin.Server.Tables;

internal enum ChestType
{
    SlotGacha,
    LevelupReward,
    ExpeditionReward,
    AttackReward,
    MailGacha,
    FuseResult,
    ArenaReward,
    Store_Gacha,
    Store_Gacha_Retry,
    Store_Event,
}

/// <param name="Picks">How many outcomes a draw takes; for an attack reward, how many groups of choices it offers.</param>
internal sealed record ChestRow(int Id, ChestType Type, int RandomGroup, int Picks)
{
    /// <summary>The player takes one entry of each group, not the whole contents.</summary>
    public bool IsChoice => Type is ChestType.AttackReward or ChestType.ArenaReward;

    public static ChestRow Read(Cells cells) =>
        new(cells.Int("Id"), cells.Member<ChestType>("Type"), cells.Int("RandomId"), cells.Numbers<int>("GoodsCountValue")[0]);
}
