namespace Wyrmspin.Battle.Script;

/// <summary>What the running event hands to the nodes of its chain, by the names that the graph has given.</summary>
public sealed class EventOutputs() : SortedList<string, Variable>(StringComparer.Ordinal);
