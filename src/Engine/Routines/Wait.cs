namespace Vantoria.Engine;

/// <summary>What a routine yields to say when it goes on. A <see cref="Engine.Routine"/> can be yielded as it is.</summary>
public readonly struct Wait
{
    private Wait(float duration, bool isReal, object? target) => (Duration, IsReal, Target) = (duration, isReal, target);

    public static Wait Frame => default;

    internal float Duration { get; }

    internal bool IsReal { get; }

    internal object? Target { get; }

    /// <summary>Game time, which stands still while <see cref="Time.Scale"/> is 0. Zero or less lasts one frame.</summary>
    public static Wait Seconds(float seconds) => new(seconds, false, null);

    public static Wait RealSeconds(float seconds) => new(seconds, true, null);

    /// <summary>Asks once a frame, starting with the next.</summary>
    public static Wait Until(Func<bool> condition) => new(0, false, condition);

    /// <summary>Runs these steps as part of the routine: they begin at once and stop when it is stopped.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(0, false, steps);

    /// <summary>Waits until the routine ends or is stopped; for no routine, one frame.</summary>
    public static implicit operator Wait(Routine? routine) => new(0, false, routine);
}
