using static Vantoria.Game.GridExtensions;

namespace Vantoria.Game;

/// <summary>The level that is being made: its tiles, its settings and its objectives.</summary>
public sealed partial class PuzzleEditor : Component, IPerFrame
{
    private readonly List<Objective> _forcedObjectives = [];

    /// <summary>One record of each kind, used over and over so that counting allocates nothing.</summary>
    private readonly Objective[] _tallies = Array.ConvertAll(Enum.GetValues<ObjectiveType>(), type => new Objective(type, 0));

    /// <summary>In board order.</summary>
    private EditorTile[] _tiles = [];

    /// <summary>A stroke has changed the board. The objectives are counted by then.</summary>
    public event Action? Painted;

    public required Func<EditorTile> Template { get; init; }

    public PuzzleEditorSettings EditorSettings { get; } = new();

    public int GemVariety { get; set; } = 4;

    public int MoveCount { get; set; } = 20;

    public Difficulty Difficulty { get; set; } = Difficulty.Easy;

    public PuzzleCreatorName CreatorName { get; set; }

    /// <summary>What the game will count from the board, in order of first appearance.</summary>
    public IReadOnlyList<Objective> ForcedObjectives => _forcedObjectives;

    /// <summary>What the author asks for on top: gems and gumballs.</summary>
    public List<Objective> AddedObjectives { get; } = [];

    public EditorTile TileAt(Int2 cell) => _tiles[GetGridIndex(cell)];

    /// <summary>A count of 0 takes the objective away.</summary>
    public void SetAddedObjective(ObjectiveType type, int count)
    {
        AddedObjectives.RemoveAll(objective => objective.Type == type);
        if (count > 0) AddedObjectives.Add(new Objective(type, count));
    }

    public void OnFrame()
    {
        bool changed = IsStroking() && DetectPresses();
        UpdateTemporaryObjectives();
        if (changed) Painted?.Invoke();
    }

    public void Clear()
    {
        foreach (var tile in _tiles) tile.SetActive(false);
    }

    public GridSpaceData[] CreateGridData() => Array.ConvertAll(_tiles, tile => tile.GetData());

    public void UpdateTemporaryObjectives()
    {
        _forcedObjectives.Clear();
        foreach (var tile in _tiles)
        {
            if (tile.GetData() is not { IsPartOfPuzzle: true } cell) continue;
            Force(ObjectiveType.Ice, cell.Ice);
            Force(ObjectiveType.Gravel, cell.Gravel);
            Force(ObjectiveType.Vase, cell.HeldObjectType == HeldObjectType.Vase ? GO_Vase.MaxLayers : 0);
            Force(ObjectiveType.Crate, cell.ObjectLayers);
        }
    }

    protected override void OnCreate()
    {
        CreateTileGrid();
        Clear();
    }

    private void CreateTileGrid()
    {
        _tiles = new EditorTile[CellCount];
        foreach (var cell in ByColumns)
        {
            var tile = _tiles[GetGridIndex(cell)] = Template();
            Node.Add(tile.Node).LocalPosition = GetLocalGridPosition(cell);
        }
    }

    private void Force(ObjectiveType type, int count)
    {
        if (count <= 0) return;
        var tally = _tallies[(int)type];
        if (!_forcedObjectives.Contains(tally))
        {
            tally.Count = 0;
            _forcedObjectives.Add(tally);
        }
        tally.Count += count;
    }
}
