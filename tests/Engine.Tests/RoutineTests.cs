/*
 * Checks when routines advance and end: how long waits last, what nesting costs, and what stopping
 * or a failure does to others. Routines are started on two probes, so that one can wait for a
 * routine which the other owns. StartRoutine runs the first part at once, and each later part
 * needs a step of the host.
 */
namespace Vantoria.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly Probe _owner = new(), _other = new();
    private readonly HeadlessHost _host;

    public RoutineTests() => _host = HeadlessHost.With(new Node("Owner", _owner), new Node("Other", _other));

    /// <summary>
    /// Each step is 0.25 real seconds: at scale 0.5 it brings 0.125 game seconds, so a wait of 1
    /// takes 8 steps. Zero and negative waits still take one step, even at scale 0.
    /// </summary>
    [Theory]
    [InlineData(-1, false, 1, 1)]
    [InlineData(0, false, 0, 1)]
    [InlineData(1, false, 1, 4)]
    [InlineData(1, false, 0.5, 8)]
    [InlineData(1, true, 0, 4)]
    public void A_wait_lasts_its_scaled_or_real_time(float seconds, bool real, float scale, int quarterSeconds)
    {
        Time.Scale = scale;
        var routine = _owner.StartRoutine(Steps(real ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds)));

        int frames = 0;
        // The limit of 100 makes a wait that never ends fail the assert instead of hanging the
        // run.
        for (; routine.IsRunning && frames < 100; frames++) _host.Step(0.25f);
        Assert.Equal(quarterSeconds, frames);
    }

    [Fact]
    public void A_stall_counts_as_one_short_step()
    {
        var routine = _owner.StartRoutine(Steps(Wait.Seconds(0.5f)));
        // The step claims 60 seconds, yet less than 0.5 may reach the routine.
        _host.Step(60);
        Assert.True(routine.IsRunning);
    }

    [Fact]
    public void The_first_step_runs_at_once_and_nesting_costs_no_frames()
    {
        List<int> frames = [];
        _owner.StartRoutine(Outer());
        _host.Run(1);
        Assert.Equal([1, 2, 3], frames);

        IEnumerator<Wait> Outer()
        {
            frames.Add(Time.FrameCount);
            // The empty inner routine ends without a frame, so only Wait.Frame counts and the
            // frame number goes from 1 to 2.
            yield return Wait.For(Steps(Wait.For(Steps()), Wait.Frame));
            frames.Add(Time.FrameCount);
            yield return _other.StartRoutine(Steps(Wait.Frame));
            frames.Add(Time.FrameCount);
        }
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("stop all")]
    [InlineData("switch off and on")]
    [InlineData("destroy")]
    public void Whoever_waits_for_a_routine_goes_on_when_it_is_stopped(string how)
    {
        var endless = _other.StartRoutine(Steps(Wait.Until(() => false)));
        var waiter = _owner.StartRoutine(Steps(endless));
        _host.Run(1);
        Assert.True(waiter.IsRunning);

        switch (how)
        {
            case "stop": endless.Stop(); break;
            case "stop all": _other.StopAllRoutines(); break;
            case "destroy": _other.Node.Destroy(); break;
            // Off and on again between two steps: the node is active by the next frame, but its
            // routine must be gone.
            default: _other.Node.Inactive().Active = true; break;
        }
        _host.Step();
        Assert.False(endless.IsRunning || waiter.IsRunning);
    }

    [Fact]
    public void An_exception_ends_only_its_own_routine()
    {
        var faulty = _owner.StartRoutine(Steps(Wait.Until(() => throw new FormatException()), Wait.Frame));
        // Two waits, so that it is still running after the one step below.
        var sound = _owner.StartRoutine(Steps(Wait.Frame, Wait.Frame));

        Assert.Throws<FormatException>(() => _host.Step());
        Assert.Equal((false, true), (faulty.IsRunning, sound.IsRunning));
    }

    public void Dispose() => _host.Dispose();

    private static IEnumerator<Wait> Steps(params Wait[] waits) => waits.AsEnumerable().GetEnumerator();
}
