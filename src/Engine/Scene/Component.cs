namespace Vantoria.Engine;

/// <summary>A behaviour or a piece of data attached to a <see cref="Engine.Node"/>.</summary>
public abstract class Component : ISceneElement
{
    private Node? _node;
    private bool _wasEnabled;

    public Node Node
    {
        get => _node ?? throw new InvalidOperationException($"This {GetType().Name} is not attached to a node.");
        internal set =>
            _node = _node is null ? value : throw new InvalidOperationException($"This {GetType().Name} is attached twice.");
    }

    public bool Enabled
    {
        get;
        set
        {
            if (field != value) (this as Renderer)?.NoteChange();
            field = value;
            RefreshEnabled();
        }
    } = true;

    /// <summary>The node, once the component is attached to one.</summary>
    internal Node? AttachedNode => _node;

    public bool IsActiveAndEnabled => Enabled && _node is { ActiveInHierarchy: true };

    internal bool IsCreated { get; private set; }

    /// <summary>Routines remember the epoch they began in, so raising it stops them all without a search.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>Runs the first step now and one step a frame from then on. On an inactive node nothing runs.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routine.Start(this, steps);

    /// <summary>Stops the routine that <paramref name="routine"/> holds, if any, and starts these steps in its place.</summary>
    public Routine RestartRoutine(ref Routine? routine, IEnumerator<Wait> steps)
    {
        routine?.Stop();
        return routine = StartRoutine(steps);
    }

    public void StopAllRoutines() => RoutineEpoch++;

    /// <summary>Runs once the whole scene is wired, in tree order, whether or not the node is active.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs at the start of the first frame in which the component is active and enabled.</summary>
    protected internal virtual void OnFirstFrame() { }

    protected internal virtual void OnFocus(bool hasFocus) { }

    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnQuit() { }

    protected internal virtual void OnDestroy() { }

    internal void Create()
    {
        if (IsCreated || Node.IsDestroyed) return;
        IsCreated = true;
        Log.Guard(this, static component => component.OnCreate());
        RefreshEnabled();
    }

    internal void RefreshEnabled()
    {
        if (!IsCreated || _wasEnabled == IsActiveAndEnabled) return;
        _wasEnabled = !_wasEnabled;
        if (_wasEnabled)
        {
            Scene.NoteEnabled(this);
            Log.Guard(this, static component => component.OnEnable());
        }
        else
        {
            Log.Guard(this, static component => component.OnDisable());
        }
    }

    internal bool AwaitsFirstFrame { get; set; }

    internal bool HadFirstFrame { get; set; }
}
