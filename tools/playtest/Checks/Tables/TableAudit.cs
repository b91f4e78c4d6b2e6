using Wyrmspin.Tables;

namespace Wyrmspin.Playtest.Checks.Tables;

/// <summary>The ids that a reference may name. <paramref name="Kind"/> completes "7 is no ...".</summary>
public sealed record IdSet(string Kind, IReadOnlySet<int> Ids);

/// <summary>
/// A copy of the navigated tables, read by the game's own managers, and the faults found in it. The tables of the running game
/// stay untouched, so an audit can be made of any data.
/// </summary>
public sealed partial class TableAudit
{
    private readonly Dictionary<Type, BaseDTInfoManager> tablesByRowType = [];
    private readonly List<string> faults = [];

    private TableAudit()
    {
    }

    /// <summary>Every fault of the built-in tables, each naming its file, row and column.</summary>
    public static IReadOnlyList<string> FindFaults() => FindFaults(ReadBuiltIn);

    /// <summary>The same for the data that <paramref name="read"/> gives for each table.</summary>
    public static IReadOnlyList<string> FindFaults(Func<BaseDTInfoManager, TableData> read)
    {
        var audit = new TableAudit();
        foreach (var type in CDataManagerNavigator.ManagerTypes)
            audit.Load((BaseDTInfoManager)Activator.CreateInstance(type)!, read);

        // A half-read table would bury its one fault under a dangling reference for each row that it lacks.
        if (audit.faults.Count > 0)
            return audit.faults;

        TableReferences.Follow(audit);
        StringRules.Apply(audit);
        WordRules.Apply(audit);
        ConstantRules.Apply(audit);
        CombatRules.Apply(audit);
        SkillEffectRules.Apply(audit);
        ProgressRules.Apply(audit);
        EconomyRules.Apply(audit);
        return audit.faults;
    }

    public static TableData ReadBuiltIn(BaseDTInfoManager table) =>
        TableFile.ReadResource($"{CDataManagerNavigator.ResourceFolder}/{table.FileName}");

    internal RowRules<TRow> Rows<TRow>() where TRow : BaseDTInfo
    {
        var table = tablesByRowType[typeof(TRow)];
        return new RowRules<TRow>(this, table, (IReadOnlyList<TRow>)table.Rows);
    }

    internal void Report(BaseDTInfo row, string column, string problem) =>
        faults.Add(TableException.At(row, column, problem).Message);

    internal void Report(BaseDTInfoManager table, string problem) => faults.Add($"{SourceFileOf(table)}: {problem}");

    private static string SourceFileOf(BaseDTInfoManager table) =>
        table is CDT_StringManager ? "strings/*.tsv" : $"tables/{table.Name}.tsv";

    private void Load(BaseDTInfoManager table, Func<BaseDTInfoManager, TableData> read)
    {
        try
        {
            var data = read(table);
            if (ShapeFault(table, data) is { } fault)
            {
                Report(table, fault);
                return;
            }

            table.Load(data);
            table.PostLoad();
            tablesByRowType.Add(table.Rows[0].GetType(), table);
            CheckKeys(table, data);
        }
        catch (TableException e)
        {
            faults.Add(e.Message);
        }
        catch (Exception e)
        {
            Report(table, $"its rows break the manager's post-load step: {e.Message}");
        }
    }

    // The game binds cells by position and the server by name, so the two must agree.
    private static string? ShapeFault(BaseDTInfoManager table, TableData data)
    {
        if (data.Rows.Count == 0)
            return "the table has no rows, and its download would fail the login";

        var misnamed = table.Columns.FirstOrDefault(column => data.Columns.ElementAtOrDefault(column.Position) != column.Name);
        return misnamed == null ? null : $"column {misnamed.Position + 1} of the header must be {misnamed.Name}";
    }

    private void CheckKeys(BaseDTInfoManager table, TableData data)
    {
        var plainKeys = table.Rows.Where(row => row.Id != 0).Select(row => $"{row.Id}").ToHashSet();
        foreach (var row in data.Rows.Where(row => !plainKeys.Remove(row.Key)))
        {
            const string Problem = "an id is a plain number other than 0, and is used once";
            faults.Add(TableException.At(row.Source, row.Key, nameof(BaseDTInfo.Id), Problem).Message);
        }
    }
}
