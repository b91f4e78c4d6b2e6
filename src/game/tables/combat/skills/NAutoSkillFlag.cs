namespace Wyrmspin.Tables.Combat;

/// <summary>A designer's note on when to cast a skill. Battles ignore it.</summary>
public enum NAutoSkillFlag
{
    None = 0,
    AS_Close = 1,
    AS_CloseRand = 2,
    AS_Center = 3,
    AS_Random = 4,
    AS_AfterBase = 5,
    AS_Revive = 6,
    AS_Evade = 7,
    AS_Heal = 8,
    AS_Tanker = 9,
    AS_Ad = 10,
    AS_AdCenter = 11,
    AS_Ap = 12,
    AS_ApCenter = 13,
    AS_OnHit = 14,
    AS_HalfDeath = 15,
    AS_SelfAlmostDeath = 16,
    AS_Purification = 17,
    AS_DeSpel = 18,
    AS_Far = 19,
    AS_Armor = 20,
    AS_LowMana = 21,
}
