using HUX.Helpers;
using HUX.Helpers.AdFillTracking;

namespace Vantoria.Game;

/// <summary>Keeps what is left to clear in the current level.</summary>
public sealed class ObjectiveManager : Component
{
    public const int MaxObjectives = 3;

    /// <summary>Counted from the board, and made anew at every count.</summary>
    private readonly List<Objective> _temporary = [];

    /// <summary>Given by the level, and counted down by matches.</summary>
    private readonly List<Objective> _longTerm = [];

    /// <summary>The very records that the level began with, so the long-term ones among them show their live counts.</summary>
    private readonly List<Objective> _overall = [];

    public required ObjectiveDisplayController DisplayController { get; init; }

    /// <summary>The level card's display, which only ever shows the starting counts.</summary>
    public required ObjectiveDisplayController DisplayControllerInitialize { get; init; }

    public bool ObjectivesComplete => _temporary.Count == 0 && _longTerm.Count == 0;

    private IEnumerable<Objective> Open => _temporary.Concat(_longTerm);

    public static void MatchMachine(int count) => Scene.Get<ObjectiveManager>().CountDown(ObjectiveType.Machine, count);

    /// <summary>The sum over all objectives; -1 in a scene that has none.</summary>
    public static int GetObjectivesLeft() => Scene.Find<ObjectiveManager>()?.Open.Sum(objective => objective.Count) ?? -1;

    /// <summary>The state of the level as one line for the analytics.</summary>
    public static string GetGameParameters()
    {
        if (Scene.Find<ObjectiveManager>() is not { } main) return HUXUtilities.Missing;
        return Counts('S', objective => objective.Count) + Counts('E', objective => main.CountOf(objective.Type))
            + $"MS:{PuzzleManager.MovesStart},MC:{PuzzleManager.MovesLeft},CM:{CuratorVoiceManager.CuratorVoiceEnabled.Value},"
            + $"CS:{TileLookup.CollectionSize},F1:{HUXAdFillHelper.GetCFillFirst20()},HS:{GridManager.HintsSeen},"
            + $"AM:{PracticeModeManager.IsEnabled.Value}";

        string Counts(char prefix, Func<Objective, int> count) => string.Concat(Enumerable.Range(0, MaxObjectives)
            .Select(i => $"{prefix}{i + 1}:{(i < main._overall.Count ? count(main._overall[i]) : 0):000},"));
    }

    /// <summary>What is left of one kind; 0 when it is cleared or was never asked for.</summary>
    public int CountOf(ObjectiveType type) => Open.OfKind(type)?.Count ?? 0;

    public void SetLongTermObjectives(PuzzleData puzzle)
    {
        _longTerm.Clear();
        _longTerm.AddRange(puzzle.Objectives.Select(objective => new Objective(objective.Type, objective.Count)));
        UpdateView(initialize: true);
    }

    public void SetTemporaryObjectives(GridSpaceData[] cells, bool clearPrevious)
    {
        if (clearPrevious) _temporary.Clear();
        foreach (var cell in cells) AddSpaceToObjectives(cell);
        UpdateView(initialize: false);
    }

    public void AddSpaceToObjectives(GridSpaceData cell)
    {
        if (!cell.IsPartOfPuzzle) return;
        AddObjective(ObjectiveType.Ice, cell.Ice);
        AddObjective(ObjectiveType.Gravel, cell.Gravel);
        if (cell.HeldObjectType is HeldObjectType.Crate or HeldObjectType.MegaCrate)
            AddObjective(ObjectiveType.Crate, cell.ObjectLayers);
        if (cell.HeldObjectType is HeldObjectType.Vase) AddObjective(ObjectiveType.Vase, cell.ObjectLayers);
    }

    public void AddObjective(ObjectiveType type, int count, bool overrideZero = false)
    {
        if (count <= 0 && !overrideZero) return;
        if (_temporary.OfKind(type) is { } existing) existing.Count += count;
        else _temporary.Add(new Objective(type, count));
    }

    public void MatchGem(int count) => CountDown(ObjectiveType.Gems, count);

    public void Clear()
    {
        _temporary.Clear();
        _longTerm.Clear();
        _overall.Clear();
        DisplayController.Clear();
    }

    public void UpdateView(bool initialize)
    {
        if (PracticeModeManager.IsEnabled.Value) return;
        if (initialize)
        {
            _overall.Clear();
            _overall.AddRange(Open);
            DisplayControllerInitialize.SetObjectives(_temporary, _longTerm, _overall, immediate: true);
        }
        DisplayController.SetObjectives(_temporary, _longTerm, _overall, initialize);
    }

    private void CountDown(ObjectiveType type, int count)
    {
        if (_longTerm.OfKind(type) is { } objective && (objective.Count -= count) <= 0) _longTerm.Remove(objective);
        UpdateView(initialize: false);
    }
}
