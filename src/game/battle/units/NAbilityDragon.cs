using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Battle;

public sealed class NAbilityDragon : NAbilityBase
{
    protected override bool HasSkills => IsInBattle;

    /// <summary>The one figure that screens compare dragons and decks by, with buffs and what the stars' skills are worth.</summary>
    public double GetPower() =>
        (GetTotalBuffedStat(NStatType.Attack) + GetTotalBuffedStat(NStatType.Armor) + GetTotalBuffedStat(NStatType.MaxHealth) / 6)
        * (CardInst?.GetSkillFactor() ?? 1);
}
