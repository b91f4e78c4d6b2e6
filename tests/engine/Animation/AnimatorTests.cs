/*
 * Drives an Animator through small state graphs and reads what happened from a Probe, which notes
 * clip marks and the enter and exit calls of Telling. A test first adds states and transitions to
 * the shared controller and then calls Start, and the state declared first is the one the animator
 * begins in. Time moves either by Advance on the animator alone or by Step, which runs the
 * engine's frames. Probe.Read also empties the notes, so each read covers what came since the
 * last.
 */
using Wyrmspin.Engine.Animation;

namespace Wyrmspin.Engine.Tests.Animation;

public sealed class AnimatorTests : EngineTest
{
    private readonly AnimatorController controller = new AnimatorController().Int("skill").Trigger("close").Bool("closed");
    private readonly Entity entity;

    public AnimatorTests()
    {
        entity = Probe.On(Entity.Spawn("a")).Entity;
        Step();
        // Drops the notes of the probe's own start, which would otherwise turn up in the first
        // read of a test.
        Probe.Read();
    }

    [Theory]
    [InlineData(1, 5f)]
    [InlineData(500, 0.01f)]
    public void Every_mark_fires_once_in_order_and_before_the_exit_however_long_the_frame(int frames, float seconds)
    {
        // The marks are added out of order on purpose: they must fire by their time. Both cases
        // run 5 seconds in total, once in a single frame and once in 500.
        var clip = new Clip(1).Event(1, "Note", "end").Event(0, "Note", "start").Event(0.5f, "Note", "hit");
        controller.State("skill", clip).With(new Telling()).To(controller.State("idle", new Clip(1, loops: true))).AtEnd();
        var animator = Start();

        for (int i = 0; i < frames; i++)
            animator.Advance(seconds);

        Assert.Equal("a enter 1, a start, a hit, a end, a exit", Probe.Read());
        Assert.Equal("idle", animator.StateName);
    }

    [Fact]
    public void A_loop_fires_its_marks_on_each_pass_and_a_scrub_fires_none()
    {
        controller.State("loop", new Clip(1, loops: true).Event(0.25f, "Note", "tick"));
        var animator = Start();

        // From 0 to 2.5 the clip passes its mark at 0.25, 1.25 and 2.25, hence three ticks.
        animator.Advance(2.5f);
        Assert.Equal("a tick, a tick, a tick", Probe.Read());

        animator.Play("loop", 0.1f);
        // Jumps from 0.1 over the mark at 0.25, and the advance after it runs from 0.9 to 0.95,
        // where there is none.
        animator.Play("loop", 0.9f);
        animator.Advance(0.05f);
        Assert.Equal("", Probe.Read());
    }

    [Fact]
    public void After_a_long_wait_an_animator_on_real_time_goes_on_from_where_it_was()
    {
        controller.State("loop", new Clip(1, loops: true).Event(0.25f, "Note", "tick"));
        var animator = Start();
        animator.Unscaled = true;
        Step();

        Step(seconds: TimeSpan.FromDays(1).TotalSeconds);

        Assert.Equal("a tick", Probe.Read());
        // A whole day would be 86,400 passes. The single tick and a time of 0.27 show that the
        // long frame counted for less than one pass.
        Assert.Equal(0.27f, animator.StateTime, 3);
    }

    [Fact]
    public void Exit_behaviours_run_before_the_next_transition_is_judged_also_at_speed_zero()
    {
        var (idle, skill) = (controller.State("idle"), controller.State("skill", new Clip(1)).With(new Telling()));
        idle.To(skill).When("skill", 1);
        // There are two ways out: the end of the clip, and the parameter no longer being 1. With
        // speed zero the clip cannot reach its end, so the second has to work alone.
        skill.To(idle).AtEnd();
        skill.To(idle).Unless("skill", 1);
        var animator = Start();

        animator.SetInt("skill", 1);
        Step(100);
        // The exit behaviour sets the parameter back to 0 before idle's transition is looked at.
        // In the other order the skill would start over within these 100 steps.
        Assert.Equal("a enter 1, a exit", Probe.Read());

        animator.SetInt("skill", 1);
        Step();
        animator.Speed = 0;
        animator.SetInt("skill", 0);
        Step();
        Assert.Equal("a enter 2, a exit", Probe.Read());

        entity.Copy().Get<Animator>()!.SetInt("skill", 1);
        Step();
        // The copy counts its visits from 1 although the first animator has had two, so behaviours
        // keep their state per animator.
        Assert.EndsWith("a enter 1", Probe.Read());
    }

    [Fact]
    public void Deactivation_resets_without_exit_behaviours_and_drops_writes()
    {
        controller.State("open");
        controller.FromAny(controller.State("shut", new Clip(0).At(0, a => a.SetBool("closed", true))).With(new Telling()))
            .When("close");
        var animator = Start();
        animator.SetTrigger("close");
        Step();
        Assert.True(animator.GetBool("closed"));

        entity.SetActive(false);
        // Written while inactive, so it must be lost. If it were kept, the animator would go back
        // to shut after reactivation.
        animator.SetTrigger("close");
        entity.SetActive(true);
        animator.SetInt("skill", 4);
        animator.SetInt("unknown", 4);
        Step();

        Assert.Equal(("open", false, 4, 0),
            (animator.StateName, animator.GetBool("closed"), animator.GetInt("skill"), animator.GetInt("unknown")));
        Assert.DoesNotContain("exit", Probe.Read());
    }

    [Fact]
    public void A_trigger_waits_for_its_transition_and_is_used_once()
    {
        var (intro, wait, done) = (controller.State("intro", new Clip(0.5f)), controller.State("wait"), controller.State("done"));
        intro.To(wait).AtEnd();
        wait.To(done).When("close");
        done.To(intro).When("close");
        var animator = Start();

        animator.SetTrigger("close");
        // The trigger is set during intro, which has no use for it, and waits for the transition
        // to done. That uses it up, or done would lead on to intro.
        Step(40);

        Assert.Equal("done", animator.StateName);
    }

    [Fact]
    public void The_pose_is_there_when_a_mark_fires_and_an_event_without_a_receiver_is_an_error()
    {
        var child = entity.AddChild("child");
        bool shown = false;
        // One advance covers the whole clip, yet the callback at 0.3 must find the child as it is
        // at that moment, shown between 0.2 and 0.4, and not as the frame's end leaves it.
        controller.State(
            "box", new Clip(1).Show("child", 0.2f, 0.4f).At(0.3f, _ => shown = child.ActiveSelf).Event(0.5f, "Missing"));

        Start().Advance(1);

        Assert.True(shown && !child.ActiveSelf);
        Assert.Contains("Missing", Assert.Single(TakeErrors()));
    }

    private Animator Start() => entity.Add(new Animator { Controller = controller });

    private sealed class Telling : StateBehaviour
    {
        private int visits;

        public override void OnEnter(Animator animator) => animator.Entity.Get<Probe>()!.Note($"enter {++visits}");

        public override void OnExit(Animator animator)
        {
            // Clears the request that led into the state. Without this, a transition that waits
            // for the value 1 would be taken again at once.
            animator.SetInt("skill", 0);
            animator.Entity.Get<Probe>()!.Note("exit");
        }
    }
}
