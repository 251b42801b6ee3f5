/*
 * Does whole-number arithmetic on grid cells, with Y growing upwards. Tuples convert to it and it
 * converts to Vector2 implicitly, so cells mix freely with vector maths; there is no conversion
 * back, since that would need a choice of rounding.
 */
namespace Vantoria.Engine;

/// <summary>A cell of a grid, or a step between cells.</summary>
public readonly record struct Int2(int X, int Y)
{
    public static Int2 Left => new(-1, 0);

    public static Int2 Right => new(1, 0);

    public static Int2 Up => new(0, 1);

    public static Int2 Down => new(0, -1);

    public static Int2 operator +(Int2 a, Int2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Int2 operator -(Int2 a, Int2 b) => new(a.X - b.X, a.Y - b.Y);

    public static Int2 operator -(Int2 a) => new(-a.X, -a.Y);

    public static Int2 operator *(Int2 a, int factor) => new(a.X * factor, a.Y * factor);

    public static implicit operator Int2((int X, int Y) pair) => new(pair.X, pair.Y);

    public static implicit operator Vector2(Int2 cell) => new(cell.X, cell.Y);

    public override string ToString() => $"({X}, {Y})";
}
