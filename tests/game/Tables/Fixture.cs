using System.Security.Cryptography;
using System.Text;
using System.Xml.Linq;
using Wyrmspin.Tables;

namespace Wyrmspin.Game.Tests.Tables;

/// <summary>Small tables for tests. A row is its cells joined by "|".</summary>
internal static class Fixture
{
    public static string Xml(params string[] rows) =>
        new XElement("Table", rows.Select((row, line) => new XElement(
            "Row",
            new XAttribute("source", $"fixture.tsv:{line + 2}"),
            row.Split('|').Select((cell, position) => new XElement($"C{position}", cell))))).ToString();

    /// <summary>Reads rows into a table as a whole read does, post-load step included.</summary>
    public static T With<T>(this T table, params string[] rows) where T : BaseDTInfoManager
    {
        table.Load(TableData.Read(new StringReader(Xml(rows)), table.FileName));
        table.PostLoad();
        return table;
    }

    /// <summary>A row with the given cells, and 0 in all the others.</summary>
    public static string Row(this BaseDTInfoManager table, params (string Column, object Value)[] cells) =>
        string.Join('|', table.Columns.Select(column => cells.FirstOrDefault(cell => cell.Column == column.Name).Value ?? 0));

    public static void WriteEncrypted(string path, string text)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(Path.GetFileNameWithoutExtension(path).PadRight(32, '\0')[..32]);
        File.WriteAllBytes(path, aes.EncryptCbc(Encoding.UTF8.GetBytes(text), aes.Key[..16]));
    }
}
