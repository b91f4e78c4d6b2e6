using Wyrmspin.Battle;
using Wyrmspin.Net;
using Wyrmspin.Shell;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.User;

public sealed partial class NUserManager
{
    public NUserManager() => decks = NewDecks();

    public enum DeckType
    {
        None = -1,
        Plunder = 0,
        Arena = 1,
        CoinDungeon = 2,
        Raid = 3,
        StoneDungeon = 4,
        Max = 5,
    }

    /// <summary>The formations by type and index. Reading a missing one makes it, and all before it, with empty slots.</summary>
    public AutoAddSortedList<DeckType, AutoAddList<NFormationInfo>> decks { get; private set; }

    public AutoAddSortedList<DeckType, AutoAddList<NFormationInfo>> Decks => decks;

    /// <param name="deckType"><see cref="DeckType.None"/> for any.</param>
    /// <param name="deckIndex">-1 for any.</param>
    public bool HaveCardInDeck(int cardId, DeckType deckType, int deckIndex) => Formations()
        .Where(formation => deckType == DeckType.None || formation.DeckType == deckType)
        .Where(formation => deckIndex == -1 || formation.index == deckIndex)
        .Any(formation => formation.m_Deck.Contains(cardId));

    private IEnumerable<NFormationInfo> Formations() => decks.Values.SelectMany(formations => formations);

    private AutoAddSortedList<DeckType, AutoAddList<NFormationInfo>> NewDecks() =>
        new(type => new(formations => new() { DeckType = type, index = formations.Count, idx = Formations().Count() + 1 }));

    /// <summary>Puts a new card into the selected plunder deck, until that deck has been full once.</summary>
    private void AutoDeck(NCardInstance card)
    {
        if (!SettingManager.AutoDeck)
            return;

        var formation = decks[DeckType.Plunder][SettingManager.SelecetecPlunderIndex];
        if (formation.m_Deck.Contains(card.DTData.Id))
            return;

        var slot = formation.m_Deck.IndexOf(0);
        if (slot >= 0)
            formation.m_Deck[slot] = card.DTData.Id;

        // What happens in the first tutorial never reaches the server.
        if (TutorialState)
            return;

        if (slot is -1 or NFormationInfo.SlotCount - 1)
            SettingManager.AutoDeck = false;
        if (slot >= 0)
            NSession.CoSend(new SetDeckSend(formation).OnReply(_ => RespawnWaveTeam()));
    }

    /// <summary>Has the wave battle, if that is on, take up the selected plunder deck.</summary>
    public static void RespawnWaveTeam()
    {
        if (NBattleGameManager.BattleType == NBattleGameManager.BattleTypeEnum.Wave)
            NBattleGameManager.sm_Instance.IfExists()?.MyteamGen();
    }
}
