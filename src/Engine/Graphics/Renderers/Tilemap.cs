namespace Vantoria.Engine;

/// <summary>Draws tiles on a grid of unit cells; cell (x, y) spans from (x, y) to (x + 1, y + 1) in local units.</summary>
public sealed class Tilemap : Renderer
{
    private readonly Dictionary<Int2, RuleTile> _cells = [];
    private readonly List<(Vector2 Position, Sprite Sprite)> _pieces = [];
    private bool _arranged = true;

    /// <summary>Which of a tile's looks this map shows, so that stacked maps can share one tile.</summary>
    public int Layer { get; init; }

    /// <summary>Leaves out the pieces between four tiles, for a map whose inside another one covers.</summary>
    public bool EdgesOnly { get; init; }

    public bool HasTile(Int2 cell) => _cells.ContainsKey(cell);

    public void SetTile(Int2 cell, RuleTile tile)
    {
        (_cells[cell], _arranged) = (tile, false);
        NoteChange();
    }

    public void ClearAllTiles()
    {
        _cells.Clear();
        _arranged = false;
        NoteChange();
    }

    protected internal override void Draw(Painter painter)
    {
        if (!_arranged) Arrange();
        foreach (var (position, sprite) in _pieces) painter.Tile(sprite, position, Color);
    }

    // Pieces sit on the corners between cells, where each sees just four of them.
    private void Arrange()
    {
        _arranged = true;
        _pieces.Clear();
        HashSet<Int2> done = [];
        foreach (var (cell, tile) in _cells)
        {
            foreach (var corner in (ReadOnlySpan<Int2>)[cell, cell + (1, 0), cell + (0, 1), cell + (1, 1)])
            {
                if (!done.Add(corner)) continue;
                var around = (HasTile(corner + (-1, -1)) ? TileCorners.BottomLeft : 0) | (HasTile(corner + (0, -1)) ? TileCorners.BottomRight : 0)
                    | (HasTile(corner + (-1, 0)) ? TileCorners.TopLeft : 0) | (HasTile(corner) ? TileCorners.TopRight : 0);

                // The inner pieces are often plain colour, and kept together they make one batch.
                if (around != TileCorners.All) _pieces.Add((corner, tile.Piece(Layer, around, corner)));
                else if (!EdgesOnly) _pieces.Insert(0, (corner, tile.Piece(Layer, around, corner)));
            }
        }
    }
}
