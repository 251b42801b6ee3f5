namespace Vantoria.Game;

/// <summary>Sines in tenths of a degree, for the things that glow and rock on every frame.</summary>
public static class SineLookupTable
{
    private const int StepsPerDegree = 10;

    private static readonly float[] SineValues =
        [.. Enumerable.Range(0, 360 * StepsPerDegree).Select(step => MathF.Sin(float.DegreesToRadians(step) / StepsPerDegree))];

    public static float GetSineValue(float angle)
    {
        float degrees = angle % 360;
        if (degrees < 0) degrees += 360;

        // A tiny negative remainder rounds up to a full turn.
        return SineValues[(int)(degrees * StepsPerDegree) % SineValues.Length];
    }
}
