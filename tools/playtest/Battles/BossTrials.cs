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
/// power that ranks dragons weighs stats and the stars' skills by rule of thumb, so only battles tell whether a boss holds a deck
/// of a given figure.
/// </summary>
internal static class BossTrials
{
    private static NUserManager User => NUserManager.sm_Instance;

    /// <param name="deck">Up to five dragons as <c>id*stars/level</c>, apart by spaces, as <c>pace</c> prints a deck.</param>
    public static void Run(Player player, IReadOnlyList<int> stages, string deck, int count)
    {
        var cards = Parse(deck);
        ReachWaves(player);
        Report.Line("deck", string.Create(CultureInfo.InvariantCulture, $"{deck}, power {cards.Sum(card => card.GetSimplePower()):N0}"));
        foreach (int stage in stages)
        {
            var row = CDT_CampaignManager.Instance.Require(stage);
            int won = 0;
            for (int battle = 0; battle < count; battle++)
                won += Beats(player, cards, stage) ? 1 : 0;
            Report.Line(
                $"boss_{stage}",
                string.Create(
                    CultureInfo.InvariantCulture, $"world {row.World}, stage {row.Stage}, power {PaceVerb.BossPower(row):N0}: {won} won of {count}"));
        }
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
            var row = CDT_CardDataManager.Instance.GetInfo(id) ?? throw new PlaytestFailure($"No dragon has the id {id}.");
            int most = CDT_ConstantManager.GetMaxLevel(Math.Max(row.Grade, star));
            return NCardInstance.Create(new ItemData(id, Math.Clamp(level, 1, most), star, 0, 0))!;
        }

        static int Number(string part) => int.Parse(part, CultureInfo.InvariantCulture);
    }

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
