namespace Wyrmspin.Tables.Combat;

/// <summary>How long a buff stays on its holder.</summary>
public enum MaintainType
{
    None,
    Permanent,
    Duration,
    Instant,
    Passive,
    Max,
}
