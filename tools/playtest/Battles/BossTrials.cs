using System.Globalization;
using Wyrmspin.Playtest.Pace;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;
using static Wyrmspin.Playtest.Battles.BattleSteps;

namespace Wyrmspin.Playtest.Battles;

/// <summary>
/// Has one deck fight campaign bosses through the boss button, so many times each, and tells how often it won. The figure of
/// power weighs stats and the stars' skills by rule of thumb, so only battles tell whether a boss holds a deck of a given
/// figure. Both sides are weighed as the boss's pre-battle panel shows them, each with its own synergy, since that is the
/// figure a player sets one against the other by.
/// </summary>
internal static class BossTrials
{
    private static NUserManager User => NUserManager.sm_Instance;

    /// <param name="deck">Up to five dragons as <c>id*stars/level</c>, apart by spaces, as <c>pace</c> prints a deck.</param>
    /// <param name="shares">
    /// When given, the deck fights each boss at each of these shares of the boss's figure, its levels raised or lowered alike to
    /// come as near it as whole levels allow; else it fights as written.
    /// </param>
    public static void Run(Player player, IReadOnlyList<int> stages, string deck, int count, IReadOnlyList<double> shares)
    {
        var cards = Parse(deck);
        ReachWaves(player);
        Report.Line("deck", string.Create(CultureInfo.InvariantCulture, $"{deck}, power {Figure(cards):N0}"));
        foreach (int stage in stages)
        {
            var row = CDT_CampaignManager.Instance.Require(stage);
            double boss = BattlesVerb.Weigh(PaceVerb.BossTeam(row));
            string where = string.Create(CultureInfo.InvariantCulture, $"world {row.World}, stage {row.Stage}, power {boss:N0}");
            if (shares.Count == 0)
            {
                Report.Line($"boss_{stage}", $"{where}: {Fights(player, cards, stage, count)} won of {count}");
                continue;
            }

            foreach (double share in shares)
            {
                var scaled = ScaledTo(cards, share * boss);
                Report.Line(
                    string.Create(CultureInfo.InvariantCulture, $"boss_{stage}_at_{share:0.00}"),
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"{where}, deck {Describe(scaled)} at {Figure(scaled) / boss:0.000}: {Fights(player, scaled, stage, count)} won of {count}"));
            }
        }
    }

    /// <summary>Shares of a boss's figure written as <c>0.95,1,1.05</c>.</summary>
    public static List<double> Shares(string? text) => [.. (text ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries).Select(part =>
        double.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out double share) && share > 0
            ? share
            : throw new PlaytestFailure($"Shares are written 0.95,1,1.05, not \"{text}\"."))];

    /// <summary>
    /// The deck with every dragon's level moved by the same step, within its stars' cap, then the lowest ones a level more each
    /// while that comes nearer the figure: the stars and the dragons stay, so only the growth that coins buy changes.
    /// </summary>
    public static List<NCardInstance> ScaledTo(List<NCardInstance> cards, double figure)
    {
        var best = cards;
        for (int step = -100; step <= 100; step++)
        {
            var moved = cards.ConvertAll(card => AtLevel(card, card.PacketData.level + step));
            if (Figure(moved) > figure)
                break;
            best = moved;
        }

        while (best.Where(card => card.PacketData.level < MostLevel(card)).MinBy(card => card.PacketData.level) is { } lowest)
        {
            var raised = best.ConvertAll(card => card == lowest ? AtLevel(card, card.PacketData.level + 1) : card);
            if (Math.Abs(Figure(raised) - figure) >= Math.Abs(Figure(best) - figure))
                break;
            best = raised;
        }

        return best;
    }

    private static double Figure(List<NCardInstance> cards) => BattlesVerb.Weigh(cards);

    private static string Describe(List<NCardInstance> cards) =>
        string.Join(' ', cards.Select(card => $"{card.DTData.Id}*{card.PacketData.star}/{card.PacketData.level}"));

    private static int Fights(Player player, List<NCardInstance> cards, int stage, int count)
    {
        int won = 0;
        for (int battle = 0; battle < count; battle++)
            won += Beats(player, cards, stage) ? 1 : 0;
        return won;
    }

    /// <summary>Stages written as <c>51-60</c>, <c>48,56</c> or both.</summary>
    public static List<int> Stages(string text) => [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries).SelectMany(part =>
    {
        var ends = part.Split('-');
        if (ends.Length is 0 or > 2 || !ends.All(end => int.TryParse(end, CultureInfo.InvariantCulture, out _)))
            throw new PlaytestFailure($"Stages are written 51-60 or 48,56, not \"{text}\".");
        int first = int.Parse(ends[0], CultureInfo.InvariantCulture), last = int.Parse(ends[^1], CultureInfo.InvariantCulture);
        return Enumerable.Range(first, Math.Max(0, last - first + 1));
    })];

    public static List<NCardInstance> Parse(string deck)
    {
        var cards = deck.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Card).ToList();
        if (cards.Count is 0 or > NUserManager.NFormationInfo.SlotCount)
            throw new PlaytestFailure($"A deck holds one to five dragons, not \"{deck}\".");
        return cards;

        static NCardInstance Card(string text)
        {
            var parts = text.Split('*', '/');
            if (parts.Length != 3 || !parts.All(part => int.TryParse(part, CultureInfo.InvariantCulture, out _)))
                throw new PlaytestFailure($"A dragon is written id*stars/level, not \"{text}\".");
            var (id, star, level) = (Number(parts[0]), Number(parts[1]), Number(parts[2]));
            if (CDT_CardDataManager.Instance.GetInfo(id) is null)
                throw new PlaytestFailure($"No dragon has the id {id}.");
            return AtLevel(NCardInstance.Create(new ItemData(id, 1, star, 0, 0))!, level);
        }

        static int Number(string part) => int.Parse(part, CultureInfo.InvariantCulture);
    }

    private static int MostLevel(NCardInstance card) => CDT_ConstantManager.GetMaxLevel(Math.Max(card.Grade, card.PacketData.star));

    private static NCardInstance AtLevel(NCardInstance card, int level) => NCardInstance.Create(
        new ItemData(card.DTData.Id, Math.Clamp(level, 1, MostLevel(card)), card.PacketData.star, 0, 0))!;

    private static bool Beats(Player player, List<NCardInstance> cards, int stage)
    {
        JumpToStage(player, stage);
        foreach (var card in cards)
            User.CardInventory[card.DTData.Id] = card;

        // As the automatic deck stands them: the sturdiest in front.
        var deck = User.decks[NUserManager.DeckType.Plunder][0];
        deck.m_Deck = [.. cards.OrderByDescending(card => card.GetCalcedHP()).Select(card => (long)card.DTData.Id)];
        while (deck.m_Deck.Count < NUserManager.NFormationInfo.SlotCount)
            deck.m_Deck.Add(0);
        deck.instaceDeck.Clear();

        return BeatsBossSkipped(player);
    }
}
