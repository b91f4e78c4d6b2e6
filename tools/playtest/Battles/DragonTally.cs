using Wyrmspin.User;

namespace Wyrmspin.Playtest.Battles;

/// <summary>
/// Counts, for every dragon, the decided battles that its deck fought and won, and how a dragon that stood alone fared against a
/// full deck. The decks are dealt at equal stars and levels, so a share far from the others of its grade stands out.
/// </summary>
internal sealed class DragonTally
{
    private readonly SortedDictionary<int, Figures> figures = [];

    public void Add(List<NCardInstance?> winners, List<NCardInstance?> losers)
    {
        Add(winners, losers, won: true);
        Add(losers, winners, won: false);
    }

    public void Report()
    {
        foreach (var (id, each) in figures)
        {
            var row = Tables.Combat.CDT_CardDataManager.Instance.GetInfo(id)!;
            Playtest.Report.Line(
                $"dragon_{id}",
                $"{row.GetCardName()}, grade {row.Grade}, won {each.Won} of {each.Fought} ({each.Share:0%}), "
                + $"alone against five won {each.WonAlone} of {each.FoughtAlone}");
        }
    }

    private void Add(List<NCardInstance?> deck, List<NCardInstance?> against, bool won)
    {
        var cards = deck.OfType<NCardInstance>().ToList();
        bool alone = cards.Count == 1 && against.Count(card => card is not null) == NUserManager.NFormationInfo.SlotCount;
        foreach (var card in cards)
        {
            var each = figures.TryGetValue(card.DTData.Id, out var known) ? known : figures[card.DTData.Id] = new Figures();
            each.Fought++;
            each.Won += won ? 1 : 0;
            each.FoughtAlone += alone ? 1 : 0;
            each.WonAlone += alone && won ? 1 : 0;
        }
    }

    private sealed class Figures
    {
        public int Fought, Won, FoughtAlone, WonAlone;

        public double Share => (double)Won / Math.Max(1, Fought);
    }
}
