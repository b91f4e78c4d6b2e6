/*
 * Pins down the order in which entities and components wake, step, switch off and are destroyed,
 * and how that meets scene loads and the frame's end. Probes write each hook into one static
 * journal, and Probe.Read returns and empties it, so each assertion covers what happened since the
 * last read. Hooks set on a probe act in the middle of a pass, where order matters most.
 */
namespace Wyrmspin.Engine.Tests.Objects;

public sealed class LifecycleTests : EngineTest
{
    /// <summary>
    /// The journal is static, so entries left by an earlier test are dropped here.
    /// </summary>
    public LifecycleTests() => Probe.Read();

    [Fact]
    public void A_copy_wakes_parent_first_and_takes_its_first_step_only_in_the_next_pass()
    {
        var template = new Entity("a");
        Probe.On(template);
        Probe.On(template.AddChild("disabled")).Enabled = false;
        Probe.On(template.AddChild("hidden")).Entity.SetActive(false);
        Probe.On(template.AddChild("b"));
        Step();
        Assert.Equal("", Probe.Read());

        var copy = template.Copy();
        // Every creation comes before the first "on". A disabled component is still created, while
        // one on a hidden entity waits until that entity is shown.
        Assert.Equal("a created, disabled created, b created, a on, b on", Probe.Read());
        Step();
        Assert.Equal("a first, b first", Probe.Read());

        copy.Find("hidden")!.SetActive(true);
        copy.Get<Probe>()!.Enabled = false;
        Assert.Equal("hidden created, hidden on, a off", Probe.Read());
    }

    [Fact]
    public void An_entity_that_hides_itself_while_waking_keeps_its_children_asleep()
    {
        var root = new Entity("a");
        Probe.On(root).WhenCreated = () => root.SetActive(false);
        Probe.On(root.AddChild("b"));

        // Moves the tree from outside the scene to its top level, which wakes it; the hook was set
        // before that and so is in time.
        root.SetParent(null);
        Step();

        Assert.Equal("a created", Probe.Read());
    }

    [Fact]
    public void Destruction_waits_for_the_frames_end_goes_top_down_and_spares_a_child_that_is_moved_out()
    {
        var root = Entity.Spawn("a");
        var (probe, kept, other) = (Probe.On(root), root.AddChild("kept"), Probe.On(Entity.Spawn("other")));
        var asleep = Probe.On(root.AddChild("asleep"));
        Step();
        // Goes off before the journal is emptied, so its destruction below comes without an "off".
        asleep.Entity.SetActive(false);
        probe.WhenDestroyed = () =>
        {
            kept.SetParent(null);
            other.Entity.Destroy();
        };
        Probe.Read();

        root.Destroy();
        // A second call changes nothing: each hook is still noted once.
        root.Destroy();
        Assert.True(probe.Exists());
        Step();

        Assert.Equal("a off, a destroyed, asleep destroyed, other off, other destroyed", Probe.Read());
        Assert.False(root.Exists() || probe.Exists() || asleep.Exists() || other.Exists());
        Assert.True(kept.ActiveInScene);
    }

    [Fact]
    public void The_old_scene_goes_wholly_before_the_new_one_wakes()
    {
        Scenes.Add(0, scene =>
        {
            // Spawned while the old scene is being torn down, this entity wakes at once and must
            // go with that scene. Its name records IsEnding at that moment.
            Probe.On(scene.AddChild("a")).WhenDestroyed = () => Probe.On(Entity.Spawn($"late-{Scenes.IsEnding}"));
            Probe.On(scene.AddChild("b"));
        });
        Scenes.Add(1, scene => Probe.On(scene.AddChild("new")));
        Scenes.Load(1);
        Scenes.Load(0);
        Step(2);
        Probe.Read();

        Scenes.Load(1);
        Step();

        Assert.Equal(
            "a off, b off, a destroyed, late-True created, late-True on, b destroyed, late-True off, late-True destroyed, new created, new on",
            Probe.Read());
        Assert.Equal("new", Assert.Single(Scenes.Roots).Name);
    }

    [Fact]
    public void What_a_first_step_makes_can_still_ask_to_survive_the_scene_that_ends_in_that_frame()
    {
        Probe? core = null;
        Scenes.Add(1, _ => { });
        Probe.On(Entity.Spawn("boot")).WhenStepped = () =>
        {
            core = Probe.On(Entity.Spawn("core"));
            // The core must get its first step in this same frame, before the swap at its end, or
            // it would go down with the old scene.
            core.WhenStepped = core.Entity.SurviveLoads;
            Scenes.Load(1);
        };

        Step();

        Assert.Equal([core!.Entity], Scenes.Roots);
    }

    [Fact]
    public void A_held_load_swaps_only_when_released()
    {
        Scenes.Add(1, _ => { });
        var load = Scenes.LoadInBackground(1);
        Step(3);
        Assert.True(load.Progress >= 0.8f && Scenes.Current != 1);

        load.MayActivate = true;
        Step();
        Assert.Equal(1, Scenes.Current);
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_pass_goes_on()
    {
        Probe.On(Entity.Spawn("a")).WhenStepped = () => throw new InvalidOperationException("boom");
        Probe.On(Entity.Spawn("b"));

        Step();

        // The probe notes "first" before it runs the action, so the throwing one appears too.
        // TakeErrors then clears the error, which would otherwise fail the test in Dispose.
        Assert.EndsWith("a first, b first", Probe.Read());
        Assert.Contains("boom", Assert.Single(TakeErrors()));
    }

    [Theory]
    [InlineData(1, 0.1, 5)]
    [InlineData(2, 0.1, 10)]
    [InlineData(1, 60, 12)]
    [InlineData(0, 0.1, 0)]
    public void Fixed_steps_follow_capped_scaled_time_while_the_real_clock_runs_on(float scale, double seconds, int steps)
    {
        // Steps are 0.02 of scaled time: 0.1 s gives 5, or 10 at scale 2, where each spans 0.01
        // real seconds. A frame of 60 s is cut to 12 steps, though Time.Unscaled moves on by the
        // full 60.
        List<(float, float)> deltas = [];
        Probe.On(Entity.Spawn("a")).WhenFixed = () => deltas.Add((Time.Delta, Time.UnscaledDelta));
        Time.Scale = scale;

        Step(1, seconds);

        Assert.Equal(Enumerable.Repeat((0.02f, 0.02f / scale), steps), deltas);
        Assert.Equal(seconds, Time.Unscaled, 6);
    }
}
