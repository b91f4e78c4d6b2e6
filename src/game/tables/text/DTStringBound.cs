using System.Globalization;

namespace Wyrmspin.Tables;

/// <summary>
/// Makes a text of a string row and arguments. It is made anew at each change and when the entity first wakes; a change of
/// language alone does not remake it.
/// </summary>
public abstract class DTStringBound : Component
{
    /// <summary>The id of the bound row; -1 for none.</summary>
    [Authored] public int IntId = -1;

    [Authored] public int m_mainStringID;
    [Authored] public string? prefixString = "";
    [Authored] public string? suffixString = "";

    /// <summary>For the placeholders of the bound row.</summary>
    [Authored] public List<object?> args = [];

    public DT_String_Info? StringDT { get; set; }

    public void Init(DT_String_Info stringInfo)
    {
        (StringDT, IntId) = (stringInfo, stringInfo.Id);
        UpdateLabel();
    }

    /// <summary>Binds the row of that id; 0 or less unbinds.</summary>
    public void Init(int tableid)
    {
        if (tableid <= 0 || StringDT?.Id != tableid)
            StringDT = tableid > 0 ? CDT_StringManager.Instance.GetInfo(tableid) : null;
        IntId = tableid;
        UpdateLabel();
    }

    public void SetArgs(int index, object? arg, bool update = true)
    {
        while (args.Count <= index)
            args.Add(null);
        args[index] = arg;
        if (update)
            UpdateLabel();
    }

    public void SetMainString(int stringID) => Set(ref m_mainStringID, stringID);

    public void SetPrefix(string? text) => Set(ref prefixString, text);

    public void SetSufix(string? text) => Set(ref suffixString, text);

    /// <summary>The main text for when no row is bound.</summary>
    public abstract string? GetMainString();

    public abstract void UpdateLabel();

    protected override void OnCreated() => Init(IntId);

    protected void Set<T>(ref T part, T value)
    {
        part = value;
        UpdateLabel();
    }

    /// <summary>The bound row's text with the arguments filled in.</summary>
    protected string? ComposeMainText()
    {
        if (args.Count == 0)
            return StringDT?.GetString() ?? GetMainString();
        if (StringDT is null)
            return string.Concat(args.Select(arg => $"{arg}|"));

        try
        {
            return string.Format(CultureInfo.InvariantCulture, StringDT.GetString(), [.. args]);
        }
        catch (FormatException)
        {
            Log.Error($"{args.Count}//{string.Join(", ", args)}");
            return GetMainString();
        }
    }
}
