namespace Vantoria.Engine;

/// <summary>Work that is spread over frames. It belongs to a component and stops when that one's node is switched off.</summary>
public sealed class Routine
{
    private readonly Component _owner;
    private readonly int _epoch;
    private IEnumerator<Wait>? _steps;
    private Stack<IEnumerator<Wait>>? _callers;
    private Wait _wait;
    private float _waited;
    private int _lastFrame;

    private Routine(Component owner, IEnumerator<Wait>? steps) => (_owner, _epoch, _steps) = (owner, owner.RoutineEpoch, steps);

    public bool IsRunning => _steps is not null && _epoch == _owner.RoutineEpoch;

    private static List<Routine> Running => field ??= [];

    public void Stop() => _steps = null;

    internal static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, owner.Node.ActiveInHierarchy ? steps : null);
        routine.Advance();
        if (routine.IsRunning) Running.Add(routine);
        return routine;
    }

    /// <summary>Real seconds until the first routine's wait is over, if nothing else happens; 0 if one asks every frame.</summary>
    /// <param name="timersOnly">Leaves out those that ask every frame, for when the next timed wait is over.</param>
    internal static float SecondsToNextStep(bool timersOnly = false)
    {
        float soonest = float.PositiveInfinity;
        foreach (var routine in Running)
        {
            if (!routine.IsRunning) continue;
            float seconds = routine.SecondsLeft();
            if (seconds > 0 || !timersOnly) soonest = Math.Min(soonest, seconds);
        }
        return soonest;
    }

    internal static void RunFrame()
    {
        // A routine may come before the one that it waits for, and still goes on in the frame in which that one ends.
        while (AdvanceDue()) { }
        Running.RemoveAll(static routine => !routine.IsRunning);
    }

    private static bool AdvanceDue()
    {
        var running = Running;
        bool advanced = false;
        for (int i = 0; i < running.Count; i++)
        {
            var routine = running[i];
            if (!routine.IsRunning || routine._lastFrame == Time.FrameCount
                || routine._wait.Target is Routine { IsRunning: true })
            {
                continue;
            }
            routine.Advance(waitFirst: true);
            advanced = true;
        }
        return advanced;
    }

    private void Advance(bool waitFirst = false)
    {
        _lastFrame = Time.FrameCount;
        try
        {
            if (!waitFirst || WaitIsOver()) Step();
        }
        catch (Exception error) when (Log.IsSurvivable(error))
        {
            Stop();
            Log.Exception(error);
        }
    }

    private bool WaitIsOver() => _wait.Target switch
    {
        Routine other => !other.IsRunning,
        Func<bool> condition => condition(),
        _ => (_waited += _wait.IsReal ? Time.RealDelta : Time.Delta) >= _wait.Duration,
    };

    // One that waits for a running routine goes on in the frame in which that one ends, so the other's wait counts.
    private float SecondsLeft() => _wait.Target switch
    {
        Routine { IsRunning: true } => float.PositiveInfinity,
        null when _wait.IsReal => Math.Max(_wait.Duration - _waited, 0),
        null => Time.RealSecondsFor(_wait.Duration - _waited),
        _ => 0,
    };

    private void Step()
    {
        while (IsRunning)
        {
            var steps = _steps!;
            bool yielded = steps.MoveNext();
            if (!IsRunning) return;

            if (!yielded)
            {
                _steps = _callers is { Count: > 0 } ? _callers.Pop() : null;
            }
            else if (steps.Current.Target is IEnumerator<Wait> nested)
            {
                (_callers ??= []).Push(steps);
                _steps = nested;
            }
            else
            {
                (_wait, _waited) = (steps.Current, 0);
                return;
            }
        }
    }
}
