using System.Runtime.InteropServices;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server.Rules;

/// <summary>How a run is drawn and what its stages pay, rounded as the expedition screen rounds what it shows.</summary>
internal static class Expeditions
{
    public const int StageCount = 15;

    private const int StagesPerPick = 3;
    private const int OffersPerPick = 3;

    /// <summary>The first stages are easier than the campaign stage that the player has reached, the last ones harder.</summary>
    private const int EasierStages = 3;

    /// <summary>
    /// Draws fifteen rivals, the buffs on offer and the boxes, in place of any run under way. Each rival has the figure of
    /// power of a campaign boss, from a few stages below the player's to some above.
    /// </summary>
    public static void BeginExpedition(this Player player)
    {
        var campaignStage = player.Account.Campaign.Stage;
        var lastStage = player.Tables.Stages.Keys.Max();
        var team = player.TeamOf(DeckType.Raid);
        player.Account.ExpeditionStagesWon = 0;
        player.Account.Expedition = new Expedition
        {
            Begun = true,
            CampaignStage = campaignStage,
            StartedAt = player.Now,
            Stages =
            [
                .. Enumerable.Range(1, StageCount).Select(number => new ExpeditionStage
                {
                    Rival = Rival(player, team, player.Tables.Stages[Math.Clamp(campaignStage - EasierStages + number, 1, lastStage)]),
                    RivalHealth = [.. Enumerable.Repeat(1f, Deck.SlotCount)],
                    Offers = Offers(player, number),
                    Box = number % StagesPerPick == 0 ? ExpeditionStage.BoxWaiting : ExpeditionStage.NoBox,
                }),
            ],
        };
    }

    /// <summary>Every card is whole again: at a new run, and whenever a run has no stage won.</summary>
    public static void HealAllCards(this Player player)
    {
        foreach (var card in player.Account.Cards.Values)
            card.HealthRate = 1;
    }

    /// <summary>
    /// A share of the top spin prize of the run's campaign stage, by the section of the player's current stage.
    /// </summary>
    public static long ExpeditionCoins(this Player player, int stage)
    {
        var constants = player.Constants;
        var sections = constants.Ints(Constant.ExpeditionSections);
        var section = sections.ToList().FindIndex(last => last >= player.Account.Campaign.Stage) is >= 0 and var found
            ? found
            : sections.Count;
        var rows = constants.Ints(Constant.ExpeditionSectionRows);
        var factors = constants.Floats((Constant)rows[Math.Min(section, rows.Count - 1)]);
        float prize = factors.ElementAtOrDefault(stage - 1) * (float)player.TopPrize(player.RunStage());
        return (long)prize;
    }

    public static long ExpeditionPotions(this Player player, int stage)
    {
        var constants = player.Constants;
        float basis = player.Account.Expedition.CampaignStage * constants.Int(Constant.ExpeditionPotionGrowth)
            + constants.Int(Constant.ExpeditionPotionBase);
        float potions = basis * ((float)stage / constants.Int(Constant.ExpeditionPotionDivisor) + 1);
        return (long)potions;
    }

    private static CampaignRow RunStage(this Player player) =>
        player.Tables.Stages.GetValueOrDefault(player.Account.Expedition.CampaignStage) ?? player.Stage;

    /// <summary>
    /// The player's own team at the levels that give it the figure of the stage's boss. The bosses have the stars of a player
    /// who is past their stage, and stars open skills that the figure leaves out, so a rival with the boss's stars beat decks
    /// of its figure. Other dragons of the team's grades at its stars still beat decks of their figure in one draw of eight
    /// or so, by their elements and places; the team's own dragons meet it on equal terms, so the figure tells the battle.
    /// A player without a card, or with stars that pass the boss's figure even at level 1, meets the boss's likeness.
    /// </summary>
    private static Bot Rival(Player player, List<(int Slot, int Id, Card Card)> team, CampaignRow stage)
    {
        if (team.Count == 0)
            return player.MakeBot(stage);

        double figure = player.Tables.FigureOf(stage.Boss);
        var deck = player.AtFigure(Mirrors.Copy(team), team, figure);
        return player.Tables.FigureOf(deck) <= figure ? player.Named(deck) : player.MakeBot(stage);
    }

    // The pick before stage 4 draws from the first list, the one before stage 13 from the fourth.
    private static int[] Offers(Player player, int stage)
    {
        if (stage == 1 || (stage - 1) % StagesPerPick != 0)
            return [];

        var list = Constant.ExpeditionPicksAfterThird + (stage - 1) / StagesPerPick - 1;
        var skills = player.Constants.Ints(list).Where(player.Tables.PickHeals.ContainsKey).Distinct().ToList();
        player.Random.Shuffle(CollectionsMarshal.AsSpan(skills));
        return [.. skills.Take(OffersPerPick)];
    }
}
