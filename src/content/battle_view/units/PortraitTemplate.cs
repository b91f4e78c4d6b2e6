/*
 * Builds one hidden portrait for the turn order and returns the data component that its picture,
 * bars and buffs are bound to. AddTo names the movable parts, and Controller makes a set of clips
 * per team that look them up by those names. The animator is driven through three parameters: team
 * picks the frame, turn raises the portrait and on plays the cast.
 */
using Wyrmspin.Battle;
using Wyrmspin.BattleView;
using Wyrmspin.Content.UI;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Content.BattleView;

/// <summary>A unit in the turn order: framed in its team's colour, raised during its turn, flaring when it casts.</summary>
internal static class PortraitTemplate
{
    private const string Lift = "Lift", Ring = "Ring", Flare = "Flare";
    private const float Size = 50;

    public static CardPlayerDataUI AddTo(Entity row)
    {
        var root = row.AddChild("Portrait").Sized(Size, 72).Hidden();
        var unit = root.Add(new CardPlayerDataUI { RefreshWhenUpdate = true });
        // What moves hangs under this group, so raising or scaling it leaves the root, and with it
        // the portrait's place in the row, unchanged.
        var lift = Kit.Group(root, Lift);
        var face = Kit.Group(lift, "Face").High(Size + 2).AtTop(2);
        Kit.Selection(face).Named(Ring).Inset(-7).Hidden();
        // Both frames fill the same face, and the clips show one and hide the other. Their names
        // come from the enum here and in Pose, so they stay matched.
        Kit.Cell(face, Tone.Blue, Size).Named($"{NTeamFlag.User}Frame").Fill();
        Kit.Cell(face, Tone.Red, Size).Named($"{NTeamFlag.Enemy}Frame").Fill();
        Kit.Icon(face, "dragon").Inset(3).Showing(unit, CardPlayerDataUI.ImageType.Portrait);
        Kit.Glow(face, Palette.Gold, 130).Named(Flare).Hidden();
        UnitPieces.Mana(lift, unit, Size - 6, 7).AtBottom(3);
        UnitPieces.Health(lift, unit, Size - 2, 11).AtBottom(8);

        var buffs = UnitPieces.BuffRow(lift, size: 17, columns: 3).AtBottom(70);
        var animator = root.Add(new Animator { Controller = Controller(), Unscaled = true });
        unit.EctObjects.AddRange([animator, face, UnitPieces.Icon<BuffDataUI, DT_BuffData_Info>(buffs)]);
        return unit;
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController().Int("team").Bool("turn").Trigger("on");
        // Stays here until team equals one of the two flags. No transition leads back, nor from
        // one team's states to the other's.
        var unbound = controller.State("unbound");
        foreach (var (team, other) in new[] { (NTeamFlag.User, NTeamFlag.Enemy), (NTeamFlag.Enemy, NTeamFlag.User) })
        {
            // Each pose sets the same parts, frames, ring, flare and lift, so a change of state
            // leaves nothing over from the one before.
            Clip Pose(float seconds, bool raised, Func<float, float> flare) => new Clip(seconds)
                .Show($"{team}Frame").Hide($"{other}Frame")
                .Drive(Ring, (ring, _) => ring.SetActive(raised))
                .Drive(Flare, (light, t) => light.SetActive(flare(t) > 0))
                .Scale(Flare, flare)
                .Slide(Lift, _ => new Vec2(0, raised ? 10 : 0))
                .Scale(Lift, t => (raised ? 1.1f : 1) + flare(t) * 0.2f);

            var waiting = controller.State($"{team} waiting", Pose(0, raised: false, _ => 0));
            var acting = controller.State($"{team} acting", Pose(0, raised: true, _ => 0));
            // The flare runs 0, 1, 0 with its peak at 0.25 s, where the portrait's scale is 1.1 +
            // 0.2 = 1.3.
            var casting = controller.State($"{team} casting", Pose(0.5f, raised: true, t => 4 * t * (1 - t)));
            unbound.To(waiting).When("team", (int)team);
            waiting.To(casting).When("on");
            waiting.To(acting).When("turn").Blend(0.12f);
            acting.To(casting).When("on");
            acting.To(waiting).When("turn", false).Blend(0.12f);
            // A cast ends in the raised pose even if it began while waiting; with turn false, the
            // portrait then sinks back to waiting.
            casting.To(acting).AtEnd();
        }

        return controller;
    }
}
