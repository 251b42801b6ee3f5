/*
 * Creates the full set of cells on creation and hands it to GridManager. BuildPuzzleBackground
 * then reuses those cells for each level and lays only the frame's tiles anew.
 */
namespace Vantoria.Game;

/// <summary>Makes the board's cells, and lays the frame in the shape of a level.</summary>
public sealed class GridBuilder : Component
{
    /// <summary>The stacked layers of the frame.</summary>
    public required IReadOnlyList<Tilemap> Tilemaps { get; init; }

    public required RuleTile RuleTile { get; init; }

    public required Node GridSpaceHolder { get; init; }

    public required Func<GridSpace> GridSpaceTemplate { get; init; }

    public required GridManager GridManager { get; init; }

    public void ValidateGridSpaces(bool overrideCurrent)
    {
        // Only the number of children is checked, so existing cells are kept as they are whenever
        // there are 99.
        if (!overrideCurrent && GridSpaceHolder.Children.Count == GridExtensions.CellCount) return;
        // Loops over a copy, so that destroying children cannot disturb the enumeration.
        foreach (var child in GridSpaceHolder.Children.ToArray()) child.Destroy();
        // The order must match GetGridIndex, so that index 10 holds cell (1, 1).
        GridManager.GridSpaces =
            [.. Enumerable.Range(0, GridExtensions.CellCount).Select(GridExtensions.GetGridPosition).Select(CreateSpace)];
    }

    public void ClearAllTiles()
    {
        foreach (var tilemap in Tilemaps) tilemap.ClearAllTiles();
    }

    public void PlaceTile(Int2 position, RuleTile tile)
    {
        foreach (var tilemap in Tilemaps) tilemap.SetTile(position, tile);
    }

    public void BuildPuzzleBackground(GridSpaceData[] gridSpaceData)
    {
        // Tiles are set only for cells in the puzzle, so those of the previous level would
        // otherwise remain outside the new shape.
        ClearAllTiles();
        ValidateGridSpaces(overrideCurrent: false);
        for (int i = 0; i < gridSpaceData.Length; i++)
            if (gridSpaceData[i].IsPartOfPuzzle) PlaceTile(GridExtensions.GetGridPosition(i), RuleTile);
    }

    protected override void OnCreate() => ValidateGridSpaces(overrideCurrent: true);

    private GridSpace CreateSpace(Int2 position)
    {
        var space = GridSpaceTemplate();
        space.InitializeSpace(position);
        GridSpaceHolder.Add(space.Node).LocalPosition = GridExtensions.GetLocalGridPosition(position);
        return space;
    }
}
