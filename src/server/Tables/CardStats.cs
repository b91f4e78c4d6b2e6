namespace Wyrmspin.Server.Tables;

/// <summary>The stats of a card at level 1 and no star that its figure of power grows from.</summary>
/// <param name="Growth">The id of the card's <see cref="CardFactorRow"/>.</param>
internal readonly record struct CardStats(int Growth, int Hp, int Attack, int Armor)
{
    public static CardStats Read(Cells cells) =>
        new(cells.Int("CardFactorId"), cells.Int("InitHP"), cells.Int("InitAtt"), cells.Int("InitArmor"));
}
