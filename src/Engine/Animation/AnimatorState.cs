namespace Vantoria.Engine;

/// <summary>A named animation: a curve over seconds for each value that it moves. Its last pose is held.</summary>
public sealed record AnimatorState(string Name, float Duration, params (AnimatedValue Value, Curve Curve)[] Tracks)
{
    /// <summary>Each is called once as its time is passed.</summary>
    public IReadOnlyList<(float Time, Action Call)> Events { get; init; } = [];

    internal float Evaluate(AnimatedValue value, float time)
    {
        foreach (var track in Tracks)
            if (track.Value == value) return track.Curve.Evaluate(time);
        return value.Rest;
    }
}
