/*
 * Rows add only an integer to the base class, so a nickname's text must be looked up elsewhere.
 */
namespace Wyrmspin.Tables;

/// <summary>A nickname to suggest.</summary>
public sealed class DT_RandomNickName_Info : BaseDTInfo
{
    [Column(1)] public int StringID { get; init; }
}

public sealed class CDT_RandomNickNameManager : TableManager<CDT_RandomNickNameManager, DT_RandomNickName_Info>;
