namespace Vantoria.Engine;

/// <summary>A function of one number that holds its end values outside its range. The presets run from 0 to 1.</summary>
public sealed class Curve(Func<float, float> shape, float start = 0, float end = 1)
{
    public static Curve Linear { get; } = new(t => t);

    public static Curve EaseIn { get; } = new(t => t * t);

    public static Curve EaseOut { get; } = new(t => 1 - (1 - t) * (1 - t) * (1 - t));

    public static Curve EaseInOut { get; } = new(t => t * t * (3 - 2 * t));

    /// <summary>Arrives fast, goes a tenth too far and settles.</summary>
    public static Curve Overshoot { get; } = new(t => 1 + (t - 1) * (t - 1) * (2.70158f * (t - 1) + 1.70158f));

    /// <summary>Backs off a little before it leaves.</summary>
    public static Curve WindUp { get; } = new(t => t * t * (2.70158f * t - 1.70158f));

    /// <summary>Rises to 1 in the middle and returns to 0.</summary>
    public static Curve Bump { get; } = new(t => 4 * t * (1 - t));

    /// <summary>Falls from 1 to 0.</summary>
    public static Curve Decay { get; } = new(t => (1 - t) * (1 - t));

    /// <summary>Holds 1 for most of the time, then falls to 0.</summary>
    public static Curve LateFade { get; } = Smooth((0, 1), (0.6f, 1), (1, 0));

    public static Curve Constant(float value) => new(_ => value);

    /// <summary>Straight lines through keys in rising order of time.</summary>
    public static Curve Through(params (float Time, float Value)[] keys) => Keyed(keys, share => share);

    /// <summary>Eases into and out of every key.</summary>
    public static Curve Smooth(params (float Time, float Value)[] keys) => Keyed(keys, share => share * share * (3 - 2 * share));

    public float Evaluate(float time) => shape(Maths.Limit(time, start, end));

    /// <summary>The value limited to 0..1, for use as a blend factor.</summary>
    public float Clamped(float time) => Maths.Clamp01(Evaluate(time));

    private static Curve Keyed((float Time, float Value)[] keys, Func<float, float> ease) => new(time =>
    {
        int next = 0;
        while (next < keys.Length - 1 && keys[next].Time < time) next++;
        var (from, to) = (keys[Math.Max(next - 1, 0)], keys[next]);
        return float.Lerp(from.Value, to.Value, ease(Maths.InverseLerp(from.Time, to.Time, time)));
    }, keys[0].Time, keys[^1].Time);
}
