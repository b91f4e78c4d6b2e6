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
    /// Each stage's rival as a share of the figure of the player's five strongest cards. Wounds carry over, and even a win over
    /// a rival of half the team's figure costs it a tenth to a fifth of its health, so the run starts at about a third, rises
    /// slowly through the ninth stage and steeply after it, and only its last stage meets the team on equal terms.
    /// </summary>
    private static readonly double[] Shares =
        [0.35, 0.38, 0.41, 0.44, 0.47, 0.50, 0.53, 0.56, 0.59, 0.64, 0.70, 0.76, 0.84, 0.92, 1.00];

    /// <summary>How many bosses before the player's stage may lend a rival their team.</summary>
    private const int BossesBehind = 9;

    /// <summary>A boss's team that falls further short of its figure, at the top levels of its stars, gives way to a mirror.</summary>
    private const double NearEnough = 0.97;

    /// <summary>
    /// Draws fifteen rivals, the buffs on offer and the boxes, in place of any run under way. The rivals rise from below the
    /// player's strongest five to above them; every third one is the team of a boss that the player has met, and the others
    /// other dragons of the player's grades at its stars.
    /// </summary>
    public static void BeginExpedition(this Player player)
    {
        var campaignStage = player.Account.Campaign.Stage;
        var lastStage = player.Tables.Stages.Keys.Max();
        // A run without a stage won deals the raid deck anew by the automatic pick, so the rivals take after that pick.
        var team = player.StrongestTeam();
        double strongest = player.FigureOf(team);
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
                    Rival = Rival(
                        player, team, number, strongest * Shares[number - 1],
                        player.Tables.Stages[Math.Clamp(campaignStage - EasierStages + number, 1, lastStage)]),
                    RivalHealth = [.. Enumerable.Repeat(1f, Deck.SlotCount)],
                    Offers = Offers(player, number),
                    Box = number % StagesPerPick == 0 ? ExpeditionStage.BoxWaiting : ExpeditionStage.NoBox,
                }),
            ],
        };
        player.NameApart(player.Account.Expedition.Stages);
    }

    /// <summary>
    /// Gives every rival of a run a name of its own. Each is drawn from a few dozen names, so nearly every run of fifteen met
    /// one name twice, at two levels; a name met before gives way to the next one in the table that the run has not used.
    /// The draws are left as they were, so that a seed deals the same teams.
    /// </summary>
    private static void NameApart(this Player player, IEnumerable<ExpeditionStage> stages)
    {
        var names = player.Tables.BotNames.ToList();
        var used = new HashSet<int>();
        foreach (var stage in stages)
        {
            int at = Math.Max(0, names.IndexOf(stage.Rival.NameId));
            var free = Enumerable.Range(0, names.Count).Select(step => names[(at + step) % names.Count]).FirstOrDefault(
                name => !used.Contains(name), stage.Rival.NameId);
            used.Add(free);
            if (free != stage.Rival.NameId)
                stage.Rival = stage.Rival with { NameId = free };
        }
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
    /// A rival of a figure, with levels made to measure: on every third stage the team of a boss drawn from those up to the
    /// player's stage, elsewhere, or when that team cannot come near the figure, other dragons of the player's team's grades
    /// at its stars, in its slots. A player without a card meets the likeness of the campaign boss of that place in the run,
    /// and so does one whose mirror passes the figure even at level 1, if that likeness is the weaker.
    /// </summary>
    private static Bot Rival(Player player, List<(int Slot, int Id, Card Card)> team, int number, double figure, CampaignRow stage)
    {
        if (team.Count == 0)
            return player.MakeBot(stage);

        if (number % StagesPerPick == 0)
        {
            var boss = BossTeam(player.BossBehind(stage));
            var bossDeck = player.AtFigure(Mirrors.Copy(boss), boss, figure);
            double reached = player.Tables.FigureOf(bossDeck);
            if (reached <= figure && reached >= NearEnough * figure)
                return player.Named(bossDeck);
        }

        var deck = player.AtFigure(player.Mirror(team, player.Random), team, figure);
        if (player.Tables.FigureOf(deck) <= figure)
            return player.Named(deck);

        // A team of few levels and many stars passes the first stages' shares even at level 1; the campaign's likeness may
        // be far stronger still, so the weaker of the two stands there.
        var likeness = player.MakeBot(stage);
        return player.Tables.FigureOf(likeness.Deck) < player.Tables.FigureOf(deck) ? likeness : player.Named(deck);
    }

    private static CampaignRow BossBehind(this Player player, CampaignRow stage)
    {
        var reached = Math.Min(player.Account.Campaign.Stage, stage.Id);
        var stages = player.Tables.Stages;
        return stages[Math.Clamp(player.Random.Next(reached - BossesBehind, reached + 1), stages.Keys.Min(), stages.Keys.Max())];
    }

    private static List<(int Slot, int Id, Card Card)> BossTeam(CampaignRow stage) =>
    [
        .. stage.Boss.Cards.Index().Select(each => (
            stage.Boss.Positions[each.Index] - 1,
            each.Item,
            new Card { Star = stage.Boss.StarsAndLevels[2 * each.Index], Level = stage.Boss.StarsAndLevels[2 * each.Index + 1] })),
    ];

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
