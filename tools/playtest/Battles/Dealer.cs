/*
 * Makes pairs of decks with null for empty slots, which BattlesVerb sets against each other. Deal
 * rolls one star and level for both sides, and Deck fills each from the synergy's attributes
 * first, then from the pile. The pile outlives a deck and a deal, so successive battles work
 * through the whole card table. Every roll comes from the caller's Random, so adding or reordering
 * rolls changes all later decks of a seed.
 */
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;
using static Wyrmspin.Tables.CDT_ConstantManager;

namespace Wyrmspin.Playtest.Battles;

/// <summary>Deals random decks from a pile that holds every card once. One deck in three is built around a synergy.</summary>
internal sealed class Dealer(Random random)
{
    private const int Slots = NUserManager.NFormationInfo.SlotCount;
    private const int MostStars = 6;

    private readonly Queue<DT_CardData_Info> pile = [];

    /// <summary>Two decks of about the same strength, so that a fight lasts long enough for their skills.</summary>
    public (List<NCardInstance?> Ours, List<NCardInstance?> Theirs) Deal()
    {
        int star = random.Next(MostStars + 1);
        int level = random.Next(1, GetMaxLevel(star) + 1);
        return (Deck(star, level), Deck(star, level));
    }

    private static bool Holds(NCardInstance?[] deck, DT_CardData_Info row) => Array.Exists(deck, card => card?.DTData == row);

    private List<NCardInstance?> Deck(int star, int level)
    {
        var deck = new NCardInstance?[Slots];
        // One deck in four is short, with 1 to Slots - 1 cards; a short deck may cut its synergy
        // off.
        int size = random.Next(4) == 0 ? random.Next(1, Slots) : Slots;
        var wanted = random.Next(3) == 0 ? AttributesOfASynergy() : [];
        for (int i = 0; i < size; i++)
        {
            var row = i < wanted.Count ? Pick(wanted[i], deck) : Draw(deck);
            // Level 30 becomes 25 to 35 here, then Card clamps it to the cap of the shifted star.
            deck[i] = Card(row, Math.Clamp(star + random.Next(-1, 2), 0, MostStars), level + random.Next(-5, 6));
        }

        // Spreads the gaps and the synergy's cards, which until now fill the first slots.
        random.Shuffle(deck);
        return [.. deck];
    }

    // The pile alone would hardly ever give some of them.
    private List<int> AttributesOfASynergy() =>
        Any([.. Rule_Synergy.GAMERULE_SYNERGYS.OfType<DT_Constant_Info>().GroupBy(rule => rule.IntValues[0])]).First()
            .IntValues[Rule_Synergy.FirstAttributePosition..].FindAll(attribute => attribute != 0);

    /// <summary>
    /// Leaves the pile alone, so a card picked here can still be drawn later.
    /// </summary>
    private DT_CardData_Info Pick(int attribute, NCardInstance?[] deck) =>
        Any([.. CDT_CardDataManager.Instance.Rows.Where(row => (int)row.Attribute == attribute && !Holds(deck, row))]);

    private DT_CardData_Info Draw(NCardInstance?[] deck)
    {
        while (true)
        {
            if (pile.Count == 0)
                CDT_CardDataManager.Instance.Rows.OrderBy(_ => random.Next()).ToList().ForEach(pile.Enqueue);
            var row = pile.Dequeue();
            // A card already in the deck is dropped until the next refill, not put back.
            if (!Holds(deck, row))
                return row;
        }
    }

    private NCardInstance Card(DT_CardData_Info row, int star, int level)
    {
        var rune = Any(CDT_RuneManager.Instance.Rows);
        int[] optionGroups = [rune.AddOptionSlot1, rune.AddOptionSlot2, rune.AddOptionSlot3];
        return NCardInstance.Create(new ItemData(row.Id, Math.Clamp(level, 1, GetMaxLevel(star)), star, 0, 0)
        {
            // One card in three starts wounded, at 20% to 100% health.
            hpRate = random.Next(3) == 0 ? 0.2f + 0.8f * random.NextSingle() : 1,
            equipRuneType = rune.RuneType,
            runeDatas =
                [new RuneData { Type = rune.RuneType, Level = rune.RuneLevel, Options = [.. optionGroups.Select(Option)] }],
        })!;
    }

    /// <summary>
    /// An option group without rows gives 0.
    /// </summary>
    private int Option(int group) =>
        CDT_RuneAddOptionDataManager.Instance.GetInfoGroup(group) is { } options ? Any(options).Id : 0;

    private T Any<T>(IReadOnlyList<T> rows) => rows[random.Next(rows.Count)];
}
