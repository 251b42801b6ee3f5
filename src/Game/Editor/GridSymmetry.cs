using static Vantoria.Game.GridExtensions;

namespace Vantoria.Game;

/// <summary>The mirror images of a cell. Each symmetry is named after the direction in which it flips.</summary>
public static class GridSymmetry
{
    public enum Symmetry { None, Vertical, Horizontal, Radial, Dual }

    public static Int2 GetHorizontalSymmetry(Int2 pos) => pos with { X = Width - 1 - pos.X };

    public static Int2 GetVerticalSymmetry(Int2 pos) => pos with { Y = Height - 1 - pos.Y };

    public static Int2 GetRadialSymmetry(Int2 pos) => GetVerticalSymmetry(GetHorizontalSymmetry(pos));

    /// <summary>The cell, then its images. One on an axis comes more than once.</summary>
    public static Int2[] WithImages(Int2 pos, Symmetry symmetry) => symmetry switch
    {
        Symmetry.Vertical => [pos, GetVerticalSymmetry(pos)],
        Symmetry.Horizontal => [pos, GetHorizontalSymmetry(pos)],
        Symmetry.Radial => [pos, GetRadialSymmetry(pos)],
        Symmetry.Dual => [pos, GetHorizontalSymmetry(pos), GetVerticalSymmetry(pos), GetRadialSymmetry(pos)],
        _ => [pos],
    };
}
