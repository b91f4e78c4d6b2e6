using System.Runtime.CompilerServices;
using Wyrmspin.Tables;

namespace Wyrmspin.Playtest.Checks.Tables;

/// <summary>
/// States rules about some rows of one table, and reports the rows that break them at once. A fault names the first column
/// that the rule's lambda mentions, so no rule spells a column twice.
/// </summary>
internal sealed class RowRules<TRow>(TableAudit audit, BaseDTInfoManager table, IReadOnlyList<TRow> rows) where TRow : BaseDTInfo
{
    public IReadOnlyList<TRow> All => rows;

    public RowRules<TRow> Where(Func<TRow, bool> filter) => new(audit, table, [.. rows.Where(filter)]);

    public RowRules<TRow> In(IdSet ids) => Where(row => ids.Ids.Contains(row.Id));

    public IEnumerable<RowRules<TRow>> GroupBy<TKey>(Func<TRow, TKey> key) =>
        rows.GroupBy(key).Select(group => new RowRules<TRow>(audit, table, [.. group]));

    public IdSet Ids(string kind) => Ids(kind, row => row.Id);

    public IdSet Ids(string kind, Func<TRow, int> id) => new(kind, rows.Select(id).ToHashSet());

    public IdSet Ids(string kind, Func<TRow, IEnumerable<int>> ids) => new(kind, rows.SelectMany(ids).ToHashSet());

    public RowRules<TRow> Must(Func<TRow, bool> rule, string demand, [CallerArgumentExpression(nameof(rule))] string code = "") =>
        Report(row => rule(row) ? [] : [demand], code);

    public RowRules<TRow> Link(Func<TRow, int> id, IdSet target, [CallerArgumentExpression(nameof(id))] string code = "") =>
        Link(row => [id(row)], target, code);

    public RowRules<TRow> Link(
        Func<TRow, IEnumerable<int>> ids, IdSet target, [CallerArgumentExpression(nameof(ids))] string code = "") =>
        Report(row => ids(row).Where(id => !target.Ids.Contains(id)).Select(id => $"{id} is no {target.Kind}"), code);

    /// <summary>A reference in which 0 stands for none.</summary>
    public RowRules<TRow> MayLink(Func<TRow, int> id, IdSet target, [CallerArgumentExpression(nameof(id))] string code = "") =>
        MayLink(row => [id(row)], target, code);

    public RowRules<TRow> MayLink(
        Func<TRow, IEnumerable<int>> ids, IdSet target, [CallerArgumentExpression(nameof(ids))] string code = "") =>
        Link(row => ids(row).Where(id => id != 0), target, code);

    public RowRules<TRow> Distinct<TKey>(Func<TRow, TKey> key, [CallerArgumentExpression(nameof(key))] string code = "")
    {
        var holders = rows.ToLookup(key);
        return Report(row => holders[key(row)].Take(1).Except([row]).Select(first => $"row {first.Id} has the same"), code);
    }

    /// <summary>The values count up from <paramref name="first"/> in table order. Only the first break is reported.</summary>
    public RowRules<TRow> CountFrom(int first, Func<TRow, int> value, [CallerArgumentExpression(nameof(value))] string code = "")
    {
        var (index, row) = rows.Index().FirstOrDefault(entry => value(entry.Item) != first + entry.Index);
        if (row != null)
            audit.Report(row, ColumnIn(code), $"must be {first + index}: the rows count from {first} without a gap");

        return this;
    }

    /// <summary>A rule about each row and the one before it.</summary>
    public RowRules<TRow> MustFollow(
        Func<TRow, TRow, bool> rule, string demand, [CallerArgumentExpression(nameof(rule))] string code = "")
    {
        foreach (var (before, row) in rows.Zip(rows.Skip(1)).Where(pair => !rule(pair.First, pair.Second)))
            audit.Report(row, ColumnIn(code), $"{demand} (after row {before.Id})");

        return this;
    }

    /// <summary>No row leads back to itself through the ids of its own table that <paramref name="next"/> gives.</summary>
    public RowRules<TRow> NoCycle(Func<TRow, IEnumerable<int>> next, [CallerArgumentExpression(nameof(next))] string code = "")
    {
        var links = rows.ToDictionary(row => row.Id, next);
        return Must(row => !Reaches(row.Id, row.Id, []), "leads back to this row, and the game would follow it for ever", code);

        bool Reaches(int from, int goal, HashSet<int> seen) =>
            links.GetValueOrDefault(from, []).Any(id => id == goal || (seen.Add(id) && Reaches(id, goal, seen)));
    }

    /// <summary>The rows that the code names by number exist.</summary>
    public RowRules<TRow> Have(params IEnumerable<int> ids)
    {
        foreach (var id in ids.Except(rows.Select(row => row.Id)))
            audit.Report(table, $"row {id} is missing");

        return this;
    }

    /// <summary>A rule about the rows as a whole.</summary>
    public RowRules<TRow> Together(Func<IReadOnlyList<TRow>, bool> rule, string demand)
    {
        if (!rule(rows))
            audit.Report(table, demand);

        return this;
    }

    private RowRules<TRow> Report(Func<TRow, IEnumerable<string>> problems, string code)
    {
        foreach (var row in rows)
        {
            foreach (var problem in problems(row))
                audit.Report(row, ColumnIn(code), problem);
        }

        return this;
    }

    private string ColumnIn(string code) =>
        code.Split('.').Skip(1)
            .Select(member => string.Concat(member.TakeWhile(c => char.IsLetterOrDigit(c) || c == '_')))
            .FirstOrDefault(name => table.Columns.Any(column => column.Name == name))
        ?? nameof(BaseDTInfo.Id);
}
