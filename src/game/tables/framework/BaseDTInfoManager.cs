namespace Wyrmspin.Tables;

/// <summary>A design table, for code that does not know its row type.</summary>
public abstract class BaseDTInfoManager
{
    /// <summary>The table's name: "Path" for <c>CDT_PathManager</c>.</summary>
    public string Name => NameOf(GetType());

    /// <summary>The table's file name without its extension.</summary>
    public string FileName => FileNameOf(GetType());

    /// <summary>The file name, without its extension, of the table that a manager type reads.</summary>
    public static string FileNameOf(Type managerType) => "DT_" + NameOf(managerType);

    /// <summary>Where the downloaded copy of a table lies, given its file name.</summary>
    public static string DownloadPathOf(string fileName) => $"{Device.Folders.PersistentData}/{fileName}.xml";

    private static string NameOf(Type managerType) => managerType.Name["CDT_".Length..^"Manager".Length];

    public abstract IReadOnlyList<TableColumn> Columns { get; }

    /// <summary>
    /// The <see cref="TableFile.DigestOf"/> the content that the rows were last wholly read from, while no other write has
    /// touched them; null when that is not known. Reading that content again would change nothing.
    /// </summary>
    public byte[]? ReadFrom { get; private protected set; }

    /// <summary>The rows, in the order in which their keys were first read.</summary>
    public abstract IReadOnlyList<BaseDTInfo> Rows { get; }

    /// <summary>Reads rows into the table, without running the manager's <see cref="PostLoad"/>.</summary>
    /// <exception cref="TableException">A cell does not convert. The rows before it stay read.</exception>
    public abstract void Load(TableData data);

    /// <summary>Lays the downloaded copy over the table.</summary>
    public virtual void OverLoad()
    {
    }

    /// <summary>Runs after each whole read; the place to rebuild indexes.</summary>
    public virtual void PostLoad()
    {
    }
}
