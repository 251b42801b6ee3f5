namespace Vantoria.Game;

/// <summary>Turns a level's record into a board that is ready to play.</summary>
public sealed class PuzzleCreator : Component
{
    public required GridBuilder GridBuilder { get; init; }

    public required GridManager GridManager { get; init; }

    /// <summary>
    /// The level gets no more kinds of gem than there are faces for; a fixed gem without a face becomes a random one.
    /// </summary>
    public void LoadPuzzle(PuzzleData puzzle)
    {
        int faces = TileLookup.FaceCount;
        ClearPuzzle();
        Build([.. puzzle.GridData.Spaces.Select(cell => cell.GemID < faces ? cell : cell with { GemID = GridSpaceData.RandomGem })]);
        GridExtensions.SetGemVariety(Math.Min(puzzle.GemVariety, faces));
        GridManager.PopulateWithGems(GridExtensions.GemVariety);
        GridManager.ClearObjectives();
        GridManager.UpdateObjectives();
    }

    /// <summary>Lays out the cells just as they are, with no gems added.</summary>
    public void LoadPuzzle(GridSpaceData[] spaces)
    {
        Build(spaces);
        GridManager.UpdateObjectives();
    }

    public void ClearPuzzle()
    {
        GridBuilder.ClearAllTiles();
        GridManager.ClearPuzzle();
    }

    private void Build(GridSpaceData[] spaces)
    {
        GridBuilder.BuildPuzzleBackground(spaces);
        GridManager.SetPuzzleStructure(spaces);
    }
}
