/*
 * Holds growth rates apart from the cards, so that several cards can share a row: DT_CardData_Info
 * finds its row by CardFactorId and keeps it in CardFactorData. The starting stats stay in the
 * card's own Init columns.
 */
namespace Wyrmspin.Tables.Combat;

/// <summary>How a card's stats grow: per level (factor), per star (promotion), and a star's share per level (amp).</summary>
public sealed class DT_CardFactor_Info : BaseDTInfo
{
    /// <summary>
    /// Each group of four runs HP, attack, armor, speed, so columns 1, 5 and 9 all concern HP.
    /// </summary>
    [Column(1)] public float FactorHP { get; init; }
    [Column(2)] public float FactorAtt { get; init; }
    [Column(3)] public float FactorArmor { get; init; }
    [Column(4)] public float FactorSpeed { get; init; }
    [Column(5)] public float PromotionFactorHp { get; init; }
    [Column(6)] public float PromotionFactorAttack { get; init; }
    [Column(7)] public float PromotionFactorArmor { get; init; }
    [Column(8)] public float PromotionFactorSpeed { get; init; }
    [Column(9)] public float AmpFactorHp { get; init; }
    [Column(10)] public float AmpFactorAttack { get; init; }
    [Column(11)] public float AmpFactorArmor { get; init; }
    [Column(12)] public float AmpFactorSpeed { get; init; }
}

public sealed class CDT_CardFactorManager : TableManager<CDT_CardFactorManager, DT_CardFactor_Info>;
