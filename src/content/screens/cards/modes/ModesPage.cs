/*
 * Adds the page of other modes to the lobby, with four picture cards from top to bottom. AddTo
 * creates the page component first, because the cards need its methods as their actions; Mode then
 * builds a card and returns its face, on which AddTo puts a key balance for the dungeons and Lock
 * puts a hidden cover. Locks are registered with the page in card order: coin dungeon, stone
 * dungeon, expedition, arena.
 */
using Wyrmspin.Content.Screens.Lobby;
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Tables;

namespace Wyrmspin.Content.Screens.Cards;

/// <summary>The lobby's page of the other modes: a picture card for each dungeon, the expedition and the arena.</summary>
public static class ModesPage
{
    private const float CardHeight = 178, Gap = 14, Top = 14;

    public static void AddTo(LobbyFrame lobby)
    {
        var entity = lobby.AddPage(LobbyPage.Modes);
        var page = entity.Add(new SceneEnter_SubBattle { UIStack = false });
        var body = LobbyFrame.FreeArea(entity);

        var coins = Mode(body, 0, "coin_dungeon", Text.BattleCoinDungeon, Text.ModesCoinDungeonHint, page.OnClick_OpenGoldDungeon);
        ItemViews.Balance(coins, ItemEnum.Key).Sized(116, 36).At(Align.BottomLeft, 20, 18);
        Lock(page, coins);

        var stones = Mode(body, 1, "stone_dungeon", Text.BattleStoneDungeon, Text.ModesStoneDungeonHint,
            page.OnClick_OpenStoneDungeon);
        ItemViews.Balance(stones, ItemEnum.DungeonKeyB).Sized(116, 36).At(Align.BottomLeft, 20, 18);
        Lock(page, stones);

        Mode(body, 2, "expedition", Text.BattleExpedition, Text.ModesExpeditionHint, page.OnClick_OpenExpedition);
        Lock(page, Mode(body, 3, "arena", Text.BattleArena, Text.ModesArenaHint, page.OnClick_OpenArena));
    }

    /// <summary>A card that enters a mode, and gives its face. Its tutorial points at it by the name of its art.</summary>
    private static Entity Mode(Entity body, int place, string art, int title, int hint, Action open)
    {
        // Cards are 178 + 14 = 192 apart, so place 2 starts at 14 + 384 = 398, and the fourth card
        // ends at 768.
        var button = Kit.Tappable(body, open).AcrossTop(CardHeight, Top + place * (CardHeight + Gap), 12).Tagged(art);
        var face = button.Face;
        Kit.Picture(face, Sprites.Icon($"gui/modes/{art}")).Fill();
        // The right inset of 250 keeps the shade, and so the words, on the left of the picture.
        var shade = Kit.Picture(face, Sprites.Piece("round")).Named("Shade").Tinted(Palette.Night, 0.45f)
            .Fill(10, 10, 250, 10).Entity;
        Kit.Label(shade, title, TextStyle.Title.Left).AcrossTop(40, 12, 14);
        Kit.Label(shade, hint, TextStyle.Body.Left with { Size = 16 }).Fill(14, 54, 10, 52);
        return face;
    }

    private static void Lock(SceneEnter_SubBattle page, Entity face)
    {
        // Hidden until the page shows it. Lock runs after the balance is added, so the cover is
        // the later child of the face.
        var mark = Kit.Group(face, "Locked").Hidden();
        Kit.Picture(mark, Sprites.Piece("round")).Tinted(Palette.Night, 0.6f).Fill();
        Kit.Icon(mark, "lock", 64).Centred(120, 18);
        var opens = Kit.Label(mark, Text.ModesOpensAt, TextStyle.Number).Sized(220, 30).Centred(120, -36);
        page.lockMarks.Add(mark);
        // The two lists run in parallel: a mark and its text share an index, so both must be added
        // in the same call. The text component is taken from the label, to let the page fill in
        // the stage.
        page.unlockStageTexts.Add(opens.Entity.Get<DTStringText>()!);
    }
}
