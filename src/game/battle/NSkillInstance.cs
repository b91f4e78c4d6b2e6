using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Battle;

/// <summary>A skill as one card has it. The card owns the instance; events, projectiles and buffs share it.</summary>
public sealed class NSkillInstance(DT_SkillData_Info? data = null)
{
    public NSkillInstance(NSkillInstance other) : this(other.DTData)
    {
    }

    public NSkillInstance(int skillId) : this(CDT_SkillDataManager.Instance.GetInfo(skillId))
    {
    }

    /// <summary>Null for an empty instance, and for one made from an unknown id.</summary>
    public DT_SkillData_Info? DTData { get; set; } = data;
}
