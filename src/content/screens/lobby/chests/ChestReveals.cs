/*
 * Builds what the opened chest can show as a single reward, as an item or as a dragon. Add hangs
 * both under one Reward entity and shares the pieces out: the panel gets the components that take
 * data, and ChestShow gets the entities that its poses switch, tint and move. Pieces start hidden
 * at several levels, so one is seen only while its parents are active too. Add must run before any
 * of ChestShow's poses.
 */
using Wyrmspin.Battle;
using Wyrmspin.Content.Battle;
using Wyrmspin.Content.BattleView;
using Wyrmspin.Content.Screens.Cards;
using Wyrmspin.Content.Sound;
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using CardKey = Wyrmspin.Screens.Cards.CardInstanceDataUI.TextType;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>The single reward that rises from the chest: an item, or a live dragon in the light of its grade.</summary>
internal static class ChestReveals
{
    /// <summary>
    /// One aura is built for each grade from 1 up to this, so grade g stands at index g - 1 of
    /// gradeEffs.
    /// </summary>
    private const int HighestGrade = 6;

    public static void Add(ChestOpenPanel panel, ChestShow show)
    {
        // Set before AddDragon runs, which hangs the dragon under it.
        show.Reward = panel.Entity.AddChild("Reward").Sized(540, 420).Centred().Hidden();
        // ChestShow.Raise fades the whole reward through this group and expects to find it.
        show.Reward.Add<GraphicGroup>();
        panel.oneItemDataUI = Item(show.Reward).Hidden();
        AddDragon(panel, show);

        // A child of the panel and not of Reward, so it doesn't rise, grow or fade with the
        // dragon. The mark inside has its own switch: ChestShow turns on Fanfare and the panel
        // holds newMark, and it takes both to show the confetti.
        show.Fanfare = Kit.Group(panel.Entity, "Fanfare").Hidden();
        panel.newMark = Kit.Group(show.Fanfare, "NewMark").Hidden();
        Shower.Confetti(panel.newMark);
        Kit.Ribbon(panel.newMark, Text.ChestNewDragon, Tone.Red).Wide(400).AtTop(76).PoppingIn();
    }

    private static ItemInstanceDataUI Item(Entity parent)
    {
        var item = Kit.Group(parent, "Item").Add<ItemInstanceDataUI>();
        Kit.Rays(item.Entity, Palette.Blue with { A = 0.4f }, 480);
        Kit.Glow(item.Entity, Palette.Blue with { A = 0.6f }, 340);
        Kit.Icon(item.Entity, "coin", 190).Showing(item, ItemInstanceDataUI.ImageType.Portrait).Pulsing(2.4f, 0.05f);
        Kit.Sparkles(item.Entity, 150, 130);
        Kit.Label(item.Entity, style: TextStyle.Display with { Size = 56 }).Centred(y: -160)
            .Showing(item, ItemInstanceDataUI.TextType.Count, "+{1}");
        Kit.Label(item.Entity, style: TextStyle.Title).Centred(y: -218).Showing(item, ItemInstanceDataUI.TextType.Name);
        return item;
    }

    private static void AddDragon(ChestOpenPanel panel, ChestShow show)
    {
        var dragon = panel.oneDragonDataUI = Kit.Group(show.Reward, "Dragon").Hidden().Add<CardInstanceDataUI>();
        panel.gradeEffs = [.. Enumerable.Range(1, HighestGrade).Select(grade => Aura(dragon.Entity, grade))];

        // The dragon is a live model seen through an Image. Tinting that image, as ChestShow does
        // through DragonPicture, darkens the dragon to a shadow without touching its materials.
        var view = ModelView.AddTo(Kit.Group(dragon.Entity, "Model"), height: 3.2f, floor: 0.13f);
        var spot = view.AddSpot("Unit", turn: 24);
        spot.Layer = ModelView.StageLayer;
        panel.getedDragonPlayer = UnitTemplate.AddTo(spot, NPlayer.DisplayType.UI);
        show.DragonPicture = view.Entity.Get<Image>()!;

        show.Details = Kit.Group(dragon.Entity, "Details").Sized(420, 124).Centred(y: -250).PoppingIn().Hidden();
        Kit.Plate(show.Details, plum: true).Fill(40, 8, 0, 8);
        CardViews.Face(show.Details, dragon).Sized(104, 134).AtLeft();
        Kit.Label(show.Details, style: TextStyle.Title.Left).Sized(210, 38).At(Align.TopLeft, 120, 18)
            .Showing(dragon, CardKey.Name);
        // Both badges come from CountBadge and so share size and place, which lets the second
        // cover the first completely.
        CountBadge(show.Details).Label.Showing(dragon, CardKey.Count, "x{1}");

        // It lies over the plain count, which leaves out the dragon itself.
        var newCount = CountBadge(show.Details);
        dragon.EctObjects.AddRange(newCount.Entity, newCount.Label.Entity.Add(new DTStringText { mainString = "x" }));

        // Three things share this space: the player's own copy, the welcome and the grade's name.
        // OwnCopy shows its contents by HaveCard, while ChestShow switches the other two, the
        // grade in Unveil and the welcome in Rest.
        var lower = Kit.Group(show.Details, "Standing").Fill(120, 60, 18, 22);
        panel.userDragonDataUI = OwnCopy(lower);
        show.Welcome = Kit.Label(lower, Text.ChestJoins, TextStyle.Body.Left).Fill().Hidden().Entity;
        var grades = Kit.Group(lower, "Grade");
        // Two empty places come first, so the first of Grades.All stands at index 2. Without them
        // each dragon would get the name of another grade.
        dragon.ShowOneOf(CardKey.BaseGrade, [null, null, .. Grades.All.Select(grade =>
            Kit.Label(grades, Grades.NameOf(grade), TextStyle.Heading.Left with { Color = Grades.ColorOf(grade) }).Entity)]);
        show.GradeName = grades.Hidden();
    }

    private static Captioned CountBadge(Entity details)
    {
        var badge = Kit.Badge(details, default, Tone.Green).Sized(70, 36).At(Align.TopRight, 16, 20);
        (TextStyle.Heading with { Size = 21 }).ApplyTo(badge.Label);
        return badge;
    }

    /// <summary>
    /// A card component of its own, apart from the dragon's, because it tells of the card in the
    /// player's collection and not of the one from the chest. Level and copies sit in a group that
    /// is shown just when the player has the card.
    /// </summary>
    private static CardInstanceDataUI OwnCopy(Entity parent)
    {
        var own = Kit.Group(parent, "OwnCopy").Add(new CardInstanceDataUI { RefreshWhenUpdate = true });
        var owned = Kit.Group(own.Entity, "Owned").ShownWhen(own, CardKey.HaveCard);
        Kit.Label(owned, style: TextStyle.Number.Left with { Color = Palette.Gold }).Wide(84).AtLeft()
            .Showing(own, CardKey.Level);
        var copies = Kit.Bar(owned, Tone.Blue, 28).Fill(left: 104).High(28).Showing(own, CardKey.CountPerNeed);
        Kit.Caption(copies).Showing(own, CardKey.CountPerNeed);
        Kit.Icon(copies.Entity, "cards", 36).AtLeft(-16);
        return own;
    }

    /// <summary>
    /// The light grows with the grade: the glow is 400 wide for grade 1 and 600 for grade 6. The
    /// rays' strength would reach 0.63 at grade 4, so it is held at 0.6 from there on.
    /// </summary>
    private static Entity Aura(Entity parent, int grade)
    {
        var aura = Kit.Group(parent, $"Grade{grade}").Hidden();
        var color = Grades.ColorOf(grade);
        Kit.Glow(aura, color with { A = 0.75f }, 360 + grade * 40).Pulsing(2.2f);
        Kit.Rays(aura, color with { A = MathF.Min(0.15f + grade * 0.12f, 0.6f) }, 340 + grade * 80);
        // A second set of rays, turning by a negative speed in a group of its own so that the
        // first set is left alone.
        if (grade >= Grades.Platinum)
            Kit.Rays(Kit.Group(aura, "Counter").Turning(-6), Color.Hex(0xff3ac0) with { A = 0.4f }, 760);
        Kit.Glow(aura, color, 380).High(84).Centred(y: -156);
        // The count needs a grade of at least 2: that gives 2 sparkles and grade 6 gives 14, but
        // grade 1 would give -1.
        if (grade >= Grades.Silver)
            Kit.Sparkles(aura, 190, 160, count: grade * 3 - 4);
        // The aura starts hidden, so switching it on is what sets off the sound, 0.3 seconds
        // later.
        if (grade >= Grades.Gold)
            aura.Add(new NPlaySound { trigger = NPlaySound.Trigger.Enable, m_DelayTime = 0.3f })
                .audioClipRandom = [GameSounds.RareDragon];
        return aura;
    }
}
