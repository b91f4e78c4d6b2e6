/*
 * Runs the opening of chests as an animator whose clips pose the panel from code. MakeController
 * lays out the states: intro, then box or choose, then shown for each box, with newCard in between
 * for a new dragon, and at last all or closing. Each clip passes its seconds to a pose such as
 * Arrive or Unbox, which sets the parts outright instead of adding to the last frame. Clip events
 * call ChestOpenPanel to open boxes, and the panel steers back through the parameters. The chest's
 * way down the screen is the exception: OnLateFrame counts it over time, across states.
 */
using Wyrmspin.BattleView;
using Wyrmspin.Content.Battle.Dragons.Motion;
using Wyrmspin.Content.Sound;
using Wyrmspin.Content.UI;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Engine.Audio;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using static Wyrmspin.Screens.Lobby.ChestOpenPanel;
using static Wyrmspin.UI.BasicUIPanel;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>The chest panel's state machine, and the parts that it moves. A pose takes the seconds spent in its state.</summary>
internal sealed class ChestShow : Component
{
    /// <summary>When the lid flies open, in seconds after a box has begun.</summary>
    public const float Burst = 0.2f;

    // Together shorter than the panel's automatic step, which would otherwise miss the first box.
    private const float IntroSeconds = 0.95f, BoxSeconds = 0.8f;
    private const float Landing = 0.28f;
    private const float TurnOverSeconds = 2.2f;

    /// <summary>Heights above the screen's middle: of the chest's box when it arrives and later, and of a reward.</summary>
    private const float ChestArrives = 70, ChestRests = -246, RewardRests = 150;
    private const float RestingScale = 0.55f;

    /// <summary>
    /// ChestReveals.Add fills Reward, DragonPicture, Details, Fanfare, GradeName and Welcome. The
    /// poses use the authored parts without a null check, so each must be set before the first
    /// state plays.
    /// </summary>
    [Authored] public Entity ChestView = null!;

    /// <summary>The parent of the chest's model.</summary>
    [Authored] public Entity Rig = null!;

    [Authored] public GraphicGroup ChestLight = null!;
    [Authored] public Entity Sparks = null!;
    [Authored] public Image Flash = null!;
    [Authored] public Entity Reward = null!;
    [Authored] public Image DragonPicture = null!;
    [Authored] public Entity Details = null!;
    [Authored] public Entity Fanfare = null!;
    [Authored] public Entity GradeName = null!;
    [Authored] public Entity Welcome = null!;
    [Authored] public Entity Prompt = null!;
    [Authored] public Entity Progress = null!;
    [Authored] public Entity Choices = null!;
    [Authored] public Entity Results = null!;
    /// <summary>
    /// Turned on by Leave alone; ShowOnly doesn't know it.
    /// </summary>
    [Authored] public Entity Cover = null!;

    /// <summary>The chest has left the middle of the screen to the rewards.</summary>
    private bool hasMovedDown;
    /// <summary>
    /// Counts from the first burst. Nothing here sets it or hasMovedDown back, so the chest goes
    /// down once and stays there for the boxes that follow.
    /// </summary>
    private float secondsMoved;

    /// <summary>
    /// One controller serves all panels. Its clips therefore look up the ChestShow of the panel
    /// they play on and keep no instance.
    /// </summary>
    public static AnimatorController Controller { get; } = MakeController();

    /// <summary>
    /// Looks again on each use until a model hangs under Rig, then keeps that lid. Until then it is
    /// null, and the poses skip the lid.
    /// </summary>
    private ChestLid? Lid => field ??= Rig.GetBelow<ChestLid>();

    /// <summary>
    /// Reads the same parameter that sends box on to newCard, so the shadow in Unbox and the
    /// unveiling after it go together.
    /// </summary>
    private bool IsNewDragon => Entity.Get<Animator>()!.GetInt(TypeParameter) == (int)RewardType.NewDragon;

    protected override void OnLateFrame()
    {
        // Unscaled time, so a change of the game's speed doesn't alter the move. It takes 0.35
        // seconds: halfway, at 0.175, the box is at -88 with a scale of 0.775.
        secondsMoved += hasMovedDown ? Time.UnscaledDelta : 0;
        float way = Maths.SmoothStep(0, 1, secondsMoved / 0.35f);
        ChestView.Box.AnchoredPosition = new Vec2(0, Maths.Lerp(ChestArrives, ChestRests, way));
        ChestView.LocalScale = new Vec3(Maths.Lerp(1, RestingScale, way));
    }

    private static AnimatorController MakeController()
    {
        var controller = new AnimatorController()
            .Bool(OpenedParameter).Bool(ClosedParameter).Trigger(CloseTrigger)
            .Bool(ChoicesParameter).Int(TypeParameter).Int(StateParameter, (int)StepState.Busy)
            .Trigger(NextStepTrigger).Trigger(OpenAllTrigger).Trigger(DelayedOpenTrigger);

        var intro = State("intro", StepState.Busy, Sounding(GameSounds.ChestArrives, Motion(IntroSeconds, (s, t) => s.Arrive(t))))
            .With(ParamChangeBehaviour.OnEntering(OpenedParameter));
        var choose = State("choose", StepState.Busy,
            Sounding(GameSounds.ChestBursts, Motion(BoxSeconds, (s, t) => s.Offer(t)))
                .Event(0, nameof(ChestOpenPanel.CreateSelectionItems)));
        // OpenBox runs at the start of the state, so the reward's type is known when the
        // transitions at its end ask for it.
        var box = State("box", StepState.Busy,
            Sounding(GameSounds.ChestBursts, Motion(BoxSeconds, (s, t) => s.Unbox(t))).Event(0, nameof(ChestOpenPanel.OpenBox)));
        var newCard = State("newCard", StepState.WithinBox,
            Sounding(GameSounds.NewDragon, Motion(0.6f, (s, t) => s.Unveil(t))).At(0, Cheer));
        // Has no length, so its pose gets 0 seconds and Rest has to set final values. A new dragon
        // cheers twice, here and in newCard.
        var shown = State("shown", StepState.BoxShown, Motion(0, (s, _) => s.Rest()).At(0, Cheer));
        // Drives no pose, so the screen stays as Offer left it while the choices turn over.
        var reveal = State("reveal", StepState.Busy,
            Sounding(GameSounds.Reward, new Clip(TurnOverSeconds)).Event(1, nameof(ChestOpenPanel.OnDelayedAllOpen)));
        var all = State(AllOpenState, StepState.Busy, Sounding(GameSounds.Reward, Motion(BoxSeconds, (s, t) => s.ShowAll(t))));
        var closing = State("closing", StepState.Busy, Motion(0.18f, (s, t) => s.Leave(t / 0.18f)));

        // For each state the transition with the narrower condition comes first, and the plain one
        // after it is the fallback. With choices on, intro could take both at its end, so swapping
        // these two would skip the choice.
        intro.To(choose).AtEnd().When(ChoicesParameter);
        intro.To(box).AtEnd();
        choose.To(box).When(NextStepTrigger);
        choose.To(reveal).When(DelayedOpenTrigger).AtEnd();
        box.To(newCard).AtEnd().When(TypeParameter, (int)RewardType.NewDragon);
        box.To(shown).AtEnd();
        newCard.To(shown).When(NextStepTrigger);
        shown.To(choose).When(NextStepTrigger).When(ChoicesParameter);
        shown.To(box).When(NextStepTrigger);
        reveal.To(all).AtEnd();
        closing.To(controller.State("closed").With(ParamChangeBehaviour.OnEntering(ClosedParameter))).AtEnd();
        // Can cut in at any moment, even during the intro, so ShowAll and Leave can't rely on what
        // earlier poses have done.
        controller.FromAny(all).When(OpenAllTrigger);
        controller.FromAny(closing).When(CloseTrigger);
        return controller;

        // Makes each state report its step to the panel on entry. "closed" is made without it and
        // raises ClosedParameter instead, once the fade is over.
        AnimatorState State(string name, StepState step, Clip clip) =>
            controller.State(name, clip).With(ParamChangeBehaviour.OnEntering(StateParameter, (int)step));
    }

    /// <summary>
    /// The clip counts from 0 to 1; the pose gets seconds, so its timings hold whatever the clip's
    /// length.
    /// </summary>
    private static Clip Motion(float seconds, Action<ChestShow, float> pose) =>
        new Clip(seconds).Drive("", (panel, t) => pose(panel.Get<ChestShow>()!, t * seconds));

    private static Clip Sounding(AudioClip sound, Clip clip) =>
        clip.At(0, animator => NAudioManager.sm_Instance.IfExists()?.Play(sound, Vec3.Zero, 1, animator.Entity.Name));

    /// <summary>
    /// Does nothing when no dragon with an animator stands in the player yet.
    /// </summary>
    private static void Cheer(Animator panel) =>
        panel.Entity.Get<ChestOpenPanel>()!.getedDragonPlayer.Entity.GetBelow<Animator>()?.SetTrigger(DragonController.Touch);

    /// <summary>
    /// How far a stretch of time has run, held between 0 and 1. During(0.41, 0.2, 0.42) is 0.5. The
    /// length must not be 0.
    /// </summary>
    private static float During(float seconds, float from, float length) => Maths.Clamp01((seconds - from) / length);

    /// <summary>A wobble that starts at a second and dies away.</summary>
    private static float Wobble(float seconds, float from) =>
        seconds < from ? 0 : MathF.Sin((seconds - from) * 22) * MathF.Exp(-8 * (seconds - from));

    private void Arrive(float seconds)
    {
        ShowOnly();
        Entity.Get<GraphicGroup>()!.Alpha = During(seconds, 0, 0.15f);
        // The square makes the fall speed up: after 0.14 of its 0.28 seconds the chest is still at
        // 0.675 of 0.9. The shaking starts at 0.45 and swells until the clip ends, half strong at
        // 0.7.
        float fall = During(seconds, 0, Landing), unrest = During(seconds, 0.45f, IntroSeconds - 0.45f);
        Rig.LocalPosition = Vec3.Up * (0.9f * (1 - fall * fall) + MathF.Abs(MathF.Sin(seconds * 21)) * 0.07f * unrest);
        Rig.LocalEulerAngles = new Vec3(0, 0, MathF.Sin(seconds * 42) * 7 * unrest);
        Squash(Wobble(seconds, Landing) * 0.3f);
        Lid?.Lift(MathF.Abs(MathF.Sin(seconds * 30)) * 0.09f * unrest);
        ChestLight.Alpha = unrest * 0.6f;
    }

    private void Unbox(float seconds)
    {
        // A dragon that the player has never had comes as a shadow, and keeps its name back.
        ShowOnly(Progress, Reward, !IsNewDragon && seconds > Burst + 0.25f ? Details : null);
        // Set both ways, because the same picture serves each box and would keep the shadow of the
        // last new dragon.
        DragonPicture.Color = IsNewDragon ? Palette.Night : Color.White;
        BurstOpen(seconds);
        // The rise lasts from 0.2 to 0.62 seconds, so it is done before the box's 0.8 are over.
        Raise(During(seconds, Burst, 0.42f));
    }

    private void Offer(float seconds)
    {
        ShowOnly(Progress, Choices);
        BurstOpen(seconds);
    }

    /// <summary>
    /// Follows Unbox, which has already raised the reward, so this sets just its scale and not its
    /// place.
    /// </summary>
    private void Unveil(float seconds)
    {
        ShowOnly(Progress, Reward, Details, Fanfare, GradeName, Prompt);
        DragonPicture.Color = Color.White;
        Flash.Color = Color.White with { A = 0.85f * (1 - During(seconds, 0, 0.4f)) };
        Reward.LocalScale = new Vec3(1 + Wobble(seconds, 0) * 0.14f);
    }

    /// <summary>
    /// Comes after box or newCard. Raise(1) and the cleared flash bring both to the same end, even
    /// if the last frame before fell short. For a new dragon the welcome takes the place of the
    /// grade's name.
    /// </summary>
    private void Rest()
    {
        ShowOnly(Progress, Reward, Details, Prompt, IsNewDragon ? Welcome : null);
        Flash.Color = Color.Clear;
        Raise(1);
    }

    private void ShowAll(float seconds)
    {
        ShowOnly(Results);
        // The intro may have been cut short while the panel was still fading in.
        Entity.Get<GraphicGroup>()!.Alpha = 1;
        // Skips the crouch: the lid flies open in the first frame.
        BurstOpen(Burst + seconds);
    }

    private void Leave(float share)
    {
        Cover.SetActive(true);
        Entity.Get<GraphicGroup>()!.Alpha = 1 - share * share;
    }

    private void BurstOpen(float seconds)
    {
        // Before the burst "after" is negative and the chest crouches; from 0 on it springs.
        float crouch = During(seconds, 0, Burst), after = seconds - Burst;
        // From the second box on the lid is still open, so it shuts within the first 0.1 seconds
        // and can fly open again. On the first box it is shut already.
        float lift = after >= 0 ? Motions.Overshoot(after / 0.25f) : hasMovedDown ? 1 - During(seconds, 0, Burst / 2) : 0;
        hasMovedDown |= after >= 0;
        (Rig.LocalPosition, Rig.LocalEulerAngles) = (Vec3.Zero, Vec3.Zero);
        // The crouch lowers the chest by up to a fifth; the minus sign then makes the spring
        // stretch it upwards first.
        Squash(after < 0 ? crouch * 0.2f : -Wobble(seconds, Burst) * 0.3f);
        Lid?.Lift(lift);
        ChestLight.Alpha = MathF.Max(lift, 0.3f);
        Flash.Color = Color.White with { A = after < 0 ? 0 : 0.3f * (1 - During(after, 0, 0.25f)) };
        for (int i = 0; i < Sparks.Children.Count; i++)
            Fling(Sparks.Children[i], i, During(after, 0, BoxSeconds - Burst));
    }

    // Multiples of irrational numbers spread evenly, and draw nothing from the battle's dice.
    private static void Fling(Entity spark, int index, float share)
    {
        // The fraction, less a half, fans the sparks up to 1.15 radians to either side of straight
        // up. Spark 1 gives (0.618 - 0.5) * 2.3, about 0.27 to the right.
        var (sin, cos) = MathF.SinCos((index * 0.618f % 1 - 0.5f) * 2.3f);
        float reach = (300 + index * 0.7549f % 1 * 520) * (1 - MathF.Pow(1 - share, 2.5f));
        spark.LocalPosition = new Vec3(sin * reach, cos * reach - 130 * share * share, 0);
        spark.LocalEulerAngles = new Vec3(0, 0, index * 50 + share * 200);
        // Size 0 at both ends hides the spark before the burst and after its flight; full size
        // comes after a tenth of the way.
        spark.LocalScale = new Vec3(MathF.Min(share * 10, 1) * (1 - share * share * share));
    }

    private void Raise(float share)
    {
        // Rises from the resting chest, fast at first: at half the time it has gone seven eighths
        // of the way, to 100.5.
        Reward.Box.AnchoredPosition = new Vec2(0, Maths.Lerp(ChestRests, RewardRests, 1 - MathF.Pow(1 - share, 3)));

        // Never quite nothing: the dragon's view divides by its scale.
        Reward.LocalScale = new Vec3(Maths.Lerp(0.1f, 1, Motions.Overshoot(share)));
        Reward.Get<GraphicGroup>()!.Alpha = MathF.Min(share * 8, 1);
    }

    /// <summary>
    /// Gives to the sides what it takes from the height, so the bulk seems to stay: 0.2 makes the
    /// chest 0.8 high and 1.1 wide and deep.
    /// </summary>
    private void Squash(float amount) => Rig.LocalScale = new Vec3(1 + amount / 2, 1 - amount, 1 + amount / 2);

    /// <summary>
    /// Each pose names all that it wants seen and the rest is switched off, so no state has to tidy
    /// up after another. A null matches no part, which allows the conditional arguments. A new part
    /// must join the list below, or it would never be switched here.
    /// </summary>
    private void ShowOnly(params ReadOnlySpan<Entity?> shown)
    {
        ReadOnlySpan<Entity> parts = [Reward, Details, Fanfare, GradeName, Welcome, Prompt, Progress, Choices, Results];
        foreach (var part in parts)
            part.SetActive(shown.Contains(part));
    }
}
