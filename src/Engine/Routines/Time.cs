namespace Vantoria.Engine;

/// <summary>Frame time, in seconds. For the date and the time of day see <see cref="Clock"/>.</summary>
public static class Time
{
    /// <summary>After a stall the game takes one step of at most this long.</summary>
    public const float MaxStep = 1f / 3;

    /// <summary>How fast game time runs; 0 stops it.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The game time that this frame covers.</summary>
    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }

    /// <summary>Game time since start-up.</summary>
    public static float Elapsed => (float)PreciseElapsed;

    /// <summary>Unscaled time since start-up, not counting time without focus.</summary>
    public static float RealElapsed => (float)PreciseRealElapsed;

    public static int FrameCount { get; private set; }

    internal static double PreciseElapsed { get; private set; }

    internal static double PreciseRealElapsed { get; private set; }

    /// <summary>The real seconds in which this much game time passes; never while game time stands still.</summary>
    public static float RealSecondsFor(float gameSeconds) =>
        Intermission.IsOn || Scale <= 0 ? float.PositiveInfinity : Math.Max(gameSeconds, 0) / Scale;

    /// <summary>How much of an animation of this length the frame covers; all of it when it has no length.</summary>
    public static float Share(float duration) => duration > 0 ? Delta / duration : 1;

    internal static void Advance(float seconds)
    {
        RealDelta = Math.Clamp(seconds, 0, MaxStep);
        Delta = Intermission.IsOn ? 0 : RealDelta * Scale;
        PreciseElapsed += Delta;
        PreciseRealElapsed += RealDelta;
        FrameCount++;
    }
}
