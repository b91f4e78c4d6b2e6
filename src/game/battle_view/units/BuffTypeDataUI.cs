using Wyrmspin.Battle;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.BattleView;

/// <summary>The icon of a script buff.</summary>
public sealed class BuffTypeDataUI : BuffIcon<BuffTypeDataUI, DT_BuffType_Info>
{
    protected override DT_BuffType_Info? Kind => Data;

    /// <summary>Whether any script buff on the unit has this picture.</summary>
    public bool StandsForBuffOf(NPlayer unit) => unit.m_Ability.BuffVEZList.Exists(script => LooksLike(script.DTData));
}
