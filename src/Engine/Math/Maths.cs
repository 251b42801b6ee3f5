namespace Vantoria.Engine;

public static class Maths
{
    public static float Clamp01(float value) => value < 0 ? 0 : value > 1 ? 1 : value;

    /// <summary>Limits a value without requiring that the minimum lies below the maximum; the minimum is tested first.</summary>
    public static float Limit(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>Where a value lies between two others, from 0 to 1; 0 when they are the same.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Turns from one angle to another the short way round, in degrees.</summary>
    public static float LerpAngle(float from, float to, float t) => from + MathF.IEEERemainder(to - from, 360) * t;

    /// <summary>The share of its way that a follower covers in some seconds, if <paramref name="lag"/> is left after one.</summary>
    public static float FollowShare(float lag, float seconds) => Clamp01(1 - MathF.Pow(lag, seconds));

    /// <summary>The unit vector at an angle, in degrees anticlockwise from the right.</summary>
    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }

    public static Vector2 ClampLength(Vector2 vector, float maxLength) =>
        vector.Length() is var length && length > maxLength
            ? vector * (Math.Max(maxLength, 0) / Math.Max(length, float.Epsilon))
            : vector;

    /// <summary>Scales, then turns, then moves.</summary>
    public static Matrix3x2 Placement(Vector2 position, float degrees, Vector2 scale)
    {
        var right = degrees == 0 ? Vector2.UnitX : Direction(degrees);
        return new Matrix3x2(right.X * scale.X, right.Y * scale.X, -right.Y * scale.Y, right.X * scale.Y, position.X, position.Y);
    }
}
