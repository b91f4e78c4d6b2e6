using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Playtest.Battles;

/// <summary>Deals random decks. Every card is dealt once before any is dealt again.</summary>
internal sealed class Dealer(Random random)
{
    private const int Slots = NUserManager.NFormationInfo.SlotCount;
    private const int MostStars = 6;

    private readonly Queue<DT_CardData_Info> pile = [];

    /// <summary>Two decks of about the same strength, so that a fight lasts long enough for their skills.</summary>
    public (List<NCardInstance?> Ours, List<NCardInstance?> Theirs) Deal()
    {
        int star = random.Next(MostStars + 1);
        int level = random.Next(1, CDT_ConstantManager.GetMaxLevel(star) + 1);
        return (Deck(star, level), Deck(star, level));
    }

    private List<NCardInstance?> Deck(int star, int level)
    {
        var deck = new NCardInstance?[Slots];
        int size = random.Next(4) == 0 ? random.Next(1, Slots) : Slots;
        for (int i = 0; i < size; i++)
            deck[i] = Card(Draw(deck), Math.Clamp(star + random.Next(-1, 2), 0, MostStars), level + random.Next(-5, 6));
        random.Shuffle(deck);
        return [.. deck];
    }

    private DT_CardData_Info Draw(NCardInstance?[] deck)
    {
        while (true)
        {
            if (pile.Count == 0)
                CDT_CardDataManager.Instance.Rows.OrderBy(_ => random.Next()).ToList().ForEach(pile.Enqueue);
            var row = pile.Dequeue();
            if (!Array.Exists(deck, card => card?.DTData == row))
                return row;
        }
    }

    private NCardInstance Card(DT_CardData_Info row, int star, int level)
    {
        var rune = Any(CDT_RuneManager.Instance.Rows);
        int[] optionGroups = [rune.AddOptionSlot1, rune.AddOptionSlot2, rune.AddOptionSlot3];
        return NCardInstance.Create(new ItemData(row.Id, Math.Clamp(level, 1, CDT_ConstantManager.GetMaxLevel(star)), star, 0, 0)
        {
            hpRate = random.Next(3) == 0 ? 0.2f + 0.8f * random.NextSingle() : 1,
            equipRuneType = rune.RuneType,
            runeDatas =
                [new RuneData { Type = rune.RuneType, Level = rune.RuneLevel, Options = [.. optionGroups.Select(Option)] }],
        })!;
    }

    private int Option(int group) =>
        CDT_RuneAddOptionDataManager.Instance.GetInfoGroup(group) is { } options ? Any(options).Id : 0;

    private T Any<T>(IReadOnlyList<T> rows) => rows[random.Next(rows.Count)];
}
