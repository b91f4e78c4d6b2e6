using Wyrmspin.Server.Storage;

namespace Wyrmspin.Server.Rules;

/// <summary>
/// Rivals in the likeness of a team of the player's: its own cards or others of the same grades, at the same stars, in the same
/// slots, with levels made to measure.
/// </summary>
internal static class Mirrors
{
    /// <summary>How often the search for a figure halves its range: far finer than a single level.</summary>
    private const int Halvings = 50;

    /// <summary>
    /// The cards of the player's deck of that type by slot; without one that holds an owned card, the five strongest owned by
    /// their figure, which are the ones that the deck page's automatic pick takes.
    /// </summary>
    public static List<(int Slot, int Id, Card Card)> TeamOf(this Player player, DeckType type)
    {
        var account = player.Account;
        var slots = account.Decks.Find(deck => deck.Type == type && deck.Position == 0)?.Slots ?? [];
        var team = slots.Select((id, slot) => (Slot: slot, Id: id)).Where(held => player.Owns(held.Id))
            .Select(held => (held.Slot, held.Id, account.Cards[held.Id]))
            .ToList();
        return team.Count > 0 ? team : player.StrongestTeam();
    }

    /// <summary>The five strongest cards owned by their figure, which the deck page's automatic pick fields, in slot order.</summary>
    public static List<(int Slot, int Id, Card Card)> StrongestTeam(this Player player) =>
    [
        .. player.Account.Cards.Where(owned => player.Owns(owned.Key))
            .OrderByDescending(owned => player.Tables.FigureOf(owned.Key, owned.Value.Star, owned.Value.Level))
            .Take(Deck.SlotCount)
            .Select((owned, slot) => (slot, owned.Key, owned.Value)),
    ];

    public static double FigureOf(this Player player, List<(int Slot, int Id, Card Card)> team) =>
        team.Sum(held => player.Tables.FigureOf(held.Id, held.Card.Star, held.Card.Level));

    /// <summary>The team's own cards at their stars and levels, in their slots.</summary>
    public static BotCard?[] Copy(List<(int Slot, int Id, Card Card)> team)
    {
        var deck = new BotCard?[Deck.SlotCount];
        foreach (var (slot, id, card) in team)
            deck[slot] = new BotCard(id, card.Star, card.Level);
        return deck;
    }

    /// <summary>Other cards of the same grades at the same stars and levels; for no team, the weakest card there is.</summary>
    public static BotCard?[] Mirror(this Player player, List<(int Slot, int Id, Card Card)> team, Random random)
    {
        var deck = new BotCard?[Deck.SlotCount];
        if (team.Count == 0)
        {
            var weakest = player.Tables.Cards.Values.Where(card => card.IsShown).MinBy(card => card.Grade)!;
            deck[0] = new BotCard(weakest.Id, Star: 0, Level: 1);
            return deck;
        }

        foreach (var (slot, id, card) in team)
            deck[slot] = new BotCard(player.CardLike(id, deck, random), card.Star, card.Level);
        return deck;
    }

    /// <summary>A mirror of the team with a share of each of the team's levels, within what each card's stars allow.</summary>
    public static BotCard?[] AtLevelShare(
        this Player player, BotCard?[] mirror, List<(int Slot, int Id, Card Card)> team, double share)
    {
        var deck = (BotCard?[])mirror.Clone();
        foreach (var (slot, id, card) in team)
        {
            int top = Growth.TopLevelAt(Math.Max(card.Star, player.Tables.Cards[id].Grade));
            deck[slot] = deck[slot]! with { Level = Math.Clamp((int)Math.Round(card.Level * share), 1, top) };
        }

        return deck;
    }

    /// <summary>
    /// A mirror of a team of at least one card, at the share of its levels that brings it nearest to a figure without passing
    /// it. One that stays below with every card at its top level stays there, and one above with every card at level 1 stays
    /// there too, for the caller to judge: the client shows the figure of what the rival has.
    /// </summary>
    public static BotCard?[] AtFigure(
        this Player player, BotCard?[] mirror, List<(int Slot, int Id, Card Card)> team, double figure)
    {
        // Past this share every card stands at its top level.
        double below = 0, above = team.Max(held => (double)Growth.TopLevelAt(Growth.StarsThatCount) / held.Card.Level) + 1;
        if (FigureAt(above) <= figure)
            return player.AtLevelShare(mirror, team, above);

        for (int halving = 0; halving < Halvings; halving++)
        {
            double middle = (below + above) / 2;
            if (FigureAt(middle) <= figure)
                below = middle;
            else
                above = middle;
        }

        return player.AtLevelShare(mirror, team, below);

        double FigureAt(double share) => player.Tables.FigureOf(player.AtLevelShare(mirror, team, share));
    }
}
