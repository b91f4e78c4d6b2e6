/*
 * Checks when routines resume, what they can wait for, and what ends them. Steps and After are the
 * routines under test: they write Time.Frame into frames as they go on, so a list of frame numbers
 * shows the timing. A probe owns the routines, and its first-step hook starts work from inside a
 * frame.
 */
namespace Wyrmspin.Engine.Tests.Routines;

public sealed class RoutineTests : EngineTest
{
    private readonly Probe owner;
    private readonly List<long> frames = [];

    /// <summary>
    /// Spawned in the constructor's body, which runs after the base has started the engine.
    /// </summary>
    public RoutineTests() => owner = Probe.On(Entity.Spawn("owner"));

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_gives_no_handle_when_it_has_none()
    {
        Assert.Null(owner.StartRoutine(Steps(Steps())));
        Assert.Equal([0, 0, 0], frames);
        // The brackets pass an array holding one null; a bare null would be taken as the array
        // itself and break the loop in Steps.
        Assert.NotNull(owner.StartRoutine(Steps(Steps([null]))));
    }

    [Fact]
    public void No_wait_ends_in_the_turn_in_which_it_began()
    {
        owner.WhenStepped = () =>
            owner.StartRoutine(Steps(null, Wait.EndOfFrame, Wait.EndOfFrame, Wait.FixedStep, Wait.FixedStep));

        Step(8);

        // The null wait ends in frame 2, and the first end of frame comes in that same frame. The
        // next wait begins during that turn and so lasts until frame 3; the two fixed steps
        // likewise take a frame each.
        Assert.Equal([1, 2, 2, 3, 4, 5], frames);
    }

    [Fact]
    public void Game_seconds_stall_at_scale_zero_and_real_seconds_do_not()
    {
        Time.Scale = 0;
        var (game, real) = (owner.StartRoutine(Steps(Wait.Seconds(1)))!, owner.StartRoutine(Steps(Wait.RealSeconds(1)))!);
        var follower = owner.StartRoutine(Steps(game))!;

        // Sixty frames make 1.2 real seconds but no game time. At scale 2, the 27 below make 1.08
        // game seconds.
        Step(60);
        Assert.Equal((false, true, false), (game.IsDone, real.IsDone, follower.IsDone));

        Time.Scale = 2;
        Step(27);
        Assert.True(game.IsDone && follower.IsDone);
    }

    [Fact]
    public void The_deadlines_of_waits_for_time_are_told_in_real_time_at_the_present_scale()
    {
        Step();
        // Stepping at two scales sets the game clock and the real clock apart, so mixing them up
        // would show.
        Time.Scale = 2;
        Step();
        double now = Time.Unscaled;
        owner.StartRoutine(Steps(Wait.Seconds(3)));
        owner.StartRoutine(Steps(Wait.RealSeconds(5)));
        owner.StartRoutine(Steps(null, Wait.RealSeconds(9)));
        var ended = owner.StartRoutine(Steps(Wait.RealSeconds(1)))!;
        ended.Stop();

        // Three game seconds at scale 2 are 1.5 real ones. The wait of 9 has not been reached yet,
        // and the stopped routine no longer counts.
        Assert.Equal([1.5, 5], Wait.Deadlines().Select(deadline => Math.Round(deadline - now, 3)));
        Time.Scale = 0;
        // At scale zero the game wait would never end, so it has no deadline.
        Assert.Equal([5], Wait.Deadlines().Select(deadline => Math.Round(deadline - now, 3)));
    }

    [Fact]
    public void Routines_outlive_disabling_but_end_for_good_with_deactivation()
    {
        owner.Enabled = false;
        owner.StartRoutine(Steps(null, null, null));
        Step();

        owner.Entity.SetActive(false);
        Assert.Null(owner.StartRoutine(Steps([null])));
        owner.Entity.SetActive(true);
        Step(3);

        // The refused routine did not even run to its first wait, and the earlier one did not
        // resume.
        Assert.Equal([0, 1], frames);
    }

    [Fact]
    public void A_routine_can_stop_itself_and_an_error_ends_only_its_own()
    {
        Routine? handle = null;
        // The action runs a frame later, when handle has been assigned.
        handle = owner.StartRoutine(After(() => handle!.Stop()));
        owner.StartRoutine(After(() => throw new InvalidOperationException("boom")));
        owner.StartRoutine(After(() => { }));

        Step(3);

        // The stopped and the failed routine end in frame 1, so only the third reaches its note in
        // frame 2.
        Assert.Equal([2], frames);
        Assert.Contains("boom", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void An_outside_answer_comes_once_on_a_later_frame_after_the_first_steps()
    {
        // Handed over during frame 1, the callback runs in frame 2 and not again in frame 3.
        owner.WhenStepped = () => Later.Run(() => frames.Add(Time.Frame));

        Step(3);

        Assert.Equal([2], frames);
    }

    private IEnumerator Steps(params object?[] waits)
    {
        frames.Add(Time.Frame);
        foreach (object? wait in waits)
        {
            yield return wait;
            frames.Add(Time.Frame);
        }
    }

    private IEnumerator After(Action action)
    {
        yield return null;
        action();
        yield return null;
        frames.Add(Time.Frame);
    }
}
