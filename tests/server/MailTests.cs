/*
 * Checks that the number in a quest letter is grouped by commas whatever language the player signs
 * in with, by bringing a self-advancing quest to its target and reading the mail that it sends.
 */
using static Wyrmspin.Server.Tests.Support.SmallTables;

namespace Wyrmspin.Server.Tests;

public sealed class MailTests : ServerTest
{
    // German mail said "20.000 Münzen" under a top bar of "946,710".
    [Theory]
    [InlineData("English", "Collect20,000")]
    [InlineData("Korean", "모으기20,000")]
    [InlineData("German", "Sammle20,000")]
    [InlineData("Spanish", "Reúne20,000")]
    [InlineData("French", "Amassez20,000")]
    [InlineData("Russian", "Соберите20,000")]
    public async Task A_letter_groups_its_number_by_commas_in_every_language(string language, string message)
    {
        // The gift of 20000 meets the first goal exactly and stays far below the second, so just
        // one letter arrives.
        string[] goals = ["CollectCoinCount 20000", "CollectCoinCount 900000"];
        Tables.Quest("PVPSeasonQuest", goals, Tables.RewardGroup((Gem, 2)), selfAdvancing: true);
        var coins = Tables.Gift((Coin, 20000));
        var client = await SignInAsync(language: language);

        await client.ClaimAsync(coins);
        Assert.Equal([message], await client.ListAsync("mail", "mails", "msg"));
    }
}
