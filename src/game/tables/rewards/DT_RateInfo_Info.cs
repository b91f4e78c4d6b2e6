/*
 * Turns the weights of random box rows into percentage texts. PostLoad sums the weights of each
 * group, and GetRateString divides a row's weight by that sum and caches the text by row id. The
 * totals must therefore be built before any text is asked for.
 */
using System.Globalization;

namespace Wyrmspin.Tables;

public enum RateType
{
    Chest = 0,
}

/// <summary>One line of the published odds of a random box.</summary>
public sealed class DT_RateInfo_Info : BaseDTInfo
{
    [Column(1)] public RateType Type { get; init; }

    /// <summary>The item id that the box product gives.</summary>
    [Column(2)] public int GroupId { get; init; }

    [Column(3)] public int Item { get; init; }
    [Column(4)] public int NameStringId { get; init; }

    /// <summary>The weight within the group.</summary>
    [Column(5)] public int Rate { get; init; }
}

public sealed class CDT_RateInfoManager : TableManager<CDT_RateInfoManager, DT_RateInfo_Info>
{
    /// <summary>
    /// Without this floor a tiny share would round to "0%": weight 1 in 100,000 is 0.001% and shows
    /// as "0.01%".
    /// </summary>
    private const float LeastShownPercent = 0.01f;

    /// <summary>
    /// Kept as float so that dividing an int weight by it keeps the fraction.
    /// </summary>
    private readonly Dictionary<int, float> m_totalRateByGroupId = [];
    private readonly Dictionary<int, string> m_rateStringCache = [];

    public List<DT_RateInfo_Info> GetInfoListByGroupId(int groupId) => [.. Rows.Where(rate => rate.GroupId == groupId)];

    /// <summary>The row's share of its group, such as "12.5%".</summary>
    public string GetRateString(DT_RateInfo_Info? data)
    {
        if (data == null)
        {
            Log.Error("Null reference parameter");
            // Bypasses the floor, so a null row reads "0%".
            return RateToString(0);
        }

        if (!m_rateStringCache.TryGetValue(data.Id, out var text))
        {
            var percent = data.Rate / m_totalRateByGroupId[data.GroupId] * 100f;
            text = m_rateStringCache[data.Id] = RateToString(Math.Max(percent, LeastShownPercent));
        }

        return text;
    }

    public override void PostLoad()
    {
        // Cached texts depend on the old totals, so both go before the rows are summed again.
        m_rateStringCache.Clear();
        m_totalRateByGroupId.Clear();
        foreach (var rate in Rows)
            m_totalRateByGroupId[rate.GroupId] = m_totalRateByGroupId.GetValueOrDefault(rate.GroupId) + rate.Rate;
    }

    private static string RateToString(float rate) => rate.ToString("0.##", CultureInfo.InvariantCulture) + "%";
}
