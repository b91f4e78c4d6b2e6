namespace Wyrmspin.Battle.Script;

// TODO: derive from the graph runtime, and give it its stats, states and effects.
/// <summary>The script of a buff that another script has attached to a unit.</summary>
public sealed class PelnaBuffVEZ : Component;
