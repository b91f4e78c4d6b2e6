using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server.Rules;

/// <summary>
/// The figure of power that the client shows for a card and sums for a deck: attack, armor and a sixth of health at the card's
/// level and stars, and a share more for each skill that its stars have opened; without runes, buffs or synergies. It is
/// worked out in the client's order of operations, so the two agree to the last digit.
/// </summary>
internal static class Figures
{
    private const double HealthPerPoint = 6;

    /// <summary>
    /// What a skill opened by stars adds to a card's figure, as a share of its stats: the client's
    /// <c>NCardInstance.FigurePerOpenedSkill</c>. Without it a deck of many stars beat decks stronger by the figure.
    /// </summary>
    private const double PerOpenedSkill = 0.08;

    /// <summary>0 for a card that the tables do not know or give no growth, which the client leaves out or counts as 0.</summary>
    public static double FigureOf(this GameTables tables, int cardId, int star, int level)
    {
        if (!tables.Cards.TryGetValue(cardId, out var card) || !tables.CardFactors.TryGetValue(card.Stats.Growth, out var growth))
            return 0;

        var stats = card.Stats;
        return (Stat(stats.Attack, growth.Attack, star, level)
                + Stat(stats.Armor, growth.Armor, star, level)
                + Stat(stats.Hp, growth.Hp, star, level) / HealthPerPoint)
            * (1 + PerOpenedSkill * stats.SkillsOpenedAt(star));
    }

    public static double FigureOf(this GameTables tables, IEnumerable<BotCard?> deck) =>
        deck.OfType<BotCard>().Sum(card => tables.FigureOf(card.Id, card.Star, card.Level));

    public static double FigureOf(this GameTables tables, BossDeck boss) =>
        boss.Cards.Index().Sum(card => tables.FigureOf(card.Item, boss.StarsAndLevels[2 * card.Index], boss.StarsAndLevels[2 * card.Index + 1]));

    /// <summary>Each star adds a share of the stat as it stood at the level that the star is meant for, growing a little past it.</summary>
    private static double Stat(double start, StatGrowth growth, int star, int level)
    {
        var value = start * (1 + growth.PerLevel * (level - 1));
        for (int below = 0; below < Math.Clamp(star, 0, Growth.StarsThatCount); below++)
        {
            int meantFor = Growth.TopLevelAt(below);
            value += start * growth.PerStar * (1 + growth.PerLevel * (meantFor - 1))
                * (1 + growth.PerLevelPastStar * Math.Max(0, level - meantFor));
        }

        return value;
    }
}
