using Wyrmspin.BattleView;
using Wyrmspin.Content.Battle.Effects;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Content.Battle;

/// <summary>The world's camera, and its two framings: the field above the slot machine, and the field in the middle.</summary>
public static class BattleCamera
{
    /// <summary>
    /// A child of the view's animator that sinks out of sight for the length of a battle: the slot machine's place.
    /// </summary>
    public const string MachineSeat = "MachineSeat";

    internal const float MoveSeconds = 0.7f;

    private const string Eye = "WorldCamera";
    private const float FieldOfView = 40;
    private const float Distance = 24;
    private const float SeatDrop = 40;

    private static readonly Framing Lobby = new(Pitch: 26, FromTop: 272, SeatHeight: 0);
    private static readonly Framing Battle = new(Pitch: 36, FromTop: 485, SeatHeight: -SeatDrop);

    internal static (NMainCamera Rig, Animator View) Build(Entity scene)
    {
        var view = scene.AddChild("View");
        var rig = view.AddChild("CameraRig");
        rig.Tag = Camera.MainTag;
        rig.LocalEulerAngles = new Vec3(Lobby.Pitch, 0, 0);
        rig.LocalPosition = Field.Extent.Centre - rig.Forward * Distance;
        view.AddChild(MachineSeat);

        var eye = rig.AddChild(Eye);
        eye.Tag = Camera.MainTag;
        var camera = eye.Add(new Camera
        {
            FieldOfView = FieldOfView,
            Near = 4,
            Far = 200,
            LayerMask = ~(1 << ModelView.StageLayer),
            Background = Color.Hex(0x8fd0f5),
        });
        eye.Add(new MainCamera { camera = camera, fovaddValue = FieldOfView, fovMultiValue = 0 });
        Lobby.Aim(eye);

        // The rig centres on all that it chases. With the field's corners among that, it holds still when a team falls.
        // Strong blows smear the picture for a moment; the blur is off between them.
        var blur = eye.Add(new Radialblur2 { shader = UnitShaders.RadialBlur, Enabled = false });
        rig.Add(new NMainCamera { m_Camera = camera, m_ZoomDistMax = Distance, m_RadialBlur = blur })
            .AddChaseList([Corner(Field.Extent.Min), Corner(Field.Extent.Max)]);
        return (rig.Get<NMainCamera>()!, view.Add(new Animator { Controller = Controller(), Unscaled = true }));

        Entity Corner(Vec3 position)
        {
            var corner = view.AddChild("FieldCorner");
            corner.LocalPosition = position;
            return corner;
        }
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController().Trigger("battle_in").Trigger("battle_out");
        controller.State("lobby");
        controller.FromAny(controller.State("battle_out", Move(Battle, Lobby))).When("battle_out");
        controller.FromAny(controller.State("battle_in", Move(Lobby, Battle))).When("battle_in");
        return controller;
    }

    private static Clip Move(Framing from, Framing to) => new Clip(MoveSeconds)
        .Drive(Eye, (eye, t) => from.Towards(to, t).Aim(eye))
        .Move(MachineSeat, t => Vec3.Up * from.Towards(to, t).SeatHeight);

    /// <param name="Pitch">How many degrees the camera looks down.</param>
    /// <param name="FromTop">Where on the screen the middle of the field appears.</param>
    private readonly record struct Framing(float Pitch, float FromTop, float SeatHeight)
    {
        public Framing Towards(Framing other, float t) => new(
            Maths.SmoothStep(Pitch, other.Pitch, t),
            Maths.SmoothStep(FromTop, other.FromTop, t),
            Maths.SmoothStep(SeatHeight, other.SeatHeight, t));

        // The rig writes its own placement every frame, so the eye swings about the point that the rig looks at.
        public void Aim(Entity eye)
        {
            eye.LocalEulerAngles = new Vec3(Pitch - Lobby.Pitch, 0, 0);
            eye.LocalPosition = (Vec3.Forward - eye.LocalRotation.Rotate(Vec3.Forward)) * Distance;
            eye.Get<Camera>()!.Shift = new Vec2(0, 0.5f - FromTop / Screen.Height);
        }
    }
}
