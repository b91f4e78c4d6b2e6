namespace Wyrmspin.Tables.Combat;

/// <summary>A designer's note on what a skill's description shows. The text's own placeholders decide.</summary>
public enum SkillDescParamType
{
    None,
    Def,
    Ad,
    Ap,
    Att,
    SBuf,
    TBuf,
    Chance,
    Dmg,
    AType,
}

/// <summary>The same note for a buff type.</summary>
public enum BuffDescParamType
{
    None,
    Val,
    Per,
    Time,
    ATime,
    Chance,
    LSkill,
    Max,
}
