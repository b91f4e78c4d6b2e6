namespace Wyrmspin.Server.Tables;

/// <summary>How the stats that make a card's figure of power grow with its level and stars.</summary>
internal sealed record CardFactorRow(StatGrowth Hp, StatGrowth Attack, StatGrowth Armor)
{
    public static CardFactorRow Read(Cells cells) => new(
        StatGrowth.Read(cells, "FactorHP", "PromotionFactorHp", "AmpFactorHp"),
        StatGrowth.Read(cells, "FactorAtt", "PromotionFactorAttack", "AmpFactorAttack"),
        StatGrowth.Read(cells, "FactorArmor", "PromotionFactorArmor", "AmpFactorArmor"));
}
