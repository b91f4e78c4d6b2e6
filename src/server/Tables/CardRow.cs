namespace Wyrmspin.Server.Tables;

internal sealed record CardRow(int Id, int Grade, bool IsShown)
{
    public static CardRow Read(Cells cells) => new(cells.Int("Id"), cells.Int("Grade"), cells.Int("Show") != 0);
}
