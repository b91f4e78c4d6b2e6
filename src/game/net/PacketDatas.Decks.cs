/*
 * Reads, stores and switches the player's formations, with each request naming its reply type as
 * the second type argument of BaseSendData. GetDeckSend brings a list of Deck records, SetDeckSend
 * carries one whole formation, and ChangeDeckSend sends only an index. Both commands share
 * SetDeckRecv, which has no fields, so its contents tell the caller nothing about the resulting
 * deck.
 */
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas.MethodType;

namespace Wyrmspin.Net;

public static partial class PacketDatas
{
    /// <summary>A stored formation: the card of each slot, 0 for an empty one.</summary>
    public sealed class Deck
    {
        public int idx;

        /// <summary>A <see cref="NUserManager.DeckType"/>.</summary>
        public int type;

        public int typeIdx;
        public long dragonId1;
        public long dragonId2;
        public long dragonId3;
        public long dragonId4;
        public long dragonId5;
    }

    [PacketName("deck", Get, 8001)]
    public sealed record GetDeckSend : BaseSendData<GetDeckSend, GetDeckRecv>;

    public sealed class GetDeckRecv
    {
        public List<Deck> decks = [];
    }

    [PacketName("deck", Command, 8002)]
    public sealed record SetDeckSend(
        int idx, int type, int typeIdx, long dragonId1, long dragonId2, long dragonId3, long dragonId4, long dragonId5)
        : BaseSendData<SetDeckSend, SetDeckRecv>
    {
        /// <summary>
        /// Flattens a formation into the eight values of the request. The formation's idx stays
        /// idx, while its index becomes typeIdx, so the two must not be swapped. Elements 0 to 4 of
        /// m_Deck are read, so it needs at least five entries, and later ones are left out.
        /// </summary>
        public SetDeckSend(NUserManager.NFormationInfo formation) : this(
            formation.idx, (int)formation.DeckType, formation.index,
            formation.m_Deck[0], formation.m_Deck[1], formation.m_Deck[2], formation.m_Deck[3], formation.m_Deck[4])
        {
        }
    }

    [PacketName("deck/change", Command, 8003)]
    public sealed record ChangeDeckSend(int deckIndex) : BaseSendData<ChangeDeckSend, SetDeckRecv>;

    public sealed class SetDeckRecv;
}
