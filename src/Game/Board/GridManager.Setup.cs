using HUX.Saving;

namespace Vantoria.Game;

// Laying out a level, dealing its gems, and taking snapshots of it.
public sealed partial class GridManager
{
    public const string GridSaveKey = "QV_GridData";

    public void ClearPuzzle()
    {
        Scene.Get<BalloonManager>().PopBalloonForNothing();
        ResolvingGrid = false;
        ClearSpaces();
    }

    public void ClearCurrentGrid()
    {
        ClearSpaces();
        foreach (var space in GridSpaces)
        {
            space.Node.Active = false;
            space.SetPartOfCurrentPuzzle(false);
        }

        // The level that loads under a restored end panel leaves that panel's count for the next launch.
        if (!MenuManager.InGameWin) CurrentSymbolsBroken.Value = 0;
    }

    public void SetPuzzleStructure(GridSpaceData[] spaces)
    {
        ClearCurrentGrid();
        foreach (var (space, data) in GridSpaces.Zip(spaces))
        {
            if (!data.IsPartOfPuzzle) continue;
            space.Node.Active = true;
            space.LoadGridSpaceData(data);
        }
    }

    /// <summary>Fills the empty cells. If that leaves a match or no move, all gems are dealt again, the fixed ones too.</summary>
    public void PopulateWithGems(int gemIdCount)
    {
        var now = Clock.Now;
        Rng.Game.Seed(now.Second * 11 + now.Millisecond * 38 + now.DayOfYear);
        foreach (var space in PuzzleSpaces.Where(space => space.IsEmpty))
            space.Place(GridObjectPool.GetGem()).SetGemId(Rng.Game.Range(0, gemIdCount));

        var grid = CreateGridData();
        var dealer = new GemDealer(grid, gemIdCount, Hints);
        if (dealer.IsPlayable() || dealer.TryDeal())
        {
            SetGemKinds(space => grid[space.Index].GemID);
            Log.Info($"Successfully populated grid in {dealer.Attempts} attempts.");
        }
        else
        {
            SetGemKinds(space => (space.Position.X + space.Position.Y) % 2);
            Log.Warning("Failed to populate grid with gems without creating a match.");
        }
    }

    public GridSpaceData[] CreateGridData() => Array.ConvertAll(GridSpaces, space => space.CreateGridSpaceData());

    public void SaveGrid() => HUXSave.SaveJsonObject(GridSaveKey, new GridData(CreateGridData()), LevelsJson.Default.GridData);

    public void ClearObjectives() => Scene.Get<ObjectiveManager>().Clear();

    public void UpdateObjectives() => Scene.Get<ObjectiveManager>().SetTemporaryObjectives(CreateGridData(), clearPrevious: true);

    /// <summary>Deals the gems again. Where no deal allows a move they stay as they are, and there are no hints.</summary>
    private IEnumerator<Wait> ShuffleGrid()
    {
        var grid = CreateGridData();
        if (new GemDealer(grid, GridExtensions.GemVariety, Hints).TryDeal())
        {
            SetGemKinds(space => grid[space.Index].GemID);
            foreach (var gem in Gems)
            {
                gem.Puffer.Node.Scale = 0;
                gem.Appear();
            }
        }
        yield return Wait.Frame;
    }

    private void SetGemKinds(Func<GridSpace, int> kindOf)
    {
        foreach (var space in GridSpaces) (space.HeldObject as GO_Gem)?.SetGemId(kindOf(space));
    }

    private void ClearSpaces()
    {
        foreach (var space in GridSpaces) space.Clear();
        GridObjectPool.ReturnAll();
    }
}
