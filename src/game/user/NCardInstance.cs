using Wyrmspin.Tables.Combat;

namespace Wyrmspin.User;

/// <summary>An owned card.</summary>
public sealed class NCardInstance
{
    // TODO: the server record, skills, runes and stats.
    public DT_CardData_Info DTData { get; init; } = null!;
}
