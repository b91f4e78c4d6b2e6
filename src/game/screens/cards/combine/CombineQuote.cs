using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.User;
using static Wyrmspin.Tables.ConstantType;

namespace Wyrmspin.Screens.Cards;

/// <summary>What some dragons give when they are combined into one of a grade, and what that costs.</summary>
public sealed record CombineQuote(int Goal, IReadOnlyList<NCardInstance> Materials)
{
    public const int LowestGoal = 3, HighestGoal = 5;

    public int Points => Materials.Sum(card => OfGrade(FUSE_GRADE_POINT, card.Grade));

    public int NeededPoints => OfGrade(FUSE_GOAL_MAX, Goal);

    public bool IsFull => Points >= NeededPoints;

    /// <summary>The copies of the new dragon. The materials count with the copies that went into their stars.</summary>
    public long Copies => Math.Clamp(
        (long)Materials.Sum(card => (card.PacketData.count + CopiesFor(card.PacketData.star)) * (double)Rates[card.Grade - 1]),
        1, CopiesFor(Goal));

    public long Potions =>
        OfGrade(FUSE_REQUIRED_BASE_DRAGONSTONE, Goal) + OfGrade(FUSE_REQUIRED_DRAGONSTONE_FACTOR, Goal) * Copies;

    /// <summary>What comes back of the coins that went into the materials' levels.</summary>
    public long Coins => (long)Materials.Sum(card => OfGrade(FUSE_MONEY_INITIAL_VALUE, card.Grade)
        + (card.CurLevelInfo?.CumulativeMoney ?? 0) * (double)CDT_ConstantManager.Get(FUSE_MONEY_GAIN_RATE).FloatValues[0]);

    /// <summary>The attribute that all materials share, and that the new dragon is then sure to have.</summary>
    public NAttribute? Attribute =>
        Materials.Select(card => card.DTData.Attribute).Distinct().ToList() is [var only] ? only : null;

    private List<float> Rates =>
        CDT_ConstantManager.Get(Goal switch { 3 => FUSE_GOAL3_RATE, 4 => FUSE_GOAL4_RATE, _ => FUSE_GOAL5_RATE }).FloatValues;

    /// <summary>The id of the campaign stage from which a goal can be chosen.</summary>
    public static int UnlockStageOf(int goal) => OfGrade(FUSE_GOAL_UNLOCK, goal);

    private static int OfGrade(ConstantType constant, int grade) => CDT_ConstantManager.Get(constant).IntValues[grade - 1];

    private static int CopiesFor(int stars) =>
        CDT_ConstantManager.Get(DRAGON_PROMOTION_REQUIRED_CARD_VOLUME).IntValues.Take(stars).Sum();
}
