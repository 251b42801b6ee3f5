using SkiaSharp;

namespace Vantoria.Engine;

/// <summary>Which of the four cells around a grid corner hold a tile.</summary>
[Flags]
public enum TileCorners { None = 0, BottomLeft = 1, BottomRight = 2, TopLeft = 4, TopRight = 8, All = 15 }

/// <summary>A tile that arranges itself: the picture at each grid corner follows from the four cells around it.</summary>
/// <param name="paint">Draws a layer around a corner at the origin, y down. The flag alternates like a chessboard.</param>
public sealed class RuleTile(Action<SKCanvas, int, TileCorners, bool> paint)
{
    private readonly Dictionary<(int, TileCorners, bool), Sprite> _pieces = [];

    /// <summary>The filled cells around a corner as one rounded shape, grown by a margin. The caller disposes of it.</summary>
    public static SKPath Outline(TileCorners filled, float margin, float radius)
    {
        var shape = new SKPath();
        foreach (var (_, center) in Cells(filled))
        {
            // Each cell reaches far away from the corner, so that only its edges beside the corner show.
            using var cell = new SKPathBuilder();
            cell.AddRect(new SKRect(
                center.X < 0 ? -2 : -margin, center.Y < 0 ? -2 : -margin,
                center.X < 0 ? margin : 2, center.Y < 0 ? margin : 2));
            using var path = cell.Detach();
            using var before = shape;
            shape = before.Op(path, SKPathOp.Union);
        }

        using var sharp = shape;
        using var rounding = SKPathEffect.CreateCorner(radius);
        using var rounder = new SKPaint { PathEffect = rounding };
        return rounder.GetFillPath(sharp, 200);
    }

    /// <summary>The centres of the filled cells around a corner, y down.</summary>
    public static IEnumerable<(TileCorners Corner, Vector2 Center)> Cells(TileCorners filled) => new (TileCorners Corner, Vector2)[]
    {
        (TileCorners.BottomLeft, new(-0.5f, 0.5f)), (TileCorners.BottomRight, new(0.5f, 0.5f)),
        (TileCorners.TopLeft, new(-0.5f, -0.5f)), (TileCorners.TopRight, new(0.5f, -0.5f)),
    }.Where(cell => filled.HasFlag(cell.Corner));

    internal Sprite Piece(int layer, TileCorners filled, Int2 corner)
    {
        bool odd = ((corner.X + corner.Y) & 1) != 0;
        if (!_pieces.TryGetValue((layer, filled, odd), out var sprite))
            _pieces[(layer, filled, odd)] = sprite =
                new Sprite($"tile {filled}", Vector2.One, canvas => paint(canvas, layer, filled, odd));
        return sprite;
    }
}
