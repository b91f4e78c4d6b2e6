using Wyrmspin.Battle;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.BattleView;

/// <summary>The icon of a buff.</summary>
public sealed class BuffDataUI : BuffIcon<BuffDataUI, DT_BuffData_Info>
{
    protected override DT_BuffType_Info? Kind => Data?.BuffTypeData;

    /// <summary>Whether any buff on the unit has this picture.</summary>
    public bool StandsForBuffOf(NPlayer unit) =>
        unit.m_Ability.BuffInstList.Exists(buff => LooksLike(buff.BuffData.BuffTypeData));
}
