using Vantoria.Game;
using static Vantoria.Game.GridExtensions;

namespace Vantoria.Harness;

public sealed partial class TestGame
{
    public GridManager Board => Scene.Get<GridManager>();

    public ObjectiveManager Objectives => Scene.Get<ObjectiveManager>();

    /// <summary>A game, past its level card, whose only level is this board.</summary>
    /// <param name="rows">
    /// As in a level file. A smaller board stands in the bottom-left corner, so (0, 0) is its bottom-left cell.
    /// </param>
    public static TestGame WithBoard(
        string rows, string objectives = "Gems 999", int moves = 19, int variety = 4, Action<TestGame>? prepare = null)
    {
        var game = Start(prepare);
        game.LoadBoard(rows, objectives, moves, variety);
        return game;
    }

    /// <summary>A level from the rows of a board of any size up to the full one. It is not checked.</summary>
    public static PuzzleData Puzzle(string rows, string objectives = "Gems 999", int moves = 19, int variety = 4)
    {
        var given = rows.Split('\n').Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        var padded = Enumerable.Repeat<string[]>([], Height - given.Count).Concat(given)
            .Select(row => string.Join(' ', row.Concat(Enumerable.Repeat(".", Width - row.Length))));
        return LevelFile.Parse("test.level",
            $"difficulty: Easy\nmoves: {moves}\nvariety: {variety}\nobjectives: {objectives}\n{string.Join('\n', padded)}");
    }

    /// <summary>
    /// Starts this board as the only level. One without random gems is laid out as drawn, even if it allows no move.
    /// </summary>
    public void LoadBoard(string rows, string objectives = "Gems 999", int moves = 19, int variety = 4)
    {
        var puzzle = Puzzle(rows, objectives, moves, variety);
        var puzzles = Scene.Get<PuzzleManager>();
        puzzles.Levels = [new LevelTrack([new PuzzleDataObject("test", () => puzzle)])];
        Scene.Get<MenuManager>().LoadNewLevel();
        if (!rows.Contains('o'))
        {
            puzzles.PuzzleCreator.LoadPuzzle(puzzle.GridData.Spaces);
            Board.GetNewHint();
        }
        Press("Play", settle: 0.3f);
    }

    /// <summary>Presses Play if the level card is up.</summary>
    public void PassLevelCard()
    {
        if (LevelScreen.Viewing)
            Press("Play", settle: 0.3f);
    }

    /// <summary>A cell as a level file would write it.</summary>
    public string At(Int2 cell) => CellNotation.Format(Board.GridSpaces[GetGridIndex(cell)].CreateGridSpaceData());

    /// <summary>Drags a piece one cell with the pointer. The turn that this may start is still running afterwards.</summary>
    public void Drag(Int2 cell, Int2 direction) =>
        Drag(Camera.Main.WorldToScreen(GetGlobalGridPosition(cell)),
            Camera.Main.WorldToScreen(GetGlobalGridPosition(cell + direction)));

    /// <summary>Runs until the turn's next clearing is done and the pieces have begun to fall.</summary>
    public void RunUntilFalling() => RunUntil(() => Board.Node.Clip is not null);

    /// <summary>Runs until the board takes a move again, or the game is over.</summary>
    public void FinishTurn() => RunUntil(() => !Board.ResolvingGrid, limit: 300);

    /// <summary>Drags the best hint and plays out its turn.</summary>
    public void PlayHint()
    {
        var hint = Board.Hints[0];
        Drag(hint.IndexA, hint.IndexB - hint.IndexA);
        FinishTurn();
    }

    /// <summary>Presses Play if the card is up and follows the hints to the level's end. Tells whether it was won.</summary>
    public bool PlayLevel()
    {
        PassLevelCard();
        while (!MenuManager.EndPanelPending)
        {
            RunUntil(GridManager.Playing);
            PlayHint();
        }
        return MenuManager.InGameWin;
    }

    /// <summary>Wins the current level in one move, on a stand-in board. The end panel is then on its way.</summary>
    public void WinLevel()
    {
        StartWinningMove();
        RunUntil(() => MenuManager.InGameWin);
    }

    public void StartWinningMove()
    {
        PassLevelCard();
        var oneMatch = Puzzle("r g r r", "Gems 3");
        Scene.Get<PuzzleCreator>().LoadPuzzle(oneMatch.GridData.Spaces);
        Objectives.SetLongTermObjectives(oneMatch);
        Drag((0, 0), Int2.Right);
    }

    /// <summary>Loses the current level by spending its last move in vain. The end panel is then on its way.</summary>
    public void LoseLevel()
    {
        PassLevelCard();
        Objectives.SetLongTermObjectives(Puzzle("o", "Gems 999"));
        Scene.Get<PuzzleManager>().AddMoves(1);
        PlayHint();
    }
}
