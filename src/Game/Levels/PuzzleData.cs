namespace Vantoria.Game;

public enum Difficulty { Bonus, SuperEasy, Easy, Medium, Hard, SuperHard }

/// <summary>A level as its author made it.</summary>
/// <param name="Objectives">Gems and machines only: the other objectives are counted from the board.</param>
public readonly record struct PuzzleData(
    GridData GridData, IReadOnlyList<Objective> Objectives, Difficulty Difficulty, int Moves, int GemVariety)
{
    /// <summary>There is never a picture: a level file shows its board as it is.</summary>
    public Sprite? GeneratePreview(string name) => null;
}
