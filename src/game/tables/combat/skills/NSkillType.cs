namespace Wyrmspin.Tables.Combat;

/// <summary>When a skill is used: at full mana, never (it acts through its script), or at every other turn.</summary>
public enum NSkillType
{
    None,
    Active,
    Passive,
    Base,
    Max,
}
