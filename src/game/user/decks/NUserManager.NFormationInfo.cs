using Wyrmspin.UI;

namespace Wyrmspin.User;

/// <summary>How many of a deck's cards stand in the front row and how many in the back.</summary>
public enum NFormation
{
    F2_B3 = 0,
    F3_B2 = 1,
    F1_B4 = 2,
    F4_B1 = 3,
}

public sealed partial class NUserManager
{
    /// <summary>One deck of five.</summary>
    public sealed class NFormationInfo
    {
        public const int SlotCount = 5;

        private const int EmptyDeckString = 506;

        public readonly List<NCardInstance?> instaceDeck = [];

        public DeckType DeckType;
        public NFormation m_Formation;

        /// <summary>The id that travels with it to the server.</summary>
        public int idx;

        /// <summary>The position among the decks of its type.</summary>
        public int index;

        /// <summary>The card id of each slot; 0 for an empty one.</summary>
        public List<long> m_Deck = [.. new long[SlotCount]];

        /// <summary>The card of each slot, null where there is none. It is the same list at every call.</summary>
        public List<NCardInstance?> GetDeckInst()
        {
            foreach (var (slot, id) in m_Deck.Index())
            {
                if (slot == instaceDeck.Count)
                    instaceDeck.Add(null);
                if (instaceDeck[slot]?.DTData.Id != id)
                    instaceDeck[slot] = sm_Instance.FindCard(id);
            }

            return instaceDeck;
        }

        /// <summary>No battle starts with a deck that holds no card: tells the player so, and says whether it did.</summary>
        public bool RefuseIfEmpty()
        {
            if (m_Deck.Exists(id => id != 0))
                return false;

            NoticePanel.Show(EmptyDeckString);
            return true;
        }
    }
}
