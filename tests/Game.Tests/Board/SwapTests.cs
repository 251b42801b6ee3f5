/*
 * Covers what a drag between two cells does: refused swaps, matches that leave powerups, the
 * events sent for early moves, a drag cut off by a menu, and the ranking of hints. Most tests
 * build a small text board, drag a piece by a cell and a direction, let the game run, and then
 * read the board and PuzzleManager.MovesLeft. That counter starts at 19 here, so 19 means no move
 * was spent and 18 means one was. In the text the last line is row 0.
 */
namespace Vantoria.Game.Tests;

public sealed class SwapTests
{
    /// <summary>
    /// Each refusal has its place here: a vase at (0, 2), ice on (2, 1), and nothing to the right
    /// of (3, 0).
    /// </summary>
    private const string Rows = """
        V b y  r
        g r b^ g
        r g r  r
        """;

    // Pieces that could change places go there and back; one that is blocked only leans that way.
    [Theory]
    [InlineData(0, 1, 0, -1, 1)] // No match.
    [InlineData(0, 0, -1, 0, 0.2f)] // Off the board.
    [InlineData(3, 0, 1, 0, 0.2f)] // Into a hole.
    [InlineData(0, 1, 0, 1, 0.2f)] // Into a vase.
    [InlineData(1, 1, 1, 0, 0.2f)] // Into ice.
    [InlineData(2, 1, 0, -1, 0)] // Out of ice.
    public void A_refused_swap_costs_nothing_and_leaves_every_piece_at_home(int x, int y, int dx, int dy, float reach)
    {
        using var game = TestGame.WithBoard(Rows);
        var before = game.Board.CreateGridData();

        game.Drag((x, y), (dx, dy));
        float farthest = 0;
        for (int frame = 0; frame < 36; frame++)
        {
            game.Step();
            // Local position is the offset from a piece's own space, so its greatest length over
            // the frames tells how far a piece strayed. Spaces without a piece count as 0.
            farthest = Math.Max(farthest, game.Board.GridSpaces.Max(space => space.HeldObject?.Node.LocalPosition.Length() ?? 0));
        }

        // The comparison is rounded to one decimal, which still separates a lean of 0.2 from a
        // full trip of 1 and from no movement.
        Assert.Equal(reach, farthest, 1);

        Assert.Equal(before, game.Board.CreateGridData());
        Assert.Equal(19, PuzzleManager.MovesLeft);
        Assert.All(game.Board.GridSpaces, space => Assert.Equal(Vector2.Zero, space.HeldObject?.Node.LocalPosition ?? default));
    }

    /// <summary>
    /// The five boards give three in a row, four in a row, four in a column, a crossing of both
    /// directions, and five in a row. In the second, the red at (1, 1) drops to (1, 0) and
    /// completes r r r r, which leaves a row powerup.
    /// </summary>
    [Theory]
    [InlineData("y r b\nr g r", 1, 1, 0, -1, null)]
    [InlineData("y r b y\nr g r r", 1, 1, 0, -1, "-")]
    [InlineData("y r\nb r\nr g\ny r", 0, 1, 1, 0, "|")]
    [InlineData("y r b y\nb r y b\nr g r r\nb r y g", 0, 1, 1, 0, "@")]
    [InlineData("y b r y b\nr r g r r", 2, 1, 0, -1, "*")]
    public void A_match_leaves_the_powerup_of_its_shape_in_the_column_the_gem_was_dropped_in(
        string rows, int x, int y, int dx, int dy, string? powerup)
    {
        using var game = TestGame.WithBoard(rows);

        game.Drag((x, y), (dx, dy));
        game.RunUntilFalling();

        Assert.Equal(18, PuzzleManager.MovesLeft);
        Assert.Equal(powerup is null ? 0 : 1, game.Board.GridSpaces.Count(space => space.HeldObject is GO_Powerup));
        // The powerup is looked for in row 0 of the column the gem was dropped in. In the crossing
        // case the gem lands at (1, 1), but the match also clears (1, 0) below it, so the powerup
        // ends up there.
        if (powerup is not null) Assert.Equal(powerup, game.At((x + dx, 0)));
    }

    [Fact]
    public void The_first_five_moves_of_a_launch_are_reported_and_each_only_once_per_install()
    {
        using var game = TestGame.WithBoard("r g r r");
        // Both cells hold a red gem, so the swap changes nothing and sends the try and fail events
        // without counting as a move.
        game.Drag((2, 0), (1, 0)); // No match.
        game.Run(0.6f);
        Play(3);
        Assert.Equal("cTrySwapFst cFailSwapFst cFirstMove cSecondMove cThirdMove", MoveEvents());

        // The count starts again at each launch, so the fourth move of the install is not the one that tells.
        game.Relaunch();
        game.LoadBoard("r g r r");
        // These are moves one to three of the new launch, whose events were already sent, so the
        // list stays as it was. Only the next two add the fourth and fifth.
        Play(3);
        Assert.Equal("cTrySwapFst cFailSwapFst cFirstMove cSecondMove cThirdMove", MoveEvents());
        Play(2);
        Assert.Equal("cTrySwapFst cFailSwapFst cFirstMove cSecondMove cThirdMove cFourthMove cFifthMove", MoveEvents());

        void Play(int moves)
        {
            for (int move = 0; move < moves; move++) game.PlayHint();
        }

        string MoveEvents() => string.Join(' ', game.EventNames().Where(name => name.EndsWith("Move") || name.EndsWith("SwapFst")));
    }

    [Fact]
    public void A_drag_that_a_screen_interrupted_makes_no_swap_when_it_closes()
    {
        using var game = TestGame.WithBoard(Rows);
        Vector2 Point(Int2 cell) => Camera.Main.WorldToScreen(GridExtensions.GetGlobalGridPosition(cell));

        game.Press(Point((0, 0)));
        Scene.Get<MenuManager>().OpenSettings();
        // Swapping these two cells would give g r r r, a match. Had the drag lived on through the
        // menu, a move would be gone.
        game.MovePointer(Point((1, 0)));
        Scene.Get<MenuManager>().CloseMenu();
        game.Run(0.1f);

        Assert.Equal(19, PuzzleManager.MovesLeft);
    }

    [Fact]
    public void The_hints_rank_a_combo_over_a_big_match_over_a_powerup_over_a_small_match()
    {
        List<Hint> hints = [];
        // The bottom row offers no hint, because the yellow that would complete it is held by ice.
        HintFinder.GetAllSwaps(TestGame.Puzzle("""
            @ * . . b b 1 b
            . . . . . . . .
            . r . . . . . .
            r g r r . - y .
            . . . . . . . .
            y y g y^
            """).GridData.Spaces, hints);

        Assert.Equal(
            [new((0, 5), (1, 5), 4.5f), new((1, 2), (1, 3), 2), new((5, 2), (6, 2), 1.1f)], hints.Take(3));
        // The two small matches may come in either order, so they are sorted by column first.
        // Comparing the whole remainder also proves that no further swap is listed.
        Assert.Equal([(0, 2), (6, 5)], hints.Skip(3).Select(hint => hint.IndexA).OrderBy(cell => cell.X));
    }
}
