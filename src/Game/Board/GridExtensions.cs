namespace Vantoria.Game;

/// <summary>
/// The board's geometry. Column 0 is on the left and row 0 at the bottom; in the space of this component's node, cell
/// (x, y) spans from (x, y) to (x + 1, y + 1).
/// </summary>
public sealed class GridExtensions : Component
{
    public const int Width = 9;
    public const int Height = 11;
    public const int CellCount = Width * Height;

    /// <summary>How many times faster than their authored lengths the board's motions and effects run.</summary>
    public const float Tempo = 1.3f;

    /// <summary>The number of gem kinds in play; their ids start at 0.</summary>
    public static int GemVariety { get; set; }

    /// <summary>Every cell, column by column from the left, each from the bottom up.</summary>
    public static IReadOnlyList<Int2> ByColumns { get; } =
        [.. Enumerable.Range(0, CellCount).Select(i => new Int2(i / Height, i % Height))];

    /// <summary>The steps to a cell's four neighbours.</summary>
    public static IReadOnlyList<Int2> Sides { get; } = [Int2.Left, Int2.Right, Int2.Up, Int2.Down];

    public static Node GridTransform => Scene.Get<GridExtensions>().Node;

    public static void SetGemVariety(int variety) => GemVariety = variety;

    public static int GetGridIndex(int x, int y) => x + Width * y;

    public static int GetGridIndex(Int2 position) => GetGridIndex(position.X, position.Y);

    public static Int2 GetGridPosition(int index) => new(index % Width, index / Width);

    public static bool IsInGrid(Int2 position) => position is { X: >= 0 and < Width, Y: >= 0 and < Height };

    public static Vector2 GetLocalGridPosition(int x, int y) => new(x + 0.5f, y + 0.5f);

    public static Vector2 GetLocalGridPosition(Int2 position) => GetLocalGridPosition(position.X, position.Y);

    public static Vector2 GetGlobalGridPosition(Int2 position) => GridTransform.ToWorld(GetLocalGridPosition(position));

    /// <summary>The cell under a world point, which may lie off the board.</summary>
    public static Int2 WorldToCell(Vector2 worldPoint)
    {
        var local = GridTransform.ToLocal(worldPoint);
        return new Int2((int)MathF.Floor(local.X), (int)MathF.Floor(local.Y));
    }
}
