namespace Wyrmspin.Server.Tables;

/// <param name="Element">The element's number as the synergy rules of the constant table write it: 100 for fire to 600 for dark.</param>
internal sealed record CardRow(int Id, int Grade, bool IsShown, int Element, CardStats Stats)
{
    public static CardRow Read(Cells cells) => new(
        cells.Int("Id"), cells.Int("Grade"), cells.Int("Show") != 0, ElementOf(cells.Text("Attribute")), CardStats.Read(cells));

    private static int ElementOf(string name) => name switch
    {
        "FIRE" => 100,
        "WATER" => 200,
        "EARTH" => 300,
        "WOOD" => 400,
        "LIGHT" => 500,
        "DARK" => 600,
        _ => 0,
    };
}
