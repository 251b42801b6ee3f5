using SkiaSharp;

namespace Vantoria.Game;

/// <summary>One state on the map of <see cref="UsAtlas"/>, without its tiny islands.</summary>
public sealed class UsState
{
    private const float SmallestIslandShare = 0.015f;
    private const int HeartSamples = 16;

    // Where the meridians of the map's conic projection meet.
    private static readonly Vector2 North = new(498, -1362);

    private readonly Vector2[][] _rings;
    private Vector2? _heart;

    internal UsState(string name, Vector2[][] rings)
    {
        float smallest = rings.Max(Area) * SmallestIslandShare;
        _rings = Array.FindAll(rings, ring => Area(ring) >= smallest);
        var points = _rings.SelectMany(ring => ring);
        (Name, Bounds) = (name, new Rect(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max)));
    }

    public string Name { get; }

    public Rect Bounds { get; }

    /// <summary>The inland point furthest from the border: the place for a pin.</summary>
    public Vector2 Heart => _heart ??= FindHeart();

    /// <summary>The clockwise turn, in degrees, that brings north to the top. The two insets are upright as they are.</summary>
    public float Tilt => Name is "Alaska" or "Hawaii"
        ? 0
        : float.RadiansToDegrees(MathF.Atan2(Bounds.Center.X - North.X, Bounds.Center.Y - North.Y));

    /// <summary>The caller owns the path.</summary>
    public SKPath ToPath()
    {
        using var path = new SKPathBuilder();
        foreach (var ring in _rings) path.AddPoly([.. ring.Select(point => new SKPoint(point.X, point.Y))], close: true);
        return path.Detach();
    }

    public float DistanceToBorder(Vector2 point)
    {
        float nearest = float.MaxValue;
        foreach (var ring in _rings)
        {
            var from = ring[^1];
            foreach (var to in ring)
            {
                float along = Maths.Clamp01(Vector2.Dot(point - from, to - from) / Math.Max(Vector2.DistanceSquared(from, to), 1e-6f));
                nearest = Math.Min(nearest, Vector2.DistanceSquared(point, Vector2.Lerp(from, to, along)));
                from = to;
            }
        }
        return MathF.Sqrt(nearest);
    }

    private static float Area(Vector2[] ring) =>
        Math.Abs(ring.Select((point, i) => Vector2.Cross(point - ring[0], ring[(i + 1) % ring.Length] - ring[0])).Sum()) / 2;

    // In an oblong state many points are as far from the border as any, so the middle is slightly preferred.
    private Vector2 FindHeart()
    {
        using var land = ToPath();
        return Enumerable.Range(0, HeartSamples * HeartSamples)
            .Select(i => Bounds.Min + Bounds.Size * new Vector2(i % HeartSamples, i / HeartSamples) / HeartSamples)
            .Where(point => land.Contains(point.X, point.Y))
            .MaxBy(point => DistanceToBorder(point) - 0.15f * Vector2.Distance(point, Bounds.Center));
    }
}
