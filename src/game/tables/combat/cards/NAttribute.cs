namespace Wyrmspin.Tables.Combat;

/// <summary>The element of a card or item. A battle unit holds <see cref="Max"/> until it is given one.</summary>
public enum NAttribute
{
    None = 0,
    FIRE = 100,
    WATER = 200,
    EARTH = 300,
    WOOD = 400,
    LIGHT = 500,
    Max = 501,
    DARK = 600,
}
