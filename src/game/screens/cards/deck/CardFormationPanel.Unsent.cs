using System.Globalization;
using Wyrmspin.Engine.Storage;
using Wyrmspin.Net;
using static Wyrmspin.Net.PacketDatas;
using static Wyrmspin.User.NUserManager;

namespace Wyrmspin.Screens.Cards;

// A deck reaches the server when its page is left, which a quit never does. So a quit keeps the unsent deck on the device,
// and the next lobby of the same player sends it.
public sealed partial class CardFormationPanel
{
    /// <summary>The settings key of the unsent deck: the player's key, the deck's type and index, and its slots.</summary>
    public const string UnsentDeckKey = "UnsentDeck";

    protected override void OnQuit()
    {
        if (!deckChanged || User.TutorialState || User.ukey == "")
            return;

        var formation = FormationOf(deckType);
        Settings.SetText(UnsentDeckKey, string.Join(
            ' ',
            [User.ukey, $"{(int)formation.DeckType}", $"{formation.index}", .. formation.m_Deck.Select(id => $"{id}")]));
    }

    /// <summary>Sends the deck that the last quit left unsent, when it is this player's and all its dragons are still owned.</summary>
    private void SendUnsentDeck()
    {
        string stored = Settings.GetText(UnsentDeckKey);
        if (stored == "" || User.TutorialState)
            return;

        if (ReadUnsentDeck(stored) is not var (formation, slots))
        {
            Settings.Delete(UnsentDeckKey);
            return;
        }

        for (int slot = 0; slot < slots.Length; slot++)
            formation.m_Deck[slot] = slots[slot];

        // Kept until the server has it: a quit at a lost connection sends it again, and the request blocks any edit meanwhile.
        NSession.CoSend(new SetDeckSend(formation).OnReply(_ =>
        {
            if (Settings.GetText(UnsentDeckKey) == stored)
                Settings.Delete(UnsentDeckKey);
            if (formation.DeckType == DeckType.Plunder)
                RespawnWaveTeam();
        }));
    }

    /// <summary>The stored deck, if it is this player's, of one of the decks that can be edited, and of owned dragons only.</summary>
    private (NFormationInfo Formation, long[] Slots)? ReadUnsentDeck(string stored)
    {
        if (stored.Split(' ') is not [var ukey, var typeText, var indexText, .. var slotTexts] || ukey != User.ukey
            || slotTexts.Length != NFormationInfo.SlotCount
            || !int.TryParse(typeText, NumberStyles.None, CultureInfo.InvariantCulture, out int typeNumber)
            || !int.TryParse(indexText, NumberStyles.None, CultureInfo.InvariantCulture, out int index))
            return null;

        // A deck that the server has never had, such as a new plunder deck, is made as the page makes it. Only plunder decks are
        // more than one of a type.
        var type = (DeckType)typeNumber;
        if (type is < DeckType.Plunder or >= DeckType.Max || index >= (type == DeckType.Plunder ? deckSelectToggles.Count : 1))
            return null;

        var slots = new long[NFormationInfo.SlotCount];
        for (int slot = 0; slot < slots.Length; slot++)
        {
            if (!long.TryParse(slotTexts[slot], NumberStyles.None, CultureInfo.InvariantCulture, out slots[slot])
                || (slots[slot] != 0 && User.FindCard(slots[slot]) is null))
                return null;
        }

        return (User.decks[type][index], slots);
    }
}
