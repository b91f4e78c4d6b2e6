/*
 * Assembles the slot machine: its manager, three reels in a masked window, the teeth, the lights
 * and the sounds. Build creates the MachineShow early, because AddWindow, AddReel and AddTrim fill
 * its lists and its halo as they go. Two animators drive the rig: one on the root raises the
 * machine once at the start, and the one that Build returns opens and shuts the jaws. Clips find
 * their targets by name, so the name constants tie the layout to the motion.
 */
using Wyrmspin.Content.Sound;
using Wyrmspin.Content.UI;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Engine.Audio;
using Wyrmspin.Shell;
using Wyrmspin.Slot;

namespace Wyrmspin.Content.Slot;

/// <summary>
/// The slot machine without its shell, which comes with the stage. It lies on the canvas, under the lobby's pages.
/// </summary>
public static class SlotMachineRig
{
    private const float ReelWidth = 136, WindowHeight = 172;
    /// <summary>
    /// The three times are in seconds and Hidden is in canvas units. The opened event comes 0.1 s
    /// after the rise begins, not at its end: at 0.6 s the machine is still about 289 units low.
    /// </summary>
    private const float OpeningSeconds = 1.1f, RisesAt = 0.5f, OpenedAt = 0.6f, Hidden = -500;
    /// <summary>
    /// The window reaches 86 units from its middle, so teeth centred 122 away lie mostly outside
    /// it, where the mask cuts them off.
    /// </summary>
    private const float BiteSeconds = 0.35f, TeethOpen = 122, TeethShut = 38;
    private const string Rise = "Rise", UpperTeeth = "UpperTeeth", LowerTeeth = "LowerTeeth";

    /// <summary>
    /// DrumView reads the face at index i as NRolletSlot i, so this order must match that enum.
    /// Otherwise a reel would stop on a picture that differs from its result.
    /// </summary>
    private static readonly string[] Faces = ["sword", "map", "chest_wood", "coin", "bolt", "coin_bag", "chest_gold", "lantern"];

    // The stops climb a major chord from left to right.
    private static readonly float[] StopPitches = [1, 1.26f, 1.5f];

    /// <summary>Gives the animator that shuts the machine's mouth while another page is in view.</summary>
    /// <param name="canvas">The main canvas, still empty.</param>
    /// <param name="seat">The machine sinks out of sight with it.</param>
    public static Animator Build(Entity canvas, Entity seat)
    {
        var root = Kit.Group(canvas, "SlotMachine");
        var machine = root.Add(new NSlotGameManager { startGap = 0.36f });
        root.Add<CutsceneManager>();
        root.Add(new Animator { Controller = AnimatorController.Of(Opening()) });

        // Lift, Rise and Body are nested because each has its own mover: MachineShow sets Lift
        // from the seat and Body for the jolt, and the opening clip slides Rise. Each mover
        // overwrites the position, so on a shared object one would undo another.
        var lift = Kit.Group(root, "Lift");
        var body = Kit.Group(Kit.Group(lift, Rise).Centred(y: Hidden), "Body");
        var show = root.Add(new MachineShow { Machine = machine, Seat = seat, Lift = lift, Body = body });
        // Has no height: it only marks the line where the top of the stage's shell goes.
        machine.slotmachineModelParent = body.AddChild("Shell").AcrossTop(0, SlotArt.MachineTop);
        machine.loopAudio = Source(root, GameSounds.ReelLoop, pitch: 1, loop: true);
        // Each stop has its own source, since pitch belongs to the source.
        machine.stopAudio = [.. StopPitches.Select(pitch => Source(root, GameSounds.ReelStop, pitch))];

        var mouth = body.AddChild("Mouth").Sized(3 * ReelWidth, WindowHeight).CentredOn(SlotArt.WindowCentre);
        AddWindow(mouth, machine, show);
        AddTrim(mouth, show);
        return mouth.Add(new Animator { Controller = Jaws(), Unscaled = true });
    }

    private static AudioSource Source(Entity root, AudioClip clip, float pitch, bool loop = false)
    {
        var source = root.AddChild("Sound").Add(new AudioSource { Clip = clip, Pitch = pitch, Loop = loop });
        source.Entity.Add(
            new NAudioTracer { m_AudioSource = source, m_Kind = NAudioManager.AudioKind.oneshot, m_SetVolume = true });
        return source;
    }

    private static void AddWindow(Entity mouth, NSlotGameManager machine, MachineShow show)
    {
        var window = SlotArt.Picture(mouth, "drum").Named("Window").Fill().Entity;
        window.Add<Mask>();
        // The reels are made at once from left to right, so m_Rollers, show.Drums and
        // show.Backlights share their indices. MachineShow counts on exactly three, with the last
        // at index 2.
        machine.m_Rollers = [.. Enumerable.Range(0, 3).Select(index => AddReel(window, index, show))];

        SlotArt.Picture(window, "depth").AcrossTop(48);
        // The same shading turned upside down for the lower edge. Its middle is at 24 - 86 = -62,
        // which rests a strip 48 high on the window's bottom.
        SlotArt.Picture(window, "depth").Wide(3 * ReelWidth).Centred(y: 24 - WindowHeight / 2).Entity.LocalScale =
            new Vec3(1, -1, 1);
        SlotArt.Picture(window, "teeth").Named(LowerTeeth).Centred(0, -TeethOpen).Entity.LocalScale = new Vec3(1, -1, 1);
        // Added after the reels, so that the teeth close over them. Bite sets x as well as y, so
        // the 17 here must equal the 17 there.
        SlotArt.Picture(window, "teeth").Named(UpperTeeth).Centred(17, TeethOpen);
    }

    private static NSlotRoller AddReel(Entity window, int index, MachineShow show)
    {
        var box = window.AddChild($"Reel {index + 1}").Sized(ReelWidth, WindowHeight).Centred((index - 1) * ReelWidth);
        var reel = box.Add(new NSlotRoller { startTime = 0.25f, waitTime = 0.3f, m_RollerBackTime = 0.26f });
        // The Drum draws nothing itself. Its rotation is the reel's position, which both DrumViews
        // read through RullerObj in each late frame.
        reel.RullerObj = box.AddChild("Drum").Add(new Drum { Faces = [.. Faces.Select(Sprites.Icon)] }).Entity;
        show.Backlights.Add(SlotArt.Picture(box, "backlight").Fill().Tinted(Color.White, 0));
        // One drum has two views, blurred and sharp, and the blurred one starts transparent. Only
        // the sharp one joins show.Drums, so only it swells on a win.
        reel.m_BlurRender = Kit.Group(box, "Blurred").Add(new DrumView { Reel = reel, Blurred = true, Color = Color.Clear });
        show.Drums.Add(Kit.Group(box, "Sharp").Add(new DrumView { Reel = reel }));
        reel.m_NormalRender = show.Drums[^1];
        return reel;
    }

    private static void AddTrim(Entity mouth, MachineShow show)
    {
        SlotArt.Picture(mouth, "frame");
        // Centred one reel width to the right, the halo surrounds the third reel, the one whose
        // slowing MachineShow treats as suspense.
        var halo = SlotArt.Picture(mouth, "halo").Sized(ReelWidth + 16, WindowHeight + 20).Centred(ReelWidth);
        show.SuspenseHalo = halo.Pulsing(0.24f, 0.05f).Hidden().Entity;
        // Activating the halo also starts the sound, and MachineShow.IsInSuspense reads the same
        // active flag.
        show.SuspenseHalo.Add(
            new NPlaySound { trigger = NPlaySound.Trigger.Enable, audioClipRandom = [GameSounds.ReelSuspense] });

        // Up the left cheek and down the right one.
        Vec2[] places = [.. Enumerable.Range(-2, 5).Select(row => new Vec2(-236, row * 32 - 4))];
        // Mirrors the left cheek and reverses its order, so the light runs on from one side to the
        // other. The -8 makes up for the -4 in each row: (-236, -68) becomes (236, 60), level with
        // the left side's top bulb.
        places = [.. places, .. places.Select(place => new Vec2(-place.X, -place.Y - 8))];
        // Unlit bulbs stay underneath, while RunLights changes only the opacity of the lit ones
        // above them.
        Array.ForEach(places, place => SlotArt.Picture(mouth, "bulb").CentredOn(place));
        show.Lights = [.. places.Select(place => SlotArt.Picture(mouth, "bulb_lit").CentredOn(place))];
    }

    // The shell is put on at half a second, so the machine waits below the screen until then.
    private static Clip Opening() => new Clip(OpeningSeconds)
        .Slide(Rise, t => Vec2.UnitY * Hidden * (1 - Ease(Maths.InverseLerp(RisesAt, OpeningSeconds, t * OpeningSeconds))))
        .Event(OpenedAt / OpeningSeconds, nameof(NSlotGameManager.OnAnimationEvent_SlotmachineOpend));

    // Without an overshoot, which would show the machine's open underside.
    private static float Ease(float t) => 1 - MathF.Pow(1 - t, 3);

    /// <summary>
    /// The normal round is rest, shutting, shut, opening and rest again, steered by the away flag.
    /// If the flag falls while the jaws are shutting, they still finish and then open. No
    /// transition leads into "slotmachine_out_reverce", so it has to be started by its name.
    /// </summary>
    private static AnimatorController Jaws()
    {
        const string away = SceneEnter_Slotmachine.AwayParameter;
        var controller = new AnimatorController().Bool(away);
        var rest = controller.State("rest", Bite(0, TeethOpen, TeethOpen));
        var shutting = controller.State("slotmachine_out", Bite(BiteSeconds, TeethOpen, TeethShut));
        var shut = controller.State("away", Bite(0, TeethShut, TeethShut));
        var opening = controller.State("slotmachine_in", Bite(2 * BiteSeconds, TeethShut, TeethOpen));
        var reopening = controller.State("slotmachine_out_reverce", Bite(BiteSeconds, TeethShut, TeethOpen));

        rest.To(shutting).When(away);
        shutting.To(shut).AtEnd();
        shut.To(opening).When(away, false);
        opening.To(rest).AtEnd();
        reopening.To(rest).AtEnd();
        return controller;
    }

    /// <summary>
    /// Moves both rows as mirror images, easing in and out: from 122 to 38, they are 80 from the
    /// middle at half time. With equal ends it simply holds the teeth still, as the resting states
    /// need.
    /// </summary>
    private static Clip Bite(float seconds, float from, float to) => new Clip(seconds)
        .Slide(UpperTeeth, t => new Vec2(17, Maths.SmoothStep(from, to, t)))
        .Slide(LowerTeeth, t => new Vec2(0, -Maths.SmoothStep(from, to, t)));
}
