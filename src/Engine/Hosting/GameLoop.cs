namespace Vantoria.Engine;

/// <summary>The handle by which a host runs the game: time and input go in, a draw list comes out.</summary>
public sealed class GameLoop
{
    private bool _hasQuit;

    /// <summary>Builds the scene under <see cref="Scene.Root"/> and then creates all of it, in tree order.</summary>
    public GameLoop(HostServices host, Action<Node> buildScene)
    {
        App.Host = host;
        Rng.Game.Seed(unchecked((int)Clock.UtcNow.Ticks));
        buildScene(Scene.Root);
        Scene.Root.GoLive();
    }

    /// <summary>While this is false the game stands still.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>
    /// Runs the game through the given seconds. A step that carries a rest up to the timer that ended it is run as two: one
    /// that stops just short of the timer, and one that fires it. So what the timer starts is counted from the time it falls
    /// due rather than from the start of the rest: a 0.1 s blink is not over before it is drawn, and a slide begins at its
    /// start. Input that came meanwhile is read in the second, so what it starts does not carry the rest either. A step of
    /// no time runs nothing.
    /// </summary>
    public void Step(float seconds)
    {
        float dueIn = _restDue;
        _restDue = float.NaN;
        if (!HasFocus || seconds <= 0) return;
        if (dueIn > 2 * DueMargin && seconds > dueIn - DueMargin / 2)
        {
            RunFrame(dueIn - DueMargin, takesInput: false);
            seconds -= dueIn - DueMargin;
        }
        RunFrame(seconds, takesInput: true);
    }

    private void RunFrame(float seconds, bool takesInput)
    {
        Time.Advance(seconds);
        Input.BeginFrame(takesInput);
        if (Input.IsInUse) _usedAt = Time.RealElapsed;
        App.RunDeferred();
        UIPointer.RunFrame();
        Scene.RunFrame();
        Routine.RunFrame();
        if (Time.FrameCount == 1) Scene.Broadcast(static component => component.OnFocus(true));
        App.Preferences.Commit();
    }

    /// <summary>
    /// The longest that a game at rest goes without a step. It is short of <see cref="Time.MaxStep"/>, so the step that ends
    /// a rest is not taken for a stall, and short enough for what counts time without telling when its change is due.
    /// </summary>
    public const float LongestRest = 0.25f;

    /// <summary>
    /// The longest rest while something goes on frame by frame that the picture does not show, unless the player is idle. It
    /// stays well short of <see cref="LongestRest"/>, since what went on unseen may come into view, and its first frame is
    /// then that much late.
    /// </summary>
    public const float LongestUnseenRest = 0.125f;

    /// <summary>
    /// How long the player has left the game alone before a picture in which only a small part moves, such as a blink, a
    /// hint's nudge or the teaching hand, is drawn at half the frame rate. So what a press or a drag sets going plays at the
    /// full rate, and any input brings it back at once; the first frame after a press is as soon as ever.
    /// </summary>
    public const float IdleAfter = 3;

    /// <summary>The share of the window that a change may cover and still be drawn at half the rate when the player is idle.</summary>
    public const float SmallChange = 0.25f;

    /// <summary>
    /// How far short of a timer the first part of a rest's step stops. It is larger than the rounding of a countdown or of
    /// the game's clock in a long session, and small beside a frame, which is all that the second part carries.
    /// </summary>
    private const float DueMargin = 0.002f;

    // Real seconds from the last step to the timer that the rest last asked for ends at; NaN if it ends at no timer.
    private float _restDue = float.NaN;

    // The end of the first frame of those in a row whose picture stood still while something asked for every frame.
    private float _unseenSince = float.NaN;

    // When the player last gave input, on the real clock.
    private float _usedAt;

    /// <summary>
    /// Real seconds from the last step until the game changes of its own accord, if no input comes first. A host may wait that
    /// long before the next step, and then step it all at once (see <see cref="Step"/>).
    /// </summary>
    public float SecondsToNextChange => !HasFocus ? float.PositiveInfinity
        : MustStepAgain ? 0
        : Math.Min(Scene.SecondsToChange(), Routine.SecondsToNextStep());

    // Input, deferred work and a component's first frame are answered in the very next frame.
    private static bool MustStepAgain => App.HasDeferred || !Input.IsIdle || Scene.IsAwaitingFirstFrame;

    /// <summary>
    /// How long to wait for input before the next step, after one whose picture did or did not change: 0 when the next frame
    /// is wanted at the usual pace, since a picture that moves goes on moving.
    /// </summary>
    /// <param name="changedShare">How much of the window the change covered, from 0 to 1.</param>
    /// <remarks>
    /// What asks for every frame but leaves the picture as it was, such as the teaching hand under a popup, is rested for
    /// as long as it has done so, up to <see cref="LongestUnseenRest"/>. So what it begins to show is never later than the
    /// time it went unseen, a timer still falls due on time, and a changed frame or any input brings the usual pace back at
    /// once. While the player is idle (<see cref="IdleAfter"/>), a small change rests a frame more, and what goes on unseen
    /// is looked at as seldom as a still picture, up to <see cref="LongestRest"/>.
    /// </remarks>
    public float RestAfter(bool pictureChanged, float changedShare = 1)
    {
        float rest = ChooseRest(pictureChanged, changedShare, out float due);
        _restDue = rest > 0 && due <= rest ? due : float.NaN;
        return rest;
    }

    // The rest after a frame, and the time to the timer that may end it.
    private float ChooseRest(bool pictureChanged, float changedShare, out float due)
    {
        float frame = 1f / Math.Max(App.TargetFrameRate, 1);
        bool isIdle = Time.RealElapsed - _usedAt >= IdleAfter;
        if (pictureChanged && !MustStepAgain && changedShare <= SmallChange && isIdle)
        {
            _unseenSince = float.NaN;
            due = SecondsToNextTimer();
            return Math.Max(frame, Math.Min(2 * frame, due));
        }

        float next = pictureChanged || MustStepAgain ? 0 : SecondsToNextChange;
        if (pictureChanged || MustStepAgain || next > 0)
        {
            _unseenSince = float.NaN;
            due = next;
            return next > frame ? Math.Min(next, LongestRest) : 0;
        }

        if (float.IsNaN(_unseenSince)) _unseenSince = Time.RealElapsed;
        float stillFor = Time.RealElapsed - _unseenSince;
        due = SecondsToNextTimer();
        float rest = Math.Min(Math.Min(stillFor, isIdle ? LongestRest : LongestUnseenRest), due);

        // Rounding must not make a rest of the second such frame.
        return stillFor > 1.5f * frame && rest > frame ? rest : 0;
    }

    private static float SecondsToNextTimer() =>
        Math.Min(Scene.SecondsToChange(timersOnly: true), Routine.SecondsToNextStep(timersOnly: true));

    public void SetFocus(bool hasFocus)
    {
        if (hasFocus == HasFocus || _hasQuit) return;
        HasFocus = hasFocus;
        App.Host.Mixer?.IsPaused = !hasFocus;
        if (Time.FrameCount == 0) return;

        if (!hasFocus)
        {
            Input.ReleaseAll();
            UIPointer.Cancel();
        }
        Scene.Broadcast(component => component.OnFocus(hasFocus));
        Scene.Broadcast(component => component.OnPause(!hasFocus));
        App.Preferences.Commit();
    }

    /// <summary>Delivers focus loss, pause and quit, and commits the store.</summary>
    public void Quit()
    {
        if (_hasQuit) return;
        SetFocus(false);
        _hasQuit = true;
        Scene.Broadcast(static component => component.OnQuit());
        App.Preferences.Commit();
    }
}
