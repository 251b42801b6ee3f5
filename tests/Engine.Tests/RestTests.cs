/*
 * Checks how long the host may wait before its next frame, and that timers and input still land on
 * time after the wait. A test arms a source of change (a routine, the countdown or input), asks
 * RestAfter for the rest in real seconds, where 0 means the usual pace, and passes time back
 * through Step or Rest. The tests steer the engine through the static Time and Input, so a scale
 * or countdown set early in a test still holds for its later asserts.
 */
namespace Vantoria.Engine.Tests;

/// <summary>A still picture lets the host wait for input or for the game's next change, and the wait is stepped at once.</summary>
public sealed class RestTests : IDisposable
{
    private const float Frame = HeadlessHost.FrameTime;

    private readonly Probe _owner = new();
    private readonly Countdown _countdown = new();
    private readonly HeadlessHost _host;

    public RestTests() => _host = HeadlessHost.With(new Node("Owner", _owner), new Node("Countdown", _countdown));

    /// <summary>
    /// The expected rest is in real seconds: 0.1 game seconds at scale 0.5 take 0.2, while at scale
    /// 0 they never come due and the cap LongestRest applies, as it does to a wait of 5 seconds.
    /// Real seconds ignore the scale. A wait of half a frame leaves no room for a rest, so it gives
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("nothing", 1, GameLoop.LongestRest)]
    [InlineData("game seconds", 1, 0.1f)]
    [InlineData("game seconds", 0.5f, 0.2f)]
    [InlineData("game seconds", 0, GameLoop.LongestRest)]
    [InlineData("real seconds", 0, 0.1f)]
    [InlineData("long", 1, GameLoop.LongestRest)]
    [InlineData("countdown", 1, 0.05f)]
    [InlineData("countdown", 0, GameLoop.LongestRest)]
    [InlineData("short", 1, 0)]
    [InlineData("frame", 1, 0)]
    [InlineData("until", 1, 0)]
    [InlineData("deferred", 1, 0)]
    [InlineData("held", 1, 0)]
    [InlineData("queued", 1, 0)]
    [InlineData("changed", 1, 0)]
    public void A_still_picture_waits_for_the_next_change(string waitingFor, float scale, float expected)
    {
        Time.Scale = scale;
        switch (waitingFor)
        {
            case "game seconds":
                _owner.StartRoutine(Steps(Wait.Seconds(0.1f)));
                break;
            case "real seconds":
                _owner.StartRoutine(Steps(Wait.RealSeconds(0.1f)));
                break;
            case "long":
                _owner.StartRoutine(Steps(Wait.Seconds(5)));
                break;
            case "countdown":
                _countdown.Left = 0.05f;
                break;
            case "short":
                _owner.StartRoutine(Steps(Wait.Seconds(Frame / 2)));
                break;
            case "frame":
                _owner.StartRoutine(Steps(Wait.Frame));
                break;
            case "until":
                // The condition is never met, so it has to be looked at in each frame and allows
                // no rest.
                _owner.StartRoutine(Steps(Wait.Until(() => false)));
                break;
            case "deferred":
                App.Defer(() => { });
                break;
            // The button is pressed and not released, and a held button alone keeps the usual
            // pace.
            case "held":
                _host.Press(Vector2.Zero);
                break;
            case "queued":
                // A frame takes in text once; the rest waits for the next.
                Input.Post(new InputEvent.TextTyped("a"));
                Input.Post(new InputEvent.TextTyped("b"));
                _host.Step();
                break;
        }

        Assert.Equal(expected, _host.RestAfter(pictureChanged: waitingFor == "changed"), 0.0001f);
    }

    [Fact]
    public void A_rest_lands_every_timer_when_it_falls_due_and_is_not_taken_for_a_stall()
    {
        // Filled by each routine as it ends, with the real time at which its last wait was over.
        Dictionary<string, float> ended = [];
        float start = Time.RealElapsed;
        _owner.StartRoutine(Timed("game", Wait.Seconds(1)));
        _owner.StartRoutine(Timed("real", Wait.RealSeconds(0.7f)));
        // The second wait starts only when the first is over, so at scale 1 the two end at 0.4 +
        // 0.9 = 1.3 seconds. A late end of the first would push the second back too.
        _owner.StartRoutine(Timed("chained", Wait.Seconds(0.4f), Wait.RealSeconds(0.9f)));
        _countdown.Left = 1.6f;

        int frames = _host.Rest(3);

        // Few frames prove that the host did rest, and the lower bound shows that it still woke
        // for the timers and the cap.
        Assert.InRange(frames, 10, 30);
        Assert.Equal(3, Time.RealElapsed - start, 0.001f);
        // Game time keeps up with real time only if no rest was shortened the way a stall is.
        Assert.Equal(Time.RealElapsed, Time.Elapsed, 0.001f);
        // A timer may end up to one frame late but not early; the 1e-4 only allows for rounding.
        foreach (var (name, due) in new[] { ("game", 1f), ("real", 0.7f), ("chained", 1.3f) })
            Assert.InRange(ended[name] - start, due - 1e-4f, due + Frame);
        Assert.InRange(_countdown.EndedAt - start, 1.6f - 1e-4f, 1.6f + Frame);

        IEnumerator<Wait> Timed(string name, params Wait[] waits)
        {
            foreach (var wait in waits) yield return wait;
            ended[name] = Time.RealElapsed;
        }
    }

    [Fact]
    public void A_rest_is_stepped_up_to_just_short_of_its_timer_and_a_press_in_it_carries_only_the_rest()
    {
        var watcher = new Watcher(_countdown);
        Scene.Root.Add(new Node("Watcher", watcher));
        // Gives the new node its frame before its steps are read, so that the count below covers
        // only the rest.
        _host.Step();
        (_countdown.Left, int steps) = (0.1f, watcher.Steps);
        Assert.Equal(0.1f, _host.RestAfter(pictureChanged: false), 1e-4f);

        // The press came as the rest ran out, and the wait overslept.
        Input.Post(new InputEvent.ButtonChanged(MouseButton.Left, IsDown: true));
        // The host sleeps 1 ms longer than the 0.1 seconds it was allowed, so the timer is already
        // due when the step begins.
        _host.Step(0.101f);

        // One host step becomes two frames: a long one that stops just short of the timer, then a
        // short one for what is left. Of the 0.101 seconds the second gets at most 0.004, and both
        // the press and the end of the countdown must fall in it, or a handler would see the whole
        // rest as its delta.
        Assert.Equal(steps + 2, watcher.Steps);
        Assert.InRange(watcher.PressedIn, 0, 0.004f);
        Assert.InRange(watcher.FiredIn, 0, 0.004f);
    }

    [Fact]
    public void Game_time_that_stands_still_wakes_nothing_until_it_runs_again()
    {
        var routine = _owner.StartRoutine(Steps(Wait.Seconds(0.5f)));
        Time.Scale = 0;
        // Two real seconds pass but no game time, so the wait of 0.5 keeps its full length for the
        // second half of the test.
        _host.Rest(2);
        Assert.True(routine.IsRunning);

        Time.Scale = 1;
        // The extra frame allows for a timer that ends within a step and not exactly on its edge.
        _host.Rest(0.5f + Frame);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Unseen_work_frame_by_frame_rests_no_longer_than_the_picture_has_been_still()
    {
        var everyFrame = _owner.StartRoutine(EveryFrame());
        List<float> rests = [];
        // Reporting a changed picture starts the count of still time afresh, which the sequence
        // below depends on.
        Assert.Equal(0, _host.RestAfter(pictureChanged: true));
        _host.Step();
        for (int i = 0; i < 6; i++)
        {
            float rest = _host.RestAfter(pictureChanged: false);
            rests.Add(rest);
            // A rest of 0 still means one frame at the usual pace; stepping by 0 would let no time
            // pass and the rests would not grow.
            _host.Step(rest > 0 ? rest : Frame);
        }
        // The steps taken in the loop add up to 0, 1, 2, 4 and then 8 frames. Up to one frame of
        // stillness gives no rest, 2 and 4 give a rest of the same length, and after that
        // LongestUnseenRest is the limit.
        float[] expected = [0, 0, 2 * Frame, 4 * Frame, GameLoop.LongestUnseenRest, GameLoop.LongestUnseenRest];
        Assert.Equal(expected, rests, (a, b) => Math.Abs(a - b) < 1e-4f);

        // A timer still falls due on time.
        (_countdown.Left, float start) = (0.3f, Time.RealElapsed);
        _host.Rest(0.5f);
        Assert.InRange(_countdown.EndedAt - start, 0.3f - 1e-4f, 0.3f + Frame);

        // A changed picture and any input each bring back the usual pace at once.
        Assert.Equal(0, _host.RestAfter(pictureChanged: true));
        _host.Step();
        Assert.Equal(0, _host.RestAfter(pictureChanged: false));
        _host.Step();
        _host.Step();
        // Shows that the host was resting again, so the 0 after the press must come from the
        // input.
        Assert.True(_host.RestAfter(pictureChanged: false) > 0);
        _host.Press(Vector2.Zero);
        Assert.Equal(0, _host.RestAfter(pictureChanged: false));
        _host.Release();
        Assert.Equal(0, _host.RestAfter(pictureChanged: false));

        // Work that begins after a long still picture goes at the usual pace at first, so that what it shows is not late.
        everyFrame.Stop();
        _host.Rest(1);
        _owner.StartRoutine(EveryFrame());
        _host.Step();
        Assert.Equal(0, _host.RestAfter(pictureChanged: false));

        static IEnumerator<Wait> EveryFrame()
        {
            while (true) yield return Wait.Frame;
        }
    }

    [Fact]
    public void A_player_left_alone_sees_small_changes_at_half_the_rate_and_unseen_work_seldom()
    {
        const float Small = GameLoop.SmallChange / 4;
        // Counts as a sign of the player, so that even a small change is first shown at the usual
        // pace.
        _host.Click(Vector2.Zero);
        Assert.Equal(0, _host.RestAfter(pictureChanged: true, Small));

        // With no input for this long the player counts as away, and a small change is then held
        // to every second frame.
        _host.Rest(GameLoop.IdleAfter);
        Assert.Equal(2 * Frame, _host.RestAfter(pictureChanged: true, Small), 1e-4f);
        // The share decides: twice SmallChange is too much to hold back, even with the player
        // away.
        Assert.Equal(0, _host.RestAfter(pictureChanged: true, changedShare: 2 * GameLoop.SmallChange));

        // A timer that falls due in between is stepped on time, though no sooner than the usual pace.
        _countdown.Left = 1.5f * Frame;
        Assert.Equal(1.5f * Frame, _host.RestAfter(pictureChanged: true, Small), 1e-4f);
        _countdown.Left = Frame / 2;
        Assert.Equal(Frame, _host.RestAfter(pictureChanged: true, Small), 1e-4f);
        // Disarms the countdown, which would otherwise cut short the rests measured next.
        _countdown.Left = float.PositiveInfinity;

        // What goes on unseen is looked at as seldom as a still picture.
        _owner.StartRoutine(Steps(Wait.Until(() => false)));
        float rest = 0;
        // Each rest is fed back as the next step, so they grow from one pass to the next, and only
        // the last is checked. With the player away they reach LongestRest and not just
        // LongestUnseenRest.
        for (int i = 0; i < 12; i++) _host.Step((rest = _host.RestAfter(pictureChanged: false)) > 0 ? rest : Frame);
        Assert.Equal(GameLoop.LongestRest, rest, 1e-4f);

        // Any input brings the usual pace back at once, and it stays for a while.
        _host.Press(Vector2.Zero);
        _host.Release();
        _host.Step();
        Assert.Equal(0, _host.RestAfter(pictureChanged: true, Small));
        // Stops half a second short of IdleAfter, so the player still counts as present.
        _host.Rest(GameLoop.IdleAfter - 0.5f);
        Assert.Equal(0, _host.RestAfter(pictureChanged: true, Small));
    }

    public void Dispose() => _host.Dispose();

    private static IEnumerator<Wait> Steps(params Wait[] waits)
    {
        foreach (var wait in waits) yield return wait;
    }

    /// <summary>Counts game time down in its frames, as a per-frame component with a timer of its own does.</summary>
    private sealed class Countdown : Component, IPerFrame
    {
        /// <summary>
        /// Game seconds left; infinity means that nothing is being counted.
        /// </summary>
        public float Left { get; set; } = float.PositiveInfinity;

        /// <summary>
        /// Real time of the last run-out, and NaN until there has been one, which Watcher relies
        /// on.
        /// </summary>
        public float EndedAt { get; private set; } = float.NaN;

        /// <summary>
        /// Left is game time but a rest is real time, so the scale has to be worked in: at scale 0
        /// a countdown of 0.05 gives the host nothing to wake for.
        /// </summary>
        public float SecondsToChange => Time.RealSecondsFor(Left);

        public void OnFrame()
        {
            // The subtraction happens inside the condition, so a frame that leaves time over
            // returns here, and one that reaches 0 or less goes on to disarm the countdown and
            // note the time.
            if (float.IsInfinity(Left) || (Left -= Time.Delta) > 0) return;
            (Left, EndedAt) = (float.PositiveInfinity, Time.RealElapsed);
        }
    }

    /// <summary>Tells how long the frames were in which the countdown ran out and the left button went down.</summary>
    private sealed class Watcher(Countdown countdown) : Component, IPerFrame
    {
        public int Steps { get; private set; }

        public float PressedIn { get; private set; } = float.NaN;

        public float FiredIn { get; private set; } = float.NaN;

        public void OnFrame()
        {
            Steps++;
            if (Input.WentDown(MouseButton.Left)) PressedIn = Time.Delta;
            // Keeps only the first frame that sees the countdown ended. That is the frame in which
            // it ran out only if this runs after the countdown's own OnFrame.
            if (!float.IsNaN(countdown.EndedAt) && float.IsNaN(FiredIn)) FiredIn = Time.Delta;
        }
    }
}
