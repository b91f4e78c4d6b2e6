/*
 * Opens the deck page by itself and supplies the steps that its tests share. A test first fills
 * the inventory with Own, then calls OpenPage, and only after that uses Page, Listed, ListCell or
 * Place, which read the live panel. Decks have five slots, and an id of 0 stands for an empty one.
 */
using Wyrmspin.Content.Screens.Lobby;
using Wyrmspin.Game.Tests.User;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;
using static Wyrmspin.User.NUserManager;

namespace Wyrmspin.Game.Tests.Screens.Cards;

/// <summary>Gives a test the lobby's deck page alone, over dragons of its choice.</summary>
public abstract class DeckTest : UserTest
{
    protected const int Volcarn = 150001, Drizzle = 220002, Pearl = 220004, Pebble = 320001, Geode = 330002, Murk = 620002;

    protected DeckTest()
    {
        User.CampaignWaveData.SetDataFromClearedData(1, 0, 0);
        User.SetCardDictionary();
    }

    protected static CardFormationPanel Page => CardFormationPanel.Instance!;

    protected static Entity Canvas => SceneGUIManager.Instance!.Entity;

    protected static int[] Listed =>
        [.. Page.cardInventory.SortedUIList.Where(cell => cell.Entity.ActiveSelf).Select(cell => cell.Data!.DTData.Id)];

    protected static NCardInstance Dragon(int id, int level = 1, int star = 0, int copies = 0, float health = 1) =>
        NCardInstance.Create(new ItemData(id, level, star, copies, runeId: 0) { hpRate = health })!;

    protected static NCardInstance Own(int id, int level = 1, int star = 0, int copies = 0, float health = 1) =>
        User.CardInventory[id] = Dragon(id, level, star, copies, health);

    protected static void OpenPage(params long[] deck)
    {
        // Pads the ids with zeros to five slots: OpenPage(Cinder, 0, Murk) stores [Cinder, 0,
        // Murk, 0, 0]. The deck is stored before the page is created, so the page starts with it.
        User.decks[DeckType.Plunder][0].m_Deck = [.. deck.Concat(new long[5]).Take(5)];
        Loader.LoadAsset<SceneEnterMainPanel>(LobbyTemplate.Path)!.scrollObjects[(int)LobbyPage.Deck].Copy(Canvas);
        Step();
    }

    /// <summary>
    /// Single throws if the dragon has no cell or has two, so a wrong list fails here and not in a
    /// later comparison.
    /// </summary>
    protected static CardInstanceDataUI ListCell(int id) => Page.cardInventory.UIList.Single(cell => cell.Data!.DTData.Id == id);

    /// <summary>
    /// Needs all three taps in this order: the first selects the dragon, the second starts placing
    /// it, and the third names the slot, counted from 0.
    /// </summary>
    protected static void Place(int id, int slot)
    {
        ListCell(id).OnClick("Card");
        ListCell(id).OnClick("Use");
        Page.myDeckUIList.UIList[slot].OnClick("Card");
    }
}
