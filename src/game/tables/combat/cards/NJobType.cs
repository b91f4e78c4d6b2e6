namespace Wyrmspin.Tables.Combat;

/// <summary>A card's role in battle.</summary>
public enum NJobType
{
    None = 0,
    WARRIOR = 301,
    MAGE = 302,
    RANGER = 303,
    PRIEST = 304,
    ASSASSIN = 305,
    Max = 306,
}
