namespace Vantoria.Engine;

/// <summary>Plays one of its states at a time, blending from wherever the one before left things.</summary>
public sealed class Animator(params AnimatorState[] states) : Component
{
    private const float BlendTime = 0.12f;

    private readonly AnimatedValue[] _values = [.. states.SelectMany(state => state.Tracks).Select(track => track.Value).Distinct()];
    private Routine? _routine;

    /// <summary>The state that is playing, or was played last.</summary>
    public string? State { get; private set; }

    public bool IsPlaying => _routine is { IsRunning: true };

    /// <summary>Starts a state from its beginning. On an inactive node it takes the state's last pose at once.</summary>
    public void Play(string name)
    {
        if (IsActiveAndEnabled) _routine = StartRoutine(Run(Enter(name)));
        else JumpToEnd(name);
    }

    /// <summary>Takes a state's last pose, without its events.</summary>
    public void JumpToEnd(string name)
    {
        var state = Enter(name);
        foreach (var value in _values) value.Set(state.Evaluate(value, state.Duration));
    }

    private AnimatorState Enter(string name)
    {
        var state = Array.Find(states, state => state.Name == name) ?? throw new ArgumentOutOfRangeException(nameof(name), name, null);
        _routine?.Stop();
        State = name;
        return state;
    }

    private IEnumerator<Wait> Run(AnimatorState state)
    {
        float[] before = [.. _values.Select(value => value.Current)];
        for (float time = 0, previous = -1; ; previous = time, time = Math.Min(time + Time.Delta, state.Duration))
        {
            float blend = Maths.Clamp01(time / Math.Min(BlendTime, state.Duration));
            for (int i = 0; i < _values.Length; i++) _values[i].Set(float.Lerp(before[i], state.Evaluate(_values[i], time), blend));
            foreach (var (due, call) in state.Events)
                if (due > previous && due <= time) call();

            if (time >= state.Duration) yield break;
            yield return Wait.Frame;
        }
    }
}
