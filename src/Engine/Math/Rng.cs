namespace Vantoria.Engine;

/// <summary>A seedable random generator (SplitMix64): the same seed gives the same draws on every platform.</summary>
public sealed class Rng(int seed)
{
    private ulong _state = (ulong)seed;

    /// <summary>The one generator that play draws from.</summary>
    public static Rng Game => field ??= new Rng(0);

    /// <summary>For what only shows, so that drawing never changes play.</summary>
    public static Rng Cosmetic => field ??= new Rng(1);

    public void Seed(int seed) => _state = (ulong)seed;

    /// <summary>A draw from 0 to 1, both included.</summary>
    public float Value() => (Next() >> 40) / (float)((1 << 24) - 1);

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; the minimum when that is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    /// <summary>Both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value();

    public float Range((float Min, float Max) range) => Range(range.Min, range.Max);

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public Vector2 InsideUnitCircle() => Maths.Direction(Range(0f, 360f)) * MathF.Sqrt(Value());

    private ulong Next()
    {
        ulong z = _state += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
