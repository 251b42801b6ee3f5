namespace HUX.EngineHelpers;

/// <summary>The scheme of every puff and fade: start delay, in phase, hold, out phase, repetitions. One runs at a time.</summary>
public abstract class PhasedAnimator : Component
{
    /// <summary>Delays up to this long are skipped rather than rounded up to a frame.</summary>
    protected const float NegligibleDelay = 0.01f;

    private Routine? _routine;

    /// <summary>Lets an out request interrupt, or follow, a request for both phases.</summary>
    public bool OverridePrevious { get; init; }

    // The phases describe the last request and outlast its routine.
    protected bool ExecuteIn { get; private set; }

    protected bool ExecuteOut { get; private set; }

    protected bool IsAnimating { get; set; }

    /// <summary>The pause between the phases, if the current request has one.</summary>
    protected abstract Wait? Hold { get; }

    protected abstract IEnumerator<Wait> InPhase();

    protected abstract IEnumerator<Wait> OutPhase();

    /// <summary>Whether another run follows. By default a negative count repeats until the next request.</summary>
    protected virtual bool Repeats(int loop) => loop != 0;

    protected virtual void OnPlay() { }

    protected Routine? Request(bool inPhase, bool outPhase, float delay, int loop = 0)
    {
        (ExecuteIn, ExecuteOut) = (inPhase, outPhase);
        return Play(delay, loop);
    }

    protected Routine? RequestOut(float delay) =>
        ExecuteIn && ExecuteOut && !OverridePrevious ? _routine : Request(false, true, delay);

    /// <summary>Stops where it is and forgets the request.</summary>
    protected void Halt()
    {
        _routine?.Stop();
        ExecuteIn = ExecuteOut = IsAnimating = false;
    }

    /// <summary>Plays the phases last requested. An inactive animator only records the request.</summary>
    protected Routine? Play(float delay, int loop)
    {
        _routine?.Stop();
        IsAnimating = false;
        if (!IsActiveAndEnabled) return null;
        OnPlay();
        return _routine = StartRoutine(Animate(delay, loop));
    }

    private IEnumerator<Wait> Animate(float delay, int loop)
    {
        IsAnimating = true;
        if (delay > NegligibleDelay) yield return Wait.Seconds(delay);
        while (true)
        {
            if (ExecuteIn) yield return Wait.For(InPhase());
            if (Hold is { } hold) yield return hold;
            if (ExecuteOut) yield return Wait.For(OutPhase());
            if (!Repeats(loop) || !(ExecuteIn || ExecuteOut)) break;
            if (loop > 0) loop--;
        }
        IsAnimating = false;
    }
}
