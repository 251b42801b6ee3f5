/*
 * Stores two corners and derives size, centre and the tests from them, with Y growing upwards.
 * Nothing sorts the corners, so callers must keep Min at or below Max on both axes.
 */
namespace Vantoria.Engine;

/// <summary>An axis-aligned rectangle between two corners.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Rect(float left, float bottom, float right, float top) : this(new Vector2(left, bottom), new Vector2(right, top)) { }

    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public static Rect Centered(Vector2 size, Vector2 center = default) => new(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Strict comparisons: rectangles that only share an edge do not overlap, though Contains
    /// counts the edge as inside.
    /// </summary>
    public bool Overlaps(Rect other) => Min.X < other.Max.X && Max.X > other.Min.X && Min.Y < other.Max.Y && Max.Y > other.Min.Y;

    public Rect Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public Rect Intersection(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // The outer Max stops the corners from crossing when the two are apart: spans 0..2 and
        // 5..7 give 5..5, an empty span.
        return new Rect(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    /// <summary>The smallest rectangle around this one after a transform.</summary>
    public Rect Transformed(Matrix3x2 matrix)
    {
        var half = Size / 2;
        // Absolute values add up the reach of both turned half-axes, whatever their signs: a unit
        // square turned by 45 degrees reaches 0.707, so it becomes 1.414 wide.
        var reach = Vector2.Abs(matrix.X * half.X) + Vector2.Abs(matrix.Y * half.Y);
        return Centered(reach * 2, Vector2.Transform(Center, matrix));
    }
}
