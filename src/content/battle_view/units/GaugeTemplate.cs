/*
 * Builds the gauge that accompanies a unit: health and mana bars, buff icons, and the prefabs for
 * damage numbers and buff names. Build creates the PlayerGuage first, and the helpers fill its
 * fields as they add their parts. Number and BuffName both pass through Playing, which gives a
 * popup its movement, its fade and its end. Leap, Spill, Float and Drift are those movements; they
 * take t from 0 to 1 and work out the pose afresh each time.
 */
using Wyrmspin.BattleView;
using Wyrmspin.Content.UI;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.Util;

namespace Wyrmspin.Content.BattleView;

/// <summary>The bars over a unit's head, and what pops out of it. The root stands on the unit's feet.</summary>
internal static class GaugeTemplate
{
    private const string Bars = "Bars", Flare = "Flare";
    private const float HeadHeight = 100, ChestHeight = 44;

    public static PlayerGuage Build()
    {
        var root = new Entity("Gauge").Sized(0);
        var gauge = root.Add<PlayerGuage>();
        var view = root.AddChild("Unit").Sized(0).Centred(y: HeadHeight);
        gauge.playerDataUI = view.Add(new CardPlayerDataUI { RefreshWhenUpdate = true });
        // The Attach sits on the root, not on the view, so bars, numbers and buff names all follow
        // it together.
        gauge.playerDataUI.EctObjects.Add(root.Add<Attach>());
        AddBars(Kit.Group(view, Bars), gauge);
        root.Add(new Animator { Controller = Controller(), Unscaled = true });

        gauge.buffPopupTextPrefab = BuffName(root.AddChild("BuffNames").Sized(0));
        var numbers = root.AddChild("Numbers").Sized(0);
        // GetValues sorts by value and the range drops the lowest, so the list starts with the
        // second member. With members counting up from 0, a type's prefab is at its value minus 1;
        // adding a member shifts the rest accordingly.
        gauge.damagePopupTextPrefabs = [.. Enum.GetValues<NVitalDealType>()[1..].Select(type => Number(numbers, type))];
        return gauge;
    }

    private static void AddBars(Entity bars, PlayerGuage gauge)
    {
        var unit = gauge.playerDataUI;
        // Added first so that it lies behind the bars. As a child of the bars' group it also takes
        // on their swelling.
        Kit.Glow(bars, Palette.Blue).Named(Flare).Sized(170, 90).Hidden();
        UnitPieces.Mana(bars, unit, 52, 8).Centred(7, -7);
        UnitPieces.Health(bars, unit, 60, 13).Centred(7, 1);
        Kit.Icon(bars, "Attribute_FIRE", 22).Centred(-28, -1).Showing(unit, CardPlayerDataUI.ImageType.Attribute);

        var buffs = UnitPieces.BuffRow(bars, size: 19, columns: 4).AtBottom(9);
        gauge.buffDataUIPrefab = UnitPieces.Icon<BuffDataUI, DT_BuffData_Info>(buffs);
        gauge.buffTypeDataUIPrefab = UnitPieces.Icon<BuffTypeDataUI, DT_BuffType_Info>(buffs);
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController().Trigger("on");
        var rest = controller.State("rest", new Clip(0).Hide(Flare).Scale(Bars, _ => 1));
        // Peaks at a quarter of the clip, 0.125 s in, when the bars reach 1.25 times their size,
        // then eases back for the remaining time.
        var swell = new Curve((0, 0), (0.25f, 1), (1, 0));
        var cast = controller.State(
            "cast", new Clip(0.5f).Show(Flare).Scale(Flare, swell.At).Scale(Bars, t => 1 + swell.At(t) / 4));
        controller.FromAny(cast).When("on");
        cast.To(rest).AtEnd();
        return controller;
    }

    private static Entity Number(Entity parent, NVitalDealType type)
    {
        var (size, color) = type switch
        {
            NVitalDealType.Hit => (25, Color.White),
            NVitalDealType.Faction => (29, Color.Hex(0xffa53a)),
            NVitalDealType.Critical => (32, Palette.Gold),
            NVitalDealType.FactionCritical => (37, Palette.Gold),
            NVitalDealType.Recover => (26, Palette.Green),
            NVitalDealType.Buff => (21, Color.Hex(0xe2a1ff)),
            NVitalDealType.Spend => (21, Palette.Blue),
            _ => (22, Palette.Light),
        };
        bool critical = type is NVitalDealType.Critical or NVitalDealType.FactionCritical;
        var popup = parent.AddChild($"{type}").Sized(0).Hidden();
        // Comes before the number among the siblings, which keeps the burst behind it. For size 32
        // it measures about 118 by 70.
        if (critical)
            Kit.Picture(popup, Sprites.Icon("gui/battle/burst")).Sized(size * 3.7f, size * 2.2f);

        // The gauge writes into the first label.
        Caption(popup, default, new TextStyle(size, color, Inked: true));
        if (critical)
            Caption(popup, Text.BattleCritical, TextStyle.Tag).Centred(y: size * 0.85f);
        // Recover is tested first, so it floats wherever it stands in the enum. The next arm
        // depends on the enum's order: types below AdDamage leap, and the others spill.
        return type switch
        {
            NVitalDealType.Recover => Playing(popup, 1, Float),
            < NVitalDealType.AdDamage => Playing(popup, critical ? 1.05f : 0.85f, Leap),
            _ => Playing(popup, 0.85f, Spill),
        };
    }

    private static DTStringText BuffName(Entity parent)
    {
        var label = Caption(parent, default, TextStyle.Tag with { Color = Palette.Light }).Hidden();
        return Playing(label.Entity, 1.1f, Drift).Add<DTStringText>();
    }

    /// <summary>
    /// Wrapping is off, so a long text stays on one line even past the width of 300.
    /// </summary>
    private static Label Caption(Entity parent, Wording wording, TextStyle style)
    {
        var label = Kit.Label(parent, wording, style).Wide(300);
        label.Wrap = false;
        return label;
    }

    private static Entity Playing(Entity popup, float seconds, Action<Entity, float> move)
    {
        // The fade below fetches this group without a null check, so it must be there before the
        // clip runs.
        popup.Add<GraphicGroup>();
        // Alpha stays at 1 or more until t = 0.75 and then drops, to 0.5 at 0.875. At the end the
        // popup switches itself off.
        var clip = new Clip(seconds)
            .Drive("", move)
            .Drive("", (entity, t) => entity.Get<GraphicGroup>()!.Alpha = (1 - t) * 4)
            .At(1, animator => animator.Entity.SetActive(false));
        return popup.Add(new Animator { Controller = AnimatorController.Of(clip), Unscaled = true }).Entity;
    }

    // Popups that show together are different copies, so their place among their siblings (-1..1) keeps them apart.
    private static float Lane(Entity popup) => popup.SiblingIndex * 0.618f % 1 * 2 - 1;

    /// <summary>
    /// Quick at first, then slowing: 0.875 of the way at half time.
    /// </summary>
    private static float EaseOut(float t) => 1 - MathF.Pow(1 - t, 3);

    private static void Leap(Entity popup, float t)
    {
        float lane = Lane(popup);
        // For lane 0 the number rises 37.5 above the chest at t = 0.625 and has sunk back to 24 at
        // the end. Outer lanes differ in height by up to 24 * 0.3125 = 7.5.
        popup.LocalPosition = new Vec3(lane * 26 * EaseOut(t), ChestHeight + (120 + lane * 24) * t * (1 - 0.8f * t), 0);
        popup.LocalScale = new Vec3(1 + 0.8f * (1 - Motions.Overshoot(t * 4)));
    }

    // Side damage often comes with a blow, so it keeps below that blow's number.
    private static void Spill(Entity popup, float t)
    {
        // Starts at 30, peaks near 43.6 at t = 0.45 and ends at 24, so it never gets above the
        // chest height of 44 where Leap begins.
        popup.LocalPosition = new Vec3(Lane(popup) * 34 * EaseOut(t), ChestHeight - 14 + 60 * t * (1 - 1.1f * t), 0);
        popup.LocalScale = new Vec3(Motions.Overshoot(t * 4));
    }

    private static void Float(Entity popup, float t)
    {
        popup.LocalPosition = new Vec3(Lane(popup) * 14, ChestHeight - 12 + 40 * EaseOut(t), 0);
        popup.LocalScale = new Vec3(Motions.Overshoot(t * 4));
    }

    private static void Drift(Entity popup, float t)
    {
        // The prefab is child 0 of its parent, hence the - 1: siblings 1, 2 and 3 stand at steps
        // of 0, 22 and 44, and the fourth starts again at 0.
        popup.LocalPosition = new Vec3(0, -8 + (popup.SiblingIndex - 1) % 3 * 22 + 12 * EaseOut(t), 0);
        popup.LocalScale = new Vec3(Motions.Overshoot(t * 5));
    }
}
