using Wyrmspin.Battle;
using Wyrmspin.Content.Battle;
using Wyrmspin.Content.Sound;
using Wyrmspin.Content.UI;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Shell;
using Wyrmspin.UI;
using static Wyrmspin.Screens.Cards.CardInsToPlayerDataUI;

namespace Wyrmspin.Content.Screens.Cards;

/// <summary>The pieces that the screens about a single dragon share.</summary>
internal static class GrowthParts
{
    /// <summary>As many as the richest card has.</summary>
    public const int SkillCount = 4;

    private const float BurstSeconds = 0.7f;

    public static readonly (TextType Key, int Name, string Icon)[] Stats =
    [
        (TextType.MAXHP, Text.StatHealth, "heart"), (TextType.Attack, Text.StatAttack, "sword"),
        (TextType.Armor, Text.StatArmor, "shield"), (TextType.AttackSpeed, Text.StatSpeed, "wing"),
    ];

    public static Image Scenery(Entity parent, string name) => Kit.Picture(parent, Sprites.Icon($"gui/growth/{name}"));

    /// <summary>A darker, rounded ground that fills its parent.</summary>
    public static Entity Shade(Entity parent, string name) =>
        Kit.Picture(parent, Sprites.Piece("round")).Named(name).Tinted(Palette.Night, 0.38f).Fill().Entity;

    /// <summary>A view of a dragon that works out its stats.</summary>
    public static CardInsToPlayerDataUI Details(Entity parent, string name)
    {
        var holder = Kit.Group(parent, name);
        return holder.Add(new CardInsToPlayerDataUI { nAbility = CardViews.Ability(holder) });
    }

    /// <summary>Turns a box into a dais with a live dragon on it, which slowly shows itself from both sides.</summary>
    public static NPlayer Dragon(Entity box)
    {
        Scenery(box, "dais").AtBottom(-8);
        var spot = ModelView.AddTo(Kit.Group(box, "Model"), height: 3.2f, floor: 0.14f).AddSpot("Spot", turn: 0);
        var turntable = spot.AddChild("Turntable");
        var sway = new Clip(11, loops: true)
            .Drive("", (table, t) => table.LocalEulerAngles = new Vec3(0, 42 * MathF.Cos((t + 0.14f) * MathF.Tau), 0));
        turntable.Add(new Animator { Controller = AnimatorController.Of(sway), Unscaled = true });
        var unit = turntable.AddChild("Unit");
        unit.Layer = ModelView.StageLayer;
        return UnitTemplate.AddTo(unit, NPlayer.DisplayType.UI);
    }

    /// <summary>A row for the power and each stat: its name, what it is in one view and what it is in the other.</summary>
    /// <param name="after">Pops its numbers in so many seconds after it is shown; at once without.</param>
    public static Entity Comparison(Entity parent, CardInsToPlayerDataUI from, CardInsToPlayerDataUI to, float? after = null)
    {
        var table = Kit.Column(parent, 4).Named("Comparison");
        foreach (var (index, (key, name, icon)) in Stats.Prepend((TextType.Power, Text.DeckPower, "daggers")).Index())
        {
            var row = Shade(table, $"{key}").High(36).Flexible();
            Kit.Icon(row, icon, 28).AtLeft(10);
            Kit.Label(row, name, TextStyle.Body.Left).Wide(140).AtLeft(48, 1);
            Kit.Label(row, style: TextStyle.Number.Right).Wide(90).AtRight(150, 1).ShowingNumber(from, key);
            Kit.Icon(row, "arrow_right", 22).AtRight(114);
            var raised = Kit.Label(row, style: TextStyle.Heading).Wide(100).AtRight(8, 1);
            raised.Named("Raised").ShowingNumber(to, key);
            var tint = to.AddWidget<DataUIRiseColor>(raised.Entity, key);
            (tint.baseline, tint.risen, tint.unchanged) = (from, Palette.Green, TextStyle.Heading.Color);
            if (after is { } seconds)
                raised.PoppingIn(seconds + index * 0.12f);
        }

        return table;
    }

    /// <summary>A skill's icon that reports a tap to its owner.</summary>
    public static SkillDataUI SkillButton(Entity parent, int position, float size)
    {
        var button = Kit.Tappable(parent).Named($"Skill{position + 1}").Sized(size);
        var skill = button.Entity.Add<SkillDataUI>();
        button.Calling<string?>(skill.OnClick, null);
        Kit.Icon(button.Face, "star_gold").Fill().Showing(skill, SkillDataUI.ImageType.Icon);
        return skill;
    }

    /// <summary>A skill in words on cream, filling the box. Its first extra tells when the skill opens.</summary>
    public static SkillDataUI SkillText(Entity box)
    {
        var skill = box.Add<SkillDataUI>();
        Kit.Label(box, style: TextStyle.Prose.Left with { Size = 22 }).Named("Name").Fill(18, 0, 130).High(30)
            .AtTop(10, -56).Showing(skill, SkillDataUI.TextType.Name);
        Kit.Badge(box, "", Tone.Blue).Sized(108, 26).At(Align.TopRight, 14, 13).Label.Showing(skill, SkillDataUI.TextType.Type);
        Kit.Label(box, style: TextStyle.Prose with { Size = 19, Align = Align.TopLeft }).Named("Description").Fill(18, 44, 18, 34)
            .Showing(skill, SkillDataUI.TextType.Descript);
        skill.EctObjects.Add(Kit.Label(box, style: TextStyle.Note.Left).Named("Opens").AcrossBottom(22, 12, 18));
        return skill;
    }

    /// <summary>A button with a caption over a price.</summary>
    /// <returns>The button, and the box for the price.</returns>
    public static (Button Button, Entity Price) PricedButton(Entity parent, int caption, Tone tone, Action? onClick = null)
    {
        var button = Kit.BlankButton(parent, tone, onClick).Sized(300, 80);
        Kit.Label(button.Face, caption, TextStyle.Heading).AcrossTop(32, 5, 12);
        return (button, Kit.Group(button.Face, "Cost").AcrossBottom(30, 5));
    }

    /// <summary>What stands in place of a button when there is no higher level.</summary>
    public static Entity TopLevelMark(Entity parent)
    {
        var mark = Shade(parent, "TopLevel").Sized(300, 72);
        Kit.PriceTag(mark, "crown", Text.TopLevel, TextStyle.Heading with { Color = Palette.Gold });
        return mark;
    }

    /// <summary>The hidden template of a flash with stars that fly outward. A copy plays once and ends itself.</summary>
    public static Entity Burst(Entity parent, float radius)
    {
        var burst = parent.AddChild("Burst").Sized(0).Centred();
        Kit.Glow(burst, Palette.Gold, radius * 2.4f).Entity.LocalScale = Vec3.Zero;
        for (int i = 0; i < 12; i++)
            Kit.Icon(burst, "star_gold", 18 + i % 3 * 7).Entity.LocalScale = Vec3.Zero;

        var clip = new Clip(BurstSeconds).Drive("", (root, t) => Spread(root, t, radius));
        burst.Add(new Animator { Controller = AnimatorController.Of(clip), Unscaled = true });
        burst.Add(new NDestory { m_RealTime = true, m_LifeTime = BurstSeconds });
        burst.Add(new NPlaySound { trigger = NPlaySound.Trigger.Enable, audioClipRandom = [GameSounds.DragonLevelUp] });
        return burst.Hidden();
    }

    private static void Spread(Entity burst, float t, float radius)
    {
        float flown = 1 - MathF.Pow(1 - t, 3);
        burst.Children[0].LocalScale = new Vec3(0.4f + flown);
        burst.Children[0].Get<Image>()!.Color = Palette.Gold with { A = 0.6f * (1 - t) * (1 - t) };
        for (int i = 1; i < burst.Children.Count; i++)
        {
            var (star, (sin, cos)) = (burst.Children[i], MathF.SinCos(i * MathF.Tau / (burst.Children.Count - 1)));
            star.LocalPosition = new Vec3(cos, sin, 0) * radius * flown * (i % 2 == 0 ? 1 : 0.72f);
            (star.LocalScale, star.LocalEulerAngles) = (new Vec3(Maths.Clamp01(2.5f * (1 - t))), new Vec3(0, 0, 200 * t));
        }
    }
}
