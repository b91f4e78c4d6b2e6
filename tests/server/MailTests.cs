using static Wyrmspin.Server.Tests.Support.SmallTables;

namespace Wyrmspin.Server.Tests;

public sealed class MailTests : ServerTest
{
    [Theory]
    [InlineData("English", "Collect20,000")]
    [InlineData("Korean", "모으기20,000")]
    [InlineData("German", "Sammle20.000")]
    [InlineData("Spanish", "Reúne20.000")]
    [InlineData("French", "Amassez20\u00A0000")]
    [InlineData("Russian", "Соберите20\u00A0000")]
    public async Task A_letter_writes_its_number_as_the_players_language_groups_digits(string language, string message)
    {
        string[] goals = ["CollectCoinCount 20000", "CollectCoinCount 900000"];
        Tables.Quest("PVPSeasonQuest", goals, Tables.RewardGroup((Gem, 2)), selfAdvancing: true);
        var coins = Tables.Gift((Coin, 20000));
        var client = await SignInAsync(language: language);

        await client.ClaimAsync(coins);
        Assert.Equal([message], await client.ListAsync("mail", "mails", "msg"));
    }
}
