namespace Wyrmspin.Server.Tables;

/// <summary>The stats of a card at level 1 and no star that its figure of power grows from.</summary>
/// <param name="Growth">The id of the card's <see cref="CardFactorRow"/>.</param>
/// <param name="SkillStars">The stars at which each of its skills opens, 0 for one that it has from the start.</param>
internal readonly record struct CardStats(int Growth, int Hp, int Attack, int Armor, int[] SkillStars)
{
    public static CardStats Read(Cells cells) => new(
        cells.Int("CardFactorId"), cells.Int("InitHP"), cells.Int("InitAtt"), cells.Int("InitArmor"),
        cells.NumbersOrNone<int>("OpenSkill"));

    /// <summary>The skills that stars have opened, which every card of the kind does not have from the start.</summary>
    public int SkillsOpenedAt(int star) => SkillStars.Count(opensAt => opensAt > 0 && opensAt <= star);
}
