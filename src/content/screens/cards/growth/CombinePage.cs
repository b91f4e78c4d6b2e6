/*
 * Lays out the lobby page where dragons are combined, from the goal tabs at the top down to the
 * scrolling dragon list. `AddTo` creates the page component first, because `AddGoals` and
 * `AddCauldron` both store their widgets in it and bind its handlers to tabs and buttons.
 */
using Wyrmspin.Content.Screens.Lobby;
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Tables;
using Wyrmspin.Util;

namespace Wyrmspin.Content.Screens.Cards;

/// <summary>The lobby's combine page: the goal, a cauldron with its gauge, and under it the dragons that may go in.</summary>
public static class CombinePage
{
    private const float BoardTop = 70, BoardHeight = 306;

    public static void AddTo(LobbyFrame lobby)
    {
        var entity = lobby.AddPage(LobbyPage.Combine);
        var page = entity.Add(new SceneEnter_CardCombine { UIStack = false });
        var body = LobbyFrame.FreeArea(entity);
        AddGoals(page, Kit.TabBar(body).Named("Goals").AcrossTop(52, 12, 12));
        AddCauldron(page, DeckParts.Board(body).Named("Cauldron").AcrossTop(BoardHeight, BoardTop, 4));

        Kit.Label(body, Text.CombineHelp, TextStyle.Caption).AcrossTop(40, BoardTop + BoardHeight, 16);
        // The well starts at 70 + 306 + 42 = 418, just below the help text, and its bottom inset
        // of -20 carries it 20 past the free area. The list's own bottom inset of 20 takes that
        // back.
        var well = Kit.Well(body).Fill(12, BoardTop + BoardHeight + 42, 12, -20);
        var list = DeckParts.Holder<OverScrollRect>(well).Fill(top: 4, bottom: 20);
        ((OverScrollRect)list.View).BaseScrollRect = lobby.Main.mainScroll;
        page.myInventoryParent = list.Content;
    }

    private static void AddGoals(SceneEnter_CardCombine page, ToggleGroup bar)
    {
        // Tabs and locks are added in the same pass, so both lists share an index: goal minus
        // `LowestGoal`. Skipping one of them for some goal would shift every later pair.
        for (int goal = CombineQuote.LowestGoal; goal <= CombineQuote.HighestGoal; goal++)
        {
            var tab = Kit.Tab(bar, icon: $"img_gradeStar_{goal}_{goal}").Named($"Goal{goal}");
            tab.Changed.Bind(page.OnToggleChage_Mask);
            page.targeGradeToggles.Add(tab);
            page.lockMarks.Add(Kit.Icon(tab.Entity, "lock", 30).At(Align.TopRight, -2, -8).Hidden().Entity);
        }
    }

    private static void AddCauldron(SceneEnter_CardCombine page, Entity board)
    {
        var pot = Kit.Group(board, "Pot").Sized(160, 150).At(Align.TopLeft, 22, 12);
        // Created before the cauldron picture, so the rays are an earlier sibling and lie behind
        // it. Rays and sparkles both hang on this entity, which starts hidden, so one switch shows
        // them together.
        page.readyMark = Kit.Group(pot, "Ready");
        Kit.Rays(page.readyMark, Palette.Gold with { A = 0.9f }, 230);
        GrowthParts.Scenery(pot, "cauldron").Pulsing(2.4f, 0.03f);
        Kit.Sparkles(page.readyMark.Hidden(), 84, 70);

        ItemViews.Balance(board, ItemEnum.PromotionPotion).Sized(150, 34).At(Align.TopRight, 18, 16);
        var result = GrowthParts.Shade(board, "Result").Sized(318, 98).At(Align.TopRight, 16, 60);
        Kit.Icon(result, "egg", 60).AtLeft(8);
        page.tx_rewardText = Kit.Label(result, style: TextStyle.Number.Left).Fill(74, 6, 8, 6);

        page.sl_pointCnt = Kit.Bar(board, Tone.Green, 32).Named("Gauge").AcrossTop(32, 168, 18);
        page.tx_pointCnt = Kit.Label(page.sl_pointCnt.Entity, style: TextStyle.Number);

        Kit.Button(board, Text.AutoSelect, Tone.Gold, page.OnClick_AutoSelect, "refresh").Sized(186, 80)
            .At(Align.BottomLeft, 16, 18);
        var (button, price) = GrowthParts.PricedButton(board, Text.CombineDragons, Tone.Green, page.OnClick_Combine);
        button.At(Align.BottomRight, 16, 18);
        page.tx_needPotionText = Kit.PriceTag(price, $"item_{(int)ItemEnum.PromotionPotion}", style: TextStyle.Number).Label;
    }
}
