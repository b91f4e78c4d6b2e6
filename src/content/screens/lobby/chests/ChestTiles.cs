/*
 * Makes the two kinds of reward tile, for items and for dragons, which ChestTemplate keeps as
 * hidden prefabs. Tile gives both the same base: a tappable button, in it a box with an animator,
 * and in the box a front and a back. Item and Dragon fill the front and bind it to a data
 * component on the button. One controller, shared by the tiles, turns the box over in answer to
 * ChestOpenPanel's triggers.
 */
using Wyrmspin.Content.Screens.Cards;
using Wyrmspin.Content.UI;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using static Wyrmspin.Screens.Lobby.ChestOpenPanel;
using CardKey = Wyrmspin.Screens.Cards.CardInstanceDataUI.TextType;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>The tiles of a chest's choices and results. Each has a front, and a back for a pick among hidden ones.</summary>
internal static class ChestTiles
{
    /// <summary>Seconds between one tile's appearing and the next one's.</summary>
    public const float Stagger = 0.07f;

    public static readonly Vec2 Size = new(116, 160);

    /// <summary>
    /// Tile names its entities with these, and the clips find them under the box by the same names.
    /// </summary>
    private const string Front = "Front", Back = "Back";
    private const float FlipSeconds = 0.36f;

    private static readonly AnimatorController Flips = MakeFlips();

    public static ItemInstanceDataUI Item(Entity parent)
    {
        var (button, box, front) = Tile(parent, "Item");
        var item = button.Entity.Add<ItemInstanceDataUI>();
        button.Calling<string?>(item.OnClick, null);
        var cell = Kit.ItemCell(front, tone: Tone.Blue).Sized(100).AtTop(14);
        cell.Image.Showing(item, ItemInstanceDataUI.ImageType.Portrait);
        cell.Label.Showing(item, ItemInstanceDataUI.TextType.Count);
        ItemViews.NameLine(front).High(36).Showing(item, ItemInstanceDataUI.TextType.Name);
        item.EctObjects.Add(box);
        return item;
    }

    public static CardInstanceDataUI Dragon(Entity parent)
    {
        var (button, box, front) = Tile(parent, "Dragon");
        var dragon = button.Entity.Add<CardInstanceDataUI>();
        button.Calling<string?>(dragon.OnClick, CardInstanceDataUI.CardCommand);

        var revealed = Kit.Group(front, "Revealed");
        // The value picks a glow by its index, and the two nulls put the first grade's glow at
        // index 2. A grade of 3 gives an alpha of 0.51 and a size of 180.
        dragon.ShowOneOf(CardKey.BaseGrade, [null, null, .. Grades.All.Select(grade =>
            Kit.Glow(revealed, Grades.ColorOf(grade) with { A = grade * 0.17f }, 120 + grade * 20).Centred(y: 18).Entity)]);
        var beckoning = Kit.Glow(front, Color.White with { A = 0.4f }, 170).Centred(y: 18);
        var card = CardViews.Face(front, dragon).AtTop();

        // A reward comes without stars of its own, and a row of empty slots would read as stars still to be found in it.
        dragon.ShowAsManyAs(CardKey.Star, [card.Stars.Entity]);
        card.Level.Showing(dragon, CardKey.Count, "x{1}");
        var sparkles = Kit.Sparkles(card.Entity, 52, 40, count: 3);
        ItemViews.NameLine(front).High(36).Showing(dragon, CardKey.Name);
        var newMark = Kit.Badge(card.Entity, Text.New).Sized(80, 24).AtTop(-12).Pulsing().Hidden();

        // Has a data component of its own, so the bar can show other data than the reward on the
        // tile.
        var own = front.AddChild("OwnCopy").AcrossBottom(22, -8, 8).Hidden().Add<CardInstanceDataUI>();
        Kit.Caption(Kit.Bar(own.Entity, Tone.Blue, 22).Fill().Showing(own, CardKey.CountPerNeed))
            .Showing(own, CardKey.CountPerNeed);
        // The list carries no names, so keep the order: the box is at index 4 here, but at 0 in an
        // item's tile.
        dragon.EctObjects.AddRange(own, newMark.Entity, revealed, sparkles, box, beckoning);
        return dragon;
    }

    private static (Button Button, Animator Box, Entity Front) Tile(Entity parent, string name)
    {
        var button = Kit.Tappable(parent).Named(name).Sized(Size.X, Size.Y).PoppingIn(ChestShow.Burst, Stagger);
        var box = Kit.Group(button.Face, "Box").Add(new Animator { Controller = Flips, Unscaled = true });
        var front = Kit.Group(box.Entity, Front);
        // The flip clips set the alpha of this group and would fail on a front without one.
        front.Add<GraphicGroup>();
        Kit.Picture(box.Entity, Sprites.Icon("gui/chests/card_back")).Named(Back).AtTop().Hidden();
        return (button, box, front);
    }

    private static AnimatorController MakeFlips()
    {
        var controller = new AnimatorController().Trigger(HiddenTrigger).Trigger(PickedTrigger).Trigger(PassedOverTrigger);
        // No trigger leads to this state, so a tile is in it only until its first trigger.
        controller.State("faceUp", Flip(wait: 0, alpha: 1, from: 1));
        controller.FromAny(controller.State("faceDown", new Clip(0).Hide(Front).Show(Back))).When(HiddenTrigger);
        controller.FromAny(controller.State("picked", Flip(wait: 0, alpha: 1))).When(PickedTrigger);
        controller.FromAny(controller.State("passedOver", Flip(wait: 0.8f, alpha: 0.45f))).When(PassedOverTrigger);
        return controller;
    }

    /// <summary>
    /// The width goes from 1 to 0 at half a turn and back to 1. Front and back change places at
    /// that halfway point, where the tile has no width and the swap can't be seen.
    /// </summary>
    private static Clip Flip(float wait, float alpha, float from = 0) => new Clip(wait + FlipSeconds)
        .Drive("", (box, t) => box.LocalScale = new Vec3(MathF.Abs(MathF.Cos(Turned(t, wait, from) * MathF.PI)), 1, 1))
        .Drive(Back, (back, t) => back.SetActive(Turned(t, wait, from) < 0.5f))
        .Drive(Front, (front, t) =>
        {
            front.SetActive(Turned(t, wait, from) >= 0.5f);
            front.Get<GraphicGroup>()!.Alpha = alpha;
        });

    /// <summary>
    /// Maps clip time to a turn between 0 and 1. With a wait of 0.8 the clip lasts 1.16 s: t = 0.5
    /// is 0.58 s and still gives 0, and the half turn comes at 0.98 s. A from of 1 leaves no range,
    /// so faceUp shows the front throughout.
    /// </summary>
    private static float Turned(float t, float wait, float from) =>
        Math.Clamp((t * (wait + FlipSeconds) - wait) / FlipSeconds, from, 1);
}
