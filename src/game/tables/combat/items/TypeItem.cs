namespace Wyrmspin.Tables.Combat;

/// <summary>The kind of an item. The two summon kinds are card pieces.</summary>
public enum TypeItem
{
    SummonA,
    SummonR,
    Count,
    Chest,
    Subscribed,
    Buff,
}
