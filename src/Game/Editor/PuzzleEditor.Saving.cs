using System.Globalization;

namespace Vantoria.Game;

// Checking the level and storing it.
public sealed partial class PuzzleEditor
{
    private const int MinCells = 9;

    /// <summary>Why the last check or save failed; empty if it did not.</summary>
    public string FailureReason { get; private set; } = "";

    /// <summary>The editor's own checks come first, then those that the game makes when it loads a level.</summary>
    public bool ValidPuzzle()
    {
        FailureReason = FindProblem() ?? LevelCheck.FindProblem(CreatePuzzleData()) ?? "";
        return FailureReason.Length == 0;
    }

    /// <summary>Gives the new file's path, or nothing and a <see cref="FailureReason"/>. The painting stays either way.</summary>
    public string? SaveCurrentState()
    {
        if (!ValidPuzzle()) return null;
        string name = string.Create(CultureInfo.InvariantCulture, $"{Difficulty}_{Clock.Now:MM-dd-yyyy_HH-mm-ss}");
        try
        {
            return PuzzleSOCreator.CreatePuzzleSO(CreatePuzzleData(), name, CreatorName);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            FailureReason = $"The file could not be written: {error.Message}";
            return null;
        }
    }

    private PuzzleData CreatePuzzleData() =>
        new(new GridData(CreateGridData()), [.. AddedObjectives], Difficulty, MoveCount, GemVariety);

    private string? FindProblem()
    {
        if (!Node.ActiveInHierarchy) return "Must be in Play Mode to save!";

        var cells = Array.FindAll(CreateGridData(), cell => cell.IsPartOfPuzzle);
        if (cells.Length < MinCells) return $"There must be at least {MinCells} available spots in the puzzle!";

        bool hasMachine = cells.Any(cell => cell.HeldObjectType == HeldObjectType.Machine);
        if (hasMachine != AddedObjectives.Has(ObjectiveType.Machine))
        {
            return hasMachine
                ? "There are gumball machines on the board, but no Gumballs among the Added objectives!"
                : "There are Gumballs among the Added objectives, but no gumball machines on the board!";
        }

        return (ForcedObjectives.Count + (ForcedObjectives.GainGravel() ? 1 : 0) + AddedObjectives.Count) switch
        {
            > ObjectiveManager.MaxObjectives => "There are too many objectives! There can only be 3 objectives total! "
                + "(Note: Vases spawn gravel, so if you have a vase objective, you will also have a gravel objective)",
            0 => "There are no objectives!",
            _ when AddedObjectives.Exists(objective => objective.Type is not (ObjectiveType.Machine or ObjectiveType.Gems)) =>
                "Only Gems and Gumballs can be Added objectives",
            _ => null,
        };
    }
}
