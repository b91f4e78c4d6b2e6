using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Battle.Script;

// TODO: derive from the graph runtime, and give it its effects.
/// <summary>The script of a buff that another script has attached to a unit.</summary>
public sealed class PelnaBuffVEZ : Component
{
    public DT_BuffType_Info? DTData { get; set; }
    public SortedList<NStatType, double> AddStat { get; } = [];
    public List<DragonStateEffectType> StateEffect { get; } = [];
}
