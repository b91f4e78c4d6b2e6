using System.Globalization;

namespace Wyrmspin.Tables;

/// <summary>Writes a text from the string table into a label, between a prefix and a suffix.</summary>
public sealed class DTStringText : DTStringBound
{
    /// <summary>The key of the row to bind, while there is no id.</summary>
    [Authored] public string StringID = "";

    [Authored] public string? mainString = "";
    [Authored] public StringOptionType m_mainStringType;
    [Authored] public int m_suffixStringID;
    [Authored] public StringOptionType m_suffixType;
    [Authored] public int m_prefixStringID;
    [Authored] public StringOptionType m_prefixType;

    /// <summary>Arranges prefix {0}, main text {1} and suffix {2}; without it they are simply joined.</summary>
    [Authored] public string? m_fixStringFormat;

    /// <summary>None for the label on its own entity.</summary>
    [Authored] public Label? baseCopmponent;

    /// <summary>Whether a part is its literal text or the row of its id. The setters do not change this.</summary>
    public enum StringOptionType
    {
        Text,
        ID,
    }

    public enum StringOption
    {
        None,
        PrefixString,
        MainString,
        SuffixString,
    }

    public static string GetString(DT_String_Info? data) => data?.GetString() ?? "";

    public void SetMainString(string? text) => Set(ref mainString, text);

    public void SetPrefix(int stringID) => Set(ref m_prefixStringID, stringID);

    public void SetSufix(int stringID) => Set(ref m_suffixStringID, stringID);

    public string? GetPrefixString() => Part(m_prefixType, m_prefixStringID, prefixString);

    public override string? GetMainString() => Part(m_mainStringType, m_mainStringID, mainString);

    public string? GetSuffixString() => Part(m_suffixType, m_suffixStringID, suffixString);

    public override void UpdateLabel()
    {
        string? main = ComposeMainText();
        (baseCopmponent ?? Entity.Get<Label>())?.Text = string.IsNullOrWhiteSpace(m_fixStringFormat)
            ? GetPrefixString() + main + GetSuffixString()
            : string.Format(CultureInfo.InvariantCulture, m_fixStringFormat, GetPrefixString(), main, GetSuffixString());
    }

    protected override void OnCreated()
    {
        if (IntId == -1 && StringID != "" && CDT_StringManager.Instance.GetInfoByStringID(StringID) is { } row)
            Init(row);
        else
            base.OnCreated();
    }

    private static string? Part(StringOptionType type, int id, string? literal) =>
        type == StringOptionType.ID ? GetString(CDT_StringManager.Instance.GetInfo(id)) : literal;
}
