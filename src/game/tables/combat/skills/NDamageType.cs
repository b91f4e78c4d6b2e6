namespace Wyrmspin.Tables.Combat;

/// <summary>A designer's note on the nature of a skill's damage. Battles ignore it.</summary>
public enum NDamageType
{
    None,
    Ad,
    Ap,
    Fire,
    Water,
    Wind,
    Earth,
    Dark,
    Light,
    Super,
    Static,
    Max,
}
