/*
 * Checks that the board keeps its rules through any play: no gaps, no match left standing, a move
 * to make, and no piece lost or held twice. The first test generates boards and moves with
 * CsCheck, while the others use small drawn boards for one situation each.
 * AssertEveryPieceIsHeldOnceOrPooled compares the board with the object pool and is shared by the
 * tests that interrupt turns. The game's state is reached through statics, so one game is reused
 * and samples run on a single thread.
 */
using CsCheck;
using static Vantoria.Game.GridExtensions;

namespace Vantoria.Game.Tests;

public sealed class BoardTests
{
    private static readonly string FullBoard = string.Join('\n', Enumerable.Repeat("o o o o o o o o o", Height));

    /// <summary>
    /// Six of the ten entries are empty, so most cells carry no extra layers.
    /// </summary>
    private static readonly string[] Layers = ["", "", "", "", "", "", "_", "___", "^", "_^^"];

    private static readonly Gen<string> Cell = Gen.Select(
        Gen.Char["oooooooooooooooooooooooooo..123VG-|@*"], Gen.Int[0, Layers.Length - 1], (piece, layers) => piece + Layers[layers]);

    /// <summary>
    /// Draws boards from 2 by 2 up to the full size and sets a mega crate into some of them. The
    /// row is drawn up to twice the height, and one that does not fit means no mega crate. With
    /// height 11, rows 0 to 9 of the possible 0 to 22 give one. The crate's M is its lower left
    /// cell.
    /// </summary>
    private static readonly Gen<string> Boards = Gen.Select(Gen.Int[2, Width], Gen.Int[2, Height]).SelectMany((width, height) =>
        Gen.Select(Cell.Array[width * height], Gen.Int[0, width - 2], Gen.Int[0, 2 * height], (cells, x, row) =>
        {
            int top = x + row * width;
            if (row < height - 1) (cells[top], cells[top + 1], cells[top + width], cells[top + width + 1]) = ("m", "m", "M", "m");
            return string.Join('\n', cells.Chunk(width).Select(words => string.Join(' ', words)));
        }));

    [Fact]
    public void Any_play_on_any_board_leaves_it_full_and_settled_with_every_piece_accounted_for()
    {
        using var game = TestGame.Start();
        Gen.Select(Boards, Gen.Int[3, 4], Gen.Int[0, 999].Array[8]).Sample((rows, variety, moves) =>
        {
            // The sample before may have ended in a loss, which would block play on the next
            // board.
            Scene.Get<GameLoseManager>().UndoGameOverScreen();
            game.LoadBoard(rows, "Gems 99999", variety: variety);
            // TakeWhile is evaluated lazily, so the hints are looked at again before each move and
            // play stops once none is left.
            foreach (int move in moves.TakeWhile(_ => game.Board.Hints.Count > 0))
            {
                var hint = game.Board.Hints[move % game.Board.Hints.Count];
                game.Board.TrySwap(hint.IndexA, hint.IndexB - hint.IndexA);
                // The wait of 0 to 0.6 seconds varies the moment at which a balloon pops into the
                // turn. A move of 10 waits 0.3 seconds and then pops type 2.
                game.Run(move % 7 * 0.1f);
                if (move % 5 == 0) game.Board.PopBalloon(Vector2.Zero, (PowerupType)(move % 4), out _);
                game.FinishTurn();

                var grid = game.Board.CreateGridData();
                // Flags a cell of the puzzle that is empty as well as a cell outside it that holds
                // something.
                Assert.DoesNotContain(grid, cell => cell.IsPartOfPuzzle == (cell.HeldObjectType == HeldObjectType.Empty));
                Assert.DoesNotContain(ByColumns, cell => HintFinder.CellIsPartOfMatch(grid, cell, out _));
                AssertEveryPieceIsHeldOnceOrPooled(game);
            }
        }, iter: 150, threads: 1);
    }

    [Fact]
    public void A_restart_at_any_moment_of_a_turn_loses_no_piece()
    {
        using var game = TestGame.Start();
        for (int frames = 10; frames < 60; frames += 3)
        {
            // Each load cuts into the turn that the pass before left unfinished, three frames
            // later every time.
            game.LoadBoard("1 1 b g\nr r g r");
            AssertEveryPieceIsHeldOnceOrPooled(game);
            game.Drag((3, 0), Int2.Left);
            for (int frame = 0; frame < frames; frame++) game.Step();
        }
    }

    /// <summary>
    /// Asking for 9 kinds still gives 4, the number that have a face.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(9, 4)]
    public void A_full_board_starts_with_a_move_and_no_match_and_with_every_kind_that_has_a_face(int variety, int kinds)
    {
        using var game = TestGame.Start();
        for (int start = 0; start < 5; start++)
        {
            game.LoadBoard(FullBoard, variety: variety);

            var grid = game.Board.CreateGridData();
            Assert.Equal(Enumerable.Range(0, kinds), grid.Select(cell => cell.GemID).Distinct().Order());
            Assert.DoesNotContain(ByColumns, cell => HintFinder.CellIsPartOfMatch(grid, cell, out _));
            Assert.NotEmpty(game.Board.Hints);
        }
    }

    [Fact]
    public void A_board_with_no_move_left_is_dealt_again()
    {
        // A strip of four cells seldom refills with a move in it.
        using var game = TestGame.WithBoard("r g r r");

        for (int move = 0; move < 10; move++) game.PlayHint();

        Assert.Equal(9, PuzzleManager.MovesLeft);
        Assert.False(GameLoseManager.InGameLost);
    }

    /// <summary>
    /// Two cells can never hold a match of three, so the level ends once the powerup is used. When
    /// the last move goes as well, running out of moves is the reason given.
    /// </summary>
    [Theory]
    [InlineData("Gems 1", 9, true, "")]
    [InlineData("Gems 50", 9, false, "No Swaps Left")]
    [InlineData("Gems 50", 1, false, "Out of Moves")]
    public void A_board_on_which_no_move_can_exist_ends_the_level(string objectives, int moves, bool won, string reason)
    {
        using var game = TestGame.WithBoard("- r", objectives, moves);

        game.PlayHint();

        Assert.Equal((won, !won), (MenuManager.InGameWin, MenuManager.InGameLose));
        Assert.Equal(reason, Scene.Get<GameLoseManager>().GameOverReason.Text);
    }

    /// <summary>
    /// The first drag makes a plain match and the second joins two powerups. In both cases the T
    /// that arrives during the turn, drawn as @, must survive what is still to be destroyed.
    /// </summary>
    [Theory]
    [InlineData("r g r r b")]
    [InlineData("g r b y\n* * r g")]
    public void A_balloon_popped_in_mid_turn_keeps_its_powerup_clear_of_what_the_turn_destroys(string rows)
    {
        using var game = TestGame.Start();
        for (int attempt = 0; attempt < 10; attempt++)
        {
            game.LoadBoard(rows);
            game.Drag((0, 0), Int2.Right);
            Assert.True(game.Board.ResolvingGrid);

            game.Board.PopBalloon(Vector2.Zero, PowerupType.T, out _);
            game.RunUntilFalling();
            game.Run(0.1f);

            Assert.Contains(ByColumns, cell => game.At(cell) == "@");
        }
    }

    private static void AssertEveryPieceIsHeldOnceOrPooled(TestGame game)
    {
        var held = game.Board.GridSpaces.Select(space => space.HeldObject).OfType<PooledObject>().ToList();
        var lent = Scene.Get<GridObjectPool>().Pieces.Where(piece => !piece.IsPooled).ToList();
        Assert.Distinct(held);
        // Comparing both ways finds a piece that left the board without returning to the pool, and
        // one that is pooled while a cell still holds it.
        Assert.True(lent.ToHashSet().SetEquals(held), $"{lent.Count} pieces are lent and {held.Count} held");
    }
}
