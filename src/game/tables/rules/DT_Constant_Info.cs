namespace Wyrmspin.Tables;

/// <summary>One tuning value, or a set of them. What each position means is up to the constant's readers.</summary>
public sealed class DT_Constant_Info : BaseDTInfo
{
    [Column(1)] public List<string> StringValues { get; init; } = [];
    [Column(2)] public List<float> FloatValues { get; init; } = [];
    [Column(3)] public List<int> IntValues { get; init; } = [];
}

public sealed partial class CDT_ConstantManager : TableManager<CDT_ConstantManager, DT_Constant_Info>
{
    private const int MaxLevelOfUnknownStar = 180;

    private static readonly int[] MaxLevelByStar = [30, 40, 50, 60, 80, 100, 140, 160, 180, 200, 250];
    private static Dictionary<int, DT_String_Info?>? lineString;
    private static Dictionary<int, DT_String_Info?>? compareString;

    /// <summary>The row of a constant that the caller cannot do without.</summary>
    public static DT_Constant_Info Get(ConstantType constant) =>
        Instance.GetInfo(constant) ?? throw new KeyNotFoundException($"The constant {constant} has no row.");

    public static int GetMaxLevel(int star) =>
        star >= 0 && star < MaxLevelByStar.Length ? MaxLevelByStar[star] : MaxLevelOfUnknownStar;

    /// <summary>The name of the front or back row, for buff descriptions.</summary>
    public static string GetLineString(int lineValue) => PairedText(ref lineString, ConstantType.CONSTSTRING_LINE, lineValue);

    /// <summary>The wording of a comparison, for buff descriptions.</summary>
    public static string GetCompareString(int lineValue) =>
        PairedText(ref compareString, ConstantType.CONSTSTRING_BUFF_EVENT_COMPARE, lineValue);

    /// <summary>The string rows of a constant that lists (value, string id) pairs, by value.</summary>
    public static Dictionary<int, DT_String_Info?> ReadStringPairs(ConstantType constant) =>
        Get(constant).IntValues.Chunk(2).ToDictionary(pair => pair[0], pair => CDT_StringManager.Instance.GetInfo(pair[1]));

    public DT_Constant_Info? GetInfo(ConstantType constant) => GetInfo((int)constant);

    /// <summary>The text paired with a value, or the empty one. The pairs are read into <paramref name="texts"/> once.</summary>
    internal static string PairedText(ref Dictionary<int, DT_String_Info?>? texts, ConstantType constant, int value)
    {
        texts ??= ReadStringPairs(constant);
        return texts.GetValueOrDefault(value)?.GetString() ?? "";
    }
}
