namespace Wyrmspin.Tables.Combat;

/// <summary>How a change of health or mana came about; it chooses the look of the number.</summary>
public enum NVitalDealType
{
    None,
    Hit,
    Faction,
    Critical,
    FactionCritical,
    AdDamage,
    Recover,
    Buff,
    Spend,
    Static,
}
