using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Tests.Support;
using static Wyrmspin.Server.Tests.Support.SmallTables;

namespace Wyrmspin.Server.Tests;

/// <summary>The figure of power, which the client shows beside a rival's, against values worked out by the client's formula.</summary>
public sealed class FigureTests : ServerTest
{
    // Level 1 is the row's own stats; the growth is the table's single-precision numbers widened, which shows at level 30
    // (0.1 is 0.100000001490116...); stars beyond seven count as seven, and each skill that stars open adds 8% of the stats.
    [Theory]
    [InlineData(Starter, 0, 1, 303.33333333333337)]
    [InlineData(Starter, 0, 30, 1183.0000131080546)]
    [InlineData(RareCard, 2, 45, 2481.3432462856476)]
    [InlineData(150001, 3, 94, 7106.8341005462125)]
    [InlineData(EpicCard, 6, 140, 11538.31601528373)]
    [InlineData(EpicCard, 9, 140, 12423.316462294095)]
    public void A_cards_figure_is_the_clients_to_the_last_digit(int card, int star, int level, double figure)
    {
        var tables = LonePlayer.Create(Tables, TableFolder, Clock.Now).Tables;

        Assert.Equal(figure, tables.FigureOf(card, star, level));
    }
}
