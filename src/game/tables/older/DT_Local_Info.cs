/*
 * Holds one row per text, with a sentence type first and then one string per language in columns 2
 * to 17. The rows only carry data: nothing here picks a language or falls back from one to
 * another, and the manager relies wholly on its base class.
 */
namespace Wyrmspin.Tables;

/// <summary>One text in sixteen languages. What players read comes from <see cref="DT_String_Info"/>.</summary>
public sealed class DT_Local_Info : BaseDTInfo
{
    [Column(1)] public SentenceType Sentence { get; init; }
    /// <summary>
    /// Each language starts as an empty string, so test for length rather than null to find a text
    /// that was not set.
    /// </summary>
    [Column(2)] public string Korean { get; init; } = "";
    [Column(3)] public string Japanese { get; init; } = "";
    [Column(4)] public string English { get; init; } = "";
    [Column(5)] public string ChineseSimplified { get; init; } = "";
    [Column(6)] public string ChineseTraditional { get; init; } = "";
    [Column(7)] public string Thai { get; init; } = "";
    [Column(8)] public string German { get; init; } = "";
    [Column(9)] public string Spanish { get; init; } = "";
    [Column(10)] public string French { get; init; } = "";
    [Column(11)] public string Russian { get; init; } = "";
    [Column(12)] public string Portuguese { get; init; } = "";
    [Column(13)] public string Vietnamese { get; init; } = "";
    [Column(14)] public string Indonesian { get; init; } = "";
    [Column(15)] public string Turkish { get; init; } = "";
    [Column(16)] public string Italian { get; init; } = "";
    [Column(17)] public string Arabic { get; init; } = "";
}

public sealed class CDT_LocalManager : OlderTableManager<CDT_LocalManager, DT_Local_Info>;
